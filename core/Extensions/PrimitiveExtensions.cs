/*
 * Turns ids into numbers or short text and reshapes names for display.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Orvane.Core.Extensions;

public static class GuidExtensions
{
    /// <summary>The first eight hexadecimal digits as a number. Players' battle seeds come from this.</summary>
    public static int ToLossyInt(this Guid guid) => BinaryPrimitives.ReadInt32LittleEndian(guid.ToByteArray());

    /// <summary>
    /// Six hexadecimal digits are too few to be unique, so use this as a label and not as a key.
    /// </summary>
    public static string ToShort(this Guid guid) => guid.ToString()[..6];
}

public static class IntExtensions
{
    /// <summary>
    /// Fills the first field only, so ToLossyInt returns the same value.
    /// </summary>
    public static Guid ToGuid(this int value) => new(value, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
}

public static partial class StringExtensions
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? FirstCharToLowerCase(this string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToLowerInvariant(text[0]) + text[1..];

    public static string SplitByUpperCase(this string text) => BeforeInnerCapital().Replace(text, " ");

    public static bool IsNullOrWhitespace([NotNullWhen(false)] this string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>
    /// Matches the empty spot before a capital, so no letter is lost: "BigRedDog" becomes "Big Red
    /// Dog".
    /// </summary>
    [GeneratedRegex("(?<!^)(?=[A-Z])")]
    private static partial Regex BeforeInnerCapital();
}
