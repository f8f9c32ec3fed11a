namespace Orvane.Client.Frontend;

/// <summary>What the service's metrics add up to, for one mode and one pack. A null filter passes them all.</summary>
public sealed class StatsFigures(IEnumerable<Metric> metrics, Mode? mode, Pack? pack)
{
    private readonly ILookup<MetricEnum, Metric> _metrics = metrics
        .Where(metric => (mode is null || metric.Mode == mode) && (pack is null || metric.Pack == pack))
        .ToLookup(metric => metric.PrimaryMetric);

    public int Sum(params IEnumerable<MetricEnum> kinds) =>
        kinds.SelectMany(kind => _metrics[kind]).Sum(metric => metric.Value);

    /// <summary>The tier's most or least bought pet or food. A tie goes to the one with the higher number.</summary>
    public (int Item, int Count)? Extreme(MetricEnum kind, int tier, bool most)
    {
        var bought = _metrics[kind].ToLookup(metric => metric.SecondaryMetric, metric => metric.Value);
        var ranking =
            from candidate in Catalogue(kind)
            where candidate.Template is { Rollable: true } template && template.Tier == tier && IsInPack(template)
            let count = bought[candidate.Item].Sum()
            orderby most ? -count : count, candidate.Item descending
            select ((int, int)?)(candidate.Item, count);
        return ranking.FirstOrDefault();
    }

    private static IEnumerable<(int Item, ItemTemplate Template)> Catalogue(MetricEnum kind) =>
        kind == MetricEnum.SpellBought
            ? SpellConstants.GetPublicSpells().Select(food => ((int)food.Enum, (ItemTemplate)food))
            : MinionConstants.GetPublicMinions().Select(pet => ((int)pet.Enum, (ItemTemplate)pet));

    // A custom or weekly pack may hold anything.
    private bool IsInPack(ItemTemplate template) =>
        pack is not { } chosen || chosen.IsDeck() || template.Packs.Contains(chosen);
}
