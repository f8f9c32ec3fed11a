using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Orvane.Server.Storage;

/// <summary>
/// The last good copy of a database, taken while it is in use, and put back in place of one that was damaged. The
/// damaged one is moved aside with its log, so that nothing of it is lost either.
/// </summary>
internal static partial class DatabaseCopy
{
    public static string CopyOf(string path) => $"{path}.backup";

    /// <summary>Left by a service that noticed damage, for the next start to act on.</summary>
    public static string NoteOf(string path) => $"{path}.damage";

    /// <summary>Copies the database, as it stands at one moment, over the last copy if the new one reads well.</summary>
    /// <param name="stillSound">Whether the database was sound all along, asked once the copy is taken.</param>
    /// <param name="fresh">
    /// The database was begun afresh by this start: its copy then never replaces one that holds more accounts.
    /// </param>
    /// <returns>Whether the copy was replaced.</returns>
    /// <exception cref="SqliteException">The database could not be read, or the copy written.</exception>
    /// <exception cref="IOException">The same.</exception>
    public static bool Take(string path, Func<bool> stillSound, bool fresh = false)
    {
        // Each copy is taken apart, as two services on one folder may take theirs at the same time.
        var taking = Apart(path);
        try
        {
            CreatePrivate(taking);
            using (var source = Connect(path, SqliteOpenMode.ReadOnly))
            using (var copy = Connect(taking, SqliteOpenMode.ReadWrite))
            {
                source.Open();
                copy.Open();
                source.BackupDatabase(copy);

                // A plain file, which reads alone, without a log beside it.
                using var plain = copy.CreateCommand();
                plain.CommandText = "PRAGMA journal_mode = DELETE";
                plain.ExecuteNonQuery();
                if (!ReadsWell(copy) || (fresh && Accounts(CopyOf(path)) > Accounts(copy)))
                {
                    return false;
                }
            }

            if (!stillSound())
            {
                return false;
            }

            File.Move(taking, CopyOf(path), overwrite: true);
            return true;
        }
        finally
        {
            File.Delete(taking);
            File.Delete($"{taking}-journal");
        }
    }

    /// <summary>
    /// Moves the damaged database and its log aside and puts the copy in its place, if there is a copy that reads.
    /// The copy is written out whole beside it first, under a name of its own, and takes the database's name only
    /// then: one that a full disk cuts short never stands in its place, and the damaged files stay where they were.
    /// </summary>
    /// <returns>What was done, in one line; null when there is no copy to put back.</returns>
    /// <exception cref="IOException">The copy could not be written out, and nothing was moved.</exception>
    public static string? PutBack(string path, string why)
    {
        var copy = CopyOf(path);
        if (!File.Exists(copy) || !ReadsWell(copy))
        {
            return null;
        }

        var now = DateTime.UtcNow;
        var aside = Aside(path, now);
        var putting = Apart(path);
        try
        {
            CreatePrivate(putting);
            using (var from = new FileStream(copy, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var to = new FileStream(putting, FileMode.Open, FileAccess.Write))
            {
                from.CopyTo(to);
                to.Flush(flushToDisk: true);
            }

            var moved = new[] { "", "-wal", "-shm", "-journal" }.Where(journal => File.Exists(path + journal)).ToList();
            foreach (var journal in moved)
            {
                File.Move(path + journal, aside + journal);
            }

            File.Move(putting, path);
            File.Delete(NoteOf(path));
            var taken = File.GetLastWriteTimeUtc(copy);
            List<string> done = moved.Contains("") ? [$"it was moved to '{aside}'"] : [];
            if (moved.Contains("-wal"))
            {
                done.Add(done.Count > 0 ? $"its log to '{aside}-wal'" : $"its log was moved to '{aside}-wal'");
            }

            return $"The database '{path}' {why}, so {string.Join(", ", done)}{(done.Count > 0 ? " and " : "")}"
                + $"its copy of {taken.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC, "
                + $"{Age(now - taken)} old, was put in its place.";
        }
        finally
        {
            File.Delete(putting);
        }
    }

    /// <summary>Moves the log and its index aside, where the damaged files go.</summary>
    /// <returns>Where the log now lies; null when there was none.</returns>
    public static string? SetLogAside(string path)
    {
        var aside = Aside(path, DateTime.UtcNow);
        var log = File.Exists($"{path}-wal") ? $"{aside}-wal" : null;
        foreach (var journal in new[] { "-wal", "-shm" }.Where(journal => File.Exists(path + journal)))
        {
            File.Move(path + journal, aside + journal);
        }

        return log;
    }

    private static string Aside(string path, DateTime now)
    {
        var aside = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var again = 2; File.Exists(aside) || File.Exists($"{aside}-wal"); again++)
        {
            aside = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{again}";
        }

        return aside;
    }

    /// <summary>
    /// Removes the copies that were being taken or put back by processes that have ended since, cut short as they
    /// were killed. Those of a process that still runs may be in the making.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".";
        var start = $"{System.IO.Path.GetFileName(CopyOf(path))}-";
        try
        {
            foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, $"{start}*") : [])
            {
                if (Leftover().Match(System.IO.Path.GetFileName(file)[start.Length..]) is { Success: true } leftover
                    && int.TryParse(leftover.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                    && !IsRunning(pid))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another user's, or gone already: tried again at the next start.
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException
            or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return error is not ArgumentException;
        }
    }

    [GeneratedRegex("^([0-9]+)-[0-9a-f]{32}(-journal)?$")]
    private static partial Regex Leftover();

    /// <summary>A name beside the copy for one that is being made, which tells by which process.</summary>
    private static string Apart(string path) => $"{CopyOf(path)}-{Environment.ProcessId}-{Guid.NewGuid():N}";

    /// <summary>Notes what befell the database, for the next start. Said on the log already if it cannot be.</summary>
    public static void Note(string path, DatabaseFiles.Damage damage)
    {
        try
        {
            CreatePrivate(NoteOf(path));
            File.WriteAllLines(NoteOf(path), [damage.InFile ? "file" : "log", damage.What]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Its files may be cut short again at the next start, where the note is looked for first.
        }
    }

    /// <summary>What a service that ran on the database noted of its damage, if anything.</summary>
    public static DatabaseFiles.Damage? Noted(string path)
    {
        try
        {
            return File.Exists(NoteOf(path)) && File.ReadAllLines(NoteOf(path)) is [var kind, var what, ..]
                ? new(what, InFile: kind != "log")
                : File.Exists(NoteOf(path)) ? new("was damaged", InFile: true) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new("was damaged", InFile: true);
        }
    }

    /// <summary>
    /// Whether the database as it was last written whole is newer than the copy, which it is when only its log was
    /// lost after the copy was taken.
    /// </summary>
    public static bool IsNewerThanCopy(string path) =>
        File.Exists(CopyOf(path)) && File.GetLastWriteTimeUtc(path) > File.GetLastWriteTimeUtc(CopyOf(path));

    public static void CreatePrivate(string file)
    {
        var create = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            create.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        File.Open(file, create).Dispose();
    }

    private static bool ReadsWell(string file)
    {
        try
        {
            using var connection = Connect(file, SqliteOpenMode.ReadOnly);
            connection.Open();
            return ReadsWell(connection);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static long Accounts(string file)
    {
        try
        {
            using var connection = Connect(file, SqliteOpenMode.ReadOnly);
            connection.Open();
            return Accounts(connection);
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    private static long Accounts(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM accounts";
            return command.ExecuteScalar() is long count ? count : 0;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    private static bool ReadsWell(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        if (command.ExecuteScalar() as string != "ok")
        {
            return false;
        }

        command.CommandText = "PRAGMA user_version";
        return command.ExecuteScalar() is long version && version == Schema.Version;
    }

    private static SqliteConnection Connect(string file, SqliteOpenMode mode) => new(
        new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false }.ToString());

    private static string Age(TimeSpan age) => age switch
    {
        { TotalSeconds: < 2 } => age.TotalSeconds < 1 ? "0 seconds" : "1 second",
        { TotalMinutes: < 2 } => $"{(int)age.TotalSeconds} seconds",
        { TotalHours: < 2 } => $"{(int)age.TotalMinutes} minutes",
        { TotalDays: < 2 } => $"{(int)age.TotalHours} hours",
        _ => $"{(int)age.TotalDays} days",
    };
}
