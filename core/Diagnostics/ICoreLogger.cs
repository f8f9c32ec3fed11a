namespace Orvane.Core.Diagnostics;

public interface ICoreLogger
{
    /// <summary>The resolver builds its trace texts, hundreds for each battle, only when this is true.</summary>
    bool IsTraceEnabled => false;

    void Trace(string message);
    void Debug(string message);
    void Info(string message);
    void Warn(string message);
    void Error(string message);
    void Exception(Exception e, string message);
    void Fatal(string message);
}
