namespace Orvane.Server.Matches;

/// <summary>The steps of a turn, for when the service takes them on a player's behalf.</summary>
internal static class BuildSteps
{
    public static void Play(this BoardModel board, IBoardEvent action, int seed, ICoreLogger logger)
    {
        foreach (var _ in new BoardResolver(logger).PlayEvent(action, board, seed))
        {
            // The events are for playback; the board is final when the last has been read.
        }
    }

    /// <summary>Opens the shop, unless it is open or the turn is over.</summary>
    public static void BeginTurn(this BuildModel build, IRandom random, ICoreLogger logger)
    {
        build.NewTurn();
        if (build.Board.CanStartTurn())
        {
            build.Board.Play(new StartTurn(Owner.Player, null).Try(), random.Next(int.MaxValue), logger);
        }
    }

    /// <summary>Takes the board from wherever it stands in its turn to ready for battle.</summary>
    public static void FinishTurn(this BuildModel build, IRandom random, ICoreLogger logger)
    {
        build.BeginTurn(random, logger);
        if (build.Board.CanEndTurn())
        {
            build.Board.Play(new EndTurn(Owner.Player).Try(), random.Next(int.MaxValue), logger);
        }

        build.PickName(build.AvailableAdjectives?.FirstOrDefault(), build.AvailableNouns?.FirstOrDefault());
    }
}
