/*
 * Shows a pet's numbers and picks what stands over it by the view's mode. SetMode switches the
 * whole plate, while SetVisible switches a node inside it, so neither undoes the other. Changes of
 * value only rewrite the labels, and the DOBuff methods add the punch separately.
 */
namespace Orvane.Client.Presentation;

/// <summary>The numbers round a pet: attack and health under it, and its tier or its level over it.</summary>
public sealed class MinionInfo : Component
{
    private const float HatRoom = 0.26f;

    public required Node Visible { get; init; }
    public required TextLabel AttackTextMesh { get; init; }
    public required TextLabel HealthTextMesh { get; init; }
    public required SpriteRenderer TierIcon { get; init; }
    public required Node ExpContainer { get; init; }
    public required MinionInfoExp Exp { get; init; }

    public void SetMode(MinionViewMode mode)
    {
        // Temp hides the plate. A mode other than Shop and Board would show attack and health
        // alone.
        Node.IsActive = mode != MinionViewMode.Temp;
        TierIcon.Node.IsActive = mode == MinionViewMode.Shop;
        ExpContainer.IsActive = mode == MinionViewMode.Board;
    }

    public void SetVisible(bool value) => Visible.IsActive = value;

    public void SetAttack(IntegerStat? stat) => Show(AttackTextMesh, stat);

    public void SetHealth(IntegerStat? stat) => Show(HealthTextMesh, stat);

    public void SetTier(MinionModel minion) => TierIcon.Sprite = MiscLibrary.Instance.GetTier(minion.Tier);

    /// <summary>Keeps the level over the pet's back when it faces left.</summary>
    public void SetMirror(bool value)
    {
        // Only the sign changes, so repeated calls are harmless: -0.03 becomes 0.03 when mirrored,
        // and goes back when not.
        var place = Exp.Node.LocalPosition;
        Exp.Node.At(float.CopySign(place.X, value ? 1 : -1), place.Y);
    }

    public void MakeRoomForHat(bool value) => ExpContainer.At(0, value ? HatRoom : 0);

    public void DOBuffAttack() => Punch(AttackTextMesh);

    public void DOBuffHealth() => Punch(HealthTextMesh);

    protected override void OnDisable()
    {
        // A punch cut short by hiding the pet would otherwise leave its number at the wrong size.
        AttackTextMesh.Node.Settle();
        HealthTextMesh.Node.Settle();
    }

    private static void Show(TextLabel label, IntegerStat? stat)
    {
        // A null stat leaves the label's last number and underline standing.
        if (stat is not null)
        {
            label.Text = FormattableString.Invariant($"{stat.Total}");
            label.IsUnderlined = stat.Temporary > 0;
        }
    }

    private static void Punch(TextLabel label) => label.Node.Settle().PunchScale(2, 0.3f, vibrato: 3);
}
