/*
 * Derives a positive integer or a coin flip from one draw.
 */
namespace Orvane.Core.Extensions;

public static class Randomizer
{
    public static int PositiveInteger(this IRandom random) => random.Next(1, int.MaxValue);

    public static bool FiftyFifty(this IRandom random) => random.Next(2) == 1;
}
