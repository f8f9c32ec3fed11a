namespace Orvane.Client.Presentation;

/// <summary>A match scene's camera, and the two bars that close over the scene. A scene starts covered.</summary>
public sealed class BestCamera : Component
{
    private const float TransitionSeconds = 0.5f;

    public required Camera Camera { get; init; }
    public required CameraRig Rig { get; init; }

    /// <summary>The camera glides to keep this marker and <see cref="TopRight"/> in view.</summary>
    public required Node BottomLeft { get; init; }

    public required Node TopRight { get; init; }

    /// <summary>Kept in view above the markers, as high as a window narrower than their frame shows.</summary>
    public required Node Sky { get; init; }

    public required Node Transition { get; init; }
    public required Node TransitionTop { get; init; }
    public required Node TransitionBottom { get; init; }

    public ShakePreset ShakeDamage { get; } = new(Strength: 0.06f, Seconds: 0.22f);
    public ShakePreset ShakeCritical { get; } = new(Strength: 0.13f, Seconds: 0.35f);

    /// <summary>Moves the two markers onto the area's corners.</summary>
    public void Frame(Rect area) => (BottomLeft.Position, TopRight.Position) = (area.Min, area.Max);

    public void Snap() => Rig.Snap();

    public void TransitionIn()
    {
        Restart(from: 1);
        Open().SetId(Transition);
    }

    public void TransitionOut(Action callback)
    {
        Restart(from: 0);
        Close().SetId(Transition).OnComplete(callback);
    }

    public Task TransitionInAsync() => Open().ToTask();

    public Task TransitionOutAsync() => Close().ToTask();

    /// <summary>Stops <see cref="TransitionIn"/> or <see cref="TransitionOut"/> where it is.</summary>
    public void TransitionKill() => Transition.KillTweens();

    public void ShakeStart(ShakePreset preset)
    {
        if (Persist.Get<float>(PersistKey.GlobalShakeMultiplier) > 0)
        {
            Rig.Shake(preset);
        }
    }

    public void ShakeStop() => Rig.StopShaking();

    // A window narrower than the frame would show more of the world above and below it. All of that goes to the sky,
    // so the ground keeps its place over the buttons along the bottom of the window, as it has on a wide one.
    protected override void OnUpdate()
    {
        if (Screen.PixelSize is not { X: > 0, Y: > 0 } window)
        {
            return;
        }

        var (bottomLeft, topRight) = (BottomLeft.Position, TopRight.Position);
        var width = topRight.X - bottomLeft.X + 2 * Rig.Margin;
        Sky.Position = new Vector2(bottomLeft.X, bottomLeft.Y - 2 * Rig.Margin + width * window.Y / window.X);
    }

    private void Restart(float from)
    {
        TransitionKill();
        TransitionTop.Scale = TransitionBottom.Scale = new Vector2(1, from);
    }

    private Sequence Open() => Slide(0, Ease.InOutQuad);

    private Sequence Close() => Slide(1, Ease.OutQuad);

    private Sequence Slide(float to, Ease ease) => Tween.Together(
            TransitionTop.TweenScaleY(to, TransitionSeconds).SetEase(ease),
            TransitionBottom.TweenScaleY(to, TransitionSeconds).SetEase(ease))
        .SetLink(Node);
}
