using Orvane.Core.Tests.Rules;

namespace Orvane.Core.Tests.Content;

/// <summary>
/// Pets whose cards read one way and whose numbers, limits or reach are easy to get wrong, played out. Teams are
/// written as in <see cref="Teams"/>, front first.
/// </summary>
public class AbilityDefinitionTests
{
    [Theory]
    // Repeats once for each 2 attack, floored: 5 attack gives the Ram +2/+2.
    [InlineData("Warthog 5/1, Ram 1/1", "Ram 9/40", "", "Ram 9/32")]
    // 20% of 4 is floored to 0 and lifted to 1, before the blow of 4.
    [InlineData("Wolverine 4/1", "Ram 1/40", "", "Ram 1/35")]
    // 10% of 5 is lifted to 1, dealt to both enemies when the friend ahead attacks.
    [InlineData("Ram 5/1, Cobra 5/1", "Ram 1/40, Bee 1/40", "", "Ram 1/29, Bee 1/39")]
    // Two each to the two nearest ahead, three times at level 3.
    [InlineData("Woodpecker L3 1/1", "Ram 1/40, Bee 1/40", "", "Ram 1/33, Bee 1/34")]
    // Faints although no friend stands ahead to take its stats.
    [InlineData("Panda 10/10", "Ram 1/40", "", "Ram 1/40")]
    // Level 3 leaves the most healthy enemy 1 health; level 1 the floor of 66% of it.
    [InlineData("Skunk L3 1/1", "Ram 1/40", "", "")]
    [InlineData("Skunk 1/1", "Ram 1/40", "", "Ram 1/25")]
    // Twelve back at level 2, each time it is hurt.
    [InlineData("Porcupine L2 1/50", "Ram 1/40", "Porcupine L2 1/46", "")]
    // Four for each of three Strawberry friends at level 2.
    [InlineData("Ram 1/1 Strawberry, Ram 1/1 Strawberry, Ram 1/1 Strawberry, AtlanticPuffin L2 1/1", "Ram 1/40", "",
        "Ram 1/24")]
    // The Cricket's tier-1 token is hit for 2 as it arrives, and the Stonefish grows.
    [InlineData("Stonefish 1/30", "Cricket 1/1", "Stonefish 2/30", "")]
    public void BattleAbilitiesAtTheirLevels(string team, string enemy, string left, string enemyLeft)
    {
        Assert.Equal((left, enemyLeft), Fight(team, enemy, 2, 1));
        Assert.Equal((enemyLeft, left), Fight(enemy, team, 1, 2));
    }

    [Theory]
    [InlineData("Oyster L3", "", "sell", "", 16)]
    [InlineData("Ram, Stingray L3", "", "sell 1", "Ram 2/2 Peanut", 13)]
    // Every other friend of the shop's tier, although the card speaks of one.
    [InlineData("Baboon, Ram, Bee, Ant", "", "end", "Baboon 2/3, Ram 4/4, Bee 3/3, Ant 4/3", 10)]
    // The summoned Guinea Pig stays at level 1 whatever the buyer's level.
    [InlineData("", "GuineaPig L3", "buy", "GuineaPig 3/3, GuineaPig L3 3/3", 7)]
    // Gold on the first two rolls only, at level 1.
    [InlineData("Hamster", "", "roll; roll; roll", "Hamster 2/4", 9)]
    // On sale at level 2.
    [InlineData("Ram 1/5, Frog L2, Bee 7/2", "", "sell 1", "Ram 7/2, _, Bee 1/5", 12)]
    // +1/+1 for each other friend that gains gold, whatever the level; with none it does not fire.
    [InlineData("Cockatoo, Swan, Pig", "", "end", "Cockatoo 8/6, Swan 1/3, Pig 4/1", 10)]
    [InlineData("Cockatoo", "", "end", "Cockatoo 6/4", 10)]
    public void ShopAbilitiesAtTheirLevels(string team, string offers, string actions, string after, int gold)
    {
        var board = Teams.Board(team, offers);
        foreach (var action in actions.Split("; "))
        {
            var words = action.Split(' ');
            var slot = words.Length > 1 ? int.Parse(words[1]) : 0;
            board.Play(words[0] switch
            {
                "buy" => new PlayMinion(Owner.Player, board.MinionShop[0].Id, Teams.Cell(slot), null),
                "sell" => new SellMinion(Owner.Player, board.At(slot).Id).Try(),
                "roll" => new RollShop(Owner.Player, free: false, startOfTurn: false).Try(),
                _ => new EndTurn(Owner.Player).Try(),
            });
        }

        Assert.Equal((after, gold), (board.Team(), board.Gold));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    [InlineData(6, 5)]
    public void AStorkBringsBackAPetOfTheTierBeforeTheShops(int shopTier, int summonedTier)
    {
        var team = Teams.Ready("Stork 1/1");
        team.Tier = shopTier;
        var state = new BoardResolver(new RecordingLogger())
            .RunBattle(team.Merge(Teams.Ready("Ram 1/40").MirrorHorizontally()), 0, 2, 1);

        var summoned = Assert.Single(state.BoardModel.MinionGraveyard, minion => minion.Enum != MinionEnum.Stork);
        Assert.Equal(summonedTier, summoned.Tier);
    }

    [Fact]
    public void AStegosaurusMultipliesItsBuffByTheTurn()
    {
        var board = Teams.Board("Ram 1/1, Stegosaurus L2 1/1");
        board.Turn = 5;

        board.Play(new EndTurn(Owner.Player).Try());

        var ram = board.At(0);
        Assert.Equal((11, 11, 1, 1), (ram.Attack.Total, ram.Health.Total, ram.Attack.Permanent, ram.Health.Permanent));
    }

    private static (string, string) Fight(string player, string opponent, int playerSeed, int opponentSeed)
    {
        var logger = new RecordingLogger();
        var state = new BoardResolver(logger).RunBattle(Teams.BattleGrid(player, opponent), 0, playerSeed, opponentSeed);
        Assert.Empty(logger.Errors);
        return (state.BoardModel.Survivors(Owner.Player), state.BoardModel.Survivors(Owner.Opponent));
    }
}
