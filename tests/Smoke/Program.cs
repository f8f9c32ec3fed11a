using System.Diagnostics;

namespace Orvane.Smoke;

/// <summary>
/// Plays the published game in a real window as a new player would, from the first start to the second shop, where
/// another program destroys the window; goes back to the run, where the connection to the X server is broken; and goes
/// back to it once more and closes the window. Fails on a logged error, a blank frame, a run that did not come back or
/// an exit code other than 0.
/// </summary>
internal static class Program
{
    private const int Width = 1280;
    private const int Height = 720;

    private static int Main(string[] arguments)
    {
        if (arguments is [var folder, var faultArtifacts, "faults", .. var only])
        {
            return TryFaults(Path.GetFullPath(folder), Path.GetFullPath(faultArtifacts), string.Join(' ', only));
        }

        if (arguments is ["windows-program", var program])
        {
            return CheckWindowsProgram(Path.GetFullPath(program));
        }

        if (arguments is ["notices", var published])
        {
            var faults = Notices.Check(Path.GetFullPath(published));
            Console.WriteLine(faults.Count == 0
                ? $"smoke: every library in {published} has its notice: ok"
                : $"smoke: FAILED: libraries without their notice:\n{string.Join('\n', faults)}");
            return faults.Count == 0 ? 0 : 1;
        }

        if (arguments is not [var gameFolder, var artifacts])
        {
            Console.Error.WriteLine(
                "usage: Orvane.Smoke GAME_FOLDER ARTIFACTS_FOLDER [faults [NAME]] | Orvane.Smoke windows-program EXE"
                + " | Orvane.Smoke notices GAME_FOLDER");
            return 2;
        }

        Directory.CreateDirectory(artifacts);
        var watch = Stopwatch.StartNew();
        try
        {
            FirstRun(Path.GetFullPath(gameFolder), Path.GetFullPath(artifacts));
            Console.WriteLine($"smoke: passed in {watch.Elapsed.TotalSeconds:0} s");
            return 0;
        }
        catch (Exception error)
        {
            Console.WriteLine($"smoke: FAILED after {watch.Elapsed.TotalSeconds:0} s: {error.Message}");
            return 1;
        }
    }

    /// <summary>
    /// The Windows build must be a windowed program, so that a player who starts it from the desktop gets no console
    /// window beside the game: its PE header names the graphical subsystem.
    /// </summary>
    private static int CheckWindowsProgram(string program)
    {
        const ushort graphical = 2;
        using var reader = new BinaryReader(File.OpenRead(program));
        reader.BaseStream.Position = 0x3C;
        var header = reader.ReadInt32();
        reader.BaseStream.Position = header;
        if (reader.ReadUInt32() != 0x00004550)
        {
            Console.WriteLine($"smoke: FAILED: {program} is not a Windows program.");
            return 1;
        }

        // The signature, the file header (20 bytes), and the subsystem at 68 into the optional header.
        reader.BaseStream.Position = header + 4 + 20 + 68;
        var subsystem = reader.ReadUInt16();
        Console.WriteLine(subsystem == graphical
            ? $"smoke: {Path.GetFileName(program)} is a windowed program: ok"
            : $"smoke: FAILED: {Path.GetFileName(program)} has subsystem {subsystem}, not the windowed {graphical}.");
        return subsystem == graphical ? 0 : 1;
    }

    private static int TryFaults(string gameFolder, string artifacts, string only)
    {
        Directory.CreateDirectory(artifacts);
        using var display = new VirtualDisplay(Width, Height);
        var faults = new Faults(gameFolder, artifacts, display, only);
        faults.RunAll();
        Console.WriteLine(string.Join('\n', faults.Outcomes));
        return faults.Outcomes.All(outcome => outcome.StartsWith("ok", StringComparison.Ordinal)) ? 0 : 1;
    }

    private static void FirstRun(string gameFolder, string artifacts)
    {
        using var display = new VirtualDisplay(Width, Height);
        var pictures = new Pictures(display, artifacts);
        var data = Directory.CreateTempSubdirectory("orvane-smoke-").FullName;
        var record = "game";
        try
        {
            Play(steps => steps.Play(), "windowclose", "Another program destroyed the game's window");
            Play(steps => steps.BackToTheRun(), "windowkill", "The connection to the X server broke");
            Play(steps => steps.BackToTheRun(), null, null);
        }
        finally
        {
            CopyLog(data, artifacts, record);
            Directory.Delete(data, recursive: true);
        }

        // Each start on the same data folder, ended from outside by xdotool or, with none, by its close button.
        void Play(Action<Steps> play, string? command, string? logged)
        {
            using var game = new GameProcess(gameFolder, data, display, Path.Combine(artifacts, record));
            var steps = new Steps(game, pictures);
            play(steps);
            if (command is null)
            {
                steps.Close();
            }
            else
            {
                steps.EndFromOutside(command, logged!);
            }

            CopyLog(data, artifacts, record);
            if (game.LoggedErrors.ToList() is [_, ..] errors)
            {
                throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', errors)}");
            }

            record = record == "game" ? "game-2" : "game-3";
        }
    }

    private static void CopyLog(string data, string artifacts, string record)
    {
        var log = Path.Combine(data, "orvane.log");
        var name = record == "game" ? "orvane.log" : $"orvane.{record}.log";
        if (File.Exists(log))
        {
            File.Copy(log, Path.Combine(artifacts, name), overwrite: true);
        }
    }
}
