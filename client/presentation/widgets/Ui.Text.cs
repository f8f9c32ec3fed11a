namespace Orvane.Client.Presentation;

// A label made without a text is one that its screen fills in. All are centred, wrap, and shrink before they overflow.
public static partial class Ui
{
    /// <summary>Large and white with an ink edge, to stand on scenery.</summary>
    public static TextLabel Title(LocalizedString text = default) => Heading(text).Sized(Theme.TitleText).OverScenery();

    public static TextLabel Heading(LocalizedString text = default) => Text(text).Sized(Theme.HeadingText).Heavy();

    public static TextLabel Text(LocalizedString text = default) =>
        Stack().Named(text.Key ?? nameof(Text))
            .Add(new TextLabel { FontSize = Theme.BodyText, MinFontSize = Theme.SmallestText, Color = Theme.Ink })
            .SetText(text);

    /// <summary>Small and muted: captions, dates and fine print.</summary>
    public static TextLabel Note(LocalizedString text = default)
    {
        var label = Text(text).Sized(Theme.NoteText).Colored(Theme.Muted);
        label.Role = FontRole.Foot;
        return label;
    }

    /// <summary>A counter with its picture, as in the shop's top bar.</summary>
    public static Label Pill(Sprite? icon, LocalizedString text = default)
    {
        var label = Heading(text).Sized(Theme.ButtonText).OneLine();
        var picture = Picture(icon);
        picture.Node.IsActive = icon is not null;
        var pill = Row(picture, label).Gap(Theme.SmallGap).Height(Theme.SmallControlHeight + 8)
            .Padding(new Edges(Left: icon is null ? 26 : 16, Right: 26));
        return pill.Add(new Label { Background = pill.Add(Theme.Inked(Theme.Cream, 22)), Text = label });
    }

    /// <summary>A word or a number on a spot of colour.</summary>
    public static Label Badge(Color fill, LocalizedString text = default)
    {
        var label = Title(text).Sized(Theme.NoteText).OneLine();
        var badge = Stack(label).Height(48).MinSize(width: 56).Padding(16, 0);
        return badge.Add(new Label { Background = badge.Add(Theme.Inked(fill, Theme.SmallCorner)), Text = label });
    }
}

/// <summary>Ways to restyle a label in a layout. Each returns the label.</summary>
public static class LabelExtensions
{
    extension(TextLabel label)
    {
        public BestLocalizeTextMesh Localized =>
            label.Node.Get<BestLocalizeTextMesh>() ?? label.Node.Add(new BestLocalizeTextMesh(label));

        /// <summary>Shows the text with its arguments filled in, and follows the player's language.</summary>
        public TextLabel SetText(LocalizedString text, params object?[] arguments)
        {
            label.Localized.Set(text, arguments);
            return label;
        }

        public TextLabel Sized(float fontSize) => label.Changed(() => label.FontSize = fontSize);

        public TextLabel Colored(Color color) => label.Changed(() => label.Color = color);

        public TextLabel Heavy() => label.Changed(() => label.Role = FontRole.Head);

        public TextLabel Left() => label.Changed(() => label.Align = Align.Start);

        public TextLabel Right() => label.Changed(() => label.Align = Align.End);

        /// <summary>Shrinks, and at last ends in an ellipsis, instead of wrapping.</summary>
        public TextLabel OneLine() => label.Changed(() => label.Wraps = false);

        /// <summary>Shrinks instead of wrapping, and wraps only at its smallest, for a name that is read whole.</summary>
        public TextLabel OneLineOrWrapped() => label.Changed(() => (label.Wraps, label.WrapsAtSmallest) = (false, true));

        /// <summary>For what players or the service wrote: tags in it are shown, not obeyed.</summary>
        public TextLabel Literal() => label.Changed(() => label.IsRich = false);

        public TextLabel OverScenery() => label.Changed(() =>
            (label.Color, label.OutlineColor, label.OutlineWidth) = (Theme.White, Theme.Ink, Theme.TextEdge));

        private TextLabel Changed(Action change)
        {
            change();
            return label;
        }
    }
}
