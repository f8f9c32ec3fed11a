namespace Orvane.Server;

/// <summary>Passes on warnings and worse, and drops the rules' running commentary.</summary>
internal sealed class FaultLog(Action<string, Exception?>? report) : ICoreLogger
{
    public void Trace(string message)
    {
    }

    public void Debug(string message)
    {
    }

    public void Info(string message)
    {
    }

    public void Warn(string message) => Error(message);

    public void Error(string message) => report?.Invoke(message, null);

    public void Exception(Exception e, string message) => report?.Invoke(message, e);

    public void Fatal(string message) => Error(message);
}
