/*
 * Describes one parameter of a command method through reflection and turns a typed word into a
 * value for it. Choices serves completion, the wording of errors and the reading of enums and
 * booleans alike. Parse relies on Read, which returns null for a word it refuses, and turns that
 * null into a CommandException that names the parameter and what it expects.
 */
using System.Globalization;
using System.Reflection;

namespace Orvane.Client.DevTools;

/// <summary>One parameter of a command: how it is shown, completed and read.</summary>
public sealed class CommandArgument(ParameterInfo parameter)
{
    private const int MostChoicesListed = 8;

    public bool IsOptional => parameter.HasDefaultValue;

    public object? Default => parameter.DefaultValue;

    /// <summary>The words that it accepts, if they can be listed.</summary>
    public string[] Choices => Type.IsEnum ? Enum.GetNames(Type) : Type == typeof(bool) ? ["false", "true"] : [];

    private Type Type => parameter.ParameterType;

    /// <summary>
    /// An enum with eight names has them listed in the error, while one with nine is described by
    /// its type name.
    /// </summary>
    private string Expected => Choices switch
    {
        [] => Type == typeof(int) ? "a whole number" : "a number",
        { Length: <= MostChoicesListed } few => $"one of {string.Join(", ", few)}",
        _ => $"the name of a {Type.Name}",
    };

    public object Parse(string word) =>
        Read(word) ?? throw new CommandException($"{parameter.Name} must be {Expected}, not \"{word}\".");

    public override string ToString() => !IsOptional ? $"<{parameter.Name}>"
        : Default is "" ? $"[{parameter.Name}]"
        : $"[{parameter.Name}={Default}]";

    private object? Read(string word)
    {
        if (Type == typeof(string))
        {
            return word;
        }

        if (Type == typeof(int))
        {
            return int.TryParse(word, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        }

        if (Type == typeof(double))
        {
            var isNumber = double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
            // TryParse also accepts the words for infinity and NaN, which IsFinite refuses. "1.5"
            // is read in every locale, and "1,5" in none.
            return isNumber && double.IsFinite(number) ? number : null;
        }

        // By name only: Enum.TryParse would also take numbers and lists that name no value.
        var choice = Array.Find(Choices, name => name.Equals(word, StringComparison.OrdinalIgnoreCase));
        return choice is null ? null : Type.IsEnum ? Enum.Parse(Type, choice) : bool.Parse(choice);
    }
}
