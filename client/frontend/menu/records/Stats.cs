namespace Orvane.Client.Frontend;

/// <summary>The player's totals, and what they buy most and least in each tier.</summary>
public sealed class Stats : FetchingPage<FetchStatsResponse>
{
    public Action<Stats>? OnBack { get; set; }

    public required ButtonBase BackButton { get; init; }

    // The value of a picker item is the name of a mode or a pack. Any other stands for all.
    public required DropdownBase ModeFilterButton { get; init; }
    public required DropdownBase PackFilterButton { get; init; }
    public required IReadOnlyList<StatsItem> Items { get; init; }

    private static Filters Chosen => Stage.Module<Filters>();

    protected override void OnCreate()
    {
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        (ModeFilterButton.Value, PackFilterButton.Value) = ($"{Chosen.Mode}", $"{Chosen.Pack}");
        ModeFilterButton.OnValueChanged = PackFilterButton.OnValueChanged = (_, _) =>
        {
            (Chosen.Mode, Chosen.Pack) = (Read<Mode>(ModeFilterButton), Read<Pack>(PackFilterButton));
            UpdateView();
        };
    }

    protected override async Task<FetchStatsResponse?> RequestAsync() => (await Service.Web.GetStatsAsync())?.Data;

    protected override void UpdateView()
    {
        var figures = Fetched is null ? null : new StatsFigures(Fetched.Metrics ?? [], Chosen.Mode, Chosen.Pack);
        foreach (var item in Items)
        {
            item.Show(figures);
        }
    }

    private static T? Read<T>(DropdownBase filter)
        where T : struct, Enum => Enum.TryParse<T>(filter.Value, out var value) ? value : null;

    /// <summary>They outlast the menu scene.</summary>
    private sealed class Filters : StageModule
    {
        public Mode? Mode { get; set; }
        public Pack? Pack { get; set; }
    }
}
