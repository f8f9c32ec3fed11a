namespace Orvane.Core.Models.Abilities;

internal static class BoardLookup
{
    public static MinionModel? FindMinionOrNull(this BoardModel board, ItemId? id) =>
        id is { } present ? board.FindMinion(present) : null;

    /// <summary>For a pet that the ability cannot do without.</summary>
    /// <remarks>
    /// The missing pet is named by the id it was sought at, its board and number, rather than by the name of the id's
    /// type, which is the same for every pet and would not tell which one is missing.
    /// </remarks>
    public static MinionModel RequireMinion(this BoardModel board, ItemId? id) => id is { } present
        ? board.FindMinion(present)
            ?? throw new ArgumentException($"Tried to get a minion, but no minion was found at {present}")
        : throw new ArgumentException("Tried to get a minion, but no point was given");
}
