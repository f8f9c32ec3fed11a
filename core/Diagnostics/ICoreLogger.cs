namespace Orvane.Core.Diagnostics;

public interface ICoreLogger
{
    void Trace(string message);
    void Debug(string message);
    void Info(string message);
    void Warn(string message);
    void Error(string message);
    void Exception(Exception e, string message);
    void Fatal(string message);
}
