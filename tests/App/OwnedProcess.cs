using System.Diagnostics;

namespace Orvane.Desktop.Tests;

/// <summary>A process that a test started, and that is killed with the test if it is still running.</summary>
internal sealed class OwnedProcess(Process process) : IDisposable
{
    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public void Kill() => process.Kill();

    public Task WaitForExitAsync() => process.WaitForExitAsync();

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}
