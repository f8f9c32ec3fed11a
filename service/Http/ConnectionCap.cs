using System.Buffers;
using System.Globalization;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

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
/// <remarks>
/// The service's cap (<paramref name="total"/>) is kept here too, so that a full service can make room: a connection
/// from a client that holds fewer places than the client holding the most closes that client's oldest connection and
/// takes its place. A few addresses that hold every place thus cannot shut a new player out. A connection upgraded to
/// a WebSocket gives its place back, as the server's own cap does, and is no longer one that can be closed for room.
/// </remarks>
internal sealed class AddressCap(int most, int total, int ipv6Prefix, Func<IPAddress, bool> isProxy)
{
    private readonly Dictionary<string, Client> _open = [];
    private int _placed;

    public async Task Hold(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var capped = address is not null && !isProxy(address);
        var key = address is null ? "" : Limits.Client(address, ipv6Prefix);
        LinkedListNode<ConnectionContext> place;
        lock (_open)
        {
            var client = _open.GetValueOrDefault(key) ?? new Client();
            if ((capped && client.Open >= most) || !MakeRoom(client))
            {
                return;
            }

            _open[key] = client;
            client.Open++;
            place = client.Places.AddLast(connection);
            _placed++;
        }

        var feature = connection.Features.Get<IDecrementConcurrentConnectionCountFeature>();
        connection.Features.Set<IDecrementConcurrentConnectionCountFeature>(new Release(this, place, feature));
        try
        {
            await next(connection);
        }
        finally
        {
            lock (_open)
            {
                GiveBack(place);
                var client = _open[key];
                if (--client.Open == 0)
                {
                    _open.Remove(key);
                }
            }
        }
    }

    /// <summary>Whether there is a place for one more from this client, closing the busiest client's oldest if need be.</summary>
    private bool MakeRoom(Client newcomer)
    {
        if (_placed < total)
        {
            return true;
        }

        var busiest = _open.Values.MaxBy(client => client.Places.Count);
        if (busiest is null || busiest.Places.Count <= newcomer.Places.Count || busiest.Places.First is not { } oldest)
        {
            return false;
        }

        GiveBack(oldest);
        oldest.Value.Abort(new ConnectionAbortedException("Closed to make room for another client."));
        return true;
    }

    private void GiveBack(LinkedListNode<ConnectionContext> place)
    {
        if (place.List is { } places)
        {
            places.Remove(place);
            _placed--;
        }
    }

    private sealed class Client
    {
        public int Open { get; set; }

        /// <summary>Its connections that hold a place under the service's cap, oldest first.</summary>
        public LinkedList<ConnectionContext> Places { get; } = [];
    }

    /// <summary>Called by the server when a connection is upgraded.</summary>
    private sealed class Release(AddressCap cap, LinkedListNode<ConnectionContext> place,
        IDecrementConcurrentConnectionCountFeature? inner) : IDecrementConcurrentConnectionCountFeature
    {
        public void ReleaseConnection()
        {
            lock (cap._open)
            {
                cap.GiveBack(place);
            }

            inner?.ReleaseConnection();
        }
    }
}

/// <summary>
/// Closes a connection that has not begun its first request within the time for a request's head. The server's own
/// timeout for a head starts with its first byte, and until then it waits as for an idle connection, so a client that
/// opens connections and sends nothing would hold each for the whole keep-alive time.
/// </summary>
internal static class FirstRequestDeadline
{
    public static async Task Hold(ConnectionContext connection, ConnectionDelegate next, TimeSpan deadline)
    {
        var transport = connection.Transport;
        using var silence = new CancellationTokenSource(deadline);
        using var closing = silence.Token.Register(() => connection.Abort(new ConnectionAbortedException(
            "No request began in time.")));
        connection.Transport = new Duplex(new Heard(transport.Input, () => closing.Unregister()), transport.Output);
        try
        {
            await next(connection);
        }
        finally
        {
            connection.Transport = transport;
        }
    }

    private sealed class Duplex(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;
        public PipeWriter Output { get; } = output;
    }

    /// <summary>Tells once that something has arrived, and otherwise reads as the connection's own reader.</summary>
    private sealed class Heard(PipeReader reader, Action first) : PipeReader
    {
        private Action? _first = first;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
            Seen(await reader.ReadAsync(cancellationToken).ConfigureAwait(false));

        public override bool TryRead(out ReadResult result)
        {
            if (!reader.TryRead(out result))
            {
                return false;
            }

            Seen(result);
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed) => reader.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            reader.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => reader.CancelPendingRead();

        public override void Complete(Exception? exception = null) => reader.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => reader.CompleteAsync(exception);

        private ReadResult Seen(ReadResult result)
        {
            if (_first is not null && !result.Buffer.IsEmpty)
            {
                _first();
                _first = null;
            }

            return result;
        }
    }
}
