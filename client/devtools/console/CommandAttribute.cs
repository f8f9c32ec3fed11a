namespace Orvane.Client.DevTools;

/// <summary>Makes a public static method a console command. Its parameters are the command's arguments.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string name, string help) : Attribute
{
    public string Name => name;

    public string Help => help;

    public string? ShortName { get; init; }
}

/// <summary>Keeps a command's arguments out of the log and the history.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SecretArgumentsAttribute : Attribute;

/// <summary>A command cannot run as typed. Its message is logged without a trace.</summary>
public sealed class CommandException(string message) : Exception(message);
