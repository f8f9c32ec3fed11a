/*
 * Turns directions into grid steps and rotates them by way of quarter-turn numbers, from 0 for up
 * to 3 for left.
 */
namespace Orvane.Core.Actions.Direction;

public static class DirectionUtility
{
    public static Point ToPoint(this DirectionEnum direction) => direction switch
    {
        DirectionEnum.Up => Point.Up,
        DirectionEnum.Right => Point.Right,
        DirectionEnum.Down => Point.Down,
        DirectionEnum.Left => Point.Left,
        _ => Point.Zero,
    };

    public static DirectionEnum Reverse(this DirectionEnum direction) => direction.Rotate(false, 2);

    public static DirectionEnum Relative(this DirectionEnum value, bool relative) => relative ? value.Reverse() : value;

    /// <summary>
    /// Up turned once counter-clockwise is (0 - 1 + 4) % 4 = 3, which is Left; the added 4 keeps
    /// the sum from going negative. A count of zero or less, or a value outside Up to Left, gives
    /// the direction back unchanged.
    /// </summary>
    public static DirectionEnum Rotate(this DirectionEnum direction, bool counterClockwise, int times = 1) =>
        times > 0 && direction is >= DirectionEnum.Up and <= DirectionEnum.Left
            ? FromRotation((direction.ToRotation() + times % 4 * (counterClockwise ? -1 : 1) + 4) % 4)
            : direction;

    /// <summary>
    /// Begins with the direction itself, as zero turns change nothing: Right, clockwise, gives
    /// Right, Down, Left, Up.
    /// </summary>
    public static List<DirectionEnum> RotationList(this DirectionEnum direction, bool counterClockwise) =>
        [.. Enumerable.Range(0, 4).Select(times => direction.Rotate(counterClockwise, times))];

    /// <summary>Quarter turns clockwise from up.</summary>
    public static int ToRotation(this DirectionEnum direction) =>
        direction is >= DirectionEnum.Up and <= DirectionEnum.Down ? (int)direction : 3;

    /// <summary>The remainder keeps the sign of <paramref name="rotation"/>, so every negative one means left.</summary>
    public static DirectionEnum FromRotation(int rotation) => (rotation % 4) switch
    {
        0 => DirectionEnum.Up,
        1 => DirectionEnum.Right,
        2 => DirectionEnum.Down,
        _ => DirectionEnum.Left,
    };
}
