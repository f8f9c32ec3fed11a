/*
 * Plays a pet's motions as tweens that the caller need not wait for. Bounces, shakes and fumbles
 * go through Rest, so a new one cuts the last one short instead of adding to it. Highlight, tint
 * and dissolve run on the material and leave the other motions alone.
 */
namespace Orvane.Client.Presentation;

// Every motion starts from rest and returns at once.
public sealed partial class MinionView
{
    /// <summary>Throbs the outline until the result is disposed.</summary>
    public DisposableTween Highlight(Color color) =>
        SpriteRenderer.Material.DOHighlight(color, 0.02f, 0.035f, 1).AsDisposable();

    public void DOTint(float blend, Color color, float duration) =>
        SpriteRenderer.Material.DOTint(blend, color, duration);

    public void DODissolve(float amount, float duration) => SpriteRenderer.Material.DODissolve(amount, duration);

    public void DOShakeCosmetic(float scale) => Mini.DOShakeCosmetic(scale);

    public void DOKillTween() => Rest();

    /// <summary>The bounce with which a pet answers whatever it does, or is given.</summary>
    public void DOPositive() => Rest().PunchScale(0.2f, 0.5f);

    public void DOBuff() => DOPositive();

    public void DOBuffAttack()
    {
        Info.DOBuffAttack();
        DOPositive();
    }

    public void DOBuffHealth()
    {
        Info.DOBuffHealth();
        DOPositive();
    }

    public void DODamage() => Rest().ShakePosition(0.2f, 0.5f, vibrato: 100);

    public void DOFumble() => Fumble(new Color(1, 0, 0), reach: 0.2f, vibrato: 20);

    public void DOFumbleLight() => Fumble(new Color(1, 0.5f, 0.3f), reach: 0.1f, vibrato: 10);

    /// <summary>
    /// A fumble cut short would leave the pet flushed, so its colour returns to white here, after
    /// the tweens that could overwrite it are stopped. A colour given through SetColor is lost as
    /// well.
    /// </summary>
    protected override Node Rest()
    {
        SpriteRenderer.KillTweens();
        SpriteRenderer.Color = Color.White;
        return base.Rest();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Mini's own OnDisable settles its two juice nodes, not this one.
        Mini.Node.KillTweens();
    }

    private void Fumble(Color flush, float reach, int vibrato)
    {
        // Rest whitens the sprite, so it has to come before the flush is set.
        Rest().PunchPosition(new Vector2(reach, 0), 0.5f, vibrato);
        SpriteRenderer.Color = flush;
        SpriteRenderer.TweenColor(Color.White, 0.5f);
    }
}
