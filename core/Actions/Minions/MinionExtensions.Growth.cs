using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Actions.Minions;

public static partial class MinionExtensions
{
    /// <summary>The total experience at which a minion is at level 1, 2 and 3.</summary>
    public static IReadOnlyList<int> LevelRequirements { get; } = [0, 2, 5];

    public static bool IsAlive([NotNullWhen(true)] this MinionModel? minion) =>
        minion is { Dead: false, Destroyed: false };

    /// <summary>A dead minion may still act until it is destroyed.</summary>
    public static bool CanActivateAbility([NotNullWhen(true)] this MinionModel? minion) =>
        minion is { Destroyed: false };

    public static MinionModel Copy(this MinionModel minion) => minion.DeepCopy();

    public static string GetName(this MinionTemplate template) => template.Name;

    public static bool IsExpMax(this MinionModel minion) => minion.Level >= LevelRequirements.Count;

    public static bool CanStack(this MinionModel minion, MinionModel otherMinion) =>
        minion.Enum == otherMinion.Enum && !minion.IsExpMax() && !otherMinion.IsExpMax();

    public static float GetExpProgress(this MinionModel minion)
    {
        if (minion.IsExpMax())
        {
            return 1;
        }

        var floor = LevelRequirements[minion.Level - 1];
        return (float)(minion.Exp - floor) / (LevelRequirements[minion.Level] - floor);
    }

    /// <summary>Each point gives +1/+1. Null when the minion is already at its highest level.</summary>
    public static AddExpResult? AddExp(this MinionModel minion, int amount)
    {
        if (minion.IsExpMax())
        {
            return null;
        }

        var oldLevel = minion.Level;
        var applied = 0;
        for (; applied < amount && !minion.IsExpMax(); applied++)
        {
            minion.Exp++;
            if (minion.Exp == LevelRequirements[minion.Level])
            {
                minion.AddLevel();
            }
            else
            {
                Grow(minion);
            }
        }

        return new AddExpResult(minion, applied, minion.Level - oldLevel);
    }

    public static bool AddLevel(this MinionModel minion)
    {
        if (minion.IsExpMax())
        {
            return false;
        }

        minion.Level++;
        Grow(minion);
        minion.Abilities.RemoveAll(ability => ability.Native);
        foreach (var ability in minion.Template.AbilityEnums)
        {
            minion.AddAbility(ability, minion.Level, native: true, Duration.Perm);
        }

        return true;
    }

    /// <summary>Forgets what lasts only one turn, and gives back the abilities that return every turn.</summary>
    public static void Refresh(this MinionModel minion)
    {
        minion.SetHealthTemp(0);
        minion.SetAttackTemp(0);

        // A board read from a file may hold an empty entry among the abilities; it is passed over, not dropped.
        minion.Abilities.RemoveAll(ability => ability is { Duration: Duration.Temp });
        foreach (var ability in minion.Abilities)
        {
            ability?.TriggerCount = 0;
        }

        foreach (var ability in minion.Template.Abilities)
        {
            if (ability.Template.Regain && !minion.HasAbility(ability.Enum))
            {
                minion.AddAbility(ability.Enum, minion.Level, native: true, Duration.Perm);
            }
        }
    }

    private static void Grow(MinionModel minion)
    {
        minion.AddAttack(1, Duration.Perm);
        minion.AddHealth(1, Duration.Perm);
    }
}
