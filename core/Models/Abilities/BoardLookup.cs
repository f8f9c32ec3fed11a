namespace Orvane.Core.Models.Abilities;

internal static class BoardLookup
{
    public static MinionModel? FindMinionOrNull(this BoardModel board, ItemId? id) =>
        id is { } present ? board.FindMinion(present) : null;

    /// <summary>For a pet that the ability cannot do without.</summary>
    /// <remarks>A missing pet is named as an id formats by default: by its type, not its value.</remarks>
    public static MinionModel RequireMinion(this BoardModel board, ItemId? id) => id is { } present
        ? board.FindMinion(present)
            ?? throw new ArgumentException("Tried to get a minion, but no minion was found at " + IdTypeName)
        : throw new ArgumentException("Tried to get a minion, but no point was given");

    private const string IdTypeName = "Orvane.Core.Models.Item.ItemId";
}
