using Orvane.Client.DevTools;

namespace Orvane.Client.Tests;

public sealed partial class Game
{
    /// <summary>As <c>--dev</c>.</summary>
    public static GameOptions Developer => new() { Device = device => device with { IsDeveloperMode = true } };

    public DeveloperConsole Console => ConsoleHost.Instance.Console;

    /// <summary>Types a line into the console, and returns what was logged at once after its echo.</summary>
    public string[] Command(string line)
    {
        Console.Unfold();
        var before = Logged.Count;
        Type(line);
        PressKey(Key.Enter);
        Console.Fold();
        return [.. Logged.Skip(before + 1).Select(entry => entry.Message)];
    }

    /// <summary>The one error that a line gives.</summary>
    public string Refusal(string line) => Assert.Single(ExpectErrors(() => Command(line))).ToString();
}
