namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    private const int GoldPerExp = 5;
    private const int LowestPrice = 3;

    /// <summary>Replaces the team with one that the gold of so many turns could have bought. Not repeatable.</summary>
    public static void PopulateArmy(this BoardModel board, int turn, Pack pack)
    {
        var random = new ThreadRandom();
        var tier = Math.Min((turn + 1) / 2, GameConstants.TierMax);
        var budget = turn * BoardUtility.GetRefreshGold(turn);
        var candidates = MinionConstants.GetActiveMinions()
            .Where(template => template.Tier > tier - 2 && template.Tier <= tier)
            .Where(template => template.Rollable && template.Packs.Contains(pack))
            .ToList();

        // Placing stops when the candidates run out, and the stats go only to minions that were placed: a pack with
        // few minions of these tiers gives a smaller team rather than an error.
        board.Minions = BoardUtility.CreateTeamGrid();
        List<MinionModel> army = [];
        while (budget >= LowestPrice
            && army.Count < BoardConstants.DefaultArmySize
            && candidates.RemoveRandom(random) is { } template)
        {
            var minion = board.GenerateMinion(template.Enum, 1, Owner.Player, Location.Team);
            board.SetMinion(new Point(army.Count, 0), minion);
            army.Add(minion);
            budget -= template.Price;
        }

        for (; army.Count == BoardConstants.DefaultArmySize && budget >= GoldPerExp; budget -= GoldPerExp)
        {
            army.TakeRandom(random).AddExp(1);
        }

        for (; army.Count > 0 && budget > 0; budget--)
        {
            var minion = army.TakeRandom(random);
            var stat = random.NextDouble() > 0.5 ? minion.Health : minion.Attack;
            stat.Set(stat.Permanent + 1, Duration.Perm);
        }
    }
}
