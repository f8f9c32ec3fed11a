/*
 * Drives the hangar with a scripted pointer and writes a picture at each stop; what can fail here
 * is the gesture itself or Photograph, which rejects cut-off text. Both tests get their game from
 * Open, so the pictures share one team, shop and purse and differ by width and gesture.
 */
namespace Orvane.Client.Tests.Hangar;

/// <summary>The hangar at rest and under each gesture, written to <c>artifacts/screens/</c>.</summary>
public sealed class HangarGallery
{
    [Theory]
    [InlineData("16x9", 1600)]
    [InlineData("4x3", 1200)]
    [InlineData("21x9", 2100)]
    public void A_pet_in_hand(string shape, int width)
    {
        using var game = Open(width);
        game.Bring(game.ShopPet(3), game.Hangar.Overlay.Freeze.Button);
        game.Click(game.ShopPet(0));
        game.Photograph($"hangar-{shape}", 1);
    }

    [Fact]
    public void Each_gesture()
    {
        using var game = Open(1600);

        void Hold(string name, Space from, Node over)
        {
            game.Lift(from);
            game.Hover(over);
            game.MovePointer(game.PointerPixel + new Vector2(25, -30));
            game.Photograph($"hangar-{name}", 0.4);
            // The right click puts the item down while the button is still held, so the release
            // below has nothing to buy, move or feed, and the next picture can use the same game.
            game.Click(game.PointerPixel, PointerButton.Right);
            game.MovePointer(new Vector2(800, 150));
            game.Release();
        }

        game.Hover(game.TeamSpace(1));
        game.Photograph("hangar-hover");
        Hold("buying", game.ShopPet(1), game.TeamSpace(4));
        Hold("moving", game.TeamSpace(1), game.TeamSpace(2));
        Hold("feeding", game.ShopFood(0), game.TeamSpace(2));
        Hold("feeding-the-team", game.ShopFood(1), game.Hangar.SpellZone);
        // The first purchase fills the fifth and last space and leaves 4 of the 7 gold. The second
        // could be paid for, so it is refused for lack of room.
        game.Bring(game.ShopPet(1), game.TeamSpace(4));
        game.Bring(game.ShopPet(1), game.TeamSpace(4));
        game.Photograph("hangar-refusal");
    }

    private static Game Open(int width) => Game.InHangar(
        "Dodo L2 6/7, Swan 2/4 Garlic, Giraffe 4/7, Hedgehog",
        "Swan, Fish, Flamingo, Otter, +Honey, +SaladBowl",
        gold: 7,
        board =>
        {
            (board.Adjective, board.Noun) = ("Jolly", "Bagpipes");
            (board.Turn, board.Tier, board.MinionShopCapacity, board.SpellShopCapacity) = (5, 3, 4, 2);
        },
        new GameOptions { Window = (width, 900) });
}
