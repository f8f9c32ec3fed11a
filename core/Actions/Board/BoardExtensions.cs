namespace Orvane.Core.Actions.Board;

/// <summary>
/// The rules of a board. An operation that is not allowed answers with null, false or a failed result, and leaves the
/// board as it was.
/// </summary>
public static partial class BoardExtensions
{
    public static ItemId GenerateItemId(this BoardModel board) => new(board.Id, ++board.UniqueNumberCounter);

    public static MinionModel GenerateMinion(
        this BoardModel board, MinionEnum minionEnum, int level, Owner owner, Location location) =>
        new(board.GenerateItemId(), minionEnum, level, owner, location)
        {
            Cosmetic = owner == Owner.Player ? board.Cosmetic : board.OpponentCosmetic,
        };

    /// <summary>The same minion as without a source: nothing about a new minion is drawn.</summary>
    public static MinionModel GenerateMinion(
        this BoardModel board, MinionEnum minionEnum, int level, Owner owner, Location location, IRandom? random) =>
        board.GenerateMinion(minionEnum, level, owner, location);

    public static bool IsBattle(this BoardModel board) => board.State == BoardState.Ready;

    public static bool IsBuild(this BoardModel board) => !board.IsBattle();

    public static bool HasName(this BoardModel board) => board is { Adjective: not null, Noun: not null };

    public static string? GetName(this BoardModel? board) =>
        board is not null && board.HasName() ? $"The {board.Adjective} {board.Noun}" : null;

    public static void SetBackground(this BoardModel board, Background background) => board.Background = background;

    public static void SetPack(this BoardModel board, Pack pack) => board.Pack = pack;

    public static void SetCosmetic(this BoardModel board, Cosmetic cosmetic)
    {
        board.Cosmetic = cosmetic;
        board.Reconstruct();
    }

    /// <summary>Puts the board's hat on every minion of the team and the shop.</summary>
    public static void Reconstruct(this BoardModel board)
    {
        foreach (var minion in board.GridMinions().Concat(board.MinionShop ?? []))
        {
            minion.Cosmetic = board.Cosmetic;
        }
    }
}
