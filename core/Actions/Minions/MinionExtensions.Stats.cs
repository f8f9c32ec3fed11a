/*
 * Changes a minion's attack and health, each held as a permanent and a temporary part. The setters
 * end in Write, which replaces one part, and the adders in Raise, which changes one part relative
 * to its value and keeps the permanent part at 1 or more. Damage goes past both, so that health
 * can fall below that floor. Methods that move whole stats use SetParts to keep the order of the
 * two writes.
 */
namespace Orvane.Core.Actions.Minions;

/// <summary>The rules of a single minion: its stats, experience, abilities and place in the row.</summary>
public static partial class MinionExtensions
{
    /// <summary>
    /// Write always returns true, so the &amp;&amp; never skips the second write, which drops the
    /// temporary part.
    /// </summary>
    public static bool SetAttack(this MinionModel minion, int amount) =>
        minion.SetAttackPerm(amount) && minion.SetAttackTemp(0);

    public static bool SetHealth(this MinionModel minion, int amount) =>
        minion.SetHealthPerm(amount) && minion.SetHealthTemp(0);

    /// <summary>
    /// Attack is lifted to at least 1 before it is written, while SetHealthPerm passes its amount
    /// on as it is.
    /// </summary>
    public static bool SetAttackPerm(this MinionModel minion, int amount) =>
        Write(minion.Attack, Math.Max(1, amount), Duration.Perm);

    public static bool SetHealthPerm(this MinionModel minion, int amount) =>
        Write(minion.Health, amount, Duration.Perm);

    public static bool SetAttackTemp(this MinionModel minion, int amount) =>
        Write(minion.Attack, amount, Duration.Temp);

    public static bool SetHealthTemp(this MinionModel minion, int amount) =>
        Write(minion.Health, amount, Duration.Temp);

    public static bool AddAttack(this MinionModel minion, int amount, Duration duration) =>
        Raise(minion.Attack, amount, duration);

    /// <summary>A negative amount never takes permanent health below 1; only <see cref="Damage"/> does.</summary>
    public static bool AddHealth(this MinionModel minion, int amount, Duration duration) =>
        Raise(minion.Health, amount, duration);

    /// <summary>Temporary health absorbs the damage first.</summary>
    public static void Damage(this MinionModel minion, int amount)
    {
        var health = minion.Health;
        if (health.Temporary > 0)
        {
            // With 2 temporary and 5 permanent health, 3 damage takes 2 from the temporary part
            // and leaves 1 for the permanent part, which becomes 4.
            var absorbed = Math.Min(health.Temporary, amount);
            health.Set(health.Temporary - absorbed, Duration.Temp);
            amount -= absorbed;
        }

        health.Set(health.Permanent - amount, Duration.Perm);
    }

    public static void BalanceStats(this MinionModel minion)
    {
        // Permanent and temporary parts are averaged separately, and integer division drops the
        // half: permanent 3 and 4 give 3 for both stats.
        var average = new IntegerStat((minion.Attack.Permanent + minion.Health.Permanent) / 2)
        {
            Temporary = (minion.Attack.Temporary + minion.Health.Temporary) / 2,
        };
        minion.Attack.SetParts(average);
        minion.Health.SetParts(average);
    }

    public static void SwapStats(this MinionModel minion) => Exchange(minion.Attack, minion.Health);

    public static void ExchangeStats(this MinionModel minion, MinionModel other)
    {
        Exchange(minion.Attack, other.Attack);
        Exchange(minion.Health, other.Health);
    }

    public static bool SetPrice(this MinionModel minion, int value)
    {
        minion.Price = Math.Max(0, value);
        return true;
    }

    /// <summary>
    /// A power not yet set counts as 0.
    /// </summary>
    public static bool AddPower(this MinionModel minion, int amount)
    {
        minion.Power = (minion.Power ?? 0) + amount;
        return true;
    }

    public static void SetPerk(this MinionModel minion, Perk? perk) => minion.Perk = perk;

    /// <summary>The permanent part goes first, because writing it may trim the temporary one.</summary>
    internal static void SetParts(this IntegerStat stat, IntegerStat from)
    {
        stat.Set(from.Permanent, Duration.Perm);
        stat.Set(from.Temporary, Duration.Temp);
    }

    private static void Exchange(IntegerStat first, IntegerStat second)
    {
        // The copy is needed because the next line overwrites the first stat before the second one
        // has read it.
        var oldFirst = first.ShallowCopy();
        first.SetParts(second);
        second.SetParts(oldFirst);
    }

    private static bool Write(IntegerStat stat, int amount, Duration duration)
    {
        stat.Set(amount, duration);
        return true;
    }

    private static bool Raise(IntegerStat stat, int amount, Duration duration)
    {
        stat.Set(stat.Get(duration) + amount, duration);
        // Permanent 3 lowered by 5 ends at 1. The check also runs after a temporary change, so a
        // permanent part already at 0 is put back to 1 then too.
        if (stat.Permanent <= 0)
        {
            stat.Set(1, Duration.Perm);
        }

        return true;
    }
}
