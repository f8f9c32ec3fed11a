using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json;

namespace Orvane.Client.Services;

// The hub pushes changes to the user's matches. A lost connection is not resumed but replaced, and the active match is
// fetched again, since messages may have been missed.
public sealed partial class ServiceWeb
{
    private const float FirstHubPause = 1;
    private const float LongestHubPause = 10;

    private float _hubPause = FirstHubPause;

    /// <summary>Raised with the new record and the old one.</summary>
    public event Action<ServiceWeb, UserMatchModel, UserMatchModel>? OnHubMatchChanged;

    public event Action<ServiceWeb, UserMatchModel, UserMatchChangeVersusPlayerCount>?
        OnHubMatchChangedVersusPlayerCount;

    /// <summary>A connection closed and will not be replaced.</summary>
    public event Action<ServiceWeb>? OnHubDisconnected;

    public HubConnection? HubConnection { get; private set; }

    /// <summary>Whether any connection has ever got through.</summary>
    public bool HubConnectionEstablished { get; private set; }

    public bool HubConnected => HubConnection?.State == HubConnectionState.Connected;

    private bool CanRestartHub => HubConnection?.State == HubConnectionState.Disconnected;

    /// <summary>Does nothing while there is a connection. One that fails throws, and is tried again later.</summary>
    public async Task<HubConnection?> StartHubAsync(bool fetchActiveMatch)
    {
        if (HubConnection is not null)
        {
            return HubConnection;
        }

        Log.Debug("Hub Start");
        var connection = HubConnection = CreateHubConnection();
        try
        {
            await connection.StartAsync();
        }
        catch (Exception) when (connection != HubConnection)
        {
            // Stopped while it connected: nothing is restarted, but the failure still ends the start.
            ServiceConnectionIcon.UpdateAllStates();
            throw;
        }
        catch (Exception error)
        {
            // A connection that never opened does not report closing.
            HandleHubClosed(error);
            throw;
        }

        (HubConnectionEstablished, _hubPause) = (true, FirstHubPause);
        Log.Debug("Hub Connected");
        ServiceConnectionIcon.UpdateAllStates();
        Log.Debug("Hub Started");
        if (fetchActiveMatch
            && User.GetActiveMatch() is { } old
            && await GetParticipationAsync(old) is { HasData: true } response)
        {
            Log.Debug("Hub > Refetched active match");
            OnHubMatchChanged?.Invoke(this, response.Data, old);
        }

        return HubConnection;
    }

    public void StopHub()
    {
        if (HubConnection is { } connection)
        {
            Log.Debug("Hub Stop");
            HubConnection = null;
            connection.DisposeAsync().AsTask().Forget();
            ServiceConnectionIcon.UpdateAllStates();
        }
    }

    /// <summary>Replaces the connection at once if it has closed.</summary>
    public bool RestartHub()
    {
        if (!CanRestartHub)
        {
            return false;
        }

        Log.Debug("Hub Restart");
        StopHub();
        StartHubAsync(fetchActiveMatch: true).Forget();
        ServiceConnectionIcon.UpdateAllStates();
        return true;
    }

    private HubConnection CreateHubConnection()
    {
        var connection = new HubConnectionBuilder()
            .WithUrl($"{ServiceWebGlobal.Endpoint}match/hub", options =>
            {
                options.Headers["Authorization"] = $"Bearer {AuthToken}";
                options.Proxy = HttpTransport.Proxy;
            })
            .Build();

        // The connection calls back on threads of its own.
        var stage = Stage.Current;
        connection.On<string?>("Changed", json => stage.Post(() => Receive<UserMatchModel>(json, HandleMatchChanged)));
        connection.On<string?>("ChangedPlayerCount", json => stage.Post(
            () => Receive<UserMatchChangeVersusPlayerCount>(json, HandleMatchChangedPlayerCount)));
        connection.Closed += error =>
        {
            stage.Post(() => HandleHubClosed(error));
            return Task.CompletedTask;
        };
        return connection;
    }

    private static void Receive<T>(string? json, Action<T> handle)
    {
        try
        {
            if (CoreJson.Deserialize<T>(json ?? "") is { } message)
            {
                handle(message);
            }
        }
        catch (JsonException)
        {
            // An unreadable message is dropped and changes nothing.
        }
    }

    private void HandleHubClosed(Exception? error)
    {
        if (error is not null)
        {
            Log.Debug($"Hub Error > {error.Message}");
        }

        if (CanRestartHub)
        {
            RestartHubAfterPauseAsync().Forget();
        }
        else
        {
            Log.Debug("Hub Closed");
            OnHubDisconnected?.Invoke(this);
        }

        ServiceConnectionIcon.UpdateAllStates();
    }

    private async Task RestartHubAfterPauseAsync()
    {
        var (closed, pause) = (HubConnection, _hubPause);
        _hubPause = Math.Min(2 * pause, LongestHubPause);
        await Wait.UnscaledSeconds(pause);
        if (HubConnection == closed)
        {
            RestartHub();
        }
    }

    private void HandleMatchChanged(UserMatchModel match)
    {
        Log.Debug($"Hub Change > {match.ParticipationId}");
        if (User?.GetMatch(match.ParticipationId) is not { } old)
        {
            Log.Debug("No old match exists.");
            return;
        }

        User.UpdateMatch(match);
        OnHubMatchChanged?.Invoke(this, match, old);
        ServiceConnectionIcon.UpdateAllStates();
    }

    private void HandleMatchChangedPlayerCount(UserMatchChangeVersusPlayerCount change)
    {
        Log.Debug($"Hub Change Player Count > {change.ParticipationId}");
        if (User?.GetMatch(change.ParticipationId) is not { Versus: { } versus } match)
        {
            Log.Debug("No match exists.");
            return;
        }

        versus.ActivePlayerCount = change.ActivePlayerCount;
        versus.ReadyPlayerCount = change.ReadyPlayerCount;
        OnHubMatchChangedVersusPlayerCount?.Invoke(this, match, change);
        ServiceConnectionIcon.UpdateAllStates();
    }
}
