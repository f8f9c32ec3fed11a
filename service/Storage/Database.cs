using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using SQLitePCL;

namespace Orvane.Server.Storage;

/// <summary>
/// All the service's state, changed one transaction at a time. Nothing is cached outside it, so two processes may
/// share the file. Statements are interpolated strings whose holes become parameters.
/// </summary>
internal sealed class Database : IDisposable
{
    // SQLite's codes for a full disk, and for a file that may not be written, or not opened, or fails as it is.
    private const int DiskFullCode = 13;
    private static readonly int[] UnwritableCodes = [3, 8, 10, 14];

    // And for a file that is not whole: its pages do not fit together, it is no database, or it ends too soon.
    private const int CorruptCode = 11;
    private const int NotADatabaseCode = 26;
    private const int ShortReadCode = 522;

    // Asks SQLite not to write the log into the database when it is closed, which would copy the damage into it.
    private const int NoCheckpointOnClose = 1006;

    /// <summary>How often a copy is taken, of a database that was written since the last.</summary>
    public static readonly TimeSpan CopyInterval = TimeSpan.FromMinutes(5);

    /// <summary>What is answered once the files are damaged: nothing more is saved, nor read from them.</summary>
    public const string DamagedAnswer =
        "The service's database was damaged by something else, so it saves nothing more until it is started again.";

    private static readonly Dictionary<string, string> Nouns = new()
    {
        ["accounts"] = "account",
        ["decks"] = "pack",
        ["weekly_packs"] = "weekly pack",
        ["votes"] = "vote",
        ["rooms"] = "room",
        ["participations"] = "match",
        ["battles"] = "battle",
        ["ghosts"] = "team",
        ["history"] = "past match",
    };

    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();
    private readonly List<Action> _afterCommit = [];
    private readonly Action<string> _report;
    private readonly HashSet<string> _damaged = [];
    private readonly DatabaseFiles _files;
    private Unsaved? _unsaved;

    // What befell the files, once it was noticed; from then on nothing is answered from them.
    private DatabaseFiles.Damage? _damage;
    private bool _watching;

    // Whether anything was written since the last copy, and the copy that is being taken.
    private bool _written;
    private Task _copying = Task.CompletedTask;
    private ITimer? _copyTimer;
    private bool _copyFailed;
    private bool _closing;
    private bool _fresh;

    private Database(string path, Action<string> report)
    {
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }.ToString());
        _report = report;
        _files = new DatabaseFiles(path);
    }

    /// <summary>The copy that is being taken, or the last.</summary>
    public Task Copying
    {
        get
        {
            lock (_gate)
            {
                return _copying;
            }
        }
    }

    /// <param name="path">The file.</param>
    /// <param name="report">
    /// Hears, once each, of a full disk, of a row that no longer reads, of files damaged under it and of a copy put back.
    /// </param>
    /// <param name="clock">Times the copies that are taken while it is written.</param>
    /// <exception cref="ServiceStartException">It cannot be used, and was left as it is.</exception>
    public static Database Open(string path, Action<string> report, TimeProvider clock)
    {
        var existed = File.Exists(path);
        var noted = DatabaseCopy.Noted(path);
        DatabaseCopy.RemoveLeftovers(path);

        // One that is gone while its copy is there was lost, and not begun afresh: nothing writes over the copy.
        if (!existed && File.Exists(DatabaseCopy.CopyOf(path)))
        {
            return PutBack(
                path, report, clock, noted is null ? "was not found" : $"{noted.What} while the service ran", cause: null);
        }

        try
        {
            KeepPrivate(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(path, error);
        }

        if (noted is { InFile: true })
        {
            return PutBack(path, report, clock, $"{noted.What} while the service ran", cause: null);
        }

        // An empty file is an empty database, unless the database had been there: then it was cut short.
        if (existed && new FileInfo(path).Length == 0 && File.Exists(DatabaseCopy.CopyOf(path)))
        {
            return PutBack(path, report, clock, "was found empty", cause: null);
        }

        // Only the log was lost: what was last written whole into the file itself may yet be newer than the copy.
        if (noted is not null && !DatabaseCopy.IsNewerThanCopy(path))
        {
            return PutBack(path, report, clock, $"{noted.What} while the service ran", cause: null);
        }

        // What remains of the log is not the one that the database was written with, or not all of it: the database
        // is opened alone, and the log kept aside.
        string? logAside;
        try
        {
            logAside = noted is not null ? DatabaseCopy.SetLogAside(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException(
                $"The database '{path}' {noted!.What} while the service ran, and its log cannot be moved aside: "
                + error.Message,
                error);
        }

        Database database;
        try
        {
            database = OpenAsItIs(path, report);
        }
        catch (ServiceStartException error) when (error.InnerException is { } cause && IsDamage(cause))
        {
            return PutBack(path, report, clock, "is damaged", cause);
        }

        if (noted is not null)
        {
            File.Delete(DatabaseCopy.NoteOf(path));
            report($"The database '{path}' {noted.What} while the service ran, and plays on from what it holds, "
                + "which is newer than its copy"
                + (logAside is null ? "." : $"; what was left of its log was moved to '{logAside}'."));
        }

        database.StartCopies(clock, fresh: !existed);
        return database;
    }

    private static Database OpenAsItIs(string path, Action<string> report)
    {
        var database = new Database(path, report);
        try
        {
            database._connection.Open();
            if (raw.sqlite3_db_readonly(database._connection.Handle, "main") == 1)
            {
                throw new ServiceStartException(
                    $"The database '{path}' cannot be written. Allow the game to write it, or move it away "
                    + "to start afresh.");
            }

            Schema.Prepare(database);
            lock (database._gate)
            {
                // What the files are like now is what they are held to.
                database._watching = database._files.Look(database._connection) is null;
            }

            return database;
        }
        catch (ServiceStartException)
        {
            database.Dispose();
            throw;
        }
        catch (Exception error)
            when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw Unreadable(path, error);
        }
    }

    private static ServiceStartException Unreadable(string path, Exception error) => new(
        $"The database '{path}' cannot be read and was left as it is. Move it away to start afresh. " + error.Message,
        error);

    private static Database PutBack(string path, Action<string> report, TimeProvider clock, string why, Exception? cause)
    {
        string? done;
        try
        {
            done = DatabaseCopy.PutBack(path, why);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException(
                $"The database '{path}' {why}, and its copy cannot be put in its place: {error.Message}", error);
        }

        if (done is null)
        {
            throw cause is not null ? Unreadable(path, cause)
                : File.Exists(path) ? new ServiceStartException(
                    $"The database '{path}' {why}, and has no copy that reads, so it was left as it is. Move it away "
                    + "to start afresh.")
                : new ServiceStartException(
                    $"The database '{path}' {why}, and its copy '{DatabaseCopy.CopyOf(path)}' does not read, so it was "
                    + "left as it is. Move the copy away to start afresh.");
        }

        report(done);
        var database = OpenAsItIs(path, report);
        database.StartCopies(clock);
        return database;
    }

    /// <summary>What SQLite says of a file that is not whole, or not a database at all.</summary>
    private static bool IsDamage(Exception error) => error switch
    {
        SqliteException { SqliteExtendedErrorCode: ShortReadCode } => true,
        SqliteException { SqliteErrorCode: var code } => (code & 0xFF) is CorruptCode or NotADatabaseCode,
        _ => false,
    };

    /// <summary>Saves all of the work, or none of it if it throws.</summary>
    /// <exception cref="Refusal">
    /// The files were damaged under the database, now or before: nothing is answered from them, nor saved.
    /// </exception>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            _afterCommit.Clear();
            WatchFiles();
            var changes = raw.sqlite3_total_changes(_connection.Handle);
            try
            {
                T result;
                using (var transaction = _connection.BeginTransaction(deferred: false))
                {
                    result = work();
                    transaction.Commit();
                }

                // What was saved into damaged files is not acknowledged.
                if (raw.sqlite3_total_changes(_connection.Handle) != changes)
                {
                    WatchFiles();
                    _unsaved = null;
                    _written = true;
                }

                _afterCommit.ForEach(action => action());
                return result;
            }
            catch (SqliteException error) when (_watching && IsDamage(error))
            {
                Damaged(new DatabaseFiles.Damage($"no longer reads ({error.Message.TrimEnd('.')})", InFile: true));
                throw DamagedRefusal();
            }
            catch (SqliteException error) when (WhyUnsaved(error) is { } why && why != _unsaved)
            {
                // The log may not be able to grow either, so whoever hears of it says so where it can.
                _unsaved = why;
                _report(why == Unsaved.DiskFull
                    ? $"The disk of '{_connection.DataSource}' is full: nothing is saved until there is room."
                    : $"The database '{_connection.DataSource}' cannot be written: nothing is saved until it can.");
                throw;
            }
        }
    }

    /// <exception cref="Refusal">They are damaged, as has been said.</exception>
    private void WatchFiles()
    {
        if (_watching && _damage is null && _files.Look(_connection) is { } damage)
        {
            Damaged(damage);
        }

        if (_damage is not null)
        {
            throw DamagedRefusal();
        }
    }

    private static Refusal DamagedRefusal() =>
        new(DamagedAnswer) { Status = StatusCodes.Status503ServiceUnavailable, IsReported = true };

    /// <summary>Says once what befell the files, notes it for the next start, and keeps it from the database.</summary>
    private void Damaged(DatabaseFiles.Damage damage)
    {
        if (_damage is not null)
        {
            return;
        }

        _damage = damage;
        raw.sqlite3_db_config(_connection.Handle, NoCheckpointOnClose, 1, out _);
        DatabaseCopy.Note(_files.Path, damage);
        _report($"The database '{_files.Path}' {damage.What} while the service ran: nothing more is saved, and the "
            + (damage.InFile
                ? "next start puts back its last good copy."
                : "next start plays on from the database as it was last written whole if that is newer than its last "
                    + "good copy, and puts back the copy if not."));
    }

    /// <summary>Why nothing can be saved for now, if that is what went wrong; it has been said once already.</summary>
    public static Unsaved? WhyUnsaved(Exception error) => error is SqliteException { SqliteErrorCode: var code }
        ? (code & 0xFF) switch
        {
            DiskFullCode => Unsaved.DiskFull,
            var primary when UnwritableCodes.Contains(primary) => Unsaved.Unwritable,
            _ => null,
        }
        : null;

    public enum Unsaved
    {
        DiskFull,
        Unwritable,
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <returns>How many rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public int Number(FormattableString sql) => Query(sql, row => row.GetInt32(0)).Single();

    /// <summary>
    /// The records whose JSON the statement selects, each followed by the rowid of its row, by which a damaged one is
    /// named.
    /// </summary>
    /// <exception cref="Refusal">One of them no longer reads.</exception>
    public List<T> Records<T>(FormattableString sql) where T : class => Query(sql, row => ReadJson<T>(row, 0));

    /// <summary>As <see cref="Records{T}"/>, passing over those that no longer read.</summary>
    public List<T> ReadableRecords<T>(FormattableString sql) where T : class =>
        Query(sql, row => Readable(() => ReadJson<T>(row, 0))).OfType<T>().ToList();

    /// <inheritdoc cref="Records{T}"/>
    public T? Record<T>(FormattableString sql) where T : class => Records<T>(sql).FirstOrDefault();

    /// <summary>The value of the work, or null when what it needs no longer reads.</summary>
    public static T? Readable<T>(Func<T?> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Refusal refusal) when (refusal.IsReported)
        {
            return null;
        }
    }

    /// <summary>Reads the record in that column, whose row's rowid is in the next column.</summary>
    /// <exception cref="Refusal">
    /// It no longer reads, or lacks what it needs, which was reported the first time.
    /// </exception>
    public T ReadJson<T>(SqliteDataReader row, int column) where T : class
    {
        try
        {
            return StoredJson.Read<T>(row.GetString(column));
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidCastException
            or OverflowException or ArgumentException)
        {
            var table = row.GetSchemaTable().Rows[column]["BaseTableName"] as string ?? "";
            throw Damaged(table, KeyOf(table, row.GetInt64(column + 1)), error.Message);
        }
    }

    /// <summary>Says once that the row no longer reads, and refuses what needed it.</summary>
    public Refusal Damaged(string table, string key, string why)
    {
        if (_damaged.Add($"{table} {key}"))
        {
            _report($"The row {key} of the table {table} is damaged, and was left as it is. {why}");
        }

        return new Refusal(
            $"Your {Nouns.GetValueOrDefault(table, "record")} is stored damaged and cannot be read. "
            + "Whatever else you have is unharmed.")
        { IsReported = true };
    }

    public void Dispose()
    {
        _copyTimer?.Dispose();
        Task copying;
        lock (_gate)
        {
            _closing = true;
            copying = _copying;
        }

        // A copy that is being taken ends first; it is quick, and holds up no request.
        ((IAsyncResult)copying).AsyncWaitHandle.WaitOne();
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    /// <summary>Takes a copy now, and another every few minutes while the database is written.</summary>
    /// <param name="fresh">As <see cref="DatabaseCopy.Take"/>'s.</param>
    private void StartCopies(TimeProvider clock, bool fresh = false)
    {
        _fresh = fresh;
        lock (_gate)
        {
            _copying = Task.Run(TakeCopy);
        }

        _copyTimer = clock.CreateTimer(_ => CopyIfWritten(), null, CopyInterval, CopyInterval);
    }

    private void CopyIfWritten()
    {
        lock (_gate)
        {
            if (_written && _damage is null && !_closing && _copying.IsCompleted)
            {
                _written = false;
                _copying = Task.Run(TakeCopy);
            }
        }
    }

    /// <summary>On a thread of its own, through a connection of its own, which no write waits for.</summary>
    private void TakeCopy()
    {
        try
        {
            var taken = DatabaseCopy.Take(_files.Path, () =>
            {
                lock (_gate)
                {
                    if (_watching && !_closing && _damage is null && _files.Look(_connection) is { } damage)
                    {
                        Damaged(damage);
                    }

                    return _watching && !_closing && _damage is null;
                }
            }, _fresh);
            lock (_gate)
            {
                _copyFailed &= !taken;
            }
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            lock (_gate)
            {
                // Tried again in a few minutes; a database that another process holds for a moment is no failure.
                _written = true;
                if (!_copyFailed && _damage is null && error is not SqliteException { SqliteErrorCode: 5 or 6 })
                {
                    _copyFailed = true;
                    _report($"The database '{_files.Path}' cannot be copied, and its last copy is kept: {error.Message}");
                }
            }
        }
    }

    /// <summary>
    /// The folder is made readable by its user alone, and so are the database and its journals, where the system
    /// has modes. The journals take the database's mode as they are made.
    /// </summary>
    private static void KeepPrivate(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(path))
        {
            // An empty file is an empty database.
            var create = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = Private,
            };
            File.Open(path, create).Dispose();
        }

        foreach (var file in new[] { path, $"{path}-wal", $"{path}-shm", $"{path}-journal" }.Where(File.Exists))
        {
            try
            {
                File.SetUnixFileMode(file, Private);
            }
            catch (Exception error) when (error is UnauthorizedAccessException or IOException)
            {
                // Another user's file, or one that may not change: whether it can be used is found out next.
            }
        }
    }

    /// <summary>The primary key of the row, as text.</summary>
    private string KeyOf(string table, long rowid)
    {
        var columns = Query(
            $"SELECT name FROM pragma_table_info({table}) WHERE pk > 0 ORDER BY pk", row => row.GetString(0));
        if (columns.Count == 0)
        {
            return $"#{rowid}";
        }

        // Names from the schema itself, so they may stand in the statement.
        using var command = _connection.CreateCommand();
        var key = string.Join(
            " || ' ' || ", columns.Select(column => $"CAST(\"{column.Replace("\"", "\"\"")}\" AS TEXT)"));
        command.CommandText = $"SELECT {key} FROM \"{table.Replace("\"", "\"\"")}\" WHERE rowid = $rowid";
        command.Parameters.AddWithValue("$rowid", rowid);
        return command.ExecuteScalar() as string ?? $"#{rowid}";
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = _connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", ToColumn(sql.GetArgument(i))).ParameterName;
        }

        command.CommandText = string.Format(sql.Format, names);
        return command;
    }

    /// <summary>Times are stored as ticks, so that they compare; records are stored as their JSON.</summary>
    private static object ToColumn(object? value) => value switch
    {
        null => DBNull.Value,
        DateTime time => time.Ticks,
        Enum member => Convert.ToInt32(member),
        string or ValueType => value,
        _ => CoreJson.Serialize(value),
    };
}
