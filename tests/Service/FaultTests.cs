using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Orvane.Server.Content;
using Orvane.Server.Storage;

namespace Orvane.Server.Tests;

/// <summary>The service's own faults: its files, its disk and what it finds stored.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class FaultTests : ServiceTest
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private string DatabasePath => Path.Combine(Folder, LocalService.DatabaseName);

    [Fact]
    public async Task WhatTheServiceKeepsIsReadableByItsUserAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Path.Combine(Folder, "new");
        await using (var service = await LocalService.StartAsync(Options with { DataFolder = folder }))
        {
            await User(at: service);
            Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            AssertPrivate(folder);
            Assert.Equal(3, Directory.GetFiles(folder).Length);
        }

        // Files made before are taken from the others.
        await User();
        foreach (var file in Directory.GetFiles(Folder))
        {
            File.SetUnixFileMode(file, Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        await Restart(TimeSpan.Zero);
        AssertPrivate(Folder);
    }

    [Fact]
    public async Task ADatabaseThatCannotBeWrittenStopsTheStartWithOneLine()
    {
        await User();
        await Service.DisposeAsync();
        var before = File.ReadAllBytes(DatabasePath);
        using (ReadOnly(DatabasePath))
        {
            var error = await Assert.ThrowsAsync<ServiceStartException>(() => LocalService.StartAsync(Options));

            Assert.Equal(
                $"The database '{DatabasePath}' cannot be written. Allow the game to write it, or move it away to "
                + "start afresh.",
                error.Message);
        }

        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
        await InitializeAsync();
        await Stranger().Login();
    }

    [Fact]
    public async Task AFullDiskAnswers503AndSaysSoOnceAndTheServiceRecoversByItself()
    {
        var ada = await User();
        var database = Service.Services.GetRequiredService<Database>();

        for (var episode = 0; episode < 2; episode++)
        {
            Limit(database, database.Transact(() => database.Number($"PRAGMA page_count")));
            var replies = new List<(int Status, string Body)>();
            for (var tries = 0; replies.Count < 3; tries++)
            {
                Assert.True(tries < 200, "The disk never filled.");
                var reply = await Stranger().Send("user/register-guest", "{}");
                if (reply.Status != 200)
                {
                    replies.Add(reply);
                }
            }

            Assert.All(replies, reply => Assert.Equal(
                (503, "The service's disk is full, so it cannot save anything until there is room."),
                (reply.Status, CoreJson.Deserialize<ServiceError>(reply.Body)!.Message)));
            Assert.Equal(
                $"The disk of '{DatabasePath}' is full: nothing is saved until there is room. ",
                Assert.Single(TakeFaults()));

            // What needs no room goes on.
            await ada.Me();
            await Stranger().Login();

            Limit(database, int.MaxValue);
            await Stranger().Post("user/register-guest", new RegisterGuestRequest());
            await ada.Post("arena/queue", new QueueArenaRequest());
            await ada.Post("arena/abandon", new AbandonArenaRequest((await ada.Me()).ArenaMatch!.ParticipationId));
        }
    }

    [Fact]
    public async Task ARowThatNoLongerReadsIsNamedOnceAndTheRestGoesOn()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        var decks = new List<AddOrUpdateDeckResponse>();
        for (var i = 0; i < 2; i++)
        {
            decks.Add(await ada.Post<AddOrUpdateDeckResponse>(
                "deck/add-or-update", new AddOrUpdateDeckRequest(null, WeeklyPack.Generate(3 + i))));
        }

        var match = await ada.Post<UserMatchModel>("arena/queue", new QueueArenaRequest());
        await bob.Post("arena/queue", new QueueArenaRequest());
        Damage($"UPDATE participations SET json = substr(json, 1, 40) WHERE id = {match.ParticipationId}");
        Damage($"UPDATE decks SET json = '{{\"Title\": 7,' WHERE id = {decks[0].DeckId}");

        for (var again = 0; again < 2; again++)
        {
            Assert.Null((await ada.Me()).ArenaMatch);
            var error = await ada.Refused(null, "arena/ready", new ReadyArenaRequest(match.ParticipationId));
            Assert.Equal(
                "Your match is stored damaged and cannot be read. Whatever else you have is unharmed.", error.Message);
            Assert.Equal(decks[1].DeckId, Assert.Single(await ada.Get<List<DeckModel>>("deck/all")).Id);
            await ada.Refused(null, "customize/pack", new ChangePackRequest(Pack.Custom, decks[0].DeckId));
            await ada.Post("customize/pack", new ChangePackRequest(Pack.Custom, decks[1].DeckId));
            await ada.Get<HistoryResponse>("history/fetch");
            Assert.NotNull((await bob.Me()).ArenaMatch);
        }

        var faults = TakeFaults();
        Assert.Equal(2, faults.Count);
        var ignoreCase = StringComparison.OrdinalIgnoreCase;
        Assert.StartsWith($"The row {match.ParticipationId} of the table participations ", faults[0], ignoreCase);
        Assert.StartsWith($"The row {decks[0].DeckId} of the table decks ", faults[1], ignoreCase);
    }

    [Fact]
    public async Task AddressesKeyedByTheFullRulesOfCaseAreKeyedAgain()
    {
        var jurgen = Stranger();
        await jurgen.Post("user/register", new RegisterRequest("Jurgen", "jürgen@example.com", "secret"));
        var key = "JÜRGEN@EXAMPLE.COM";
        Damage($"UPDATE accounts SET email_key = {key}");

        await Restart(TimeSpan.Zero);

        await Stranger().Login("Jürgen@example.com");
        await Stranger().Login("JüRGEN@EXAMPLE.com");
        await Stranger().Refused(
            ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest("JÜRGEN@example.com", "secret"));
    }

    private static void AssertPrivate(string folder) => Assert.All(
        Directory.GetFiles(folder), file => Assert.Equal((file, Private), (file, File.GetUnixFileMode(file))));

    private static void Limit(Database database, int pages) =>
        database.Transact(() => database.Execute(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}")));

    /// <summary>Changes the file behind the service's back, as another program would.</summary>
    private void Damage(FormattableString sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => (object)$"$p{i}").ToArray();
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        for (var i = 0; i < names.Length; i++)
        {
            var value = sql.GetArgument(i);
            command.Parameters.AddWithValue($"$p{i}", value is Guid id ? id.ToString().ToUpperInvariant() : value);
        }

        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>The file cannot be written while this lasts, even by root, who is not stopped by modes.</summary>
    private static IDisposable ReadOnly(string path)
    {
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
            return new Undo(() => File.SetUnixFileMode(path, Private));
        }

        Chattr("+i", path);
        return new Undo(() => Chattr("-i", path));
    }

    private static void Chattr(string change, string path)
    {
        using var process = System.Diagnostics.Process.Start("chattr", [change, path]);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chattr {change} failed: this file system has no immutable files.");
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
