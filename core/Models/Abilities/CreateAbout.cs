using static System.FormattableString;

namespace Orvane.Core.Models.Abilities;

/// <summary>Plain rule texts for the simplest effects, for abilities that have no text of their own.</summary>
public static class CreateAbout
{
    public static string GiveExp(int amount) => Invariant($"Give {amount} XP.");

    public static string GiveBuffTemp(int attack, int health) =>
        Invariant($"Give +{attack}/+{health} until end of turn.");

    public static string GiveBuff(int attack, int health) => Invariant($"Give +{attack}/+{health}.");
}
