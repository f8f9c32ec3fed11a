/*
 * Turns a short text into a team and puts that team on a board. ParseMinionInput cuts the text at
 * hyphens and searches each part separately for stats, level and names, so these may come in any
 * order. PopulateBoard then generates a minion from each record and summons it for the player,
 * keeping the generated attack or health where the text gave none.
 */
using System.Text.RegularExpressions;

namespace Orvane.Client.DevTools;

public sealed record BoardMinion(MinionEnum Minion, Perk? Perk, int Level, int? Attack, int? Health);

/// <summary>A team in a few words, front first: <c>Ant 3/4 L2 Honey - Fish</c>.</summary>
public static partial class TestArmy
{
    private const int FrontColumn = 4;

    /// <summary>
    /// Empty input still makes one part, which falls back to a level 1 Chick.
    /// </summary>
    public static List<BoardMinion> ParseMinionInput(string input) => [.. input.Split('-').Select(ParseMinion)];

    public static void PopulateBoard(List<BoardMinion> pets, BoardModel board)
    {
        // The first pet stands at x 4, the next at 3, and so on towards the back.
        foreach (var (index, pet) in pets.Index())
        {
            var minion = board.GenerateMinion(pet.Minion, pet.Level, Owner.Player, Location.Team);
            minion.Perk = pet.Perk;
            if (pet.Health is { } health)
            {
                minion.Health.Set(health, Duration.Perm);
            }

            if (pet.Attack is { } attack)
            {
                minion.Attack.Set(attack, Duration.Perm);
            }

            board.SummonMinion(minion, new Point(FrontColumn - index, 0));
        }
    }

    private static BoardMinion ParseMinion(string part)
    {
        var stats = Stats().Match(part).Groups;
        return new BoardMinion(
            LastNamed<MinionEnum>(part) ?? MinionEnum.Chick,
            LastNamed<Perk>(part),
            Number(Level().Match(part).Groups[1]) ?? 1,
            Number(stats[1]),
            Number(stats[2]));
    }

    /// <summary>
    /// A pattern that found nothing leaves no digits to parse, and the null lets the caller use a
    /// default or keep the generated stat.
    /// </summary>
    private static int? Number(Group digits) => int.TryParse(digits.Value, out var number) ? number : null;

    /// <summary>
    /// Words that name no value of the enum are passed over, and null means that none did.
    /// </summary>
    private static T? LastNamed<T>(string part)
        where T : struct, Enum => Word().Matches(part)
        .Select(word => Enum.TryParse<T>(word.Value, ignoreCase: true, out var value) ? value : (T?)null)
        .LastOrDefault(value => value is not null);

    [GeneratedRegex(@"(\d?\d)/(\d?\d)")]
    private static partial Regex Stats();

    [GeneratedRegex(@"L(\d)")]
    private static partial Regex Level();

    [GeneratedRegex("[A-Za-z][A-Za-z0-9]+")]
    private static partial Regex Word();
}
