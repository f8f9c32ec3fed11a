/*
 * Follows the allowances for one address from configuration keys to a running service. Describe
 * turns a dictionary of settings into ServiceOptions through Program.DescribeService, and the
 * tests then compare the limits or start LocalService with them. Options point at the test's own
 * temporary folder, which is deleted after the test.
 */
using System.Net;
using System.Text;
using Microsoft.Extensions.Configuration;
using Orvane.Core.DTO;
using Orvane.Core.Models;
using Orvane.Server;

namespace Orvane.Desktop.Tests;

/// <summary>The service's settings, as `appsettings.json` and the environment give them.</summary>
public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheAllowancesForOneAddressKeepTheirFiguresUnlessSet()
    {
        var standard = Describe([]).Limits;
        // Both values differ from the standard ones only where a key is set, so the `with` below
        // also proves that the other limits stay put.
        var raised = Describe(new() { ["Service:SignInsPerAddress"] = "60", ["Service:NewAccountsPerAddress"] = "40" })
            .Limits;

        Assert.Equal(RequestLimits.Standard, standard);
        Assert.Equal(RequestLimits.Standard with { SignIns = 60, Registrations = 40 }, raised);
    }

    [Fact]
    public async Task ARaisedAllowanceLetsAPartyBehindOneAddressRegister()
    {
        var options = Describe(new() { ["Service:NewAccountsPerAddress"] = "20" }) with { PasswordIterations = 1 };
        await using var service = await LocalService.StartAsync(options);
        using var http = new HttpClient { BaseAddress = service.Endpoint };

        async Task<HttpStatusCode> Register(int player)
        {
            var body = CoreJson.Serialize(new RegisterRequest($"Player{player}", $"p{player}@example.com", "secret"));
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var reply = await http.PostAsync("user/register", content);
            return reply.StatusCode;
        }

        // One request more than the allowance of 20, all at once from the same address. Which of
        // the 21 is refused depends on timing, so only the counts are checked; names and mail
        // addresses differ, so none is a duplicate.
        var answers = await Task.WhenAll(Enumerable.Range(0, 21).Select(Register));

        Assert.Equal(20, answers.Count(status => status == HttpStatusCode.OK));
        Assert.Single(answers, HttpStatusCode.TooManyRequests);
    }

    [Fact]
    public async Task AnAllowanceOfNoneStopsTheStart()
    {
        var options = Describe(new() { ["Service:SignInsPerAddress"] = "0" });

        var error = await Assert.ThrowsAsync<ServiceStartException>(() => LocalService.StartAsync(options));
        Assert.Equal("An allowance of 0 for each address lets nobody in: it is 1 or more.", error.Message);
    }

    /// <summary>
    /// The configuration holds only the given settings, so the machine's environment cannot change
    /// a result. The colon in a key parts the section from the setting.
    /// </summary>
    private ServiceOptions Describe(Dictionary<string, string?> settings) => Program.DescribeService(
        new Options(_folder, Service: null, Serve: null, Dev: false, Bot: false, Scene: null),
        new ConfigurationBuilder().AddInMemoryCollection(settings).Build());
}
