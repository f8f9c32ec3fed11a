/*
 * Puts the rules' messages into the engine's log, subject to a switch for each level. A leveled
 * method reads its switch from the stage's LoggerSettings module at the moment of the call and
 * hands it to Write, which adds the prefix or drops the message.
 */
namespace Orvane.Client.Services;

/// <summary>Which levels the <see cref="ClientLogger"/> writes. A change takes effect at once.</summary>
public sealed class LoggerSettings : StageModule
{
    public static LoggerSettings Current => Stage.Module<LoggerSettings>();

    public bool Trace { get; set; }
    public bool Info { get; set; } = true;
    public bool Debug { get; set; } = true;
    public bool Warning { get; set; } = true;
    public bool Error { get; set; } = true;
    public bool Fatal { get; set; } = true;
}

/// <summary>The rules' logger, on the engine's log.</summary>
public sealed class ClientLogger : ICoreLogger
{
    public bool IsTraceEnabled => Logging.Trace;

    private static LoggerSettings Logging => LoggerSettings.Current;

    /// <summary>
    /// Trace and Debug are logged at the engine's Info level, so only the prefix tells the three
    /// apart.
    /// </summary>
    public void Trace(string message) => Write(Logging.Trace, LogLevel.Info, "[TRACE] ", message);

    public void Debug(string message) => Write(Logging.Debug, LogLevel.Info, "[DEBUG] ", message);

    public void Info(string message) => Write(Logging.Info, LogLevel.Info, "[INFO] ", message);

    public void Warn(string message) => Write(Logging.Warning, LogLevel.Warning, "[WARN] ", message);

    public void Error(string message) => Write(Logging.Error, LogLevel.Error, "[ERROR] ", message);

    public void Fatal(string message) => Write(Logging.Fatal, LogLevel.Error, "[FATAL] ", message);

    /// <summary>
    /// Obeys the Error switch for both lines: with it off, the exception is lost along with the
    /// message.
    /// </summary>
    public void Exception(Exception e, string message)
    {
        if (Logging.Error)
        {
            Log.Error(message);
            Log.Exception(e);
        }
    }

    /// <summary>Is written whatever the settings say.</summary>
    public void Exception(Exception e) => Log.Exception(e);

    /// <summary>
    /// The caller has already built the message when the switch is tested, so costly trace text is
    /// worth guarding with IsTraceEnabled.
    /// </summary>
    private static void Write(bool isOn, LogLevel level, string prefix, string message)
    {
        if (isOn)
        {
            Log.Write(new LogEntry(level, prefix + message));
        }
    }
}
