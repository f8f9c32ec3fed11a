using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Orvane.Server.Http;

/// <summary>
/// How many connections the service holds at once. Each is an open file, and a process that runs out of them can
/// neither answer nor write its database, so the cap stays well under the process's limit, and the rest is left to
/// the database, its journals, the logs and the game beside it.
/// </summary>
internal static class ConnectionCap
{
    /// <summary>More than a service for friends will meet, in well under a gigabyte.</summary>
    public const int Most = 4000;

    /// <summary>A quarter of the open files that the process may have, and no more than <see cref="Most"/>.</summary>
    public static int ForThisProcess() => OpenFileLimit() is { } files ? (int)Math.Clamp(files / 4, 64, Most) : Most;

    /// <summary>The soft limit, where the system tells it. The runtime has raised it to the hard one by now.</summary>
    private static long? OpenFileLimit()
    {
        try
        {
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files"));
            return line?["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var soft, ..]
                && long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var files)
                    ? files
                    : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>
/// How many connections one client (<see cref="Limits.Client(IPAddress?, int)"/>) holds at once, so that
/// one address cannot take every place under the service's own cap. Those over it are closed as they arrive. A
/// trusted proxy speaks for many players, so its connections are left to the service's cap alone.
/// </summary>
internal sealed class AddressCap(int most, int ipv6Prefix, Func<IPAddress, bool> isProxy)
{
    private readonly Dictionary<string, int> _open = [];

    public async Task Hold(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address is null || isProxy(address))
        {
            await next(connection);
            return;
        }

        var client = Limits.Client(address, ipv6Prefix);
        lock (_open)
        {
            var open = _open.GetValueOrDefault(client);
            if (open >= most)
            {
                return;
            }

            _open[client] = open + 1;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            lock (_open)
            {
                if (--_open[client] == 0)
                {
                    _open.Remove(client);
                }
            }
        }
    }
}
