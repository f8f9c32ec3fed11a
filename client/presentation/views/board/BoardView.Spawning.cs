namespace Orvane.Client.Presentation;

// Effects come from the shared pool, and go back to it by themselves. Their templates are in BoardFx.
public sealed partial class BoardView
{
    public T Spawn<T>(Vector2 position, Template<T> template)
        where T : FxBase => Global.PoolFx.Spawn(template, position);

    public T Spawn<T>(ItemId minionId, Template<T> template)
        where T : FxBase => Spawn(FindMinionPosition(minionId), template);

    /// <summary>A floating text, which is white until it is given a colour.</summary>
    public FxText SpawnText(ItemId minionId, string text)
    {
        var label = Spawn(minionId, BoardFx.Text);
        label.SetText(text);
        return label;
    }
}
