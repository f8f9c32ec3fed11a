/*
 * Renders a board as one line of text, with a padded column for each cell but the last; empty
 * cells keep their width.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>
    /// Longer cells are not cut, so they shift the columns after them.
    /// </summary>
    private const int PrintColumnWidth = 40;

    /// <summary>The pack and the grid in fixed columns, so that boards line up under each other.</summary>
    public static string PrettyPrint(this BoardModel board)
    {
        var cells = board.Minions.Items.Select(minion => minion is null ? "" : PrintColumn(minion));
        return $"{board.Pack}\t{string.Concat(cells.SkipLast(1).Select(cell => cell.PadRight(PrintColumnWidth)))}"
            + cells.LastOrDefault();
    }

    private static string PrintColumn(MinionModel minion)
    {
        // Level 2 gives one star, level 3 two.
        var stars = minion.Level is 2 or 3 ? new string('*', minion.Level - 1) : "";
        var stats = Text.Stats(minion.Attack.Total, minion.Health.Total);
        return $"({stats}) {minion.Enum}{stars} {(minion.Perk is null ? "" : $"({minion.Perk})")}";
    }
}
