using System.Numerics;

namespace Orvane.Engine;

public static class UiTweens
{
    /// <summary>Moves a box relative to where layout puts it. The target is its node.</summary>
    public static ValueTween TweenAnchoredPosition(this UiRect rect, Vector2 to, float seconds) =>
        Tween.To(rect.Node, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds);

    public static ValueTween TweenAlpha(this UiGroup group, float to, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, to, seconds);
}
