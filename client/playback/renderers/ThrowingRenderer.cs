namespace Orvane.Client.Playback;

/// <summary>A renderer that throws something to a minion, and shows the change when it has landed.</summary>
internal abstract class ThrowingRenderer<T> : BoardEventRendererSystem<T>
    where T : IBoardEvent
{
    /// <summary>The food that caused the event, centred so that it spins about its middle.</summary>
    protected static Sprite? FoodOf(ISpellCast cast) => cast.SourceSpell?.ToAsset().Sprite2x;

    protected Task Throw(ItemId to, ItemId? from, Sprite? sprite = null) =>
        BoardView.PlayBuffProjectileAsync(to, from, Timings.ProjectileDuration, sprite);
}
