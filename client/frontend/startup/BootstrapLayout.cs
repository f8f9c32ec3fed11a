/*
 * Assembles the start-up screen and hands its live parts to Bootstrap, which writes progress into
 * the labels and opens the language window when no language is saved. Picture loading is started
 * separately, and building does not wait for it.
 */
namespace Orvane.Client.Frontend;

public static class BootstrapLayout
{
    /// <summary>Reads the pictures of the start-up screen off the frame thread, while the rest of the game is set up.</summary>
    public static void Prepare()
    {
        BackgroundLibrary.Instance.Default.BuildSprite.PrepareAsync().Forget();
        TitleLayout.Prepare();
    }

    public static Bootstrap Build()
    {
        // Bootstrap must get the same labels and picker that are placed on the screen, or its
        // messages and the language question would go unseen.
        var (text, status, picker) = (Ui.Heading(Texts.Startup.Loading), Ui.Note(), Languages());
        var card = Ui.Card(text, status).Gap(Theme.SmallGap).MinSize(width: 620).MaxSize(Theme.WideWidth, 380);
        var page = Ui.Page(TitleLayout.Over(Ui.Column(card).Justify(Align.End).Flex()).Width(Theme.WideWidth));
        var busy = new BusySignInFooter { Height = MenuLayout.FooterHeight };
        return Ui.Screen(MenuLayout.Background(), page, MenuLayout.Version(), picker).With(busy)
            .Add(new Bootstrap { LanguagePicker = picker, Text = text, Cmd = status });
    }

    /// <summary>
    /// The window starts hidden, and LanguagePicker.Open shows it. ForceOpen stays false here, so a
    /// single likely language is chosen without the window appearing.
    /// </summary>
    private static LanguagePicker Languages()
    {
        var rows = Ui.Grid(338, Theme.ControlHeight).SharingTextSize();
        var all = Ui.Button(Texts.Startup.AllLanguages, Theme.Cool, Icons.Globe);
        var window = Ui.Modal(Ui.Emblem(Icons.Speech), Ui.Heading(Texts.Settings.Language), rows, all).Hidden();
        // Template buttons start without a caption because SetOptions gives each one its locale's
        // native name.
        return Ui.Screen(window).Add(new LanguagePicker
        {
            Canvas = window,
            Container = rows,
            AllButton = all,
            ItemViewTemplate = new(() => Ui.Button(default, Theme.Choice)),
        });
    }
}
