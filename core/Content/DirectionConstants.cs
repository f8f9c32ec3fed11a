/*
 * Gives four directions fixed indexes, Up 0 to Left 3, with opposites two apart.
 */
namespace Orvane.Core.Enums;

public static class DirectionConstants
{
    /// <summary>Clockwise from up.</summary>
    public static IReadOnlyList<DirectionEnum> Directions { get; } =
        [DirectionEnum.Up, DirectionEnum.Right, DirectionEnum.Down, DirectionEnum.Left];
}
