using Microsoft.Data.Sqlite;

namespace Orvane.Server.Storage;

/// <summary>
/// All the service's state, changed one transaction at a time. Nothing is cached outside it, so two processes may
/// share the file. Statements are interpolated strings whose holes become parameters.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();
    private readonly List<Action> _afterCommit = [];

    private Database(string path) => _connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }.ToString());

    public static Database Open(string path)
    {
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            database._connection.Open();
            Schema.Prepare(database);
            return database;
        }
        catch (Exception error)
            when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServiceStartException(
                $"The database '{path}' cannot be read and was left as it is. Move it away to start afresh. "
                + error.Message,
                error);
        }
    }

    /// <summary>Saves all of the work, or none of it if it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            _afterCommit.Clear();
            using var transaction = _connection.BeginTransaction(deferred: false);
            var result = work();
            transaction.Commit();
            _afterCommit.ForEach(action => action());
            return result;
        }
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

    /// <summary>The records whose JSON the statement selects.</summary>
    public List<T> Records<T>(FormattableString sql) where T : class => Query(sql, row => ReadJson<T>(row, 0));

    public T? Record<T>(FormattableString sql) where T : class => Records<T>(sql).FirstOrDefault();

    public static T ReadJson<T>(SqliteDataReader row, int column) where T : class =>
        CoreJson.Deserialize<T>(row.GetString(column))
        ?? throw new InvalidDataException($"A stored {typeof(T).Name} is empty.");

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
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
