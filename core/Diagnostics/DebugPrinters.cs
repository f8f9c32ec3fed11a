namespace Orvane.Core.Diagnostics;

public static class DebugPrinters
{
    private const int ColumnWidth = 40;

    /// <summary>The grid on one line, such as <c>2/3 Ant L1 Melon | _</c>.</summary>
    public static string FormatFieldMinions(BoardModel board) =>
        string.Join(" | ", board.Minions.Select(cell => cell.Item is { } minion ? Brief(minion) : "_"));

    /// <summary>The pack and the grid in fixed columns, so that boards line up under each other.</summary>
    public static string PrettyPrint(this BoardModel board)
    {
        var cells = board.Minions.Items.Select(minion => minion is null ? "" : Column(minion));
        return $"{board.Pack}\t{string.Concat(cells.SkipLast(1).Select(Padded))}{cells.LastOrDefault()}";
    }

    /// <summary>A type's name as source code would spell it, such as <c>Done&lt;MoveMinion&gt;</c>.</summary>
    public static string PrettyName(this Type? type) => type switch
    {
        null => "",
        { IsGenericType: false } => type.Name,
        _ => $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(PrettyName))}>",
    };

    private static string Padded(string cell) => cell.PadRight(ColumnWidth);

    private static string Stats(MinionModel minion) => Text.Stats(minion.Attack.Total, minion.Health.Total);

    private static string Brief(MinionModel minion)
    {
        var perk = minion.Perk is null ? "" : $" {minion.Perk}";
        return $"{Stats(minion)} {minion.Enum} L{minion.Level}{perk}{(minion.Destroyed ? " X" : "")}";
    }

    private static string Column(MinionModel minion)
    {
        var stars = minion.Level is 2 or 3 ? new string('*', minion.Level - 1) : "";
        return $"({Stats(minion)}) {minion.Enum}{stars} {(minion.Perk is null ? "" : $"({minion.Perk})")}";
    }
}
