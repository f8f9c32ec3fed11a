/*
 * Maps a side to its opposite and to the direction it faces. Backward and Direction both build on
 * Forward, so a change to the facing rule belongs there alone.
 */
namespace Orvane.Core.Extensions;

public static class BoardEventOwnerExtensions
{
    /// <summary>
    /// World is its own opposite, so callers need no special case for events that belong to neither
    /// side.
    /// </summary>
    public static Owner GetOther(this Owner owner) => owner switch
    {
        Owner.World => Owner.World,
        Owner.Player => Owner.Opponent,
        Owner.Opponent => Owner.Player,
        _ => throw new NotImplementedException($"Invalid event owner {owner} "),
    };

    public static bool IsPlayer(this Owner owner) => owner == Owner.Player;

    public static bool IsOpponent(this Owner owner) => owner == Owner.Opponent;

    /// <summary>The player stands on the left half of a battle and faces right; everyone else faces left.</summary>
    public static DirectionEnum Forward(this Owner owner) =>
        owner.IsPlayer() ? DirectionEnum.Right : DirectionEnum.Left;

    public static DirectionEnum Backward(this Owner owner) => owner.Forward().Reverse();

    /// <summary>
    /// Anything but Forward counts as backward.
    /// </summary>
    public static DirectionEnum Direction(this Owner owner, RelativeDirection direction) =>
        direction == RelativeDirection.Forward ? owner.Forward() : owner.Backward();
}

public static class TeamEnumExtensions
{
    /// <summary>
    /// Unlike Owner, a team has no neutral value here; other values throw.
    /// </summary>
    public static Team GetOther(this Team team) => team switch
    {
        Team.Friendly => Team.Enemy,
        Team.Enemy => Team.Friendly,
        _ => throw new NotImplementedException($"Invalid team {team}"),
    };
}
