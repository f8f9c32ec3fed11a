using System.Globalization;
using System.Net;

namespace Orvane.Server.Tests;

/// <summary>A service that allows little, and clients on loopback addresses of their own.</summary>
public abstract class LimitedServiceTest : ServiceTest
{
    protected static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");
    protected static readonly IPAddress Honest = IPAddress.Parse("127.0.0.3");

    protected abstract TimeSpan Window { get; }

    protected override ServiceOptions Options =>
        base.Options with { Limits = new(SignIns: 4, Registrations: 2, Guesses: 3, Window) };

    private protected async Task<int> AssertTooMany(Client client, string path, object body)
    {
        var (status, json) = await client.Send(path, CoreJson.Serialize(body));

        Assert.Equal((path, 429), (path, status));
        var wait = int.Parse(Assert.Single(client.Headers!.GetValues("Retry-After")), CultureInfo.InvariantCulture);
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

        await AssertTooMany(flooder, "user/register-guest", new RegisterGuestRequest());
        await AssertTooMany(flooder, "user/register", new RegisterRequest("Bob", "bob@example.com", "secret"));
        await AssertTooMany(flooder, "user/upgrade-guest", new UpgradeGuestRequest("Cy", "cy@example.com", "secret"));
        Assert.True((await flooder.Me()).Guest);

        var honest = Stranger(from: Honest);
        await honest.Post("user/register-guest", new RegisterGuestRequest());
        await honest.Post("user/register", new RegisterRequest("Bob", "bob@example.com", "secret"));
    }

    [Fact]
    public async Task GuessesAtOneAccountAreCountedFromEveryAddressAndTellNothing()
    {
        var ada = await User(from: Honest);
        for (var i = 0; i < 3; i++)
        {
            await Stranger(from: IPAddress.Parse($"127.0.1.{i + 1}")).Refused(
                ErrorCode.UserPasswordWrong, "user/login", new LoginRequest("Ada@example.com", $"guess {i}"));
            await Stranger(from: IPAddress.Parse($"127.0.1.{i + 1}")).Refused(
                ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest("nobody@example.com", $"guess {i}"));
        }

        // Whether the account is there or not, and even with the right password, for now.
        foreach (var email in new[] { "ada@EXAMPLE.com", "nobody@example.com" })
        {
            await AssertTooMany(Stranger(from: Flooder), "user/login", new LoginRequest(email, "secret"));
        }

        // What Ada holds already goes on working, and so does everyone else's sign-in.
        await ada.Me();
        await User("Bob", from: Honest);
        await Stranger(from: Flooder).Login("Bob@example.com");
    }

    [Fact]
    public async Task SignInsFromOneAddressAreCounted()
    {
        await User(from: Honest);
        var flooder = Stranger(from: Flooder);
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
        for (var tries = 0; (await flooder.Send("user/register-guest", "{}")).Status == 200; tries++)
        {
            Assert.True(tries < 10, "Never refused.");
        }

        var wait = await AssertTooMany(flooder, "user/register-guest", new RegisterGuestRequest());

        await Task.Delay(TimeSpan.FromSeconds(wait) + TimeSpan.FromMilliseconds(100));

        await flooder.Post("user/register-guest", new RegisterGuestRequest());
    }
}
