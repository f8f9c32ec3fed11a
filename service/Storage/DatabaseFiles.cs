using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;

namespace Orvane.Server.Storage;

/// <summary>
/// Notices when something else replaces, cuts short or overwrites the files under a database that is open. Neither
/// the database nor its write-ahead log ever shrinks while it is open, and each begins with its own mark. The
/// database's own file is read only through SQLite: a descriptor that the process opened and closed on it would drop
/// the locks that SQLite holds, and another program on the database would then take itself for its last user.
/// </summary>
internal sealed unsafe partial class DatabaseFiles(string path)
{
    // SQLite's file controls: the file that it opened, and whether the path still names it.
    private const int FilePointerControl = 7;
    private const int HasMovedControl = 20;

    // A log's header, and the head of each of its frames, which is followed by one page.
    private const int LogHeaderLength = 32;
    private const int FrameHeadLength = 24;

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
    private (ulong Device, ulong Node)? _logFile;
    private LogMark? _logMark;

    public string Path => path;

    public string Log => $"{path}-wal";

    /// <summary>What befell the files since they were last looked at, if anything; null while they are sound.</summary>
    /// <param name="connection">The connection that holds the database open.</param>
    public Damage? Look(SqliteConnection connection)
    {
        var (database, log) = (new FileInfo(path), new FileInfo(Log));
        var logFile = log.Exists ? FileOf(Log) : null;
        var mark = log.Exists && log.Length > 0 ? MarkOf(Log) : null;
        Damage? damage = HasMoved(connection) || !database.Exists ? new("was replaced or removed", InFile: true)
            : database.Length < _length ? new("was cut short", InFile: true)
            : database.Length > 0 && !KeepsItsHeader(connection) ? new("was overwritten", InFile: true)
            : !log.Exists ? _logSeen ? new("lost its log", InFile: false) : null
            : _logFile is { } seen && logFile is { } now && seen != now ? new("had its log replaced", InFile: false)
            : log.Length < _logLength ? new("had its log cut short", InFile: false)
            : log.Length > 0 && mark is null ? new("had its log overwritten", InFile: false)
            : mark is not null && _logMark is { } last && !mark.Value.Follows(last, Log)
                ? new("had an older log written over its own", InFile: false)
            : null;
        if (damage is null)
        {
            (_length, _logLength, _logSeen) = (database.Length, log.Exists ? log.Length : 0, _logSeen || log.Exists);
            _logFile ??= logFile;
            _logMark = mark ?? _logMark;
        }

        return damage;
    }

    /// <param name="InFile">It is the database itself, and not only its log, that can no longer be trusted.</param>
    public sealed record Damage(string What, bool InFile);

    /// <summary>
    /// Whether the file still begins as a database does, with the fixed part of its header as it was when first seen.
    /// </summary>
    private bool KeepsItsHeader(SqliteConnection connection)
    {
        var header = new byte[100];
        if (!ReadThroughSqlite(connection, header) || !header.AsSpan(0, DatabaseMark.Length).SequenceEqual(DatabaseMark))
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

    /// <summary>
    /// Where the log stands: each time SQLite begins it again from its start, it counts one more and salts its frames
    /// anew, and within one round the frames that carry its salts come first. The head of the last of them tells the
    /// log apart from an older one of the same round.
    /// </summary>
    private readonly record struct LogMark(uint Round, ulong Salts, long Frame, UInt128 FrameHead, int PageSize)
    {
        /// <summary>Whether this is the log that was seen, as written on since, or begun again by a later round.</summary>
        public bool Follows(LogMark seen, string log) => Round > seen.Round
            || (Round == seen.Round && Salts == seen.Salts
                && (seen.Frame < 0 || (PageSize == seen.PageSize && FrameHeadAt(log, seen.Frame, PageSize) == seen.FrameHead)));
    }

    /// <returns>Null when the file does not begin as a log does, in either order of bytes of its checksums.</returns>
    private static LogMark? MarkOf(string log)
    {
        try
        {
            using var handle = File.OpenHandle(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[LogHeaderLength];
            if (!Read(handle, header, 0)
                || BinaryPrimitives.ReadUInt32BigEndian(header) is not (0x377f0682 or 0x377f0683))
            {
                return null;
            }

            var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
            var salts = BinaryPrimitives.ReadUInt64BigEndian(header[16..]);
            var frames = (RandomAccess.GetLength(handle) - LogHeaderLength) / (FrameHeadLength + pageSize);

            // The last frame salted as the header is: those before it are too, and those after it are of older rounds.
            var (low, high) = (0L, frames);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = SaltsAt(handle, middle, pageSize) == salts ? (middle + 1, high) : (low, middle);
            }

            var last = low - 1;
            return new LogMark(
                BinaryPrimitives.ReadUInt32BigEndian(header[12..]),
                salts,
                last,
                last < 0 ? 0 : FrameHead(handle, last, pageSize) ?? 0,
                pageSize);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static ulong? SaltsAt(SafeFileHandle handle, long frame, int pageSize) =>
        FrameHead(handle, frame, pageSize) is { } head ? (ulong)(head >> 64) : null;

    /// <summary>The frame's salts and its checksums, which add up all the frames before it of its round.</summary>
    private static UInt128? FrameHead(SafeFileHandle handle, long frame, int pageSize)
    {
        Span<byte> head = stackalloc byte[FrameHeadLength];
        return Read(handle, head, LogHeaderLength + (frame * (FrameHeadLength + pageSize)))
            ? BinaryPrimitives.ReadUInt128BigEndian(head[8..])
            : null;
    }

    private static UInt128? FrameHeadAt(string log, long frame, int pageSize)
    {
        try
        {
            using var handle = File.OpenHandle(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return FrameHead(handle, frame, pageSize);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <returns>Whether the file held that much there.</returns>
    private static bool Read(SafeFileHandle handle, Span<byte> into, long at)
    {
        var read = 0;
        for (int more; read < into.Length && (more = RandomAccess.Read(handle, into[read..], at + read)) > 0; read += more)
        {
        }

        return read == into.Length;
    }

    /// <summary>Reads the start of the database through the file that SQLite holds open.</summary>
    /// <returns>Whether the file held that much.</returns>
    private static bool ReadThroughSqlite(SqliteConnection connection, Span<byte> into)
    {
        nint file = 0;
        if (FileControl(connection.Handle!.DangerousGetHandle(), MainName, FilePointerControl, (nint)(&file)) != 0
            || file == 0 || *(nint*)file is var methods && methods == 0)
        {
            return false;
        }

        // A file's methods begin with their version, and then how it is closed and how it is read.
        var read = (delegate* unmanaged<nint, byte*, int, long, int>)*(nint*)(methods + (2 * sizeof(nint)));
        fixed (byte* bytes = into)
        {
            return read(file, bytes, into.Length, 0) == 0;
        }
    }

    /// <summary>Whether the path names another file than the one that the database holds open, or none.</summary>
    private static bool HasMoved(SqliteConnection connection)
    {
        var moved = 0;

        // A system whose files cannot move while open does not know the control, and says so.
        return FileControl(connection.Handle!.DangerousGetHandle(), MainName, HasMovedControl, (nint)(&moved)) == 0
            && moved != 0;
    }

    /// <summary>The device and the number of the file that the path names, where the system tells them.</summary>
    private static (ulong Device, ulong Node)? FileOf(string file)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // Linux's status of a file begins with its device and its number, on every 64-bit system it runs on.
        var status = stackalloc ulong[32];
        try
        {
            return Environment.Is64BitProcess && Status(file, status) == 0 ? (status[0], status[1]) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static partial int FileControl(nint database, nint name, int control, nint argument);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(string file, ulong* status);
}
