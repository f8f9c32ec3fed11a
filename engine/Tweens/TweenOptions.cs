namespace Orvane.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}

/// <summary>Sets a tween up, in a chain. Set its delay and loops before putting it in a sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <param name="overshoot">The strength of a back or elastic ease.</param>
        public T SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            tween.Ease = ease;
            tween.Overshoot = overshoot;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <param name="count">How often it plays in all, or <see cref="Tween.Endless"/>.</param>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
            tween.Loops = count;
            tween.IsYoyo = type == LoopType.Yoyo;
            return tween;
        }

        /// <summary>Tags it, to be killed or completed by the tag as well as by its target.</summary>
        public T SetId(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Has it killed when the node is destroyed.</summary>
        public T SetLink(Node node)
        {
            tween.Link = node;
            return tween;
        }

        /// <summary>Runs it in real time, whatever the time scale.</summary>
        public T SetUnscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Adds a callback for when it begins, before its start values are read.</summary>
        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>
        /// Adds a callback for when it ends in any way; after a normal end, it follows the completion.
        /// </summary>
        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
