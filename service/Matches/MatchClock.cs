namespace Orvane.Server.Matches;

/// <summary>Looks once a second for public rooms to start and turns to end.</summary>
internal sealed class MatchClock : IAsyncDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan KeepFinishedMatches = TimeSpan.FromDays(1);

    private readonly Database _database;
    private readonly MatchStore _matches;
    private readonly Rounds _rounds;
    private readonly TimeProvider _clock;
    private readonly ICoreLogger _logger;
    private readonly ITimer _timer;

    public MatchClock(Database database, MatchStore matches, Rounds rounds, TimeProvider clock, ICoreLogger logger)
    {
        (_database, _matches, _rounds, _clock, _logger) = (database, matches, rounds, clock, logger);
        _timer = clock.CreateTimer(_ => Tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Start()
    {
        Guard(() => _database.Transact(() => _matches.ForgetFinishedBy(_clock.UtcNow - KeepFinishedMatches)));

        // Nobody loses a turn for the time that the service was down.
        ForEachDueRoom(room =>
        {
            if (room.State == MatchState.Active)
            {
                room.Deadline = _clock.UtcNow + room.Rules.LengthOf(room.Turn);
                _matches.Save(room);
            }
        });
    }

    public ValueTask DisposeAsync() => _timer.DisposeAsync();

    private void Tick() => ForEachDueRoom(room =>
    {
        if (room.State == MatchState.Queue)
        {
            _rounds.Start(room);
        }
        else
        {
            _rounds.Expire(room);
        }
    });

    /// <summary>A transaction for each room, so that a broken one holds up no other. Then winds the timer.</summary>
    private void ForEachDueRoom(Action<Room> act)
    {
        List<Guid> due = [];
        Guard(() => due = _database.Transact(() => _matches.RoomsDueBy(_clock.UtcNow)));
        foreach (var id in due)
        {
            Guard(() => _database.Transact(() =>
            {
                // A request may have got to the room in between.
                if (_matches.RoomsDueBy(_clock.UtcNow).Contains(id))
                {
                    act(_matches.GetRoom(id));
                }
            }));
        }

        _timer.Change(Interval, Timeout.InfiniteTimeSpan);
    }

    private void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is not Refusal { IsReported: true } && Database.WhyUnsaved(error) is null)
        {
            _logger.Exception(error, "The match clock failed.");
        }
        catch
        {
            // Said once already, and tried again at the next tick.
        }
    }
}
