using System.Text;
using System.Text.Json;

namespace Orvane.Server.Http;

/// <summary>
/// JSON as its standard has it. The general reader also takes single quotes, names without quotes, comments, trailing
/// commas, hexadecimal numbers and <c>undefined</c>, none of which a client sends.
/// </summary>
internal static class StrictJson
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = 64,
    };

    public static bool IsStrict(string json)
    {
        // A byte order mark is no part of the text, and may be passed over.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json.StartsWith('\uFEFF') ? json[1..] : json), Options);
        try
        {
            while (reader.Read())
            {
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
