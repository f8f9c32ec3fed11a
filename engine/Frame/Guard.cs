namespace Orvane.Engine;

/// <summary>Calls out of the frame loop, so that a fault in the game costs one log entry and not the frame.</summary>
internal static class Guard
{
    public static void Run(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Run(callback, static call => call());
        }
    }

    public static void Run<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Report(exception, subject as Component);
        }
    }

    /// <summary>Logs a failure that nobody is left to catch. Being cancelled is no failure.</summary>
    public static void Report(Exception exception, Component? source = null)
    {
        if (exception is not OperationCanceledException)
        {
            Log.Error($"{source?.ToString() ?? "A task or callback"} failed: {exception.Message}", exception);
        }
    }
}
