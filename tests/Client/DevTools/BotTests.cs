/*
 * Lets the developer bot shop in a running game and checks the board it leaves. Two tests start
 * the game with the bot option on and only let time pass, so the bot acts by itself. The other two
 * build a BotShopper and await one decision at a time, settling the game before they read the
 * result.
 */
using Orvane.Client.DevTools;

namespace Orvane.Client.Tests.DevTools;

public sealed class BotTests
{
    /// <summary>
    /// Looked up again on every read, so a test that loads a scene gets the bot of that scene.
    /// </summary>
    private static Bot Bot => Scenes.Find<Bot>() ?? throw new InvalidOperationException("There is no bot.");

    [Fact]
    public void The_bot_spends_its_gold_in_step_with_the_service()
    {
        using var game = Game.InHangar(shop: "Ant, Fish, Pig", gold: 25, options: Game.Developer with { Bot = true });
        game.FrameSeconds = 0.1;
        game.Until(() => !Bot.IsPlaying, seconds: 1200);
        game.Hangar.StateMachine.SetStateDefault();

        game.AssertShowsTheBoard();
        Assert.InRange(game.Board.Gold, 0, 5);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_error_stops_the_bot_until_the_scene_is_loaded_again()
    {
        using var game = Game.InHangar(shop: "Ant, Fish", gold: 25, options: Game.Developer with { Bot = true });
        // A logged exception leaves the bot playing; only the Log.Error further down stops it.
        game.ExpectErrors(() => Log.Exception(new InvalidOperationException("Caught, and lived with.")));
        game.Advance(0.5);
        Assert.True(Bot.IsPlaying);

        // A decision that was under way is seen through, and the stop is noticed after it.
        game.ExpectErrors(() => Log.Error("Something broke."));
        game.Advance(0.5);
        game.Settle();
        game.Advance(0.5);
        game.Settle();
        var gold = game.Board.Gold;
        game.Advance(2);
        Assert.Equal(gold, game.Board.Gold);

        game.OpenHangar();
        game.Until(() => game.Board.Gold != gold);
    }

    /// <summary>
    /// Ant, Horse and Cricket tie at a stat sum of 3, and Cricket is the one to go. At level 3 Fish
    /// goes instead, though its 2/2 is unchanged.
    /// </summary>
    [Theory]
    [InlineData("Ant 2/1, Fish 2/2, Duck 1/3, Horse 2/1, Cricket 1/2", MinionEnum.Cricket)]
    [InlineData("Ant 2/1, Fish L3 2/2, Duck 1/3, Horse 2/1, Cricket 1/2", MinionEnum.Fish)]
    public void With_a_full_team_and_nothing_to_stack_it_sells(string team, MinionEnum sold)
    {
        using var game = Game.InHangar(team, "Pig");
        game.Await(new BotShopper(game.Hangar).DecideAction());
        game.Settle();
        Assert.DoesNotContain(game.Board.FindLiveMinions(), pet => pet.Enum == sold);
    }

    [Fact]
    public void With_no_pet_on_offer_it_feeds_the_team_and_then_rolls()
    {
        using var game = Game.InHangar("Fish 2/2", "+Apple");
        var shopper = new BotShopper(game.Hangar);
        game.Await(shopper.DecideAction());
        game.Settle();
        Assert.Equal("Fish 3/3", game.Team);

        game.Await(shopper.DecideAction());
        game.Settle();
        Assert.NotEmpty(game.Board.MinionShop);
    }
}
