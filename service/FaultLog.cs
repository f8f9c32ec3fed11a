/*
 * Routes log messages to the callbacks in the options: warnings to OnWarning, everything graver to
 * OnFault, with the exception where there is one. A callback left unset drops its messages.
 */
namespace Orvane.Server;

/// <summary>Passes on warnings and worse, and drops the rules' running commentary.</summary>
internal sealed class FaultLog(ServiceOptions options) : ICoreLogger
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

    public void Warn(string message) => options.OnWarning?.Invoke(message);

    public void Error(string message) => options.OnFault?.Invoke(message, null);

    public void Exception(Exception e, string message) => options.OnFault?.Invoke(message, e);

    public void Fatal(string message) => Error(message);
}
