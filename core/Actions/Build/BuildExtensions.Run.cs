/*
 * Moves a build's board through its states around a battle. PickCaptain leads from PickCaptain to
 * Build, PickName from ChooseName to Ready, Complete sets Complete, and NewTurn turns that into
 * PreBuild. Both picks accept only choices listed on the build, which StockCaptains and StockWords
 * fill, so stocking has to come first.
 */
namespace Orvane.Core.Actions.Build;

/// <summary>The life of a run between its battles: captain, team name, outcomes and new turns.</summary>
public static partial class BuildExtensions
{
    private const int WordChoices = 3;

    public static bool StockCaptains(this BuildModel build, IRandom? random)
    {
        List<CaptainEnum> pool = [CaptainEnum.Generic];
        build.AvailableCaptains = pool.TakeRandoms(BoardConstants.DefaultCaptainChoices, random);
        return true;
    }

    public static bool StockWords(this BuildModel build, IRandom? random)
    {
        build.AvailableAdjectives = AdjectiveConstants.Adjectives.TakeRandoms(WordChoices, random);
        build.AvailableNouns = NounConstants.Nouns.TakeRandoms(WordChoices, random);
        return true;
    }

    /// <summary>The shop that this stocks is not seeded, so it cannot be reproduced.</summary>
    public static bool PickCaptain(this BuildModel build, CaptainEnum captain)
    {
        var board = build.Board;
        // Comparing with true also refuses the pick when the list of captains is null.
        if (board is not { State: BoardState.PickCaptain, Captain: null }
            || build.AvailableCaptains?.Contains(captain) != true)
        {
            return false;
        }

        build.AvailableCaptains.Clear();
        board.Captain = captain;
        board.State = BoardState.Build;
        board.BoardCapacity = captain.GetTemplate().BoardCapacity;
        board.RandomizeShop(null);
        board.Refresh();
        return true;
    }

    public static bool CanName(this BuildModel build) =>
        build.Board is { State: BoardState.ChooseName, Adjective: null, Noun: null };

    /// <summary>
    /// Each word is checked against its own list, so any offered adjective goes with any offered
    /// noun. A null word or a null list is refused before anything is written.
    /// </summary>
    public static bool PickName(this BuildModel build, string? adjective, string? noun)
    {
        if (!build.CanName() || !Offered(adjective, build.AvailableAdjectives) || !Offered(noun, build.AvailableNouns))
        {
            return false;
        }

        build.Board.Adjective = adjective;
        build.Board.Noun = noun;
        build.Board.State = BoardState.Ready;
        return true;

        static bool Offered(string? word, List<string>? words) => word is not null && words?.Contains(word) == true;
    }

    /// <summary>Writes a battle's outcome, and what was left on its grid, back to the run.</summary>
    public static void Complete(this BuildModel build, BoardModel battleBoard, BattleOutcome outcome)
    {
        var board = build.Board;
        board.State = BoardState.Complete;
        board.PreviousOutcome = outcome;
        // Keeps the kinds and not the models. Two opponents of the same kind left on the grid give
        // two entries.
        board.PreviousEnemies =
            [.. battleBoard.GridMinions().Where(enemy => enemy.Owner == Owner.Opponent).Select(enemy => enemy.Enum)];
        if (battleBoard.FutureGold is { } gold)
        {
            board.GainGold(Owner.Player, gold, future: true);
        }

        // An outcome that is neither a win nor a loss, such as Incomplete, moves no counter.
        if (outcome == BattleOutcome.EnemyWon)
        {
            board.Losses++;
            board.LossPoints += board.GetLossPoints();
        }
        else if (outcome == BattleOutcome.PlayerWon)
        {
            board.Victories++;
        }
    }

    public static void NewTurn(this BuildModel build)
    {
        // In any other state the call does nothing, so a second call in a row, which finds
        // PreBuild, changes nothing.
        if (build.Board.State == BoardState.Complete)
        {
            build.Board.State = BoardState.PreBuild;
        }
    }

    /// <summary>Empties the team and restocks the shop. Only frozen food survives.</summary>
    public static void Wipe(this BuildModel build, IRandom? random)
    {
        build.Board.Clear();
        build.Board.Minions.Clear();
        build.Board.RandomizeShop(random);
    }
}
