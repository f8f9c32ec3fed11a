/*
 * Passes the presses of four buttons on to whoever owns the page, which decides where each one
 * leads.
 */
namespace Orvane.Client.Frontend;

public sealed class HistoryMenu : Page
{
    public Action<HistoryMenu>? OnBack { get; set; }
    public Action<HistoryMenu>? OnGotoHistoryBattle { get; set; }
    public Action<HistoryMenu>? OnGotoHallFame { get; set; }
    public Action<HistoryMenu>? OnGotoStats { get; set; }

    public required ButtonBase BackButton { get; init; }
    public required ButtonBase HistoryButton { get; init; }
    public required ButtonBase HallFameButton { get; init; }
    public required ButtonBase StatsButton { get; init; }

    protected override void OnCreate()
    {
        // The callback is looked up at the press, so the owner may set it after OnCreate has run;
        // while it is null, the press does nothing.
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        HistoryButton.OnSubmit = _ => OnGotoHistoryBattle?.Invoke(this);
        HallFameButton.OnSubmit = _ => OnGotoHallFame?.Invoke(this);
        StatsButton.OnSubmit = _ => OnGotoStats?.Invoke(this);
    }
}
