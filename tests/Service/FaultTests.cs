/*
 * Exercises the service against faults in its own storage: unwritable or full files, files damaged
 * while it runs or while it is stopped, and stored rows that no longer read. A test usually starts
 * from the service the base class runs, makes state through clients, and does harm with the
 * helpers at the end, which reach the files or a second SQLite connection instead of the API. It
 * then checks three things: what clients are answered, what the service reports through
 * TakeFaults, and what a further start recovers. Order matters throughout: CopyTaken fixes what
 * the copy holds, so a write made before or after it shows whether the copy or the database was
 * played on from. Temporary harm is wrapped in disposables that undo it even when an assertion
 * fails.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Orvane.Server.Content;
using Orvane.Server.Storage;

namespace Orvane.Server.Tests;

/// <summary>The service's own faults: its files, its disk and what it finds stored.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class FaultTests : ServiceTest
{
    /// <summary>
    /// Mode 0600, which files must have exactly. Folders need UserExecute as well (0700), since
    /// without it their entries cannot be reached.
    /// </summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The log and the index lie beside this path under the suffixes -wal and -shm, which the tests
    /// append by hand.
    /// </summary>
    private string DatabasePath => Path.Combine(Folder, LocalService.DatabaseName);

    /// <summary>
    /// Modes are checked in two situations: a folder the service makes for itself, and files that
    /// existed with wider modes before it started.
    /// </summary>
    [Fact]
    public async Task WhatTheServiceKeepsIsReadableByItsUserAlone()
    {
        // Unix file modes do not exist on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A folder that does not exist yet, so that the service has to create it and its mode can
        // be checked too. Being a subfolder, its files are not seen by the later GetFiles on
        // Folder, which does not descend.
        var folder = Path.Combine(Folder, "new");
        await using (var service = await LocalService.StartAsync(Options with { DataFolder = folder }))
        {
            await User(at: service);
            // The copy must be finished before the files are counted: until then the fourth file
            // could be missing or still lie under another name.
            await service.Services.GetRequiredService<Database>().Copying;
            Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            AssertPrivate(folder);

            // The database, its log, its index and its copy.
            Assert.Equal(4, Directory.GetFiles(folder).Length);
        }

        // Files made before are taken from the others.
        await User();
        foreach (var file in Directory.GetFiles(Folder))
        {
            // Widens every file to 0644, readable by group and others, so that the check after the
            // restart can pass only if the start narrows them again.
            File.SetUnixFileMode(file, Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        // The start's copy is taken beside the database under a name of its own; the folder is read once it is in.
        await Restart(TimeSpan.Zero);
        await Service.Services.GetRequiredService<Database>().Copying;
        AssertPrivate(Folder);
    }

    [Fact]
    public async Task ADatabaseThatCannotBeWrittenStopsTheStartWithOneLine()
    {
        await User();
        await Service.DisposeAsync();
        // Read after the service is disposed, so that nothing of its own is still changing the
        // file and the comparison below shows only what the refused start did.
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
        // With the lock undone, the same file starts and the account made at the beginning can
        // still log in, so the refusal cost no data.
        await InitializeAsync();
        await Stranger().Login();
    }

    [Fact]
    public async Task AFullDiskAnswers503AndSaysSoOnceAndTheServiceRecoversByItself()
    {
        var ada = await User();
        var database = Service.Services.GetRequiredService<Database>();

        // Two rounds, because a fault has to be said once per episode and not once per process:
        // the second round fails if recovery does not make the service ready to report again.
        for (var episode = 0; episode < 2; episode++)
        {
            // Caps the database at the pages it has now, so it cannot grow. Writes that fit into
            // room left in those pages still succeed, which is why the loop below has to keep
            // registering guests until refusals come.
            Limit(database, database.Transact(() => database.Number($"PRAGMA page_count")));
            var replies = new List<(int Status, string Body)>();
            // Runs until three refusals are collected, not three requests. Several are needed to
            // show that repeated failures give a single fault; the bound of 200 turns a limit that
            // does not work into a failure instead of an endless loop.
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

            // Lifts the cap far beyond what the test can fill. The same running service must then
            // save again, with no restart in between.
            Limit(database, int.MaxValue);
            await Stranger().Post("user/register-guest", new RegisterGuestRequest());
            await ada.Post("arena/queue", new QueueArenaRequest());
            // Abandons the match just queued, so that the second round can queue one again.
            await ada.Post("arena/abandon", new AbandonArenaRequest((await ada.Me()).ArenaMatch!.ParticipationId));
        }
    }

    [Fact]
    public async Task ADatabaseThatCannotBeWrittenWhileRunningAnswers503AndSaysSoOnceAndRecovers()
    {
        var ada = await User();
        var database = Service.Services.GetRequiredService<Database>();
        for (var episode = 0; episode < 2; episode++)
        {
            using (Unwritable(database))
            {
                // The three writes are sent together, from two strangers and a known user, so the
                // single fault below also holds when failures come at the same time.
                var replies = await Task.WhenAll(
                    Stranger().Send("user/register-guest", "{}"),
                    ada.Send("deck/add-or-update", CoreJson.Serialize(new AddOrUpdateDeckRequest(null, WeeklyPack.Generate(4)))),
                    Stranger().Send("user/register-guest", "{}"));

                Assert.All(replies, reply => Assert.Equal(
                    (503, "The service's database cannot be written, so it cannot save anything until it is allowed to."),
                    (reply.Status, CoreJson.Deserialize<ServiceError>(reply.Body)!.Message)));
                Assert.Equal(
                    $"The database '{DatabasePath}' cannot be written: nothing is saved until it can. ",
                    Assert.Single(TakeFaults()));
                await ada.Me();
            }

            await Stranger().Post("user/register-guest", new RegisterGuestRequest());
            // Saves a pack after the harm is undone. The same request was refused above, so only
            // this one may leave a pack behind.
            await ada.Post("deck/add-or-update", new AddOrUpdateDeckRequest(null, WeeklyPack.Generate(4)));
        }

        // One pack for each of the two rounds. A third or fourth would mean that a write answered
        // with 503 had been stored after all.
        Assert.Equal(2, (await ada.Get<List<DeckModel>>("deck/all")).Count);
    }

    /// <summary>What a stranger may do to the files under a running service, and what the service calls it.</summary>
    public static TheoryData<string> FileDamages => [.. FileDamageCases.Keys];

    /// <summary>
    /// Maps the name of a case to the harm and to the words the service uses for it in its
    /// messages. Only the names go through the theory's data; the test looks the action up again.
    /// Each action is given the database's path and appends -wal itself where the log is meant. The
    /// words matter twice: they are matched in the messages, and whether they contain "log" decides
    /// which ending is expected.
    /// </summary>
    private static Dictionary<string, (Action<string> Damage, string Said)> FileDamageCases => new()
    {
        ["the database cut short"] = (path => Truncate(path), "was cut short"),
        ["the database cut to a page"] = (path => Truncate(path, 4096), "was cut short"),
        ["the database overwritten in place"] = (path => Overwrite(path), "was overwritten"),
        ["the database replaced"] = (path => Replace(path), "was replaced or removed"),
        ["another database copied over it in place"] = (path => CopyOver(path), "was overwritten"),
        ["the database removed"] = (File.Delete, "was replaced or removed"),
        ["its log cut short"] = (path => Truncate($"{path}-wal"), "had its log cut short"),
        ["its log overwritten in place"] = (path => Overwrite($"{path}-wal"), "had its log overwritten"),
        ["its log removed"] = (path => File.Delete($"{path}-wal"), "lost its log"),
        ["an older log moved over it"] = (path => File.Move(OlderLog(path), $"{path}-wal", overwrite: true),
            "had its log replaced"),
        ["an older log written over it in place, as long as it"] = (path => CopyOver($"{path}-wal", OlderLog(path)),
            "had an older log written over its own"),
    };

    /// <summary>
    /// The match is queued before the copy is taken, the hat is set after it. After the harm the
    /// service must refuse everything, and the next start must have the match again, since the copy
    /// holds it.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileDamages))]
    public async Task FilesDamagedUnderTheRunningServiceAcknowledgeNoWriteAndTheNextStartPlaysOnFromTheCopy(
        string damage)
    {
        var ada = await User();
        var run = await ada.Post<UserMatchModel>("arena/queue", new QueueArenaRequest());
        var database = Service.Services.GetRequiredService<Database>();

        await CopyTaken();
        // Keeps the log as it stands before the next write, so the two cases that use it put back
        // a log that is valid in itself but one write behind.
        File.Copy($"{DatabasePath}-wal", OlderLog(DatabasePath));
        await ada.Post("customize/cosmetic", "TopHat");

        var (harm, said) = FileDamageCases[damage];
        harm(DatabasePath);

        // Nothing is acknowledged from then on, reading or writing, from this client or another, and it is said once.
        string[] damaged = ["customize/cosmetic", "arena/abandon", "user/current", "user/register-guest"];
        // Goes through the four requests twice, eight in all. The second pass shows that the
        // service stays refused once it has seen the damage, and that the fault is not repeated.
        foreach (var path in damaged.Concat(damaged))
        {
            // Bodies must be well formed, so that the answer is the 503 for damage and not a
            // refusal of the request itself. Reading the current user is included because reads
            // are refused too.
            var reply = path switch
            {
                "customize/cosmetic" => await ada.Send(path, "\"Crown\""),
                "arena/abandon" => await ada.Send(path, CoreJson.Serialize(new AbandonArenaRequest(run.ParticipationId))),
                "user/current" => await ada.Send(path),
                _ => await Stranger().Send(path, "{}"),
            };
            Assert.Equal(
                (path, 503, Database.DamagedAnswer),
                (path, reply.Status, CoreJson.Deserialize<ServiceError>(reply.Body)!.Message));
        }

        // True for wordings such as "lost its log" and false for "was cut short" or "was replaced
        // or removed". With only the log harmed, the database file itself may still be whole, so
        // the message leaves open which of the two is played on from.
        var onlyTheLog = said.Contains("log", StringComparison.Ordinal);
        Assert.Equal(
            $"The database '{DatabasePath}' {said} while the service ran: nothing more is saved, and the next start "
            + (onlyTheLog
                ? "plays on from the database as it was last written whole if that is newer than its last good copy, "
                    + "and puts back the copy if not. "
                : "puts back its last good copy. "),
            Assert.Single(TakeFaults()));

        await Service.DisposeAsync();
        await InitializeAsync();
        // It names where the damaged database and its log now lie, of those that were still there.
        var aside = $"{Regex.Escape(DatabasePath)}\\.damaged-[0-9]{{8}}-[0-9]{{6}}";
        // Allows three forms: the database moved, perhaps with its log; only the log moved; or
        // nothing moved. Both branches fill the same named groups, so "aside" is the path of the
        // database's new name even when only the log went there, and "log" tells whether a log was
        // moved. The back reference demands that database and log share one time stamp.
        var putBack = Regex.Match(
            Assert.Single(TakeFaults()),
            $"^The database '{Regex.Escape(DatabasePath)}' {said} while the service ran, so "
            + $"(it was moved to '(?<aside>{aside})'(?<log>, its log to '\\k<aside>-wal')?|its log was moved to "
            + $"'(?<aside>{aside})(?<log>-wal)') and its copy of "
            + "[0-9]{4}-[0-9]{2}-[0-9]{2} [0-9]{2}:[0-9]{2} UTC, [0-9]+ seconds? old, was put in its place\\. $");
        Assert.True(putBack.Success, putBack.Value);
        var moved = putBack.Groups["aside"].Value;
        // Compares what the message claims with what is on the disk. The database must lie aside
        // in every case but the one that deleted it, and a log must lie there exactly when the
        // message names one. If nothing was moved, the path is empty and neither file exists.
        Assert.Equal(
            (damage != "the database removed", putBack.Groups["log"].Success),
            (File.Exists(moved), File.Exists($"{moved}-wal")));
        await ada.Login();
        var me = await ada.Me();
        // The match queued before the copy is back under its own id, which proves that the copy
        // was put in place rather than a new database begun.
        Assert.Equal(run.ParticipationId, me.ArenaMatch?.ParticipationId);
        // Abandoning and queueing again shows that the restored database takes writes. The restart
        // further down then has to find this new match.
        await ada.Post("arena/abandon", new AbandonArenaRequest(run.ParticipationId));
        await ada.Post("arena/queue", new QueueArenaRequest());

        // The next copy is of what it plays on from.
        await Service.Services.GetRequiredService<Database>().Copying;
        await Restart(TimeSpan.Zero);
        await ada.Login();
        Assert.NotNull((await ada.Me()).ArenaMatch);
    }

    /// <summary>
    /// Under SQLite's write-ahead log, the last connection to close folds the log into the database
    /// and deletes it. The test checks that the service's lock, which tells other programs that
    /// they are not last, is still held after writes, reads and a copy.
    /// </summary>
    [Fact]
    public async Task TheServiceKeepsSqlitesLockOnItsDatabaseSoAnotherProgramReadingItRemovesNothing()
    {
        // The check reads /proc/locks, which is a Linux interface.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var ada = await User();
        foreach (var hat in new[] { "TopHat", "CrownHat" })
        {
            await ada.Post("customize/cosmetic", hat);
            await ada.Me();
        }

        // Waits for the copy because it works on the same database file. POSIX locks belong to the
        // process, and closing any descriptor of a file drops all the locks the process has on it,
        // so a copy could lose the lock looked for below.
        await Service.Services.GetRequiredService<Database>().Copying;

        // The shared lock that each reader in the log's mode holds on the database, by which another program that
        // closes it knows that it is not the last, and leaves the log and its index where they are.
        var node = Run("stat", "-c", "%i", DatabasePath).Trim();
        // Looks for a read lock held by this very process on the file's inode. The two last
        // numbers are the first and last byte of SQLite's shared range: 1073742335 - 1073741826 +
        // 1 = 510 bytes.
        Assert.Contains(
            File.ReadAllLines("/proc/locks"),
            line => Regex.IsMatch(line, $@"POSIX +ADVISORY +READ +{Environment.ProcessId} \S+:{node} 1073741826 1073742335$"));
        Assert.True(File.Exists($"{DatabasePath}-wal") && File.Exists($"{DatabasePath}-shm"));
        Assert.Equal(Cosmetic.CrownHat, (await ada.Me()).Cosmetic);
    }

    /// <summary>
    /// Goes through three starts without a database: with a good copy, with a copy that does not
    /// read, and with no copy at all. In the last, the new database must not replace a fuller copy
    /// that turns up later.
    /// </summary>
    [Fact]
    public async Task AStartThatFindsNoDatabaseButItsCopyPutsTheCopyBackAndNeverWritesOverIt()
    {
        var ada = await User();
        await User("Bob");
        // Both accounts are registered before this point, so the copy holds two. That number is
        // what the last part of the test relies on.
        await CopyTaken();
        await Service.DisposeAsync();
        var copy = DatabaseCopy.CopyOf(DatabasePath);
        var kept = File.ReadAllBytes(copy);

        // Only the database is deleted. A log may or may not have stayed behind, which is why the
        // message is matched with an optional part about it.
        File.Delete(DatabasePath);
        await InitializeAsync();
        Assert.Matches(
            $"^The database '{Regex.Escape(DatabasePath)}' was not found, so (its log was moved to '[^']+-wal' and )?"
            + "its copy of [0-9-]+ [0-9:]+ UTC, [0-9]+ seconds? old, was put in its place\\. $",
            Assert.Single(TakeFaults()));
        await ada.Login();
        await Service.DisposeAsync();

        // Without a copy that reads, it starts neither afresh nor from the copy, and leaves them as they are.
        File.Delete(DatabasePath);
        // Keeps just the first 4096 bytes of the copy, so the file exists but cannot be read as a
        // whole database.
        File.WriteAllBytes(copy, kept[..4096]);
        var error = await Assert.ThrowsAsync<ServiceStartException>(() => LocalService.StartAsync(Options));
        Assert.Equal(
            $"The database '{DatabasePath}' was not found, and its copy '{copy}' does not read, so it was left as it "
            + "is. Move the copy away to start afresh.",
            error.Message);
        // The refused start must not have begun an empty database, or the following start would
        // find that one and take no notice of the copy.
        Assert.False(File.Exists(DatabasePath));
        Assert.Equal(kept[..4096], File.ReadAllBytes(copy));

        // A database begun afresh keeps a copy that holds more than it, which another process may have put there.
        File.Delete(copy);
        await InitializeAsync();
        await Service.Services.GetRequiredService<Database>().Copying;
        // Puts the earlier copy with two accounts in place while the new database runs. The guest
        // registered next gives the service a write to copy, yet with one account against two it
        // holds less, so the copy must stay byte for byte.
        File.WriteAllBytes(copy, kept);
        await Stranger().Post("user/register-guest", new RegisterGuestRequest());
        await CopyTaken();
        Assert.Equal(kept, File.ReadAllBytes(copy));
    }

    /// <summary>
    /// A failed attempt to put the copy back has to leave the folder as it was, so that a later
    /// start can try again and still knows what happened.
    /// </summary>
    [Fact]
    public async Task ACopyThatCannotBePutBackMovesNothingAndTheNextStartNamesTheDamagedFile()
    {
        var ada = await User();
        await CopyTaken();
        // Set after the copy, so the hat is in the database but not in the copy. At the end, no
        // hat means the copy was used.
        await ada.Post("customize/cosmetic", "TopHat");
        await Service.DisposeAsync();
        // Writes by hand the note from which a start learns of damage seen by an earlier run:
        // first the kind, then the words for the message. The database itself is intact here, so
        // the note alone makes the start put the copy back.
        File.WriteAllLines(DatabaseCopy.NoteOf(DatabasePath), ["file", "was cut short"]);
        var damaged = File.ReadAllBytes(DatabasePath);

        using (NoNewFiles(Folder))
        {
            var error = await Assert.ThrowsAsync<ServiceStartException>(() => LocalService.StartAsync(Options));
            Assert.StartsWith(
                $"The database '{DatabasePath}' was cut short while the service ran, and its copy cannot be put in its "
                + "place: ",
                error.Message);
            Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
            // Matches names such as the database's with ".damaged-" and a time stamp after it.
            // None may exist, since moving the database away without being able to put the copy in
            // its place would leave no database at all.
            Assert.Empty(Directory.GetFiles(Folder, $"{LocalService.DatabaseName}.*-*"));
        }

        await InitializeAsync();
        var moved = Regex.Match(Assert.Single(TakeFaults()), "so it was moved to '([^']+)'").Groups[1].Value;
        // The file moved aside has the same bytes as before the failed start, so neither start
        // altered what a user might want to rescue.
        Assert.Equal(damaged, File.ReadAllBytes(moved));
        await ada.Login();
        Assert.Equal(Cosmetic.None, (await ada.Me()).Cosmetic);
    }

    /// <summary>
    /// Unfinished copies carry the id of the process that made them and a unique suffix. The start
    /// may remove one only if the name has that whole form and the process is gone, since another
    /// running service could still be writing its own.
    /// </summary>
    [Fact]
    public async Task CopiesLeftByAProcessThatEndedAreRemovedAtTheStartAndThoseOfOneThatRunsAreNot()
    {
        await User();
        await Service.DisposeAsync();
        // Runs a program that ends at once, to get a process id that was real but no longer runs.
        using var ended = System.Diagnostics.Process.Start("true");
        ended.WaitForExit();
        var copy = DatabaseCopy.CopyOf(DatabasePath);
        var (one, other) = ($"{Guid.NewGuid():N}", $"{Guid.NewGuid():N}");
        // Both carry the ended process's id and a full identifier; the second is the journal
        // SQLite keeps beside a file it writes.
        string[] left = [$"{copy}-{ended.Id}-{one}", $"{copy}-{ended.Id}-{one}-journal"];
        // Each fails one condition: the first belongs to this test's process, which still runs;
        // the second ends in a word instead of an identifier; the third has no suffix.
        string[] kept = [$"{copy}-{Environment.ProcessId}-{other}", $"{copy}-{ended.Id}-mine", $"{copy}-{ended.Id}"];
        foreach (var file in left.Concat(kept))
        {
            DatabaseCopy.CreatePrivate(file);
        }

        await InitializeAsync();
        await Service.Services.GetRequiredService<Database>().Copying;
        // Expects false for the two that should be gone and true for the three others, in the
        // order in which the files are listed.
        Assert.Equal(
            left.Select(_ => false).Concat(kept.Select(_ => true)),
            left.Concat(kept).Select(File.Exists));
    }

    /// <summary>
    /// Each state has its own hat, so the last line tells which was played on from: none for the
    /// copy, TopHat for the older log, CrownHat for the database file, FlowerHat for the log that
    /// was lost.
    /// </summary>
    [Fact]
    public async Task AfterItsLogWasReplacedAStartPlaysOnFromTheDatabaseAloneWhenThatIsNewerThanTheCopy()
    {
        var ada = await User();
        await CopyTaken();
        await ada.Post("customize/cosmetic", "TopHat");
        // Taken between TopHat and CrownHat, so this log knows nothing of the write that the
        // checkpoint below puts into the database.
        File.Copy($"{DatabasePath}-wal", OlderLog(DatabasePath));
        await ada.Post("customize/cosmetic", "CrownHat");

        // Written into the database itself after the copy, as SQLite does now and then; the log then begins again.
        OnTheSide("PRAGMA wal_checkpoint(FULL)");
        // This write reaches only the new log, which the next line replaces. It is therefore lost,
        // and the start falls back to CrownHat.
        await ada.Post("customize/cosmetic", "FlowerHat");
        File.Move(OlderLog(DatabasePath), $"{DatabasePath}-wal", overwrite: true);
        // The harm is noticed when the service is next asked for something, so this request has to
        // come before the faults are taken.
        Assert.Equal(503, (await ada.Send("customize/cosmetic", "\"TopHat\"")).Status);
        Assert.Single(TakeFaults());

        // The older log is not played over the newer database, which would mix pages of two times.
        await Service.DisposeAsync();
        await InitializeAsync();
        var said = Regex.Match(
            Assert.Single(TakeFaults()),
            $"^The database '{Regex.Escape(DatabasePath)}' had its log replaced while the service ran, and plays on "
            + "from what it holds, which is newer than its copy; what was left of its log was moved to "
            + $"'({Regex.Escape(DatabasePath)}\\.damaged-[0-9]{{8}}-[0-9]{{6}}-wal)'\\. $");
        Assert.True(said.Success);
        Assert.True(File.Exists(said.Groups[1].Value));
        await ada.Login();
        Assert.Equal(Cosmetic.CrownHat, (await ada.Me()).Cosmetic);
    }

    /// <summary>
    /// While no file can be made in the folder, the database can still be written but a new copy
    /// cannot be made beside it.
    /// </summary>
    [Fact]
    public async Task ACopyThatCannotBeTakenIsSaidOnceAndTheLastIsKept()
    {
        var ada = await User();
        await CopyTaken();
        var copy = DatabaseCopy.CopyOf(DatabasePath);
        var kept = File.ReadAllBytes(copy);

        using (NoNewFiles(Folder))
        {
            // Two copies fall due and fail, and each has a write before it so that there is
            // something to copy. A single fault is expected for both.
            for (var copies = 0; copies < 2; copies++)
            {
                await ada.Post("customize/cosmetic", "TopHat");
                await CopyTaken();
            }

            Assert.StartsWith(
                $"The database '{DatabasePath}' cannot be copied, and its last copy is kept: ", Assert.Single(TakeFaults()));
            Assert.Equal(kept, File.ReadAllBytes(copy));
        }

        // Once it can be, the next is taken, though nothing was written since.
        await CopyTaken();
        Assert.NotEqual(kept, File.ReadAllBytes(copy));
        Assert.Equal(Cosmetic.TopHat, (await ada.Me()).Cosmetic);
    }

    /// <summary>
    /// Guards against false alarms. The checks that notice a foreign file must accept an unmarked
    /// database and checkpoints made by another process, neither of which harms the data.
    /// </summary>
    [Fact]
    public async Task ADatabaseFromBeforeItsMarkAndAnotherProcessWritingTheLogIntoItAreNoDamage()
    {
        var ada = await User();
        await Service.DisposeAsync();
        // Zero is SQLite's default for this header field, so the file looks as if the service had
        // never marked it.
        OnTheSide("PRAGMA application_id = 0");
        await InitializeAsync();
        await ada.Login();

        // Another service on the same folder writes the log into the database now and then, as SQLite does.
        foreach (var hat in new[] { "TopHat", "CrownHat", "TopHat" })
        {
            // Moves pages from the log into the database from another connection, so both files
            // change without the service having done it. The writes after it must still be
            // accepted, three times over.
            OnTheSide("PRAGMA wal_checkpoint(FULL)");
            await ada.Post("customize/cosmetic", hat);
            await Stranger().Post("user/register-guest", new RegisterGuestRequest());
        }

        await Service.Services.GetRequiredService<Database>().Copying;
        // The start has to mark an unmarked database, so that the field is no longer zero.
        Assert.NotEqual(0, OnTheSide("PRAGMA application_id"));
    }

    /// <summary>
    /// Unlike the tests that harm a running service, this one cuts the file while it is stopped.
    /// There is no note of the damage, so the start has to find it by itself.
    /// </summary>
    [Fact]
    public async Task AStartThatFindsTheDatabaseDamagedPutsBackItsCopyAndWithoutOneLeavesItAsItIs()
    {
        var ada = await User();
        await CopyTaken();
        await Service.DisposeAsync();
        var (whole, copy) = (File.ReadAllBytes(DatabasePath), DatabaseCopy.CopyOf(DatabasePath));

        foreach (var hasCopy in new[] { true, false })
        {
            File.WriteAllBytes(DatabasePath, whole[..4096]);
            // Sets the good copy aside under another name, so that a start which uses up or
            // changes the copy cannot spoil the next round.
            File.Move(copy, $"{copy}.kept");
            if (hasCopy)
            {
                File.Copy($"{copy}.kept", copy);
            }

            if (hasCopy)
            {
                await InitializeAsync();
                Assert.StartsWith(
                    $"The database '{DatabasePath}' is damaged, so it was moved to ", Assert.Single(TakeFaults()));
                await ada.Login();
                await Service.DisposeAsync();
            }
            else
            {
                var error = await Assert.ThrowsAsync<ServiceStartException>(() => LocalService.StartAsync(Options));
                Assert.StartsWith(
                    $"The database '{DatabasePath}' cannot be read and was left as it is. Move it away to start afresh.",
                    error.Message);
                Assert.Equal(whole[..4096], File.ReadAllBytes(DatabasePath));
            }

            // Clears whatever copy the round left and puts the good one back. File.Delete does
            // nothing if the file is missing, as in the round without a copy.
            File.Delete(copy);
            File.Move($"{copy}.kept", copy);
        }

        // One that was cut to nothing is not taken for a new one.
        File.WriteAllBytes(DatabasePath, []);
        await InitializeAsync();
        Assert.StartsWith(
            $"The database '{DatabasePath}' was found empty, so it was moved to ", Assert.Single(TakeFaults()));
        await ada.Login();
    }

    /// <summary>
    /// The row is valid JSON with all its members; only the numbers mean nothing to the game. It
    /// must therefore count as an incomplete pack, not as damage: the user gets a 400 with a code
    /// and the pack stays listed.
    /// </summary>
    [Fact]
    public async Task APackStoredWithPetsAndFoodsTheGameDoesNotKnowIsRefusedForPlayAndTheRestGoesOn()
    {
        var ada = await User();
        var saved = await ada.Post<AddOrUpdateDeckResponse>(
            "deck/add-or-update", new AddOrUpdateDeckRequest(null, WeeklyPack.Generate(7)));
        await ada.Post("customize/pack", new ChangePackRequest(Pack.Custom, saved.DeckId));
        var deck = Assert.Single(await ada.Get<List<DeckModel>>("deck/all"));
        // Numbers without a name in the enums, both far above and below zero, put into the single
        // pet, the list of pets and the list of foods. C# allows any such cast, so they survive
        // being read and written again.
        deck.Minion = (MinionEnum)999999;
        deck.Minions[0] = (MinionEnum)999999;
        deck.Minions.Add((MinionEnum)(-5));
        deck.Spells[0] = (SpellEnum)424242;
        Damage($"UPDATE decks SET json = {CoreJson.Serialize(deck)}");

        // The pools pass over numbers they do not know, and the pack is no longer complete, as for a pet since gone.
        Assert.Equal(999999, (int)Assert.Single(await ada.Get<List<DeckModel>>("deck/all")).Minion!);
        var (status, body) = await ada.Send("arena/queue", CoreJson.Serialize(new QueueArenaRequest()));
        Assert.Equal(400, status);
        Assert.Equal(ErrorCode.CustomPackTierPetAmountTooLow, CoreJson.Deserialize<ServiceError>(body)!.Code);

        // Changing to a pack of the game lifts the refusal, so the bad pack blocks only play with
        // itself.
        await ada.Post("customize/pack", new ChangePackRequest(Pack.Pack1, null));
        await ada.Post("arena/queue", new QueueArenaRequest());
    }

    /// <summary>
    /// Cuts one match and one pack short so that they are no longer JSON. Ada's other pack and
    /// Bob's match are the neighbours that must not be touched.
    /// </summary>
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
        // Keeps the first 40 characters, which leaves an object that never closes.
        Damage($"UPDATE participations SET json = substr(json, 1, 40) WHERE id = {match.ParticipationId}");
        Damage($"UPDATE decks SET json = '{{\"Title\": 7,' WHERE id = {decks[0].DeckId}");

        // Everything is asked twice, so that the broken rows are met again and again while each
        // may be reported only once.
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
        // Two faults for two broken rows, in the order in which they were first met: the match
        // when the user is read, the pack when the packs are listed.
        Assert.Equal(2, faults.Count);
        // Case is ignored because the message may print the id as stored, in capitals, while
        // Guid.ToString gives small letters.
        var ignoreCase = StringComparison.OrdinalIgnoreCase;
        Assert.StartsWith($"The row {match.ParticipationId} of the table participations ", faults[0], ignoreCase);
        Assert.StartsWith($"The row {decks[0].DeckId} of the table decks ", faults[1], ignoreCase);

        // Its owner can still be rid of the pack that no longer reads; no one else can.
        var delete = new DeleteDeckRequest(decks[0].DeckId);
        // A row that does not read must still be known by its owner. Bob is told it does not
        // exist, Ada can delete it, and a second delete finds nothing.
        await bob.Refused(ErrorCode.CustomPackNotFoundWithId, "deck/delete", delete);
        await ada.Post("deck/delete", delete);
        await ada.Refused(ErrorCode.CustomPackNotFoundWithId, "deck/delete", delete);
        Assert.Equal(decks[1].DeckId, Assert.Single(await ada.Get<List<DeckModel>>("deck/all")).Id);
    }

    /// <summary>Rows that are JSON, but not the whole of what they stand for: the damage, and what it answers.</summary>
    public static TheoryData<string> Damages => [.. DamageCases.Keys];

    /// <summary>
    /// Each case does its own harm and then checks three things: what the owner is told, that
    /// others go on or that the owner has a way out, and that the fault names the row by its key.
    /// </summary>
    private static Dictionary<string, Func<FaultTests, Stored, Task>> DamageCases => new()
    {
        ["an account that lacks its members"] = async (test, stored) =>
        {
            test.Damage($"UPDATE accounts SET json = '{{}}' WHERE id = {stored.AdaId}");
            await AssertDamaged(stored.Ada, "account", "customize/cosmetic", "TopHat");
            await stored.Bob.Post("customize/cosmetic", "TopHat");
            test.AssertNamed("accounts", stored.AdaId);
        },
        ["a pack without its lists"] = async (test, stored) =>
        {
            test.Damage($"UPDATE decks SET json = '{{\"Title\":\"Den\"}}' WHERE id = {stored.Deck}");
            await AssertDamaged(stored.Ada, "pack", "customize/pack", new ChangePackRequest(Pack.Custom, stored.Deck));
            Assert.Empty(await stored.Ada.Get<List<DeckModel>>("deck/all"));
            test.AssertNamed("decks", stored.Deck);
        },
        ["a vote that is cut short"] = async (test, stored) =>
        {
            test.Damage($"UPDATE votes SET json = '{{' WHERE user_id = {stored.AdaId}");
            // Only Bob's vote for the badger may be counted. Ada's vote for the ant is in the row
            // cut short and must drop out of the totals without making the whole survey fail.
            var survey = await stored.Bob.Get<FetchSurveyResponse>("survey/fetch");
            Assert.Equal((MinionEnum.Badger, 1), Assert.Single(survey.Items, item => item.Count > 0) is var item
                ? (item.Minion, item.Count) : default);
            test.AssertNamed("votes", stored.AdaId);
        },
        ["a weekly pack without its lists"] = async (test, stored) =>
        {
            test.Damage($"UPDATE weekly_packs SET json = '{{}}'");
            await AssertDamaged(stored.Bob, "weekly pack", "challenge/current");
            // Weekly packs are keyed by a count of whole weeks: the number of days since the first
            // day of year 1, divided by 7 and rounded down. Days 7 to 13 give 1 and day 14 gives
            // 2. The date comes from the test's clock, as the service's does.
            var week = DateOnly.FromDateTime(test.Clock.GetUtcNow().UtcDateTime).DayNumber / 7;
            test.AssertNamed("weekly_packs", week);
        },
        ["a match without its members, abandoned"] = async (test, stored) =>
        {
            test.Damage($"UPDATE participations SET json = '{{}}' WHERE id = {stored.Arena}");
            Assert.Null((await stored.Ada.Me()).ArenaMatch);
            await AssertDamaged(stored.Ada, "match", "arena/ready", new ReadyArenaRequest(stored.Arena));
            // Abandoning works by the id alone, though the match cannot be read. Without that the
            // user could be stuck with it.
            await stored.Ada.Post("arena/abandon", new AbandonArenaRequest(stored.Arena));
            var next = await stored.Ada.Post<UserMatchModel>("arena/queue", new QueueArenaRequest());
            Assert.NotEqual(stored.Arena, next.ParticipationId);
            Assert.Equal(next.ParticipationId, (await stored.Ada.Me()).ArenaMatch!.ParticipationId);
            test.AssertNamed("participations", stored.Arena);
        },
        ["a match without its members, passed over by the queue"] = async (test, stored) =>
        {
            // Here only the id is left, and the user does not abandon the match: queueing itself
            // must pass over it and give a new one.
            test.Damage($"UPDATE participations SET json = '{{\"Id\":\"{stored.Arena}\"}}' WHERE id = {stored.Arena}");
            var next = await stored.Ada.Post<UserMatchModel>("arena/queue", new QueueArenaRequest());
            Assert.NotEqual(stored.Arena, next.ParticipationId);
            await stored.Ada.Post("arena/abandon", new AbandonArenaRequest(next.ParticipationId));
            await stored.Ada.Post("versus/create-private", new CreatePrivateVersusRequest("den", 2));
            test.AssertNamed("participations", stored.Arena);
        },
        ["a waiting room without its members, left"] = async (test, stored) =>
        {
            var room = await stored.Bob.Post<UserMatchModel>(
                "versus/create-private", new CreatePrivateVersusRequest("den", 2));
            test.Damage($"UPDATE rooms SET json = '{{}}' WHERE id = {room.MatchId}");
            Assert.Empty((await stored.Bob.Me()).VersusMatches);
            await stored.Cy.Refused(
                ErrorCode.VersusNotFoundWithName, "versus/join-private", new JoinPrivateVersusRequest("den"));
            // Bob's own room no longer shows in his list, but he can still leave it by its ids.
            // The name "den" is then free again, which the next two requests prove.
            await stored.Bob.Post("versus/leave", new LeaveVersusRequest(room.MatchId, room.ParticipationId));
            await stored.Bob.Post("versus/create-private", new CreatePrivateVersusRequest("den", 2));
            await stored.Cy.Post("versus/join-private", new JoinPrivateVersusRequest("den"));
            test.AssertNamed("rooms", room.MatchId);
        },
    };

    /// <summary>
    /// Builds one row of every kind that the cases harm, for two users where a neighbour is needed,
    /// then hands over to the chosen case. A new case may need more rows made here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ARowThatLacksWhatItNeedsIsDamagedAndNoneOfItsNeighboursAre(string damage)
    {
        var (ada, bob) = (await User(), await User("Bob"));
        var deck = await ada.Post<AddOrUpdateDeckResponse>(
            "deck/add-or-update", new AddOrUpdateDeckRequest(null, WeeklyPack.Generate(3)));
        await ada.Post("survey/submit", new SubmitSurveyRequest { Minions = [MinionEnum.Ant] });
        await bob.Post("survey/submit", new SubmitSurveyRequest { Minions = [MinionEnum.Badger] });
        // Fetching the weekly pack makes the service store it, so that the case has exactly one
        // row to harm.
        await bob.Get<DeckModel>("challenge/current");
        var arena = await ada.Post<UserMatchModel>("arena/queue", new QueueArenaRequest());
        var stored = new Stored(ada, (await ada.Me()).Id, bob, await User("Cy"), deck.DeckId, arena.ParticipationId);

        await DamageCases[damage](this, stored);
    }

    [Fact]
    public async Task ADamagedGhostIsPassedOverForAnotherOpponent()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        // Bob plays a turn to the end so that a ghost of his team is stored. The update below has
        // no condition and demands exactly one changed row, so no other ghost may exist by then.
        var ghost = new ScriptedPlayer(bob, await ScriptedPlayer.Queue(bob));
        await ghost.Shop();
        await ghost.Ready();
        Damage($"UPDATE ghosts SET json = '{{\"Turn\":1}}'");

        // Half of the opponents are drawn from the ghosts, so some of these runs draw it.
        for (var run = 0; run < 8; run++)
        {
            // Abandons and queues anew in each run, so that every battle is a first turn, for
            // which Bob's ghost is stored. With even, independent draws, eight runs would all miss
            // it once in 256 times.
            var player = new ScriptedPlayer(ada, await ScriptedPlayer.Queue(ada), run);
            await player.Shop();
            await player.Ready();
            Assert.NotNull(player.Match.BattleId);
            await ada.Post("arena/abandon", new AbandonArenaRequest(player.Match.ParticipationId));
        }

        // Exactly one fault: it must have been drawn at least once, or the test proves nothing,
        // and further draws must not report it again.
        Assert.Contains(" of the table ghosts is damaged", Assert.Single(TakeFaults()), StringComparison.Ordinal);
    }

    [Fact]
    public async Task ABrokenRoomIsSaidOnceAndHoldsUpNoPublicMatch()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        // The first room's id is no identifier at all; the second has a proper id but an empty
        // body. They fail at different steps of reading, and neither may stop the queue from
        // finding or making a good room.
        Damage($"INSERT INTO rooms VALUES ('not-a-guid', 0, 0, NULL, 0, '{{}}')");
        var empty = Guid.NewGuid();
        Damage($"INSERT INTO rooms VALUES ({empty}, 0, 0, NULL, NULL, '{{}}')");

        var match = await ada.Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest());
        Assert.NotEqual(empty, match.MatchId);
        var joined = await bob.Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest());
        Assert.Equal(match.MatchId, joined.MatchId);
        // Lets enough time pass for the public match with two players to start. It is the timed
        // work over the rooms, not only the requests, that must get past the broken ones.
        Wait(16);

        var started = Assert.Single((await ada.Me()).VersusMatches);
        Assert.Equal((match.MatchId, MatchState.Active), (started.MatchId, started.MatchState));
        Assert.NotNull(started.Build);
        var faults = TakeFaults();
        Assert.Equal(2, faults.Count);
        var ignoreCase = StringComparison.OrdinalIgnoreCase;
        Assert.Contains(faults, fault => fault.StartsWith("The row not-a-guid of the table rooms ", ignoreCase));
        Assert.Contains(faults, fault => fault.StartsWith($"The row {empty} of the table rooms ", ignoreCase));
    }

    [Fact]
    public async Task AddressesKeyedByTheFullRulesOfCaseAreKeyedAgain()
    {
        // The key as the service now makes it changes only the letters a to z. The row is given a
        // key with a capital Ü, which a start must replace.
        var jurgen = Stranger();
        await jurgen.Post("user/register", new RegisterRequest("Jurgen", "jürgen@example.com", "secret"));
        var key = "JÜRGEN@EXAMPLE.COM";
        Damage($"UPDATE accounts SET email_key = {key}");

        await Restart(TimeSpan.Zero);

        await Stranger().Login("Jürgen@example.com");
        await Stranger().Login("JüRGEN@EXAMPLE.com");
        // The capital Ü is not folded to the small one, so this address counts as another one.
        // Before the restart, it was the one that matched the stored key.
        await Stranger().Refused(
            ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest("JÜRGEN@example.com", "secret"));
    }

    private static async Task AssertDamaged(Client client, string noun, string path, object? body = null)
    {
        var error = await client.Refused(null, path, body);
        Assert.Equal(
            $"Your {noun} is stored damaged and cannot be read. Whatever else you have is unharmed.", error.Message);
    }

    /// <summary>It was said once, by its own key.</summary>
    private void AssertNamed(string table, object key) => Assert.StartsWith(
        $"The row {key} of the table {table} is damaged",
        Assert.Single(TakeFaults()),
        StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The path is compared together with the mode so that a failure names the file. Subfolders are
    /// not looked into.
    /// </summary>
    private static void AssertPrivate(string folder) => Assert.All(
        Directory.GetFiles(folder), file => Assert.Equal((file, Private), (file, File.GetUnixFileMode(file))));

    private static void Limit(Database database, int pages) =>
        database.Transact(() => database.Execute(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}")));

    /// <summary>Changes the file behind the service's back, as another program would.</summary>
    private void Damage(FormattableString sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle of the
        // test's stays open on it.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Turns the interpolated values into bound parameters: "WHERE id = {x}" has the format
        // "WHERE id = {0}", which becomes "WHERE id = $p0". For the same reason literal braces of
        // JSON have to be doubled in the callers' strings.
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => (object)$"$p{i}").ToArray();
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        for (var i = 0; i < names.Length; i++)
        {
            var value = sql.GetArgument(i);
            // Ids are stored as text in capitals, and SQLite compares text by case, so a Guid in
            // its usual small letters would match no row.
            command.Parameters.AddWithValue($"$p{i}", value is Guid id ? id.ToString().ToUpperInvariant() : value);
        }

        // Demands exactly one changed row. A mistyped condition then fails here, instead of
        // leaving the test to run without any harm done.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>No file can be made in the folder while this lasts, even by root, while those in it are written.</summary>
    private static IDisposable NoNewFiles(string folder)
    {
        // Without write permission on the folder, other users can add, rename or remove nothing in
        // it, yet can write the files already there. Root ignores modes, so for it the folder is
        // made immutable, with the same effect.
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() => File.SetUnixFileMode(folder, Private | UnixFileMode.UserExecute));
        }

        Chattr("+i", folder);
        return new Undo(() => Chattr("-i", folder));
    }

    /// <summary>What another process on the same folder would do.</summary>
    private long OnTheSide(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Gives the first column of the first row if it is an integer, otherwise 0, as for a
        // statement that returns no row. For a checkpoint the value is not its success in moving
        // pages, and the callers ignore it.
        return command.ExecuteScalar() is long value ? value : 0;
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

    /// <summary>
    /// The files made immutable under the running service, where that may be done; elsewhere the database is told to
    /// refuse writes, which it answers in the same way.
    /// </summary>
    private IDisposable Unwritable(Database database)
    {
        // Both files are needed: writes go to the log first, so an immutable database alone would
        // not stop them.
        string[] files = [DatabasePath, $"{DatabasePath}-wal"];
        if (Environment.UserName == "root")
        {
            Array.ForEach(files, file => Chattr("+i", file));
            return new Undo(() => Array.ForEach(files, file => Chattr("-i", file)));
        }

        // Query_only applies to one connection, so it is switched through the service's own
        // Database, and must be switched off there again.
        database.Transact(() => database.Execute($"PRAGMA query_only = ON"));
        return new Undo(() => database.Transact(() => database.Execute($"PRAGMA query_only = OFF")));
    }

    /// <summary>A copy is taken every few minutes while the database is written, and then holds all that was.</summary>
    private async Task CopyTaken()
    {
        var database = Service.Services.GetRequiredService<Database>();
        // The first wait lets a copy that is already under way finish, since it may lack the
        // latest writes. Moving the clock on then makes another one due, and Copying is read again
        // to wait for that one.
        await database.Copying;
        Wait(300);
        await database.Copying;
    }

    private static void Truncate(string path, long length = 0)
    {
        // Opens the existing file without replacing it, so the service's open handles see the
        // change. The sharing flags let it be opened while the service holds it.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.SetLength(length);
    }

    private static void Overwrite(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        // Puts 64 zero bytes over the start of the file, where SQLite keeps its header, and leaves
        // the length of a longer file as it was.
        file.Write(new byte[64]);
    }

    /// <summary>
    /// As a copy onto a file that is there already does: the same file, cut short and written anew, and made as long
    /// as it was.
    /// </summary>
    private static void CopyOver(string path, string? from = null)
    {
        // Reads the source whole before the target is cut. Without a source given, it is the copy
        // the service keeps of this database.
        var other = File.ReadAllBytes(from ?? DatabaseCopy.CopyOf(path));
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        var length = file.Length;
        file.SetLength(0);
        file.Write(other);
        if (from is not null)
        {
            // Hides the change of length, so that the service cannot tell the older log by its
            // size. A log of 40000 bytes overwritten with 30000 is made 40000 long again. The
            // database case skips this and ends as long as its copy.
            file.SetLength(Math.Max(length, other.Length));
        }
    }

    /// <summary>The log as it was a write ago.</summary>
    private static string OlderLog(string path) => $"{path}.older-log";

    /// <summary>As a program that saves a file does: a new one written beside it, and moved over it.</summary>
    private static void Replace(string path)
    {
        // The path ends up with the same bytes in a different file, while the service's open
        // handle stays on the old one. Its content alone would therefore show no difference.
        File.Copy(path, $"{path}.new");
        File.Move($"{path}.new", path, overwrite: true);
    }

    private static string Run(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting: a program that fills the pipe would otherwise block,
        // and both would wait for each other.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private static void Chattr(string change, string path)
    {
        // Arguments are passed as a list, without a shell, so paths with spaces need no quoting.
        using var process = System.Diagnostics.Process.Start("chattr", [change, path]);
        process.WaitForExit();
        // Fails the test at once if the flag could not be changed, since otherwise the files would
        // stay writable and the later assertions would mislead.
        Assert.True(process.ExitCode == 0, $"chattr {change} failed: this file system has no immutable files.");
    }

    /// <summary>
    /// Lets a helper return its own reversal for a using statement, which runs it when the block
    /// ends, also by an exception. Otherwise a read-only or immutable folder could outlast the
    /// test.
    /// </summary>
    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// What the cases need to harm a row and name it afterwards: the users, and the ids of Ada's
    /// account, pack and arena match. Cy owns none of the rows and serves as an outsider who tries
    /// to join.
    /// </summary>
    private sealed record Stored(Client Ada, Guid AdaId, Client Bob, Client Cy, Guid Deck, Guid Arena);
}
