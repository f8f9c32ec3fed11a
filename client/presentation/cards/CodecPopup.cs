/*
 * Fills a catalogue card with a minion or a spell, then brings it in with a short slide and fade.
 * Show fills the card before Appear switches the node on and starts the tweens; Hide only switches
 * the node off, and OnDisable kills whatever still runs.
 */
namespace Orvane.Client.Presentation;

/// <summary>Slides a catalogue card in at the top or the bottom of the window, away from the pointer.</summary>
public sealed class CodecPopup : Component
{
    private const float Slide = 20;
    private const float Seconds = 0.25f;

    public required CodecEntry Codec { get; init; }

    public required UiRect Container { get; init; }

    public required UiGroup Group { get; init; }

    public void Show(MinionTemplate minion)
    {
        Codec.Open(minion);
        Appear();
    }

    public void Show(Spell spell)
    {
        Codec.Open(spell);
        Appear();
    }

    public void Hide() => Node.IsActive = false;

    protected override void OnDisable() => Tween.Kill(this);

    private void Appear()
    {
        // The sequence below carries this component as its id, so a Show during an earlier one
        // restarts the motion instead of letting two tweens pull at one card.
        Tween.Kill(this);
        Node.IsActive = true;
        // A Y of -10 puts the card at the top, and zero or more at the bottom. It starts 20 units
        // off its resting place and slides to zero.
        Container.Anchor(Pointer.Position.Y < 0 ? Anchors.Top : Anchors.Bottom, -Slide);
        Group.Alpha = 0;
        Tween.Sequence()
            .Append(Container.TweenAnchoredPosition(Vector2.Zero, Seconds))
            .Join(Group.TweenAlpha(1, Seconds))
            .SetId(this);
    }
}
