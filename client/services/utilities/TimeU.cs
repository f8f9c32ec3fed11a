namespace Orvane.Client.Services;

/// <summary>The service's clock, by which turn deadlines are set.</summary>
public static class TimeU
{
    private const int Samples = 5;

    /// <summary>How far the service's clock is ahead of ours; null until measured.</summary>
    public static double? ServerOffsetMilliseconds => Current.Offset;

    public static TimeProvider LocalClock { get => Current.Clock; set => Current.Clock = value; }

    private static State Current => Stage.Module<State>();

    public static void SetServerOffset(double milliseconds) => Current.Offset = milliseconds;

    public static DateTimeOffset GetServerDateTime() =>
        LocalClock.GetUtcNow().AddMilliseconds(ServerOffsetMilliseconds ?? 0);

    /// <summary>
    /// Measures the offset unless it is known. False if the service could not be asked. A call that comes while a
    /// measurement is under way waits for that one.
    /// </summary>
    public static Task<bool> SyncAsync()
    {
        if (ServerOffsetMilliseconds is not null)
        {
            return Task.FromResult(true);
        }

        // The start-up begins measuring as soon as the version is accepted, and the menu waits for that very
        // measurement: a second one beside it would ask the service five times more and hold the menu longer.
        var state = Current;
        return state.Measuring ??= MeasureAsync(state);
    }

    private static async Task<bool> MeasureAsync(State state)
    {
        try
        {
            return await SampleAsync();
        }
        finally
        {
            state.Measuring = null;
        }
    }

    private static async Task<bool> SampleAsync()
    {
        List<double> offsets = [];
        Service.Instance.IncreasePretend();
        try
        {
            while (offsets.Count < Samples)
            {
                var sent = LocalClock.GetUtcNow();
                var response = await Service.Web.FetchVersusServerDataTimeAsync();
                if (!response.HasData)
                {
                    return false;
                }

                // The service read its clock about half way through the round trip.
                var received = LocalClock.GetUtcNow();
                offsets.Add((response.Data.DateTime - received + (received - sent) / 2).TotalMilliseconds);
                await Wait.Seconds(0.1f);
            }
        }
        finally
        {
            Service.Instance.DecreasePretend();
        }

        var median = offsets.Order().ElementAt(Samples / 2);
        SetServerOffset(median);
        Log.Info($"Server offset is {median / 1000}s.");
        return true;
    }

    private sealed class State : StageModule
    {
        public TimeProvider Clock { get; set; } = TimeProvider.System;
        public double? Offset { get; set; }

        public Task<bool>? Measuring { get; set; }
    }
}
