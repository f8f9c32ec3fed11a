/*
 * Turns one-line calls on a node or renderer into tweens by handing the `Tween` factories a
 * target, a delegate that reads a property and one that writes it back. The rotation tween builds
 * its `ValueTween` directly, because it has to set `IsAngle`. The target is also the key by which
 * the kill and complete methods at the end find tweens, so motion belongs to the node while colour
 * belongs to the renderer. No state is kept here; the delegates capture the node or renderer and
 * work on its live properties.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>The everyday tweens. The node or renderer that one is called on is its target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween TweenPosition(Vector2 to, float seconds) =>
            Tween.To(node, () => node.Position, value => node.Position = value, to, seconds);

        public ValueTween TweenLocalPosition(Vector2 to, float seconds) =>
            Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        // Y is read again at each write instead of being fixed when the tween is made, so this can
        // run beside `TweenLocalY` without undoing its motion. A tween of the whole local position
        // writes both axes and would compete with it.
        public ValueTween TweenLocalX(float to, float seconds) =>
            Tween.To(node, () => node.LocalPosition.X, x => node.At(x, node.LocalPosition.Y), to, seconds);

        public ValueTween TweenLocalY(float to, float seconds) =>
            Tween.To(node, () => node.LocalPosition.Y, y => node.At(node.LocalPosition.X, y), to, seconds);

        public ValueTween TweenScale(Vector2 to, float seconds) =>
            Tween.To(node, () => node.Scale, value => node.Scale = value, to, seconds);

        // Both axes end at the same value, whatever their ratio was: a scale of (2, 1) sent to 3
        // ends at (3, 3).
        public ValueTween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        // Replaces Y in the scale as it stands at each write, so X keeps whatever another tween or
        // caller has given it.
        public ValueTween TweenScaleY(float to, float seconds) =>
            Tween.To(node, () => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, to, seconds);

        /// <summary>Turns to a local angle the shorter way round.</summary>
        public ValueTween TweenRotation(float degrees, float seconds) =>
            new(node, () => new(node.LocalRotation), value => node.LocalRotation = value.X, new(degrees), seconds)
            {
                IsAngle = true,
            };

        /// <summary>Turns by an angle, which may be more than a full turn.</summary>
        public ValueTween TweenRotationBy(float degrees, float seconds) =>
            node.TweenRotation(degrees, seconds).SetRelative();

        /// <inheritdoc cref="Tween.Jump"/>
        public Tween Jump(Vector2 end, float height, float seconds, int hops = 1) =>
            Tween.Jump(node, () => node.Position, value => node.Position = value, end, height, seconds, hops);

        /// <inheritdoc cref="Tween.Jump"/>
        public Tween LocalJump(Vector2 end, float height, float seconds, int hops = 1) =>
            Tween.Jump(node, () => node.LocalPosition, value => node.LocalPosition = value, end, height, seconds, hops);

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchPosition(Vector2 by, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Punch(
                node, () => node.LocalPosition, to => node.LocalPosition = to, by, seconds, vibrato, elasticity);

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchScale(float by, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Punch(node, () => node.Scale, to => node.Scale = to, new Vector2(by), seconds, vibrato, elasticity);

        /// <inheritdoc cref="Tween.Shake"/>
        public Tween ShakePosition(float strength, float seconds, int vibrato = 10, float randomness = 90) =>
            Tween.Shake(
                node, () => node.LocalPosition, to => node.LocalPosition = to, strength, seconds, vibrato, randomness);

        /// <inheritdoc cref="Tween.Shake"/>
        public Tween ShakeRotation(float degrees, float seconds, int vibrato = 10, float randomness = 90) =>
            Tween.Shake(
                node, () => new(node.LocalRotation), to => node.LocalRotation = to.X,
                degrees, seconds, vibrato, randomness);

        // Colour and alpha tweens are made with the renderer as their target, so they have to be
        // killed through the renderer.
        public void KillTweens() => Tween.Kill(node);

        public void CompleteTweens() => Tween.Complete(node);
    }

    extension(Renderer renderer)
    {
        // Alpha is part of the colour, so this also moves the opacity to that of `to` and competes
        // with a `TweenAlpha` running at the same time.
        public ValueTween TweenColor(Color to, float seconds) =>
            Tween.To(renderer, () => renderer.Color, value => renderer.Color = value, to, seconds);

        // Only A is replaced in the current colour, so changes made to the colour's other channels
        // meanwhile are kept.
        public ValueTween TweenAlpha(float to, float seconds) =>
            Tween.To(
                renderer, () => renderer.Color.A, alpha => renderer.Color = renderer.Color with { A = alpha },
                to, seconds);
    }

    /// <summary>Kills the tweens whose target or id is this component; its node's are not among them.</summary>
    public static void KillTweens(this Component component) => Tween.Kill(component);

    public static void CompleteTweens(this Component component) => Tween.Complete(component);

    /// <summary>
    /// None of the methods above targets a material, so this reaches tweens made elsewhere with the
    /// material as their key. Renderers may share one material, and its tweens then stop for all of
    /// them.
    /// </summary>
    public static void KillTweens(this Material material) => Tween.Kill(material);
}
