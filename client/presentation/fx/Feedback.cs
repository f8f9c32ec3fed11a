namespace Orvane.Client.Presentation;

/// <summary>Shakes a node that rests on its parent's origin.</summary>
public sealed class Feedback : Component
{
    public void Kill()
    {
        Node.KillTweens();
        Node.ResetTransform();
    }

    public void Shake(float duration, float strength, int vibrato)
    {
        Kill();
        Node.ShakePosition(strength, duration, vibrato);
    }

    protected override void OnDestroy() => Kill();
}
