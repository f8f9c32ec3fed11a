/*
 * Sends the requests of all operations, repeats them when the service is slow or out of reach, and
 * turns replies into ServiceResponse values. A call runs from the Get or Post helper to
 * SendAndRetryHttpRequestAsync, which handles 401 and 426, then to the attempt loop in
 * SendHttpResponseAsync, and last to HandleHttpResponse. OnData and OnSuccess wrap that call to
 * store its result. The list of groups is the shared state: it decides when running starts and
 * stops, and what an abort reaches. Transport and parsing errors come back as failed responses,
 * not as exceptions.
 */
namespace Orvane.Client.Services;

// Every operation passes `isWhole` if it cannot do without the reply's record. A success that fails it is a failure.
public sealed partial class ServiceWeb
{
    /// <summary>
    /// Counts the repeats, not the first send: attempts runs from 0 to 10, so a request goes out at
    /// most 11 times, with 10 pauses of 0.5 seconds, 5 seconds in all, besides the time spent in
    /// flight.
    /// </summary>
    private const int MaxRepeats = 10;
    private const float RepeatPauseSeconds = 0.5f;

    private readonly List<ServiceRequestGroup> _requestGroups = [];

    /// <summary>A call began while none was in flight.</summary>
    public event Action<ServiceWeb>? OnStartRunning;

    /// <summary>The last call in flight ended.</summary>
    public event Action<ServiceWeb>? OnStopRunning;

    /// <summary>Something went wrong, with the text to show the player.</summary>
    public event Action<ServiceWeb, string>? OnError;

    /// <summary>The attempts in flight.</summary>
    public IReadOnlyList<ServiceRequestGroup> RequestGroups => _requestGroups;

    /// <summary>Unlocks the UI, and has every call in flight fail quietly.</summary>
    public void AbortAllRequests()
    {
        Service.Instance.SetPretend(false);
        if (_requestGroups.Count > 0)
        {
            AbortGroups();
            OnStopRunning?.Invoke(this);
        }
    }

    private static bool Present<T>(T? record) => record is not null;

    /// <summary>
    /// Applies only when there is data, whereas OnSuccess also runs on an empty reply and may pass
    /// null. With both, the change is made before the caller gets the response.
    /// </summary>
    private static async Task<ServiceResponse<T>> OnData<T>(Task<ServiceResponse<T>> call, Action<T> apply)
    {
        var response = await call;
        if (response.HasData)
        {
            apply(response.Data);
        }

        return response;
    }

    private static async Task<ServiceResponse<T>> OnSuccess<T>(Task<ServiceResponse<T>> call, Action<T?> apply)
    {
        var response = await call;
        if (response.Success)
        {
            apply(response.Data);
        }

        return response;
    }

    private void AbortGroups()
    {
        // Copied and cleared before anything is aborted: an abort may set off code that changes
        // the list, and changing a list during its own ForEach throws.
        var groups = _requestGroups.ToList();
        _requestGroups.Clear();
        groups.ForEach(group => group.HttpRequest.Abort());
    }

    private Task<ServiceResponse<T>> GetHttpRequestAsync<T>(
        string uri, Func<T?, bool>? isWhole = null, ServiceRequestSettings? settings = null) =>
        SendAndRetryHttpRequestAsync(HttpMethod.Get, uri, null, isWhole, settings);

    private Task<ServiceResponse<T>> PostHttpRequestAsync<T>(
        string uri, object body, Func<T?, bool>? isWhole = null, ServiceRequestSettings? settings = null) =>
        SendAndRetryHttpRequestAsync(HttpMethod.Post, uri, body, isWhole, settings);

    private async Task<ServiceResponse<T>> SendAndRetryHttpRequestAsync<T>(
        HttpMethod method, string uri, object? body, Func<T?, bool>? isWhole, ServiceRequestSettings? settings)
    {
        if (body is BaseRequest versioned)
        {
            versioned.Version = CoreConstants.Version;
        }

        var request = new ServiceRequest(method, uri, body, settings);
        var response = await SendHttpResponseAsync(request, isWhole);
        switch (response.Response?.StatusCode)
        {
            // With an expired token the first send gets 401, LoginAsync stores a new token, and
            // the same body goes out once more in a new request. That second send skips this
            // switch, so another 401 is simply returned. Without a saved login the 401 goes to the
            // caller.
            case 401 when request.LoginAfter401 && uri != LoginPath && UserLogin is { } login:
                var signIn = await LoginAsync(login.Email, login.Password, new() { ShowErrorMessage401 = true });
                // If the sign-in fails, the caller gets a bare failure with no Response, and so no
                // status code to read.
                return signIn.Success
                    ? await SendHttpResponseAsync(new ServiceRequest(method, uri, body, settings?.Copy()), isWhole)
                    : new ServiceResponse<T>();
            // Upgrade Required: the scene changes, yet the caller still gets its failed response
            // and must cope with it.
            case 426:
                SceneU.LoadUpgradeClient();
                return response;
            default:
                return response;
        }
    }

    private async Task<ServiceResponse<T>> SendHttpResponseAsync<T>(ServiceRequest request, Func<T?, bool>? isWhole)
    {
        for (var attempts = 0; ; attempts++)
        {
            var group = BeginAttempt(request, attempts);
            var (reply, error) = await TrySendAsync(group.HttpRequest);
            // A 503 is treated like a timeout: it is repeated, and if the repeats run out the
            // response is marked TimedOut.
            var timedOut = error is TimeoutException || reply?.StatusCode == 503;
            var repeats = attempts < MaxRepeats && (timedOut || HttpTransport.IsConnectionLost(error));
            // A repeat waits half a second, a final failure without a reply not at all, and a
            // reply for the request's own Delay in milliseconds: 250 gives 0.25 seconds.
            var pause = repeats ? RepeatPauseSeconds : reply is null ? 0 : request.Delay / 1000f;
            if (pause > 0 && !group.HttpRequest.IsAborted)
            {
                await Wait.Seconds(pause);
            }

            // Checked again after the pause, since the abort may have come during it. The reply is
            // not put on the group, so even one that did arrive is dropped.
            if (group.HttpRequest.IsAborted)
            {
                // The caller is not resumed in the middle of the teardown that aborted it. An aborted attempt
                // is not repeated, and ends as one that got no reply.
                await Task.Yield();
                if (error is not null)
                {
                    _logger.Exception(error);
                }

                EndAttempt(group);
                return HandleHttpResponse(group, false, isWhole);
            }

            if (repeats)
            {
                // Taken off directly and not through EndAttempt, which could report that running
                // stopped between two attempts of one call.
                _requestGroups.Remove(group);
                continue;
            }

            if (error is not null)
            {
                _logger.Exception(error);
            }

            // Must be set before EndAttempt, which logs the status, and before HandleHttpResponse,
            // which reads the body.
            group.HttpResponse = reply;
            EndAttempt(group);
            return HandleHttpResponse(group, timedOut, isWhole);
        }
    }

    /// <summary>
    /// Hands an exception back as a value, so the loop can weigh errors and status codes together
    /// when it decides on a repeat.
    /// </summary>
    private static async Task<(HttpResponse? Reply, Exception? Error)> TrySendAsync(HttpRequest request)
    {
        try
        {
            return (await HttpTransport.Instance.SendAsync(request), null);
        }
        catch (Exception error)
        {
            return (null, error);
        }
    }

    private ServiceRequestGroup BeginAttempt(ServiceRequest request, int attempts)
    {
        var group = request.CreateRequestGroup(this);
        _requestGroups.Add(group);
        // The group is already in the list, so a count of 1 means that nothing else is in flight.
        // Repeats stay silent, as their call has been announced.
        if (attempts == 0 && _requestGroups.Count == 1)
        {
            OnStartRunning?.Invoke(this);
        }

        // Tells the player about the wait at the third and sixth repeat, after 1.5 and 3 seconds
        // of pauses. The request itself goes on.
        if (attempts is 3 or 6)
        {
            var notice = attempts == 3
                ? Texts.Service.ServerMonkeysAreSlow
                : Texts.Service.TryingToFindReplacementMonkies;
            OnError?.Invoke(this, notice.Resolve());
        }

        Log.Debug($"HTTP Request {(attempts > 0 ? $"(attempt {attempts})" : "")}> {group.HttpRequest}");
        return group;
    }

    private void EndAttempt(ServiceRequestGroup group)
    {
        // A group that was aborted has left the list already; removing it again does nothing.
        _requestGroups.Remove(group);
        if (_requestGroups.Count == 0)
        {
            OnStopRunning?.Invoke(this);
        }

        // The 500 for a missing reply is only for the log; the response handed to the caller has
        // no status then.
        var status = group.HttpResponse?.StatusCode ?? 500;
        // Coloured for the console, in the game's own green and red as #rrggbb: the engine's markup reads no colour
        // names, so "green" and "red" would show in the console as raw tags. The log file holds the bare number.
        var color = status is >= 200 and < 300 ? "#559E3E" : "#A82A35";
        Log.Debug($"HTTP Response > {group.HttpRequest} > <color={color}>{status}</color>");
    }

    private ServiceResponse<T> HandleHttpResponse<T>(ServiceRequestGroup group, bool timedOut, Func<T?, bool>? isWhole)
    {
        var (request, reply) = (group.ServiceRequest, group.HttpResponse);
        // Built before reply may be set to null below, so the caller still sees the real reply
        // when it was only the record that was missing.
        var failure = new ServiceResponse<T> { Request = group.HttpRequest, Response = reply, TimedOut = timedOut };
        if (reply is { IsSuccess: true })
        {
            try
            {
                // An empty body is not parsed but gives the default value. That is a success
                // unless isWhole refuses it, as Present does with null.
                var data = reply.Body is "" ? default : CoreJson.Deserialize<T>(reply.Body);
                if (isWhole?.Invoke(data) ?? true)
                {
                    return new() { Request = group.HttpRequest, Response = reply, Success = true, Data = data };
                }
            }
            catch (Exception error)
            {
                // A body that cannot be parsed is logged and returned as a failure, without
                // raising OnError.
                _logger.Exception(error);
                return failure;
            }

            // What did arrive is no refusal, and has no words for the player.
            Log.Warning($"The reply to {group.HttpRequest} lacks its record.");
            reply = null;
        }

        // A 401 stays silent unless asked for, because SendAndRetryHttpRequestAsync may still sign
        // in and send again. A null reply passes this test, so a lost connection or a missing
        // record is reported if ShowErrorMessage is set.
        if (request.ShowErrorMessage && (reply?.StatusCode != 401 || request.ShowErrorMessage401))
        {
            OnError?.Invoke(this, reply.ExtractErrorMessage());
        }

        return failure;
    }
}
