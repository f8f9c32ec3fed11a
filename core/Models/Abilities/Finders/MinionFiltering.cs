/*
 * Gives anything that holds a MinionFinder a chain of calls that narrow it. Each verb ends in
 * Narrow, which makes the finder on first use, writes one or a few settings and returns the holder
 * for the next call. Different settings add up, because MinionFinder wants its tests to pass
 * together (the trigger kinds aside), while a second write to the same setting replaces the first.
 */
namespace Orvane.Core.Models.Abilities.Finders;

public interface IMinionFiltering
{
    /// <summary>
    /// May stay null when no verb has run, and each holder gives that its own meaning:
    /// ParameterPerMinion then counts with a fresh finder, ParameterWhenTarget takes its false
    /// value.
    /// </summary>
    MinionFinder? MinionFinder { get; set; }
}

/// <summary>Chained verbs that narrow a holder's finder, making one when it has none.</summary>
public static class TargetsMinionFilteringExtensions
{
    extension<T>(T holder) where T : IMinionFiltering
    {
        public T Self() => holder.Narrow(finder => finder.Other = false);
        public T Other() => holder.Narrow(finder => finder.Other = true);
        // Lifts an earlier Self or Other, since the three share one setting and the last call
        // wins.
        public T Any() => holder.Narrow(finder => finder.Other = null);
        public T Friendly() => holder.WithTeam(Team.Friendly);
        public T Enemy() => holder.WithTeam(Team.Enemy);
        public T WithTeam(Team team) => holder.Narrow(finder => finder.Team = team);
        public T Alive() => holder.Narrow(finder => finder.Alive = true);
        // Widens the candidates to dead pets but leaves the Alive setting as it is, so
        // Alive().IncludeDead() still yields only living ones.
        public T IncludeDead() => holder.Narrow(finder => finder.IncludeDead = true);

        // The tier is worked out anew for each pet tested, with that pet as the target and no
        // source or random, so a parameter that needs either does not fit here.
        public T WithTier(ParameterInt tier, Operator op = Operator.Equal) =>
            holder.Narrow(finder => (finder.Tier, finder.TierOperator) = (tier, op));
        public T WithLevel(int level, Operator op = Operator.Equal) =>
            holder.Narrow(finder => (finder.Level, finder.LevelOperator) = (level, op));
        // Level 3 is the top: true asks for exactly 3, false for 1 or 2 and not for any level. It
        // replaces an earlier WithLevel.
        public T WithMaxLevel(bool value = true) => holder.WithLevel(3, value ? Operator.Equal : Operator.LessThan);

        public T WithHealth(int value) => holder.Narrow(finder => finder.Health = value);
        public T WithHealth(Operator oper, int value) =>
            holder.Narrow(finder => (finder.Health, finder.HealthOperator) = (value, oper));
        // Parity is tested beside the comparison, not instead of it: with
        // WithHealth(Operator.LessThan, 5) added, totals 1 to 6 leave 2 and 4.
        public T WithHealthEven() => holder.Narrow(finder => finder.HealthEven = true);
        public T WithHealthOdd() => holder.Narrow(finder => finder.HealthEven = false);
        public T WithAttack(Operator oper, int value) =>
            holder.Narrow(finder => (finder.Attack, finder.AttackOperator) = (value, oper));
        public T WithAttackEven() => holder.Narrow(finder => finder.AttackEven = true);
        public T WithAttackOdd() => holder.Narrow(finder => finder.AttackEven = false);
        public T WithTempStats() => holder.Narrow(finder => finder.HasTempStats = true);

        public T WithPlayTrigger() => holder.Narrow(finder => finder.HasPlayTrigger = true);
        public T WithSellTrigger() => holder.Narrow(finder => finder.HasSellTrigger = true);
        public T WithDeathTrigger() => holder.Narrow(finder => finder.HasDeathTrigger = true);
        public T WithHurtTrigger() => holder.Narrow(finder => finder.HasHurtTrigger = true);
        public T WithStartBattleTrigger() => holder.Narrow(finder => finder.HasStartBattleTrigger = true);
        public T WithTag(BoardTag tag) => holder.Narrow(finder => finder.Tag = tag);
        // Adds to the set, so repeated calls exclude several kinds.
        public T Excluding(MinionEnum minion) => holder.Narrow(finder => (finder.Excludes ??= []).Add(minion));

        public T WithPerk(bool value = true) => holder.Narrow(finder => finder.HasPerk = value);
        public T WithPerk(Perk perk) => holder.Narrow(finder => finder.Perk = perk);
        public T WithoutPerk(Perk perk) => holder.Narrow(finder => finder.WithoutPerk = perk);
        public T WithNoPerk() => holder.WithPerk(false);

        public T WithFrontDistance(int value) => holder.Narrow(finder => finder.FrontDistance = value);
        public T ByDirection(RelativePosition direction) => holder.Narrow(finder => finder.Direction = direction);
        // Matters only once a direction is set. The owner is zero columns from itself and so fails
        // both Ahead and Behind without this.
        public T ByDirectionIncludingSelf(bool value = true) =>
            holder.Narrow(finder => finder.DirectionIncludeSelf = value);
        public T ByDistance(int distance, Operator optor, bool includeEmptySpaces = false) => holder.Narrow(finder =>
        {
            finder.Distance = distance;
            finder.DistanceOperator = optor;
            finder.DistanceEmptySpaces = includeEmptySpaces;
        });

        public T WithShuffle(bool value = true) => holder.Narrow(finder => finder.Shuffle = value);
        public T WithOrder(Order value) => holder.Narrow(finder => finder.Order = value);
        public T WithUniqueLevels(bool value = true) => holder.Narrow(finder => finder.UniqueLevels = value);
        public T WithUniqueTiers(bool value = true) => holder.Narrow(finder => finder.UniqueTiers = value);
        // Matters only with WithUniqueTiers, whose set of seen tiers starts with these: excluding
        // 1, matches of tiers 1, 2, 2, 3 leave one 2 and the 3.
        public T WithUniqueTiersExcluding(params int[] value) =>
            holder.Narrow(finder => finder.UniqueTiersExcluding = [.. value]);

        private T Narrow(Action<MinionFinder> change)
        {
            // Writes into the finder the holder already has, so anyone sharing that finder sees
            // the change. Finish the chain before the finder is used for searches.
            change(holder.MinionFinder ??= new MinionFinder());
            return holder;
        }
    }
}
