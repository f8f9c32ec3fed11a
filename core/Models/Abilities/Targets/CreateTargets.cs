/*
 * Factory for the target selectors that abilities are defined with. Each call builds a new
 * selector, and those that search get a finder of their own, so the chained verbs of
 * MinionFiltering can narrow one definition without touching another.
 */
namespace Orvane.Core.Models.Abilities.Targets;

public static class CreateTargets
{
    public static TargetsEmpty Empty() => new();
    public static TargetsSelf Self() => new();
    public static TargetsAim Aim() => new();
    public static TargetsTriggerTarget TriggerTarget() => new();
    public static TargetsTriggerSource TriggerSource() => new();

    /// <summary>
    /// The limit belongs to the selector, as MinionFinder has no such setting. The finder starts
    /// with no tests, and the methods below narrow it.
    /// </summary>
    public static TargetsFind Find(int? limit = null) => new(new MinionFinder(), limit);
    public static TargetsFind All() => Find();

    /// <summary>The owner's whole team, the owner included.</summary>
    public static TargetsFind Friendly() => Find().Friendly();
    public static TargetsFind OtherFriendly(int? limit = null) => Find(limit).Other().Friendly();
    public static TargetsFind Enemies(int? limit = null) => Find(limit).Other().Enemy();

    public static TargetsRelative Behind(int amount = 1) => new(RelativePosition.Behind, amount);
    public static TargetsRelative InFront(int amount = 1) => new(RelativePosition.Ahead, amount);
    public static TargetsRelative Adjacent() => new(RelativePosition.Both, 1);
    public static TargetsMirror Mirror() => new();

    public static TargetsAbsolute FriendlyFront() => new(AbsolutePosition.First, Team.Friendly, 1);
    public static TargetsAbsolute FriendlyBack() => new(AbsolutePosition.Last, Team.Friendly, 1);
    public static TargetsAbsolute EnemyFirst() => new(AbsolutePosition.First, Team.Enemy, 1);
    public static TargetsAbsolute EnemyLast(int amount = 1) =>
        new(AbsolutePosition.Last, Team.Enemy, amount, new MinionFinder { Team = Team.Enemy });

    public static TargetsHighestStats HighestStatsFriend() => new(LiveOthers(Team.Friendly));
    public static TargetsHighestHealth HighestHealthFriend() => new(LiveOthers(Team.Friendly));
    /// <summary>
    /// The same selection as HighestHealthFriend, which already leaves the owner out.
    /// </summary>
    public static TargetsHighestHealth HighestHealthOtherFriend() => HighestHealthFriend();
    public static TargetsLowestHealth LowestHealthOtherFriend() => new(LiveOthers(Team.Friendly));
    /// <summary>
    /// Any lifts the Other test that LiveOthers set, so the owner can be picked too, unlike in
    /// LowestHealthOtherFriend.
    /// </summary>
    public static TargetsLowestHealth LowestHealthFriendly() => LowestHealthOtherFriend().Any();
    public static TargetsLowestHealth LowestHealthEnemy() => new(LiveOthers(Team.Enemy));
    public static TargetsHighestHealth HighestHealthEnemy() => new(LiveOthers(Team.Enemy));
    public static TargetsHighestTier HighestTierEnemy() => new(LiveOthers(Team.Enemy));

    /// <summary>
    /// Must return a new finder on every call: Any in LowestHealthFriendly writes into it, and a
    /// shared one would let the owner into the other selections.
    /// </summary>
    private static MinionFinder LiveOthers(Team team) => new() { Alive = true, Other = true, Team = team };
}
