namespace Orvane.Smoke;

/// <summary>
/// Whether every library in a folder of the game comes with its notice: each program file (by its first bytes, whatever
/// its name) must be listed in assets/licenses/libraries.txt with a notice that is there, names the file, and holds
/// a licence with its copyright line filled in.
/// </summary>
internal static class Notices
{
    private const string Licences = "assets/licenses";
    private const string Own = "the game's own";

    // ELF; Windows programs and libraries; Mach-O, in both byte orders and universal.
    private static readonly byte[][] ProgramStarts =
    [
        [0x7F, (byte)'E', (byte)'L', (byte)'F'],
        [(byte)'M', (byte)'Z'],
        [0xCF, 0xFA, 0xED, 0xFE], [0xCE, 0xFA, 0xED, 0xFE], [0xFE, 0xED, 0xFA, 0xCF], [0xCA, 0xFE, 0xBA, 0xBE],
    ];

    /// <summary>What is wrong, one line each; nothing if every library has its notice.</summary>
    public static IReadOnlyList<string> Check(string folder)
    {
        var index = Path.Combine(folder, Licences, "libraries.txt");
        if (!File.Exists(index))
        {
            return [$"{Licences}/libraries.txt is missing."];
        }

        var notices = File.ReadLines(index)
            .Select(line => line.Split('\t'))
            .Where(fields => fields.Length == 2)
            .ToDictionary(fields => fields[0], fields => fields[1], StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(IsProgram).Order())
        {
            var name = Path.GetRelativePath(folder, file);
            if (!notices.TryGetValue(name, out var notice))
            {
                faults.Add($"{name} has no notice in {Licences}/libraries.txt.");
            }
            else if (notice != Own && Fault(Path.Combine(folder, Licences, notice), name) is { } fault)
            {
                faults.Add($"{name}: {notice} {fault}");
            }
        }

        return faults;
    }

    private static string? Fault(string notice, string file)
    {
        if (!File.Exists(notice))
        {
            return "is missing.";
        }

        var text = File.ReadAllText(notice);
        return !text.Split('\n').Any(line => line.StartsWith("In this folder: ", StringComparison.Ordinal)
                && line["In this folder: ".Length..].Split(", ").Contains(file))
            ? "does not name it."
            : !text.Contains("copyright", StringComparison.OrdinalIgnoreCase)
                && !text.Contains("public domain", StringComparison.OrdinalIgnoreCase)
            ? "holds no licence."
            : text.Contains("<copyright holders>", StringComparison.Ordinal) || text.Contains("<year> <owner>", StringComparison.Ordinal)
            ? "holds a licence whose copyright line was never filled in."
            : null;
    }

    private static bool IsProgram(string file)
    {
        Span<byte> start = stackalloc byte[4];
        using var stream = File.OpenRead(file);
        var read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        foreach (var magic in ProgramStarts)
        {
            if (read >= magic.Length && start[..magic.Length].SequenceEqual(magic))
            {
                return true;
            }
        }

        return false;
    }
}
