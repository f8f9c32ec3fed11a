/*
 * Checks the user's side of the model: matches, achievements, names and battles seen from the
 * other seat. Matches are found by participation id, so Versus builds them from small numbers that
 * give distinct ids. Several tests compare references, because the code is expected to hand over
 * the same object and not a copy.
 */
namespace Orvane.Core.Tests.Models;

public class UserTests
{
    [Fact]
    public void A_live_update_replaces_its_match_in_place_and_keeps_the_build()
    {
        var (first, second) = (Versus(1), Versus(2));
        var user = new UserModel { VersusMatches = [first, second] };
        // The update carries neither Build nor Versus, so both must be taken over from the match
        // it replaces.
        var update = new UserMatchModel { ParticipationId = first.ParticipationId, Ready = true };

        user.UpdateMatch(update);
        // No match has this id, so the list must stay at two: an update never adds one.
        user.UpdateMatch(Versus(3));

        Assert.Equal([update, second], user.VersusMatches);
        Assert.Same(first.Build, update.Build);
        Assert.Same(first.Versus, update.Versus);
    }

    [Fact]
    public void The_arena_run_is_the_active_match_until_it_is_removed()
    {
        var arena = UserMatchUtility.GenerateUserArena(new CoreRandom(1), Mode.Arena, Pack.Pack1, default, default);
        // Going through JSON first shows that the active match can be told from stored data alone.
        var user = CoreJson.Clone(new UserModel { ArenaMatch = arena, VersusMatches = [Versus(1)] });

        // The order is the expected priority: the arena run comes first, and the versus match
        // becomes active only once that run is removed.
        foreach (var mode in new[] { Mode.Arena, Mode.Versus })
        {
            var active = user.GetActiveMatch()!;
            Assert.Equal(mode, active.Mode);
            user.RemoveMatchByParticipation(active.ParticipationId);
        }

        Assert.Null(user.GetActiveMatch());
    }

    [Fact]
    public void Merged_achievements_count_once_and_only_for_shop_pets()
    {
        AchievementCollection held = new(), unlocked = new();
        held.AddAchievement(AchievementType.MinionsMax, MinionEnum.Fish);
        held.AddAchievement(AchievementType.MinionsVictory, MinionEnum.Ant);
        held.AddAchievement(AchievementType.MinionsFlawless, MinionEnum.Pig);
        foreach (var pet in new[] { MinionEnum.Ant, MinionEnum.Fish, MinionEnum.Bee, MinionEnum.Ant })
        {
            unlocked.AddAchievement(AchievementType.MinionsMax, pet);
        }

        held.Merge(unlocked);

        // Pets already held keep their place, and new ones follow in the order they were unlocked,
        // with the repeated Ant and Fish dropped.
        Assert.Equal([MinionEnum.Fish, MinionEnum.Ant, MinionEnum.Bee], held.MinionsMax!.Minions);
        // The lists hold five entries in all. Ant appears in two of them and counts once, and the
        // Pig is left out, which makes 3.
        Assert.Equal(3, held.GetAchivementCount());
    }

    /// <summary>
    /// A null result means the name is accepted. Letters, digits, hyphen, underscore and dot pass,
    /// as does an empty name, so a caller that needs a name must check for that itself. A space or
    /// a letter such as ø is refused.
    /// </summary>
    [Theory]
    [InlineData("Pet-lover_9.x", true)]
    [InlineData("", true)]
    [InlineData("two words", false)]
    [InlineData("Søren", false)]
    public void User_names_keep_to_plain_characters(string name, bool valid) =>
        Assert.Equal(valid, UserExtensions.ValidateUsername(name) is null);

    [Fact]
    public void The_opponent_sees_a_win_as_a_loss()
    {
        var battle = new BattleModel { Seed = 9, Outcome = BattleOutcome.PlayerWon, UserBoard = new BoardModel() };
        var theirs = battle.ToOpponentBattleModel();
        Assert.Equal((9, BattleOutcome.EnemyWon), (theirs.Seed, theirs.Outcome));
        // The board changes sides by reference, so both battle models share it, and a change made
        // through one is seen in the other.
        Assert.Same(battle.UserBoard, theirs.OpponentBoard);
    }

    [Fact]
    public void The_player_limit_is_worded_as_a_limit() =>
        Assert.Contains("at most", ErrorCode.VersusPlayersMustBeAtMost.GetErrorMessage());

    /// <summary>
    /// The Build is filled in so that the update test has an object whose identity it can follow.
    /// </summary>
    private static UserMatchModel Versus(int id) => new(id.ToGuid(), new UserMatchModelVersus()) { Build = new() };
}
