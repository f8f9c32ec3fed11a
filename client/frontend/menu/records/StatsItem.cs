namespace Orvane.Client.Frontend;

/// <summary>One figure of the statistics.</summary>
public abstract class StatsItem : Component
{
    protected const string Unknown = "?";

    public required TextLabel Value { get; init; }

    /// <param name="figures">Null while the service has not answered.</param>
    public abstract void Show(StatsFigures? figures);
}

public sealed class StatsTotal(params MetricEnum[] kinds) : StatsItem
{
    public override void Show(StatsFigures? figures) =>
        Value.Text = figures is null ? Unknown : $"{figures.Sum(kinds)}";
}

public sealed class StatsExtreme(MetricEnum kind, int tier, bool most) : StatsItem
{
    public required Image Image { get; init; }

    public override void Show(StatsFigures? figures)
    {
        var found = figures?.Extreme(kind, tier, most);
        if (figures is not null && found is null)
        {
            // Every tier of every pack that the filter offers has pets and foods, unless the catalogue is broken.
            Log.Warning("Missing secondary metric.");
        }

        Value.Text = figures is null ? Unknown : $"{found?.Count}";

        // With nothing found, the picture stays as it was.
        if (found?.Item is { } item)
        {
            Image.Sprite = kind == MetricEnum.SpellBought
                ? ((SpellEnum)item).ToAsset().Sprite2x
                : ((MinionEnum)item).ToAsset().Sprite2x;
        }
    }
}
