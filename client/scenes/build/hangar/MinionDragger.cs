namespace Orvane.Client.Match;

/// <summary>Shows the pet that is being dragged, trailing the pointer.</summary>
public sealed class MinionDragger : Component
{
    private const float FollowRate = 30;

    public required MinionMiniView View { get; init; }

    /// <summary>A point to go to in place of the pointer.</summary>
    public Vector2? Target { get; private set; }

    /// <summary>Where the pointer is, or on a touch screen a place above it that the finger does not hide.</summary>
    internal static Vector2 ClearOfFinger => Pointer.WorldPosition + (App.TouchFriendly() ? Vector2.UnitY : default);

    public void StartFollow(MinionModel minion, Vector2 from)
    {
        Target = null;
        View.Node.IsActive = true;
        View.SetModel(minion, perks: true);
        (View.Node.Position, View.Node.LocalRotation) = (from, 0);
    }

    public void StopFollow() => View.Node.IsActive = false;

    public void FollowMouse() => Target = null;

    public void FollowTarget(Vector2? position) => Target = position;

    protected override void OnCreate() => StopFollow();

    protected override void OnUpdate()
    {
        if (View.Node is not { IsActive: true } pet)
        {
            return;
        }

        var behind = (Target ?? ClearOfFinger) - pet.Position;
        // It follows upright, without leaning towards its trail.
        pet.Position += behind * Math.Min(1, FollowRate * Time.Delta);
    }
}
