namespace Orvane.Core.Diagnostics;

public static class DebugPrinters
{
    /// <summary>The grid on one line, such as <c>2/3 Ant L1 Melon | _</c>.</summary>
    public static string FormatFieldMinions(BoardModel board) =>
        string.Join(" | ", board.Minions.Select(cell => cell.Item is { } minion ? Brief(minion) : "_"));

    /// <summary>A type's name as source code would spell it, such as <c>Done&lt;MoveMinion&gt;</c>.</summary>
    public static string PrettyName(this Type? type) => type switch
    {
        null => "",
        { IsGenericType: false } => type.Name,
        _ => $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(PrettyName))}>",
    };

    private static string Stats(MinionModel minion) => Text.Stats(minion.Attack.Total, minion.Health.Total);

    private static string Brief(MinionModel minion)
    {
        var perk = minion.Perk is null ? "" : $" {minion.Perk}";
        return $"{Stats(minion)} {minion.Enum} L{minion.Level}{perk}{(minion.Destroyed ? " X" : "")}";
    }
}
