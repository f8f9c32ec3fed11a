using System.Numerics;

namespace Orvane.Engine;

/// <param name="Strength">The farthest jolt, in world units.</param>
/// <param name="Vibrato">Jolts a second.</param>
public sealed record ShakePreset(float Strength, float Seconds, int Vibrato = 30);

/// <summary>Drives the <see cref="Camera"/> on its node: keeps its targets in view, and shakes it.</summary>
public sealed class CameraRig : Component
{
    private Rect _view;

    /// <summary>
    /// The nodes to keep in view, such as two opposite corners. With none the camera stays where it is.
    /// </summary>
    public List<Node> Targets { get; } = [];

    /// <summary>Room kept round the targets, in world units.</summary>
    public float Margin { get; set; }

    /// <summary>The seconds in which the view covers about two thirds of the way to its targets.</summary>
    public float Smoothing { get; set; } = 0.15f;

    /// <summary>
    /// How far the view still has to go to frame its targets where they are now, in world units: the distance of its
    /// farther corner.
    /// </summary>
    public float Remaining => Targets.Count == 0 || _view == default
        ? 0
        : MathF.Max((Goal().Min - _view.Min).Length(), (Goal().Max - _view.Max).Length());

    private Camera Camera => Node.Require<Camera>();

    /// <summary>Frames the targets at once.</summary>
    public void Snap() => Approach(1);

    public void Shake(ShakePreset preset)
    {
        StopShaking();
        var camera = Camera;
        Tween.Shake(this, () => camera.Shake, to => camera.Shake = to, preset.Strength, preset.Seconds, preset.Vibrato)
            .OnKill(() => camera.Shake = Vector2.Zero);
    }

    public void StopShaking() => this.KillTweens();

    protected override void OnCreate() => Snap();

    protected override void OnStart() => Snap();

    protected override void OnLateUpdate() =>
        Approach(Smoothing > 0 ? 1 - MathF.Exp(-Time.UnscaledDelta / Smoothing) : 1);

    private Rect Goal()
    {
        var goal = new Rect(Targets[0].Position, Targets[0].Position);
        foreach (var target in Targets)
        {
            goal = goal.Union(new Rect(target.Position, target.Position));
        }

        return goal.Inflate(Margin);
    }

    private void Approach(float share)
    {
        if (Targets.Count == 0)
        {
            return;
        }

        // Arriving, rather than creeping closer for ever, lets the sprites settle on one size.
        var goal = Goal();
        var hasArrived = _view == default || (goal.Min - _view.Min).Length() + (goal.Max - _view.Max).Length() < 0.005f;
        _view = hasArrived || share == 1
            ? goal
            : new Rect(Vector2.Lerp(_view.Min, goal.Min, share), Vector2.Lerp(_view.Max, goal.Max, share));
        Camera.Frame(_view);
    }
}
