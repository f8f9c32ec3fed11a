/*
 * Runs one slot of the tally through its animations, on three stacked images: the shadow, the main
 * picture and a dropping enemy. A slot starts with all three at scale zero. DOAppear grows one of
 * them, and DOGain or DOLose later turns the slot over; each returns a tween for the caller to
 * play. Filled changes while the tween is being built, but on a gain or loss the sprite, sound and
 * callback wait for the moment of the turn.
 */
namespace Orvane.Client.Match;

/// <summary>The slot of one trophy or heart.</summary>
public sealed class TallyItem : Component
{
    private const float Seconds = 0.5f;
    private const float DropSeconds = 0.35f;
    /// <summary>
    /// Overshoot for Ease.InBack, which makes the enemy draw back upwards before it falls.
    /// </summary>
    private const float WindUp = 4;

    public Action<TallyItem>? OnGain { get; set; }
    public Action<TallyItem>? OnLose { get; set; }

    public required Image MainImage { get; init; }

    /// <summary>What an empty slot shows.</summary>
    public required Image ShadowImage { get; init; }

    /// <summary>The enemy that drops onto a heart.</summary>
    public required Image ExtraImage { get; init; }

    public required Sprite FilledSprite { get; init; }
    public required Sprite UnfilledSprite { get; init; }

    /// <summary>Changes as an animation is built, so that the next one built passes this slot over.</summary>
    public bool Filled { get; private set; }

    public Tween DOAppear(bool filled)
    {
        Filled = filled;
        SetSprite(filled);
        return Grow(filled ? MainImage : ShadowImage);
    }

    public Tween DOGain()
    {
        Filled = true;
        return Tween.Sequence()
            .Append(ShadowImage.Node.TweenScale(0, Seconds).SetEase(Ease.InBack))
            .AppendCallback(() => Turn(filled: true, Sounds.TallyGain, OnGain))
            .Append(Grow(MainImage));
    }

    /// <summary>
    /// A null minion falls back to the sprite of MinionEnum.Test. When the enemy lands it vanishes
    /// and the shadow jumps to full size in the same callback, so the emptied slot has no gap.
    /// </summary>
    public Tween DOLose(MinionEnum? minion)
    {
        Filled = false;
        var enemy = ExtraImage.Node;
        ExtraImage.Sprite = (minion ?? MinionEnum.Test).ToAsset().Sprite;
        enemy.IsActive = true;
        enemy.Rect.AnchoredPosition = TallyLayouts.DropFrom;
        return Tween.Sequence()
            .Append(enemy.TweenScale(1, Seconds))
            .Append(enemy.Rect.TweenAnchoredPosition(TallyLayouts.DropTo, DropSeconds).SetEase(Ease.InBack, WindUp))
            .AppendCallback(() =>
            {
                (enemy.Scale, ShadowImage.Node.Scale) = (Vector2.Zero, Vector2.One);
                Turn(filled: false, Sounds.TallyLose, OnLose);
            });
    }

    public Tween DOSmash(Vector2 position)
    {
        // Turns a world offset into the slot's own units, as the tray may have shrunk it: at a
        // scale of 0.5, a target 100 away needs an anchored move of 200.
        var way = (position - Node.Position) / Math.Abs(Node.Matrix.M11);
        return MainImage.Rect.TweenAnchoredPosition(way, Seconds).SetEase(Ease.InBack);
    }

    public void ResetAll()
    {
        ExtraImage.Node.IsActive = false;
        ExtraImage.Node.Scale = MainImage.Node.Scale = ShadowImage.Node.Scale = Vector2.Zero;
    }

    protected override void OnCreate() => ResetAll();

    private static Tween Grow(Node image) => image.TweenScale(1, Seconds).SetEase(Ease.OutBack);

    private void SetSprite(bool filled) =>
        MainImage.Sprite = ShadowImage.Sprite = filled ? FilledSprite : UnfilledSprite;

    private void Turn(bool filled, string sound, Action<TallyItem>? callback)
    {
        SetSprite(filled);
        Audio.Play(sound);
        callback?.Invoke(this);
    }
}
