/*
 * Turns a participation and its room into the record sent to that player. Versus details are
 * filled from the room, an arena run has no room and gets fixed counts, and Complete adds what
 * both share. The player's own build goes in whole, while rivals pass through AsRival, which gives
 * out only names, lives, last outcome and last team.
 */
namespace Orvane.Server.Matches;

/// <summary>A match as one player may see it. Replies and the hub both tell it from here, so they agree.</summary>
internal sealed class MatchRecords(MatchStore matches)
{
    /// <summary>
    /// Taken off the time a battle was resolved, so that the turn reads as over: resolved at
    /// 12:00:10, it ends at 12:00:05.
    /// </summary>
    private static readonly TimeSpan WellPast = TimeSpan.FromSeconds(5);

    public UserMatchModel Get(Guid userId, Guid participationId) => Describe(matches.Get(userId, participationId));

    public UserMatchModel Describe(Participation player) => player.Mode == Mode.Arena
        ? Complete(new UserMatchModel(player.Id, new UserMatchModelArena()) { Players = 1, PlayersMax = 1 }, player)
        : Describe(matches.GetRoom(player.MatchId), player);

    public static UserMatchModel Describe(Room room, Participation player)
    {
        var counts = CountPlayers(room, player);
        var versus = new UserMatchModelVersus
        {
            Name = room.Name,
            MaxLives = room.Rules.Lives,
            CurrentTurn = room.Turn,
            ActivePlayerCount = counts.ActivePlayerCount,
            ReadyPlayerCount = counts.ReadyPlayerCount,
            Opponents = [.. room.Players.Where(other => other.Id != player.Id).Select(other => AsRival(room, other))],

            // A shop opened on a turn that is over goes looking for the battle, where it would otherwise wait.
            TurnEndTime = player.HasUnwatchedBattle ? player.BattleResolvedOn - WellPast : room.Deadline,
        };
        var record = new UserMatchModel(player.Id, versus)
        {
            Private = room.Private,
            CreatorUserId = room.HostId,
            Players = room.Players.Count,
            PlayersMax = room.Seats,
        };
        return Complete(record, player);
    }

    public static UserMatchChangeVersusPlayerCount CountPlayers(Room room, Participation player) => new()
    {
        ParticipationId = player.Id,
        ActivePlayerCount = room.Playing.Count,
        ReadyPlayerCount = room.Playing.Count(other => other.Ready),
    };

    private static UserMatchModel Complete(UserMatchModel record, Participation player)
    {
        record.MatchId = player.MatchId;
        record.Version = CoreConstants.Version;
        record.Build = player.Build;
        record.Ready = player.Ready;
        record.BattleId = player.BattleId;
        record.BattleWatchedOn = player.BattleWatchedOn;
        record.Kicked = player.Kicked ? true : null;
        // The order of the arms counts: no board means waiting, whatever else is set. A player
        // whose last battle is decided but unwatched has no FinishedOn yet, so the match stays
        // Active until Results settles it.
        record.MatchState = player switch
        {
            { Build: null } => MatchState.Queue,
            { FinishedOn: null } => MatchState.Active,
            _ => MatchState.Inactive,
        };
        return record;
    }

    private static UserVersusOpponent AsRival(Room room, Participation rival)
    {
        var board = rival.Build?.Board;
        // Lives are zero for a rival who has lost or abandoned, whatever the board says; otherwise
        // they are the board's, not below zero, or the room's starting lives before there is a
        // board. An Incomplete outcome is told as null.
        return new UserVersusOpponent
        {
            DisplayName = rival.DisplayName,
            BoardName = board.GetName(),
            Outcome = board?.PreviousOutcome is { } outcome and not BattleOutcome.Incomplete ? outcome : null,
            Lives = rival.Outcome is MatchOutcome.Loss or MatchOutcome.Abandon
                ? 0
                : Math.Max(0, board?.Lives ?? room.Rules.Lives),
            Minions = rival.LastTeam,
        };
    }
}
