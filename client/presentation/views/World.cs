namespace Orvane.Client.Presentation;

/// <summary>
/// The world's proportions. A cell is one unit wide, and its position is the middle of the pet that stands in it. The
/// team's first cell is the origin; cameras and backgrounds are placed round that.
/// </summary>
public static class World
{
    /// <summary>Where feet touch the ground, from a cell's position.</summary>
    public const float Ground = -0.42f;

    /// <summary>The size of the largest pet, which leaves a little air between neighbours.</summary>
    public const float PetSize = 0.92f;

    public const float FoodSize = 0.72f;
    public const float InkWidth = 0.028f;

    /// <summary>The height of the shop's cells.</summary>
    public const float ShopRow = -1.45f;

    /// <summary>The last column of the player's half of a battle.</summary>
    public const int LastPlayerColumn = 4;

    /// <summary>How far each team stands back from the middle of a battle.</summary>
    public const float TeamGap = 0.2f;

    /// <summary>Scales what was laid out in screen units to look the same in the shop's world.</summary>
    public const float ScreenUnit = BuildWidth / 1920;

    private const float BuildWidth = 10;

    /// <summary>What the camera keeps in view in the hangar: the team, and a shop of seven cells under it.</summary>
    public static Rect BuildFrame { get; } = Frame(middle: 3, BuildWidth, road: 0.52f);

    /// <summary>What the camera keeps in view in a battle.</summary>
    public static Rect BattleFrame { get; } = Frame(middle: LastPlayerColumn + 0.5f, width: 11.2f, road: 0.69f);

    /// <param name="road">Where the background has its road, as a share of its height from the top.</param>
    private static Rect Frame(float middle, float width, float road)
    {
        var size = new Vector2(width, width * 9 / 16);
        return Rect.FromCenter(new Vector2(middle, Ground + (road - 0.5f) * size.Y), size);
    }
}
