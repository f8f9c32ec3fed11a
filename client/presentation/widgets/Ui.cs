namespace Orvane.Client.Presentation;

/// <summary>The words that screens are laid out in; docs/screens.md shows them in use.</summary>
public static partial class Ui
{
    private const float ScrollbarWidth = 14;

    /// <summary>Fills the window. Its children stand where their anchors say.</summary>
    public static Node Screen(params IEnumerable<Node> children) =>
        new Node(nameof(Screen)) { IsScreenRoot = true }.Fill().Floating().Containing(children);

    /// <summary>Children over one another, each where its anchors say; in the middle, if they say nothing.</summary>
    public static Node Stack(params IEnumerable<Node> children) =>
        new Node(nameof(Stack)).With(new UiRect()).Containing(children);

    /// <summary>Children side by side, gathered in the middle.</summary>
    public static Node Row(params IEnumerable<Node> children) =>
        Stack(children).Named(nameof(Row))
            .With(new LineLayout(Axis.Horizontal) { Gap = Theme.Gap, Justify = Align.Center });

    /// <summary>Children from the top down, stretched to its width.</summary>
    public static Node Column(params IEnumerable<Node> children) =>
        Stack(children).Named(nameof(Column)).With(new LineLayout(Axis.Vertical) { Gap = Theme.Gap });

    /// <summary>Cells that wrap. Without a height, each row is as tall as it needs.</summary>
    public static Node Grid(float cellWidth, float? cellHeight, params IEnumerable<Node> children) =>
        Stack(children).Named(nameof(Grid))
            .With(new GridLayout { CellWidth = cellWidth, CellHeight = cellHeight, Gap = Theme.SmallGap });

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static Node Spacer() => Stack().Flex();

    public static Node Rule() => Stack().Height(4).With(Theme.Flat(Theme.Rule));

    public static Image Picture(Sprite? sprite, float size = Theme.IconSize) =>
        Stack().Named(nameof(Picture)).Size(size).Add(new Image(sprite));

    /// <summary>The large picture at the head of a column.</summary>
    public static Image Emblem(Sprite? sprite) => Picture(sprite, 128).AlignSelf(Align.Center);

    /// <summary>A column on a cream card, which stops the pointer.</summary>
    public static Node Card(params IEnumerable<Node> children) =>
        Column(children).Named(nameof(Card)).Padding(Theme.LargeGap).With(Theme.Card(), new HitBox());

    /// <summary>One line of a list on a card. Its <see cref="Panel"/> can be recoloured to make it stand out.</summary>
    public static Node Entry(params IEnumerable<Node> children) =>
        Row(children).Named(nameof(Entry)).Justify(Align.Start).Padding(Theme.Gap, Theme.SmallGap)
            .MinSize(height: Theme.SmallControlHeight).With(Theme.Flat(Theme.Sand));

    /// <summary>As long as its content until room runs short, when it scrolls and shows its bar.</summary>
    public static ScrollView Scroll(Node content, Axis axis = Axis.Vertical)
    {
        var view = Stack(content).Named(nameof(Scroll)).Add(new ScrollView(axis));
        var thumb = Stack().Floating().With(Theme.Flat(Theme.Muted)).Rect;
        var bar = Stack(thumb).Floating().With(Theme.Flat(Theme.Shadow), new Scrollbar { View = view, Thumb = thumb });
        view.Containing(bar);

        // The padding keeps rings and raised buttons inside the clip. A list reaches out by as much at its sides,
        // so that its lines stay flush with their neighbours and its bar lies in the padding of the card.
        var (beside, ends) = (ScrollbarWidth + Theme.SmallGap, Theme.SmallGap);
        if (axis == Axis.Vertical)
        {
            bar.Span(Anchors.BottomRight, Anchors.TopRight).Width(ScrollbarWidth).Margin(0, ends);
            return view.Padding(beside, ends).Margin(-beside, 0);
        }

        bar.Span(Anchors.BottomLeft, Anchors.BottomRight).Height(ScrollbarWidth).Margin(ends, 0);
        return view.Padding(ends, beside);
    }

    /// <summary>A full-screen page with its content in the middle. Flexible content takes its height.</summary>
    public static Node Page(Node content) => Framed(Centred(content));

    /// <summary>A page under a bar: the way back at the left, the title in the middle and tools at the right.</summary>
    public static Node Page(TextLabel title, ButtonBase back, Node content, params IEnumerable<Node> tools)
    {
        // The corner itself is left to the scene's settings button.
        var right = Row([.. tools, Stack().Size(Theme.ControlHeight)]).Justify(Align.End);
        var bar = Row(Row(back).Justify(Align.Start).Flex(), title.OneLine(), right.Flex());
        return Framed(Column(bar.Height(Theme.ControlHeight), Centred(content).Flex()));
    }

    /// <summary>A narrow card over everything else. Set the width of its container for a wider one.</summary>
    public static Modal Modal(params IEnumerable<Node> children)
    {
        var backdrop = Stack().Fill().Floating().With(Theme.Flat(Theme.Dim, 0)).Add(new Button());
        var card = Card(children).Width(Theme.NarrowWidth);
        return Screen(backdrop, Centred(card).Fill(Theme.LargeGap)).InLayer(Layer.Alerts)
            .Add(new Modal { Container = card.Rect, BackdropButton = backdrop });
    }

    /// <summary>A caption over a control.</summary>
    public static Node Field(LocalizedString caption, Node control) =>
        Column(Note(caption).Left().Margin(Theme.SmallGap, 0), control).Gap(4);

    /// <summary>A form's closing row of equally wide buttons, in one text size; the main one goes last.</summary>
    public static Node Actions(params IEnumerable<Node> buttons) =>
        Row(buttons.Select(button => button.Flex())).Margin(new Edges(Top: Theme.SmallGap)).SharingTextSize();

    /// <summary>
    /// Shows the words of the buttons in the row or grid at one size, that of the one with the least room; also those
    /// of buttons that are added later.
    /// </summary>
    public static Node SharingTextSize(this Node row) =>
        row.With(new SameTextSize(() => row.GetAllInChildren<ButtonBase>().Select(button => button.Label)));

    /// <summary>What a list on a card shows when it has nothing in it.</summary>
    public static Node Empty(Sprite picture, LocalizedString message) =>
        Column(Emblem(picture), Text(message).Colored(Theme.Muted)).Justify(Align.Center).Padding(Theme.LargeGap);

    private static Node Centred(Node content) => Column(content).Justify(Align.Center).AlignItems(Align.Center);

    private static Node Framed(Node content) => Screen(content.Fill(Theme.ScreenMargin)).With(new NotchLayout());
}
