/*
 * One response holds both the player's own battles and the hall of fame, so changing the mode only
 * filters it anew, without another request. UpdateView rebuilds all the rows from Fetched,
 * HallFame and _mode. A chosen battle travels to the battle scene through Memory, which also
 * carries HallFame back to the next page made.
 */
namespace Orvane.Client.Frontend;

/// <summary>Lists past battles, or those of the hall of fame, and plays the chosen one again.</summary>
public sealed class Replay : FetchingPage<HistoryResponse>
{
    private Mode _mode = Mode.Arena;

    public Action<Replay>? OnBack { get; set; }

    public required TextLabel Title { get; init; }
    public required ButtonBase ArenaButton { get; init; }
    public required ButtonBase VersusButton { get; init; }
    public required ButtonBase BackButton { get; init; }
    public required Template<ReplayItem> ItemTemplate { get; init; }
    public required Node ItemContainer { get; init; }
    public required Node Empty { get; init; }

    public bool HallFame { get; set; }

    public override void Close() => ItemContainer.DestroyChildren();

    protected override void OnCreate()
    {
        // The menu reopens the history after a replay, which may have come from the hall of fame.
        (HallFame, Memory.HistoryPlayingHallFame) = (Memory.HistoryPlayingHallFame ?? HallFame, null);
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        ArenaButton.OnSubmit = _ => SetMode(Mode.Arena);
        VersusButton.OnSubmit = _ => SetMode(Mode.Versus);
    }

    protected override async Task<HistoryResponse?> RequestAsync() => (await Service.Web.GetHistoryAsync())?.Data;

    protected override void UpdateView()
    {
        Title.SetText(HallFame ? Texts.History.HallFame : Texts.History.Battles);
        ArenaButton.SetCurrent(_mode == Mode.Arena);
        VersusButton.SetCurrent(_mode == Mode.Versus);
        // The old rows go first, or each change of tab would add the list a second time.
        ItemContainer.DestroyChildren();
        foreach (var entry in GetHistoryModels())
        {
            // An entry without its recorded board has nothing to show or to play again.
            if (entry.Battle is { UserBoard: { } board } battle)
            {
                var row = ItemTemplate.Create(ItemContainer);
                row.SetModel(entry, board);
                row.Button.OnSubmit = _ => HandleReplay(battle);
            }
        }

        // The notice waits for an answer, so it does not claim an empty list while Fetched is
        // null. It counts rows, not entries: three entries that all lack a board still bring it
        // up.
        Empty.IsActive = Fetched is not null && ItemContainer.Children.Count == 0;
        Empty.GetInChildren<TextLabel>()?.SetText(HallFame ? Texts.Replay.NoFame : Texts.Replay.NoBattles);
    }

    /// <summary>
    /// Without an answer, or without the wanted list in it, this yields nothing. Version outranks
    /// date: a battle of the newest version from Monday stands above one of an older version from
    /// Tuesday, which keeps the playable rows together.
    /// </summary>
    private IEnumerable<HistoryModel> GetHistoryModels() =>
        from entry in (HallFame ? Fetched?.HallFame : Fetched?.History) ?? []
        where entry.Mode == _mode
        orderby entry.Version descending, entry.CreatedOn descending
        select entry;

    private void SetMode(Mode mode)
    {
        _mode = mode;
        UpdateView();
    }

    /// <summary>
    /// Memory must be filled before the scene is loaded, since it is what carries the battle over.
    /// </summary>
    private void HandleReplay(BattleModel battle)
    {
        (Memory.Battle, Memory.HistoryPlaying, Memory.HistoryPlayingHallFame) = (battle, true, HallFame);
        SceneU.LoadBattleScene();
    }
}
