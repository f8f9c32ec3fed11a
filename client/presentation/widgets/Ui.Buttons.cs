namespace Orvane.Client.Presentation;

public static partial class Ui
{
    private const float RingWidth = 7;

    /// <summary>As wide as its caption needs, or as its column. It is cream unless given a style.</summary>
    public static ButtonBase Button(LocalizedString text, ButtonStyle? style = null, Sprite? icon = null)
    {
        var parts = new ButtonParts(text, style ??= Theme.Secondary, icon);
        var button = parts.Root.Add(new ButtonBase
        {
            Tween = parts.Tween,
            Selector = parts.Selector,
            Activator = parts.Ring,
            Icon = parts.Icon,
            Label = parts.Label,
            Background = parts.Face,
            Button = parts.Control,
            CanvasGroup = parts.Root.Add(new UiGroup()),
        });
        button.Style = style;
        return button;
    }

    /// <summary>A square button with a picture and no words; also the tile of a grid of pets.</summary>
    public static ButtonBase IconButton(Sprite? icon, ButtonStyle? style = null, float size = Theme.ControlHeight)
    {
        var button = Button(default, style, icon).Size(size);
        button.Label.Hidden();
        button.Background.Padding(new Edges(Bottom: Theme.Lip * 0.7f));
        button.Icon.Size(MathF.Round(size * 0.64f)).Node.IsActive = true;
        return button;
    }

    public static ButtonBase BackButton() => IconButton(Icons.Back, Theme.Primary).Named("Back");

    /// <summary>A button as large as the content it holds, such as a pack in the shop or a line of a list.</summary>
    public static ButtonBase CardButton(Node content, ButtonStyle? style = null)
    {
        var button = Button(default, style);
        button.Rect.Height = null;
        button.Label.Hidden();
        button.Background.Padding(new Edges(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + Theme.Lip))
            .AlignItems(Align.Stretch).Containing(content.Flex());
        return button;
    }

    /// <summary>A line of a list of choices or settings, read from the left.</summary>
    public static ButtonBase Option(LocalizedString text, Sprite? icon = null)
    {
        var button = Button(text, Theme.Choice, icon);
        button.Label.Sized(Theme.BodyText).Left();
        button.Background.Justify(Align.Start);
        return button;
    }

    /// <summary>Underlined words, for the lesser ways out of a form.</summary>
    public static ButtonBase Link(LocalizedString text)
    {
        var button = Button(text, new ButtonStyle(Color.Clear, Color.Clear, Theme.Muted)).Height(52);
        (button.Background.OutlineWidth, button.Background.LipHeight, button.Label.IsUnderlined) = (0, 0, true);
        button.Background.Padding(Theme.Gap, 0);
        button.Label.Sized(Theme.NoteText).Role = FontRole.Body;
        return button;
    }

    /// <summary>One of a row of tabs or filters; <see cref="ButtonBase.SetCurrent"/> turns it dark.</summary>
    public static ButtonBase Tab(LocalizedString text, Sprite? icon = null)
    {
        var button = Button(text, Theme.Tab, icon).Small();
        button.CurrentLabelColor = Theme.White;
        button.Label.OneLineOrWrapped();
        (button.Activator.Color, button.Activator.OutlineWidth) = (Theme.Ink, 0);
        button.Activator.Margin(0).Radius = button.Background.Radius;
        return button;
    }

    /// <summary>Tabs over the content of the current one, which takes the height that is left.</summary>
    public static Tabs Tabs(params (ButtonBase Button, Node Content)[] tabs)
    {
        var bar = Row(tabs.Select(tab => tab.Button.Flex().Node)).Gap(Theme.SmallGap).SharingTextSize();
        var view = Column([bar, .. tabs.Select(tab => tab.Content.Flex())]).Add(new Tabs(tabs));
        view.Show(0);
        return view;
    }

    public static Checkbox Checkbox(LocalizedString text, bool isOn = false)
    {
        var button = Option(text);
        return button.Node.Add(new Checkbox(button) { IsOn = isOn });
    }

    /// <summary>Makes the button open the picker with these items.</summary>
    public static ButtonBase Picking(this ButtonBase button, LocalizedString title, params PickerItem[] items)
    {
        (button.PickerTitle, button.PickerItems) = (title, [.. items]);
        return button;
    }

    /// <summary>As <see cref="Picking"/>, with a checkbox for each item.</summary>
    public static ButtonBase PickingMany(this ButtonBase button, LocalizedString title, params PickerItem[] items)
    {
        button.PickerMultiple = true;
        return button.Picking(title, items);
    }

    public static ButtonBase Small(this ButtonBase button)
    {
        (button.Background.Radius, button.Background.LipHeight) = (Theme.SmallCorner + 2, Theme.Lip - 3);
        button.Background.Padding(new Edges(22, 0, 22, 5)).Gap(Theme.SmallGap);
        button.Label.Sized(Theme.NoteText + 2);
        button.Icon.Size(38);
        return button.Height(Theme.SmallControlHeight);
    }

    /// <summary>For the one thing that a page is there for.</summary>
    public static ButtonBase Large(this ButtonBase button)
    {
        button.Label.Sized(Theme.HeadingText + 8);
        button.Icon.Size(76);
        return button.Height(Theme.LargeControlHeight);
    }

    /// <summary>The gold ring of the current choice, hidden at first.</summary>
    private static Panel Ring(float radius) => Stack().Fill(1 - RingWidth).Floating().Hidden().Add(new Panel
    {
        Color = Color.Clear,
        OutlineColor = Theme.Gold,
        OutlineWidth = RingWidth,
        Radius = radius + RingWidth - 1,
    });

    /// <summary>The hit box stands still while the face moves, or hovering at an edge would flicker.</summary>
    private sealed class ButtonParts
    {
        public ButtonParts(LocalizedString text, ButtonStyle style, Sprite? icon)
        {
            Icon = Picture(icon);
            Icon.Node.IsActive = icon is not null;
            Label = Heading(text).Sized(Theme.ButtonText).Colored(style.Label).OneLine();
            Ring = Ui.Ring(Theme.Corner - 2);
            var sheen = Stack().Fill(Theme.InkWidth).Floating().Hidden()
                .With(Theme.Flat(Theme.White with { A = 0.2f }, Theme.SmallCorner));
            Face = Row(sheen, Ring, Icon, Label).Gap(16).Fill().Padding(new Edges(30, 0, 30, 8))
                .Add(Theme.Inked(style.Fill, Theme.Corner - 2));
            (Face.LipHeight, Face.LipColor) = (Theme.Lip, style.Lip);
            Selector = sheen.With(new Lift(Face.Rect)).Add(new Selector());
            Tween = Stack(Face).Fill().Rect;
            Root = Stack(Tween).Named(text.Key ?? nameof(Button)).Height(Theme.ControlHeight);
            Control = Root.Add(new Button());
        }

        public Node Root { get; }

        public Button Control { get; }

        public UiRect Tween { get; }

        public Panel Face { get; }

        public Panel Ring { get; }

        public Selector Selector { get; }

        public Image Icon { get; }

        public TextLabel Label { get; }
    }
}
