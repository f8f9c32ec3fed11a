using System.Globalization;

namespace Orvane.Bench;

internal static class Report
{
    /// <summary>
    /// Prints one <c>name: number</c> line, the same in every locale, with two figures after the point below 10 and
    /// one above.
    /// </summary>
    public static void Figure(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString(Math.Abs(value) < 10 ? "0.##" : "0.#", CultureInfo.InvariantCulture)}");
}
