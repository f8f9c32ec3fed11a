using System.Text.RegularExpressions;

namespace Orvane.Client.DevTools;

public static partial class CommandLine
{
    /// <summary>Splits at blanks outside double quotes. A backslash is plain, so that paths need no escaping.</summary>
    public static string[] Split(string line) => [.. Word().Matches(line).Select(word => word.Value.Replace("\"", ""))];

    [GeneratedRegex("""(?:"[^"]*"?|[^\s"])+""")]
    private static partial Regex Word();
}
