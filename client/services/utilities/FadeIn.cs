namespace Orvane.Client.Services;

/// <summary>Fades a group in, after a pause, each time that it is shown.</summary>
public sealed class FadeIn : Component
{
    public required UiGroup Group { get; init; }

    protected override void OnEnable()
    {
        Tween.Kill(this);
        Group.Alpha = 0;
        Tween.Sequence().AppendInterval(0.5f).Append(Group.TweenAlpha(1, 0.5f)).SetId(this);
    }

    protected override void OnDisable() => Tween.Kill(this);
}
