/*
 * Collects the attributed public static methods of one type as commands, then runs or completes
 * typed lines against them. Run splits the line, lets Choose pick a form by name and word count,
 * and hands that form the remaining words. Complete offers command names for the first word and
 * the choices of the matching argument for later ones.
 */
using System.Reflection;

namespace Orvane.Client.DevTools;

/// <summary>The commands of a static class, and what can be done with a typed line. Names ignore case.</summary>
public sealed class CommandSet(Type source)
{
    /// <summary>
    /// Forms of one name are sorted by parameter count, so Choose, which takes the first that fits,
    /// prefers the shortest.
    /// </summary>
    public IReadOnlyList<ConsoleCommand> Commands { get; } =
    [
        .. from method in source.GetMethods(BindingFlags.Public | BindingFlags.Static)
           from attribute in method.GetCustomAttributes<CommandAttribute>()
           orderby attribute.Name, method.GetParameters().Length
           select new ConsoleCommand(method, attribute),
    ];

    public ConsoleCommand[] Named(string name) =>
        [.. Commands.Where(command => command.Names.Contains(name, StringComparer.OrdinalIgnoreCase))];

    /// <summary>Whatever goes wrong is logged as one error.</summary>
    public void Run(string line)
    {
        if (CommandLine.Split(line) is not [var name, .. var words])
        {
            return;
        }

        try
        {
            Choose(name, words.Length).Run(words);
        }
        catch (Exception error)
        {
            Log.Error($"{name}: {error.Message}", error is CommandException ? null : error);
        }
    }

    /// <summary>The words that could stand in place of the line's last, unfinished one.</summary>
    public string[] Complete(string line)
    {
        var start = LastWordStart(line);
        // For "x ab" the part before the last word is "x ", a name with no arguments given, so the
        // candidates are the choices of argument 0. A form with no argument at that position
        // offers nothing.
        var candidates = CommandLine.Split(line[..start]) is [var name, .. var given]
            ? Named(name).SelectMany(command => command.Arguments.ElementAtOrDefault(given.Length)?.Choices ?? [])
            : Commands.SelectMany(command => command.Names);
        return
        [
            .. candidates.Where(word => word.StartsWith(line[start..], StringComparison.OrdinalIgnoreCase))
                .Distinct().Order(StringComparer.OrdinalIgnoreCase),
        ];
    }

    /// <summary>
    /// Without a blank LastIndexOf gives -1, so the word starts at 0.
    /// </summary>
    public static int LastWordStart(string line) => line.LastIndexOf(' ') + 1;

    private ConsoleCommand Choose(string name, int count)
    {
        var forms = Named(name);
        return Array.Find(forms, form => form.Takes(count)) ?? throw new CommandException(forms is []
            ? "There is no such command. \"help\" lists them."
            : $"Write {string.Join(", or ", forms.Select(form => form.Usage))}.");
    }
}
