using System.Diagnostics;

namespace Orvane.Desktop.Tests;

/// <summary>A process that a test started, and that is killed with the test if it is still running.</summary>
internal sealed class OwnedProcess : IDisposable
{
    private readonly Process process;

    /// <summary>
    /// Takes the process; with <paramref name="gathers"/>, what it writes to its redirected outputs is read, and its
    /// error output kept in <see cref="Errors"/>.
    /// </summary>
    public OwnedProcess(Process process, bool gathers = false)
    {
        this.process = process;
        Errors = gathers ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        if (gathers)
        {
            _ = process.StandardOutput.ReadToEndAsync();
        }
    }

    public int Id => process.Id;

    /// <summary>All that the process wrote to its error output, once it has ended.</summary>
    public Task<string> Errors { get; }

    public int ExitCode => process.ExitCode;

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
