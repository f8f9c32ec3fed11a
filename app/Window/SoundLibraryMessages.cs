using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Orvane.Engine;

namespace Orvane.Desktop;

/// <summary>
/// Takes over the messages that Linux's sound library (ALSA) prints to the terminal, such as eight lines on every start
/// of a machine with no sound card. While they are being collected they are kept for one entry of the log; after that,
/// each different message is logged once.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Logged = [];
    private static delegate* unmanaged[Cdecl]<int, byte*> _describeError;
    private static delegate* unmanaged[Cdecl]<nint, nint> _setLocalHandler;
    private static bool _isInstalled;
    private static Collection? _collecting;

    /// <summary>Gathers the messages until disposed. Where the library is not there, nothing is gathered.</summary>
    public static Collection Collect()
    {
        lock (Gate)
        {
            Install();
            return _collecting = new Collection();
        }
    }

    /// <summary>Formats one message as the library itself would, from the arguments that its format names.</summary>
    internal static string Format(string file, int line, string function, string format, nint[] arguments, string? error)
    {
        var text = new StringBuilder($"ALSA lib {file}:{line}:({function}) ");
        var next = 0;
        for (var i = 0; i < format.Length; i++)
        {
            if (format[i] != '%' || i + 1 == format.Length)
            {
                text.Append(format[i]);
                continue;
            }

            var start = i++;
            while (i < format.Length && "-+ #0123456789.".Contains(format[i]))
            {
                i++;
            }

            var isLong = false;
            while (i < format.Length && "lhzjt".Contains(format[i]))
            {
                isLong |= format[i] is 'l' or 'z' or 'j' or 't';
                i++;
            }

            if (i == format.Length || (format[i] != '%' && next == arguments.Length))
            {
                // Past the arguments that could be read: the rest stands as written.
                text.Append(format[start..]);
                break;
            }

            var argument = format[i] == '%' ? 0 : arguments[next++];
            text.Append(format[i] switch
            {
                '%' => "%",
                's' => argument == 0 ? "(null)" : Marshal.PtrToStringUTF8(argument),
                'd' or 'i' => isLong ? $"{(long)argument}" : $"{(int)argument}",
                'u' => isLong ? $"{(ulong)argument}" : $"{(uint)argument}",
                'x' => isLong ? $"{(ulong)argument:x}" : $"{(uint)argument:x}",
                'X' => isLong ? $"{(ulong)argument:X}" : $"{(uint)argument:X}",
                'c' => $"{(char)(byte)argument}",
                'p' => $"0x{argument:x}",
                _ => format[start..(i + 1)],
            });
        }

        return error is null ? $"{text}" : $"{text}: {error}";
    }

    private static void Install()
    {
        // The handler reads the arguments that follow the format as the ones in registers that a fixed list of
        // arguments would have; that holds for the calling conventions of Linux on these two processors.
        if (_isInstalled || !OperatingSystem.IsLinux()
            || RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64)
            || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        _isInstalled = true;
        if (NativeLibrary.TryGetExport(library, "snd_strerror", out var describe))
        {
            _describeError = (delegate* unmanaged[Cdecl]<int, byte*>)describe;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_local", out var setLocal))
        {
            _setLocalHandler = (delegate* unmanaged[Cdecl]<nint, nint>)setLocal;
        }

        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, nint, nint, nint, void> handler = &Handle;
        ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)((nint)handler);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Handle(byte* file, int line, byte* function, int error, byte* format, nint a, nint b, nint c)
    {
        try
        {
            // While the library looks around on its own, it silences itself with a handler of the thread's own.
            if (_setLocalHandler != null)
            {
                var local = _setLocalHandler(0);
                _setLocalHandler(local);
                if (local != 0)
                {
                    return;
                }
            }

            var message = Format(
                Text(file),
                line,
                Text(function),
                Text(format),
                [a, b, c],
                error == 0 || _describeError == null ? null : Text(_describeError(error)));
            lock (Gate)
            {
                if (_collecting is { } collection)
                {
                    collection.Add(message);
                }
                else if (Logged.Add(message))
                {
                    Log.Info($"The sound library says: {message}");
                }
            }
        }
        catch (Exception failure)
        {
            // An exception must not cross into the library.
            Log.Error("A message of the sound library could not be read.", failure);
        }

        static string Text(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    public sealed class Collection : IDisposable
    {
        private readonly List<string> _lines = [];

        /// <summary>Empty when the library said nothing; else a new line for each different message.</summary>
        public string Said
        {
            get
            {
                lock (Gate)
                {
                    return string.Concat(_lines.Select(line => $"{Environment.NewLine}  {line}"));
                }
            }
        }

        public void Dispose()
        {
            lock (Gate)
            {
                if (_collecting == this)
                {
                    _collecting = null;
                }

                Logged.UnionWith(_lines);
            }
        }

        internal void Add(string line)
        {
            if (!_lines.Contains(line))
            {
                _lines.Add(line);
            }
        }
    }
}
