namespace Orvane.Client.Services;

/// <summary>Jumps its tween to the end when disposed.</summary>
public sealed class DisposableTween(Tween tween) : IDisposable
{
    public void Dispose() => tween.Complete();
}

public static class TweenExtensions
{
    /// <summary>Also tracks the tween, so that one which is never disposed ends with its scene.</summary>
    public static DisposableTween AsDisposable(this Tween tween)
    {
        tween.ToTavroTask().Forget();
        return new DisposableTween(tween);
    }
}
