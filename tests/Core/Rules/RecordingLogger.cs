/*
 * Keeps log messages in memory so that a test can read them after a run. Error, Exception and
 * Fatal go to Errors, which the Play helper of Teams asserts to be empty, while the lower levels,
 * Warn included, go to Lines and fail nothing.
 */
namespace Orvane.Core.Tests.Rules;

internal sealed class RecordingLogger : ICoreLogger
{
    public bool IsTraceEnabled { get; init; }

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Trace(string message) => Lines.Add(message);

    public void Debug(string message) => Lines.Add(message);

    public void Info(string message) => Lines.Add(message);

    public void Warn(string message) => Lines.Add(message);

    public void Error(string message) => Errors.Add(message);

    public void Exception(Exception e, string message) => Errors.Add($"{message} {e}");

    public void Fatal(string message) => Errors.Add(message);
}
