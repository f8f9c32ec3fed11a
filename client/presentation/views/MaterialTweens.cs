namespace Orvane.Client.Presentation;

/// <summary>Tweens of a sprite's effects. Killing the material's tweens stops any of them.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public Tween DODissolve(float amount, float seconds) =>
            Tween.To(material, () => material.Dissolve, to => material.Dissolve = to, amount, seconds);

        public Tween DOTint(float blend, Color color, float seconds) => Tween.Together(
                Tween.To(material, () => material.TintBlend, to => material.TintBlend = to, blend, seconds),
                Tween.To(material, () => material.TintColor, to => material.TintColor = to, color, seconds))
            .SetId(material);

        /// <summary>Throbs the outline until the tween is ended, then puts back the one that was there.</summary>
        public Tween DOHighlight(Color color, float widthFrom, float widthTo, float loopSeconds)
        {
            var before = (material.OutlineWidth, material.OutlineColor, material.OutlineAlpha);
            (material.OutlineWidth, material.OutlineColor, material.OutlineAlpha) = (widthFrom, color, 1);
            return Tween
                .To(material, () => material.OutlineWidth, to => material.OutlineWidth = to, widthTo, loopSeconds / 2)
                .SetLoops(Tween.Endless, LoopType.Yoyo)
                // Put back on a kill too, not only at the end: a view switched off mid-throb stops its material's
                // tweens, and would otherwise keep the highlight for good.
                .OnKill(() => (material.OutlineWidth, material.OutlineColor, material.OutlineAlpha) = before);
        }
    }
}
