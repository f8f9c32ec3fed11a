/*
 * Checks when the service answers 429, to whom, and how long it tells them to wait.
 * LimitedServiceTest sets tiny allowances and leaves the window to the classes built on it; their
 * tests spend an allowance request by request, then call AssertTooMany with the one that goes
 * over. Clients differ by the loopback address they connect from, or by the one a proxy names, so
 * a test can exhaust one address and show that another is untouched. Every counted request
 * matters: adding or reordering one shifts where the refusal falls. The last class needs no
 * requests and compares client keys directly.
 */
using System.Globalization;
using System.Net;

namespace Orvane.Server.Tests;

/// <summary>A service that allows little, and clients on loopback addresses of their own.</summary>
public abstract class LimitedServiceTest : ServiceTest
{
    protected static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");
    protected static readonly IPAddress Honest = IPAddress.Parse("127.0.0.3");

    /// <summary>
    /// The time over which the allowances count, and also the longest wait that AssertTooMany
    /// accepts.
    /// </summary>
    protected abstract TimeSpan Window { get; }

    /// <summary>
    /// Small enough that the third registration, the fifth sign-in, or the sign-in after three
    /// wrong guesses is refused. The counts are kept apart by one, so that a test can tell which
    /// limit it has hit.
    /// </summary>
    protected override ServiceOptions Options =>
        base.Options with { Limits = new(SignIns: 4, Registrations: 2, Guesses: 3, Window) };

    /// <summary>
    /// The request sent here must already be over the allowance. Returns the seconds from the
    /// Retry-After header, for tests that wait them out or compare them.
    /// </summary>
    private protected async Task<int> AssertTooMany(Client client, string path, object body)
    {
        var (status, json) = await client.Send(path, CoreJson.Serialize(body));

        // The path is in both tuples only so that a failure shows which request it was.
        Assert.Equal((path, 429), (path, status));
        var wait = int.Parse(Assert.Single(client.Headers!.GetValues("Retry-After")), CultureInfo.InvariantCulture);
        // Never 0, which would invite a retry at once. With a window of one second, only 1 passes.
        Assert.InRange(wait, 1, Math.Ceiling(Window.TotalSeconds));
        Assert.Equal($"Too many tries. Try again in {wait} s.", CoreJson.Deserialize<ServiceError>(json)!.Message);
        return wait;
    }
}

/// <summary>Floods from one loopback address, and honest players on others.</summary>
public sealed class LimitTests : LimitedServiceTest
{
    protected override TimeSpan Window => TimeSpan.FromMinutes(1);

    [Fact]
    public async Task AnAddressThatMakesAccountsFastIsToldToWaitAndAnotherIsNot()
    {
        var flooder = Stranger(from: Flooder);
        var guest = await flooder.Post<RegisterGuestResponse>("user/register-guest", new RegisterGuestRequest());
        flooder.Token = guest.Token;
        await flooder.Post("user/register", new RegisterRequest("Ada", "ada@example.com", "secret"));

        // One guest and one registration have spent the two, and all three ways to make an account
        // draw on that same allowance.
        await AssertTooMany(flooder, "user/register-guest", new RegisterGuestRequest());
        await AssertTooMany(flooder, "user/register", new RegisterRequest("Bob", "bob@example.com", "secret"));
        await AssertTooMany(flooder, "user/upgrade-guest", new UpgradeGuestRequest("Cy", "cy@example.com", "secret"));
        // A refused upgrade must leave the account as it was, still a guest.
        Assert.True((await flooder.Me()).Guest);

        var honest = Stranger(from: Honest);
        await honest.Post("user/register-guest", new RegisterGuestRequest());
        await honest.Post("user/register", new RegisterRequest("Bob", "bob@example.com", "secret"));
    }

    [Fact]
    public async Task WrongGuessesSlowTheGuesserAndNotTheOwnerAndTellNothing()
    {
        var ada = await User(from: Honest);
        var (flooder, other) = (Stranger(from: Flooder), Stranger(from: IPAddress.Parse("127.0.1.1")));
        // Three guesses use up the guess allowance but only three of the four sign-ins, so the
        // refusal of the fourth try can only come from the guesses.
        for (var i = 0; i < 3; i++)
        {
            await flooder.Refused(
                ErrorCode.UserPasswordWrong, "user/login", new LoginRequest("Ada@example.com", $"guess {i}"));
            await other.Refused(
                ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest("nobody@example.com", $"guess {i}"));
        }

        // Whether the account is there or not, and even with the right password, for now.
        await AssertTooMany(flooder, "user/login", new LoginRequest("ada@EXAMPLE.com", "secret"));
        await AssertTooMany(other, "user/login", new LoginRequest("nobody@example.com", "secret"));

        // The owner, from elsewhere, signs in as often as the address allows: a right password is not a guess.
        for (var i = 0; i < 4; i++)
        {
            await Stranger(from: Honest).Login();
        }

        // The session Ada had before the guessing still works.
        await ada.Me();

        // Another address has guesses of its own.
        await Stranger(from: IPAddress.Parse("127.0.1.2")).Refused(
            ErrorCode.UserPasswordWrong, "user/login", new LoginRequest("Ada@example.com", "guess"));
    }

    [Fact]
    public async Task ManyGuessesAtOnceGetNoMoreThanTheirShare()
    {
        await User(from: Honest);
        // All four are sent before any reply is awaited. Were a guess counted only once its
        // password had proved wrong, all four could slip through.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Stranger(from: Flooder)
            .Send("user/login", CoreJson.Serialize(new LoginRequest("Ada@example.com", $"guess {i}")))));

        // Which guess is refused is not fixed, so replies are counted by status and sorted: three
        // wrong passwords (400) and one refusal (429).
        Assert.Equal(
            [(400, 3), (429, 1)], guesses.CountBy(reply => reply.Status).Select(c => (c.Key, c.Value)).Order());
    }

    [Fact]
    public async Task RetryAfterCountsDownTheSecondsLeft()
    {
        var flooder = Stranger(from: Flooder);
        for (var i = 0; i < 2; i++)
        {
            await flooder.Post("user/register-guest", new RegisterGuestRequest());
        }

        List<int> waits = [];
        // The steps add up to 0, 11, 51 and 59 seconds, which leaves 60, 49, 9 and 1 of the
        // minute. The refused tries in between must not push the end further out.
        foreach (var seconds in new[] { 0, 11, 40, 8 })
        {
            Wait(seconds);
            waits.Add(await AssertTooMany(flooder, "user/register-guest", new RegisterGuestRequest()));
        }

        Assert.Equal([60, 49, 9, 1], waits);
    }

    [Fact]
    public async Task SignInsFromOneAddressAreCounted()
    {
        await User(from: Honest);
        var flooder = Stranger(from: Flooder);
        // A new email each time, so no one email gathers three guesses and only the address's four
        // sign-ins run out.
        for (var i = 0; i < 4; i++)
        {
            await flooder.Refused(
                ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest($"n{i}@example.com", "secret"));
        }

        await AssertTooMany(flooder, "user/login", new LoginRequest("Ada@example.com", "secret"));
        await Stranger(from: Honest).Login();
    }
}

/// <summary>The same with a short window, to see it pass.</summary>
public sealed class ShortLimitTests : LimitedServiceTest
{
    protected override TimeSpan Window => TimeSpan.FromSeconds(1);

    [Fact]
    public async Task TheAllowanceComesBackWhenTheWindowHasPassed()
    {
        var flooder = Stranger(from: Flooder);
        // Spends the allowance without relying on its size: the loop ends at the first reply that
        // is not 200, and the bound fails the test if none comes.
        for (var tries = 0; (await flooder.Send("user/register-guest", "{}")).Status == 200; tries++)
        {
            Assert.True(tries < 10, "Never refused.");
        }

        var wait = await AssertTooMany(flooder, "user/register-guest", new RegisterGuestRequest());

        // Waits just as long as it was told, so a Retry-After that is too short fails the next
        // request.
        Wait(wait);

        await flooder.Post("user/register-guest", new RegisterGuestRequest());
    }
}

/// <summary>Behind a proxy that the service is told to trust, each player is an address of their own.</summary>
public sealed class ProxyLimitTests : LimitedServiceTest
{
    private static readonly IPAddress Proxy = IPAddress.Parse("127.0.0.5");

    protected override TimeSpan Window => TimeSpan.FromMinutes(1);

    /// <summary>
    /// Proxy matches the second entry, so the form with a prefix length is tried as well as the
    /// plain address.
    /// </summary>
    protected override ServiceOptions Options => base.Options with { TrustedProxies = ["127.0.0.4", "127.0.0.5/32"] };

    [Fact]
    public async Task OnlyATrustedProxyNamesThePlayer()
    {
        // Through the proxy, each player has an allowance of their own.
        foreach (var player in new[] { "203.0.113.1", "203.0.113.2" })
        {
            // Both players arrive from the same proxy address. Counted by that address, the second
            // would be refused at the first request.
            var client = Stranger(from: Proxy);
            client.ForwardedFor = player;
            await client.Post("user/register-guest", new RegisterGuestRequest());
            await client.Post("user/register-guest", new RegisterGuestRequest());
            await AssertTooMany(client, "user/register-guest", new RegisterGuestRequest());
        }

        // Anyone else who says so is not believed.
        var liar = Stranger(from: Flooder);
        // Claims .10, .11 and .12 in turn. If believed, each would have a fresh allowance; the
        // third is refused because all count for Flooder.
        for (var i = 0; i < 3; i++)
        {
            liar.ForwardedFor = $"203.0.113.{10 + i}";
            if (i < 2)
            {
                await liar.Post("user/register-guest", new RegisterGuestRequest());
            }
            else
            {
                await AssertTooMany(liar, "user/register-guest", new RegisterGuestRequest());
            }
        }
    }

    /// <summary>
    /// A number over 255, a host name, and a prefix longer than the 32 bits of an IPv4 address.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.300")]
    [InlineData("proxy.example.com")]
    [InlineData("10.0.0.0/40")]
    public async Task AProxyThatIsNoAddressStopsTheStart(string proxy)
    {
        var error = await Assert.ThrowsAsync<ServiceStartException>(
            () => LocalService.StartAsync(Options with { TrustedProxies = [proxy] }));

        // The message must quote the entry, so that whoever set it can find it among several.
        Assert.Contains($"\"{proxy}\"", error.Message);
    }
}

/// <summary>Without trusted proxies, as by default, the header is ignored even from this machine.</summary>
public sealed class UntrustedProxyLimitTests : LimitedServiceTest
{
    protected override TimeSpan Window => TimeSpan.FromMinutes(1);

    [Fact]
    public async Task ForwardingHeadersAreIgnored()
    {
        // Even loopback gets no special trust: three different claimed addresses share its two
        // registrations.
        var client = Stranger(from: IPAddress.Loopback);
        for (var i = 0; i < 2; i++)
        {
            client.ForwardedFor = $"203.0.113.{i}";
            await client.Post("user/register-guest", new RegisterGuestRequest());
        }

        client.ForwardedFor = "203.0.113.9";
        await AssertTooMany(client, "user/register-guest", new RegisterGuestRequest());
    }
}

/// <summary>What counts as one client.</summary>
public sealed class ClientAddressTests
{
    /// <summary>
    /// A prefix of 56 leaves the last 8 bits of the fourth group free, so 1 and ff are one client
    /// and 100 is another. An IPv4 address written as IPv6 equals its plain form, and IPv4 is
    /// compared whole whatever the prefix: even 0 keeps two addresses apart.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:0:1::5", "2001:db8:0:1:ffff::6", 64, true)]
    [InlineData("2001:db8:0:1::5", "2001:db8:0:2::5", 64, false)]
    [InlineData("2001:db8:0:1::5", "2001:db8:0:ff::5", 56, true)]
    [InlineData("2001:db8:0:1::5", "2001:db8:0:100::5", 56, false)]
    [InlineData("2001:db8::5", "2001:db8::6", 128, false)]
    [InlineData("::ffff:192.0.2.1", "192.0.2.1", 64, true)]
    [InlineData("192.0.2.1", "192.0.2.2", 0, false)]
    public void AnIpv6NetworkIsOneClient(string first, string second, int prefix, bool same) => Assert.Equal(
        same,
        Http.Limits.Client(IPAddress.Parse(first), prefix) == Http.Limits.Client(IPAddress.Parse(second), prefix));
}
