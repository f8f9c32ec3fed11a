/*
 * Passes pointer events on to the handlers held here, tinting the aim black while the pointer is
 * over the zone and pulsing it while the zone is enabled.
 */
namespace Orvane.Client.Match;

/// <summary>Where a food that needs no target is dropped.</summary>
public sealed class SpellZone : Component
{
    public Action<SpellZone>? OnClick { get; set; }

    public Action<SpellZone>? OnEnter { get; set; }

    public Action<SpellZone>? OnExit { get; set; }

    public required Indicator Aim { get; init; }

    public required PointerCapture PointerCapture { get; init; }

    protected override void OnCreate()
    {
        // Looks the handler up at each click, so one assigned later still counts.
        PointerCapture.OnClick += _ => OnClick?.Invoke(this);
        PointerCapture.OnEnter += _ => Cross(Color.Black, OnEnter);
        PointerCapture.OnExit += _ => Cross(Color.White, OnExit);
    }

    protected override void OnEnable()
    {
        Aim.SetColor(Color.White);
        // The last pulse may have been killed part way, so start from full size.
        Aim.Node.Scale = Vector2.One;
        Aim.Node.TweenScale(1.2f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDisable() => Aim.Node.KillTweens();

    private void Cross(Color tint, Action<SpellZone>? report)
    {
        Aim.SetColor(tint);
        report?.Invoke(this);
    }
}
