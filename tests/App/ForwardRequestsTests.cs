using System.Net.Sockets;
using System.Text;

namespace Orvane.Desktop.Tests;

/// <summary>The socket on which a second start asks the game on its data folder to come to the front.</summary>
public sealed class ForwardRequestsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    private string SocketPath => Path.Combine(_folder, ForwardRequests.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheHolderAnswersAndLeavesNoSocketBehindItsOwnOrOneThatAKilledGameLeft()
    {
        // What a game killed while it listened leaves: a socket file that nothing listens on.
        using (var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            killed.Bind(new UnixDomainSocketEndPoint(SocketPath));
        }

        Assert.Equal(ForwardRequests.Holder.Silent, ForwardRequests.Ask(_folder));

        using var held = DataFolderLock.TryTake(_folder)!;
        using (var forward = ForwardRequests.Listen(held)!)
        {
            Assert.False(forward.TakePending());
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SocketPath));
            }

            // Two starts before the window has looked are one request to come forward.
            Assert.Equal(ForwardRequests.Holder.Shown, ForwardRequests.Ask(_folder));
            Assert.Equal(ForwardRequests.Holder.Shown, ForwardRequests.Ask(_folder));
            Assert.True(forward.TakePending());
            Assert.False(forward.TakePending());
        }

        Assert.False(File.Exists(SocketPath));
        Assert.Equal(ForwardRequests.Holder.Silent, ForwardRequests.Ask(_folder));
    }

    [Fact]
    public void AServiceAloneAnswersThatItHasNoWindowAndRaisesNothing()
    {
        using var held = DataFolderLock.TryTake(_folder)!;
        using var forward = ForwardRequests.Listen(held, hasWindow: false)!;

        Assert.Equal(ForwardRequests.Holder.Windowless, ForwardRequests.Ask(_folder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("sho")]
    [InlineData("SHOW\n")]
    [InlineData("quit\n")]
    [InlineData("x", 1 << 20)]
    public async Task WhatElseIsSentRaisesNothingAndStopsNoOneElse(string sent, int times = 1)
    {
        using var held = DataFolderLock.TryTake(_folder)!;
        using var forward = ForwardRequests.Listen(held)!;

        // One who connects and says nothing, kept open throughout.
        using var silent = await Connect();
        using (var stranger = await Connect())
        {
            var bytes = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(sent, times)));
            try
            {
                await stranger.SendAsync(bytes);
                stranger.Shutdown(SocketShutdown.Send);
                var answer = new byte[16];
                Assert.Equal(0, await stranger.ReceiveAsync(answer).WaitAsync(TimeSpan.FromSeconds(10)));
            }
            catch (SocketException)
            {
                // Cut off before all of it was taken: the listener reads no more than a request.
            }
        }

        Assert.False(forward.TakePending());
        Assert.Equal(ForwardRequests.Holder.Shown, ForwardRequests.Ask(_folder));
        Assert.True(forward.TakePending());
    }

    [Fact]
    public async Task AGameThatDoesNotAnswerGetsTheBox()
    {
        // Listening, as a game whose process hangs would, but never taking the call.
        using var deaf = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        deaf.Bind(new UnixDomainSocketEndPoint(SocketPath));
        deaf.Listen();

        Assert.Equal(
            ForwardRequests.Holder.Silent,
            await Task.Run(() => ForwardRequests.Ask(_folder)).WaitAsync(TimeSpan.FromSeconds(30)));
    }

    private async Task<Socket> Connect()
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        await socket.ConnectAsync(new UnixDomainSocketEndPoint(SocketPath));
        return socket;
    }
}
