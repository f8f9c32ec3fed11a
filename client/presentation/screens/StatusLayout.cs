namespace Orvane.Client.Presentation;

/// <summary>The toast, the busy indicator and the lost-connection sign. None of them stops the pointer.</summary>
public static class StatusLayout
{
    /// <summary>Clears the bar along the top of a page or a match.</summary>
    private const float UnderTopBar = 2 * Theme.ScreenMargin + Theme.ControlHeight;

    public static Node Build() =>
        Ui.Screen(Busy(), Connection(), Toast()).Named("Status").InLayer(Layer.Transition).With(new NotchLayout());

    private const float PillHeight = Theme.SmallControlHeight + 8;

    /// <summary>The widest toast, which still leaves the corners of the band below a menu's pages free.</summary>
    private const float ToastWidth = 1200;

    /// <summary>
    /// Along the bottom edge, in the band that the menu's pages leave free and between the buttons in the corners of a
    /// match: a message then covers no page content. A short one stays on one line.
    /// </summary>
    private static PopupManager Toast()
    {
        var text = Ui.Text().Sized(Theme.NoteText).Left();
        var box = Ui.Row(Ui.Picture(Icons.Speech, 40), text).Gap(Theme.SmallGap).Padding(22, 8)
            .MaxSize(ToastWidth, 420).With(Theme.Card()).Anchor(Anchors.Bottom, 0, 2);
        return Ui.Stack(box).Fill().Add(new PopupManager { Canvas = box, TextRender = text, MessageBox = box.Rect });
    }

    private static ServiceBehaviourLoader Busy()
    {
        var pill = Ui.Pill(Icons.Hourglass, Texts.Status.Busy);
        var hourglass = pill.Node.Children[0];

        // Small enough that its corners clear the ink line as it turns.
        hourglass.Scale = new Vector2(0.8f);
        hourglass.Add(new Loader { Speed = 2 });
        return pill.Node.With(new UiGroup()).Add(new ServiceBehaviourLoader { Place = PlaceBusy });
    }

    /// <summary>
    /// In a match the middle under the top bar is sky, where the busy sign covers nothing. Under the menu's title it
    /// would cover the logo: there it stands in the right corner of the band along the bottom, which the pages, the
    /// version and the news leave free.
    /// </summary>
    private static void PlaceBusy(Node busy)
    {
        if (Scenes.Find<BusySignInFooter>() is { } footer)
        {
            busy.Anchor(Anchors.BottomRight, -Theme.ScreenMargin, 0).Height(footer.Height);
        }
        else
        {
            busy.Anchor(Anchors.Top, 0, -UnderTopBar).Height(PillHeight);
        }
    }

    private static ServiceConnectionIcon Connection()
    {
        var sign = Ui.Pill(Icons.Warning, Texts.Status.Reconnecting);
        return Ui.Stack(sign).Anchor(Anchors.TopRight, -Theme.ScreenMargin, -UnderTopBar)
            .Add(new ServiceConnectionIcon { Layout = sign });
    }
}

/// <summary>Marks a scene whose title fills the top of the window, so that the busy sign stands in its footer.</summary>
public sealed class BusySignInFooter : Component
{
    public required float Height { get; init; }
}
