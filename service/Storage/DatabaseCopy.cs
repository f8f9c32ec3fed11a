using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orvane.Server.Storage;

/// <summary>
/// The last good copy of a database, taken while it is in use, and put back in place of one that was damaged. The
/// damaged one is moved aside with its log, so that nothing of it is lost either.
/// </summary>
internal static class DatabaseCopy
{
    public static string CopyOf(string path) => $"{path}.backup";

    /// <summary>Left by a service that noticed damage, for the next start to act on.</summary>
    public static string NoteOf(string path) => $"{path}.damage";

    /// <summary>Copies the database, as it stands at one moment, over the last copy if the new one reads well.</summary>
    /// <param name="stillSound">Whether the database was sound all along, asked once the copy is taken.</param>
    /// <returns>Whether the copy was replaced.</returns>
    /// <exception cref="SqliteException">The database could not be read, or the copy written.</exception>
    /// <exception cref="IOException">The same.</exception>
    public static bool Take(string path, Func<bool> stillSound)
    {
        // Each copy is taken apart, as two services on one folder may take theirs at the same time.
        var taking = $"{CopyOf(path)}-{Environment.ProcessId}-{Guid.NewGuid():N}";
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
                if (!ReadsWell(copy))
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
    /// </summary>
    /// <returns>What was done, in one line; null when there is no copy to put back.</returns>
    public static string? PutBack(string path, string why)
    {
        var copy = CopyOf(path);
        if (!File.Exists(copy) || !ReadsWell(copy))
        {
            return null;
        }

        var now = DateTime.UtcNow;
        var aside = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var again = 2; File.Exists(aside) || File.Exists($"{aside}-wal"); again++)
        {
            aside = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{again}";
        }

        foreach (var journal in new[] { "", "-wal", "-shm", "-journal" }.Where(journal => File.Exists(path + journal)))
        {
            File.Move(path + journal, aside + journal);
        }

        File.Copy(copy, path);
        File.Delete(NoteOf(path));
        var taken = File.GetLastWriteTimeUtc(copy);
        return $"The database '{path}' {why}, so it was moved to '{aside}' and its copy of "
            + $"{taken.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC, {Age(now - taken)} old, "
            + "was put in its place.";
    }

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
