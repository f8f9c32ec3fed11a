using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Orvane.Server.Storage;

/// <summary>
/// Notices when something else replaces, cuts short or overwrites the files under a database that is open. Neither
/// the database nor its write-ahead log ever shrinks while it is open, and each begins with its own mark.
/// </summary>
internal sealed partial class DatabaseFiles(string path)
{
    // SQLite's file control that says whether the path still names the file that it opened.
    private const int HasMovedControl = 20;

    private static readonly byte[] DatabaseMark = "SQLite format 3\0"u8.ToArray();

    // The name by which SQLite knows the database's own file, for as long as the process lasts.
    private static readonly nint MainName = Marshal.StringToCoTaskMemUTF8("main");

    // The parts of the file's header that stay as they are while it is in use: its page size, its log's mode, its
    // format and encoding, the version of the service's schema and the database's own mark. Another file copied over
    // it differs in these.
    private static readonly Range[] FixedHeader = [16..24, 44..72];

    private byte[]? _header;
    private long _length;
    private long _logLength;
    private bool _logSeen;

    public string Path => path;

    public string Log => $"{path}-wal";

    /// <summary>What befell the files since they were last looked at, if anything; null while they are sound.</summary>
    /// <param name="connection">The connection that holds the database open.</param>
    public Damage? Look(SqliteConnection connection)
    {
        var (database, log) = (new FileInfo(path), new FileInfo(Log));
        Damage? damage = HasMoved(connection) || !database.Exists ? new("was replaced or removed", InFile: true)
            : database.Length < _length ? new("was cut short", InFile: true)
            : database.Length > 0 && !KeepsItsHeader() ? new("was overwritten", InFile: true)
            : !log.Exists ? _logSeen ? new("lost its log", InFile: false) : null
            : log.Length < _logLength ? new("had its log cut short", InFile: false)
            : log.Length > 0 && !IsLog(Log) ? new("had its log overwritten", InFile: false)
            : null;
        if (damage is null)
        {
            (_length, _logLength, _logSeen) = (database.Length, log.Exists ? log.Length : 0, _logSeen || log.Exists);
        }

        return damage;
    }

    /// <param name="InFile">It is the database itself, and not only its log, that can no longer be trusted.</param>
    public sealed record Damage(string What, bool InFile);

    /// <summary>
    /// Whether the file still begins as a database does, with the fixed part of its header as it was when first seen.
    /// </summary>
    private bool KeepsItsHeader()
    {
        var header = new byte[100];
        if (!Read(path, header) || !header.AsSpan(0, DatabaseMark.Length).SequenceEqual(DatabaseMark))
        {
            return false;
        }

        // The mark is given once, and reaches the file when the log is next written into it.
        var kept = FixedHeader.SelectMany(range => header[range]).ToArray();
        if (_header is null || (IsUnmarked(_header) && kept.AsSpan()[..^4].SequenceEqual(_header.AsSpan()[..^4])))
        {
            _header = kept;
        }

        return kept.AsSpan().SequenceEqual(_header);
    }

    private static bool IsUnmarked(byte[] header) => header.AsSpan()[^4..].IndexOfAnyExcept((byte)0) < 0;

    /// <summary>A log begins with its magic number, in either order of bytes of its checksums.</summary>
    private static bool IsLog(string file)
    {
        Span<byte> head = stackalloc byte[4];
        return Read(file, head) && BinaryPrimitives.ReadUInt32BigEndian(head) is 0x377f0682 or 0x377f0683;
    }

    /// <returns>Whether the file held that much; false also when it has gone since.</returns>
    private static bool Read(string file, Span<byte> into)
    {
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var read = 0;
            for (int more; read < into.Length && (more = RandomAccess.Read(handle, into[read..], read)) > 0; read += more)
            {
            }

            return read == into.Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the path names another file than the one that the database holds open, or none.</summary>
    private static unsafe bool HasMoved(SqliteConnection connection)
    {
        var moved = 0;

        // A system whose files cannot move while open does not know the control, and says so.
        return FileControl(connection.Handle!.DangerousGetHandle(), MainName, HasMovedControl, (nint)(&moved)) == 0
            && moved != 0;
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static partial int FileControl(nint database, nint name, int control, nint argument);
}
