/*
 * Binds a method to its attribute, describes how it is typed, and runs it with typed words.
 * CommandSet checks Takes before it calls Run, since Run itself does not compare the number of
 * words with the arguments.
 */
using System.Reflection;

namespace Orvane.Client.DevTools;

/// <summary>One form of a command. Forms that share a name differ in how many arguments they take.</summary>
public sealed class ConsoleCommand(MethodInfo method, CommandAttribute attribute)
{
    public string Name => attribute.Name;

    public string[] Names { get; } = attribute.ShortName is { } brief ? [attribute.Name, brief] : [attribute.Name];

    public CommandArgument[] Arguments { get; } = [.. method.GetParameters().Select(each => new CommandArgument(each))];

    public bool HasSecret => method.IsDefined(typeof(SecretArgumentsAttribute));

    public string Usage => string.Join(' ', [Name, .. Arguments.Select(argument => argument.ToString())]);

    public string Help => $"{Usage}  —  {attribute.Help}{(Names is [_, var brief] ? $" Short: {brief}." : "")}";

    /// <summary>
    /// With two arguments of which the second is optional, counts 1 and 2 fit, but 0 and 3 do not.
    /// </summary>
    public bool Takes(int count) => count <= Arguments.Length && Arguments.Skip(count).All(rest => rest.IsOptional);

    public void Run(string[] words)
    {
        object?[] values = [.. Arguments.Select((each, i) => i < words.Length ? each.Parse(words[i]) : each.Default)];
        // Left unwrapped, a CommandException from the method reaches CommandSet.Run as itself and
        // is logged without a trace.
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, values, null);
        (result as Task)?.Forget();
    }
}
