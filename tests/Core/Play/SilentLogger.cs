/*
 * Discards whatever is logged; only Error, Exception and Fatal are virtual, so that a subclass
 * such as Run can collect failures.
 */
namespace Orvane.Core.Tests.Play;

internal class SilentLogger : ICoreLogger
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

    public void Warn(string message)
    {
    }

    public virtual void Error(string message)
    {
    }

    public virtual void Exception(Exception e, string message)
    {
    }

    public virtual void Fatal(string message)
    {
    }
}
