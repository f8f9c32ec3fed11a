namespace Orvane.Server.Computer;

/// <summary>
/// Plays the shop by the real rules, as a person without a plan would: fills the team, stacks copies, feeds, replaces
/// the weakest, and rolls when nothing on offer is worth its price. It knows no pet or food by name.
/// </summary>
internal sealed class ComputerPlayer(BuildModel build, IRandom random, ICoreLogger logger)
{
    // Some shops refund what they cost.
    private const int MostMovesPerTurn = 30;

    /// <summary>
    /// How far its judgement strays, either way. This varies its teams and sets the difficulty: tune it with the
    /// <c>opponents</c> benchmark, so that sensible play wins about half its battles.
    /// </summary>
    private const double Whim = 10;

    private const int UsualPrice = 3;

    private BoardModel Board => build.Board;

    /// <summary>A team that has been played from the first turn up to this one, ready for battle.</summary>
    /// <param name="packOf">Whose pack to play; null for any.</param>
    public static (string Name, BoardModel Board) MakeOpponent(
        int turn, Loadout? packOf, IRandom random, ICoreLogger logger)
    {
        var own = new CoreRandom(random.Next(int.MaxValue));
        var build = MatchRules.Standard.NewBuild(Mode.Arena, Personas.DrawLoadout(own, packOf), own);
        var player = new ComputerPlayer(build, own, logger);
        player.PlayTurn();
        while (build.Board.Turn < turn)
        {
            // Its battles are not fought, but some abilities ask how the last one went.
            build.Board.PreviousOutcome = own.Next(2) == 0 ? BattleOutcome.PlayerWon : BattleOutcome.EnemyWon;
            build.Board.State = BoardState.PreBuild;
            player.PlayTurn();
        }

        return (Personas.DrawName(own, taken: []), build.Board);
    }

    public void PlayTurn()
    {
        build.BeginTurn(random, logger);
        for (var moves = 0; moves < MostMovesPerTurn && Choose() is { } action; moves++)
        {
            Board.Play(action, random.Next(int.MaxValue), logger);
        }

        LineUp();
        build.FinishTurn(random, logger);
    }

    private IBoardEvent? Choose()
    {
        var team = Board.FindLiveMinions();
        var best = Purchases(team).Concat(Meals(team)).Concat(WaysToMakeRoom(team))
            .Select(move => move with { Gain = move.Gain + Whim * (2 * random.NextDouble() - 1) })
            .MaxBy(move => move.Gain);
        var canRollAndBuy = Board.Gold > UsualPrice || (Board.Gold == UsualPrice && Board.GetFreeRolls() > 0);

        // Gold that would be left over anyway is spent more readily on looking for something better.
        var goodEnough = Board.Gold % UsualPrice == 0 ? 1.5 : 2 + Board.Tier / 2.0;
        if (best is not null && best.Gain > (canRollAndBuy ? goodEnough : 0))
        {
            return best.Action;
        }

        return canRollAndBuy ? new RollShop(Owner.Player, free: false, startOfTurn: false).Try() : null;
    }

    private IEnumerable<Move> Purchases(List<MinionModel> team)
    {
        foreach (var offer in Board.MinionShop)
        {
            foreach (var play in Board.CanPlayMinion(offer).SuccessPoints?.DistinctBy(play => play.Type) ?? [])
            {
                var aim = offer.Template.Aim is null ? null : team.Find(pet => Board.CanAimMinionAt(offer, pet.Id));
                var gain = play.Type == PlayType.Stack
                    ? 3 + 0.4 * offer.Tier
                    : offer.Worth() + (team.Exists(offer.CanStack) ? 1 : 0);
                yield return new Move(new PlayMinion(Owner.Player, offer.Id, play.Point, aim?.Id), gain);
            }
        }
    }

    /// <summary>Each food is tried on a copy of the board, for some do harm.</summary>
    private IEnumerable<Move> Meals(List<MinionModel> team)
    {
        foreach (var food in Board.SpellShop.Where(food => Board.CanPlaySpell(food) == CanPlaySpellResult.Ok))
        {
            var eater = food.Template.Aim is null ? null : Board.FindMinionsByAimSpell(food)
                .MaxBy(pet => (food.Template.Perk is not null && pet.Perk is null, pet.Worth()));
            var trial = Board.Copy();
            trial.Play(new PlaySpell(Owner.Player, food.ShallowCopy(), eater?.Id).Try(), random.Next(), logger);

            // A pet in an empty place comes before any food.
            var gain = (trial.Worth() - Board.Worth()) * team.Count / BoardConstants.PlayerBoardSize;
            if (gain > 0)
            {
                yield return new Move(new PlaySpell(Owner.Player, food, eater?.Id).Try(), gain);
            }
        }
    }

    /// <summary>Frees a place for the best offer, which the next move then buys.</summary>
    private IEnumerable<Move> WaysToMakeRoom(List<MinionModel> team)
    {
        if (team.Count < BoardConstants.PlayerBoardSize
            || Board.MinionShop.MaxBy(Appraisal.Worth) is not { } offer
            || team.MinBy(Appraisal.Worth) is not { } weakest)
        {
            yield break;
        }

        if (Board.Gold + weakest.Level >= offer.Price && offer.Worth() > weakest.Worth())
        {
            yield return new Move(new SellMinion(Owner.Player, weakest.Id).Try(), offer.Worth() - weakest.Worth() + 1);
        }

        foreach (var pet in team.Where(_ => Board.HasGoldFor(offer)))
        {
            if (team.Find(other => other.Worth() >= pet.Worth() && Board.CanStackMinion(pet, other.Id)) is { } twin)
            {
                var gain = offer.Worth() - pet.Worth() + 3 * (pet.Exp + 1);
                yield return new Move(new StackMinion(Owner.Player, pet.Id, twin.Id).Try(), gain);
            }
        }
    }

    /// <summary>The hardest hitter goes in front.</summary>
    private void LineUp() => Board.OrderMinions(Board.FindLiveMinions()
        .OrderByDescending(pet => pet.Attack.Total)
        .Select((pet, place) => new BoardOrder(pet.Id, new Point(BoardConstants.PlayerFront.x - place, 0))));

    private sealed record Move(IBoardEvent Action, double Gain);
}
