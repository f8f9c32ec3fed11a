/*
 * Carries match history and player metrics. The lists start empty rather than null, so they can be
 * added to at once. AddStatsItem is one measured value for a user, optionally tagged with mode,
 * pack and turn.
 */
namespace Orvane.Core.DTO;

public sealed class HistoryRequest;

public sealed class HistoryResponse
{
    public List<HistoryModel> History { get; set; } = [];
    public List<HistoryModel> HallFame { get; set; } = [];
}

public sealed class FetchStatsResponse : BaseResponse
{
    public List<Metric> Metrics { get; set; } = [];
}

public sealed class AddStatsRequest
{
    public List<AddStatsItem> Metrics { get; set; } = [];
}

public sealed class AddStatsItem(
    Guid userId, MetricEnum primaryMetric, int? secondaryMetric, Mode? mode, Pack? pack, int? turn, int value)
{
    /// <summary>
    /// Gives an item to fill through its setters. Until then PrimaryMetric reads MatchesLost, its
    /// zero value, so set it.
    /// </summary>
    public AddStatsItem() : this(Guid.Empty, default, null, null, null, null, 0)
    {
    }

    /// <summary>
    /// Takes mode, pack and turn from the board as it stands now; a later turn change does not
    /// reach the item.
    /// </summary>
    public AddStatsItem(Guid userId, MetricEnum primaryMetric, int? secondaryMetric, BoardModel board, int value)
        : this(userId, primaryMetric, secondaryMetric, board.Mode, board.Pack, board.Turn, value)
    {
    }

    public Guid UserId { get; set; } = userId;
    public MetricEnum PrimaryMetric { get; set; } = primaryMetric;
    public int? SecondaryMetric { get; set; } = secondaryMetric;
    public Mode? Mode { get; set; } = mode;
    public Pack? Pack { get; set; } = pack;
    public int? Turn { get; set; } = turn;
    public int Value { get; set; } = value;
}
