using System.Globalization;

namespace Orvane.Bench;

internal static class Report
{
    /// <summary>Prints one <c>name: number</c> line, the same in every locale.</summary>
    public static void Figure(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.#}"));
}
