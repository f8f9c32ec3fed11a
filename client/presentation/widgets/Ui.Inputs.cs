/*
 * Builds the text field, the slider and the dropdown as small trees of nodes. Each method makes
 * the labels, pictures and rings first, then the nodes that hold them, and last adds to the
 * outermost node the component that ties them together, as it takes those parts when it is made.
 * The rings start hidden and are handed over through the component's activator or selector.
 */
namespace Orvane.Client.Presentation;

public static partial class Ui
{
    private const float KnobSize = 52;

    /// <summary>A text field with a hint. One for several lines is taller, and can be given any height.</summary>
    public static InputFieldBase Input(
        LocalizedString hint, ContentType type = ContentType.Standard, Sprite? icon = null)
    {
        var isTall = type == ContentType.Multiline;
        // With an icon the text starts at 78: the picture stands 22 in and is 42 wide, so it ends
        // at 64 and leaves 14 free.
        var window = new Edges(icon is null ? 26 : 78, 16, 26, 16);
        var text = Text().Left().Fill(window).Floating();
        var placeholder = Text(hint).Left().Colored(Theme.Muted with { A = 0.8f }).Fill(window).Floating();
        text.VerticalAlign = placeholder.VerticalAlign = isTall ? Align.Start : Align.Center;
        placeholder.Wraps = isTall;

        var ring = Ring(Theme.SmallCorner);
        var field = Stack(ring, Picture(icon, 42).Anchor(Anchors.Left, 22).Floating(), placeholder, text)
            .Named(hint.Key ?? nameof(Input)).Height(isTall ? 240 : Theme.ControlHeight - 8).MinSize(width: 200)
            .With(Theme.Inked(Theme.White, Theme.SmallCorner));
        var input = field.Add(new TextInput
        {
            Label = text,
            Placeholder = placeholder,
            ContentType = type,
            SelectionColor = Theme.Cool.Lip,
        });
        // The hint serves as the widget's label, so a change to Label alters the placeholder and
        // not the typed text.
        return field.Add(new InputFieldBase { Label = placeholder, InputField = input, Activator = ring });
    }

    /// <summary>A captioned slider over the whole numbers from 0 to <paramref name="max"/>.</summary>
    public static SliderBase Slider(LocalizedString caption, int max, Sprite? icon = null)
    {
        var (picture, label) = (Picture(icon, 42), Text(caption).Heavy().OneLine());
        picture.Node.IsActive = icon is not null;
        var (ring, hover) = (Ring(KnobSize), Ring(KnobSize));
        var filled = Stack().Floating().With(Theme.Inked(Theme.Orange)).Rect;
        var knob = Stack(ring, hover).Size(KnobSize).Floating().With(Theme.Inked(Theme.White, KnobSize)).Rect;
        // The margins make room for the knob, which is larger than the track: 26 + 2 × 13 = 52,
        // its full height, and half its width at either end.
        var track = Stack(filled, knob).Height(26).Margin(KnobSize / 2, 13).With(Theme.Inked(Theme.Sand)).Rect;

        // The caption has a hit box of its own, so that a press on the words does not move the knob.
        var root = Column(Row(picture, label).Gap(Theme.SmallGap).Justify(Align.Start).With(new HitBox()), track)
            .Gap(6).MinSize(width: 360).Named(caption.Key ?? nameof(Slider));
        var slider = root.Add(
            new Slider { Track = track, Filled = filled, Handle = knob, Max = max, WholeNumbers = true });
        return root.Add(new SliderBase
        {
            Icon = picture,
            Label = label,
            Slider = slider,
            Activator = ring,
            Selector = hover.Node.Add(new Selector()),
        });
    }

    /// <summary>Shows the title until an option is chosen.</summary>
    public static DropdownBase Dropdown(LocalizedString title, params PickerItem[] options)
    {
        var parts = new ButtonParts(title, Theme.Choice, null);
        // The label takes the spare width, which pushes the arrow to the far end of the face.
        parts.Label.Sized(Theme.BodyText).Left().Flex();
        var arrow = Picture(Icons.Expand, 36);
        arrow.Color = Theme.Ink;
        parts.Face.Containing(arrow);
        // The list is a copy but the items are the caller's own objects, and setting Value writes
        // Picked on them, so dropdowns that share items would overwrite each other's marks.
        return parts.Root.Add(new DropdownBase
        {
            Tween = parts.Tween,
            Selector = parts.Selector,
            Activator = parts.Ring,
            Icon = parts.Icon,
            Label = parts.Label,
            Dropdown = parts.Control,
            PickerTitle = title,
            PickerItems = [.. options],
        });
    }
}
