/*
 * Shows one food with its tier, and can twirl it. SetModel stops any motion first, while
 * ResetModel refreshes the pictures and marks and leaves the motion running.
 */
namespace Orvane.Client.Presentation;

public sealed class SpellView : ItemView
{
    private const float TwirlAngle = 7.5f;

    public required SpriteRenderer TierIcon { get; init; }

    public SpellModel? Spell { get; private set; }

    public ItemId SpellId { get; private set; }

    public void SetModel(SpellModel model)
    {
        Clear();
        ResetModel(model);
    }

    public void ResetModel(SpellModel model)
    {
        (Spell, SpellId) = (model, model.Id);
        SpriteRenderer.Sprite = model.Enum.ToAsset().Sprite;
        TierIcon.Sprite = MiscLibrary.Instance.GetTier(model.Tier);
        SetFrozen(model.Frozen);
        SetDiscount(model.Discounted);
        SetEffectHighlight(false);
    }

    /// <summary>Stops all motion. The food stays.</summary>
    public void Clear() => OnDisable();

    public void DOKill() => Rest();

    public void DOTwirl()
    {
        // Tilted to -7.5 degrees first, so that the endless yoyo swings evenly about upright,
        // taking a second each way to 7.5 and back.
        Rest().LocalRotation = -TwirlAngle;
        Tween.TweenRotation(TwirlAngle, 1).SetEase(Ease.InOutQuad).SetLoops(Engine.Tween.Endless, LoopType.Yoyo);
    }
}
