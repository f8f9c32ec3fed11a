/*
 * Checks that a LogFile writes what goes through Log as plain text, dropping markup tags but
 * keeping angle brackets that belong to the words. The messages are logged while the file is open
 * and read back once it is disposed, from a temporary folder.
 */
namespace Orvane.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_file_holds_plain_text_with_the_tags_of_rich_text_taken_out()
    {
        var path = Path.Combine(_folder, "orvane.log");
        using (new LogFile(path))
        {
            Log.Debug("HTTP Response > GET build/roll > <color=#559E3E>200</color>");
            Log.Info($"Renamed to {Markup.Literal("<b>Ants</b>")} by <b>Zoë</b>, 3 < 4 and <Unnamed>");
            Log.Error("<color=#ff0000>Failed</color>", new InvalidOperationException("List<color> is <b>kept</b>"));
        }

        // Cuts each line after its first "] " so that the varying prefix does not matter; a line
        // without one, like those of the exception, stays whole.
        var lines = File.ReadAllLines(path).Select(line => line.Contains("] ") ? line[(line.IndexOf("] ") + 2)..] : line)
            .ToList();
        Assert.Equal("HTTP Response > GET build/roll > 200", lines[0]);

        // What a player wrote, an ordinary "<" and a word in angle brackets are words, not tags.
        Assert.Equal("Renamed to <b>Ants</b> by Zoë, 3 < 4 and <Unnamed>", lines[1]);

        // A stack trace is copied as it came.
        Assert.Equal("Failed", lines[2]);
        Assert.Equal("System.InvalidOperationException: List<color> is <b>kept</b>", lines[3]);
    }
}
