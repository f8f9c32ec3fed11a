namespace Orvane.Engine;

public enum LogLevel
{
    Trace,
    Debug,
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>The message, followed by the stack trace if there is one.</summary>
    public override string ToString() => Exception is null ? Message : $"{Message}{Environment.NewLine}{Exception}";

    /// <summary>
    /// As <see cref="ToString"/>, with the message's rich-text tags taken out, for a file or a terminal that shows
    /// them as they are. The stack trace is left alone.
    /// </summary>
    public string ToPlainText()
    {
        var message = Message.Contains('<') ? Markup.Strip(Message) : Message;
        return Exception is null ? message : $"{message}{Environment.NewLine}{Exception}";
    }
}

/// <summary>The process-wide log. It keeps nothing: the log file, the console and tests listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged, which need not be the frame thread.</summary>
    public static event Action<LogEntry>? Written;

    public static void Trace(string message) => Write(new LogEntry(LogLevel.Trace, message));

    public static void Debug(string message) => Write(new LogEntry(LogLevel.Debug, message));

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message, Exception? cause = null) =>
        Write(new LogEntry(LogLevel.Error, message, cause));

    public static void Exception(Exception exception) => Error(exception.Message, exception);

    public static void Write(LogEntry entry) => Written?.Invoke(entry);
}
