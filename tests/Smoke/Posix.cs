/*
 * Sends a process SIGTERM through libc's kill and throws if that fails, without waiting for the
 * process to end.
 */
using System.Runtime.InteropServices;

namespace Orvane.Smoke;

internal static partial class Posix
{
    private const int Terminate = 15;

    /// <summary>Asks a process to end, as a system's shutdown does.</summary>
    public static void AskToEnd(int process)
    {
        if (kill(process, Terminate) != 0)
        {
            throw new InvalidOperationException(
                $"Process {process} cannot be signalled: error {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>
    /// SetLastError saves errno right after the call, for GetLastPInvokeError to read.
    /// </summary>
    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int process, int signal);
}
