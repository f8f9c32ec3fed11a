namespace Orvane.Client.Tests.Hangar;

/// <summary>What pops up over the hangar leaves in view what the player needs at that moment.</summary>
public sealed class CoveringTests
{
    public static TheoryData<int, int, string> Shapes => new()
    {
        { 1280, 720, "en" }, { 1024, 768, "de" }, { 1680, 720, "ru" }, { 2100, 900, "en" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_pet_card_leaves_the_top_bar_in_view(int width, int height, string code)
    {
        using var game = Game.InHangar(
            "Swan 2/4 Garlic, Giraffe 4/7, Dodo, Hedgehog, Fish", "Swan, Flamingo, Otter, +Honey", gold: 7,
            board => (board.Adjective, board.Noun, board.Turn) = ("Jolly", "Bagpipes", 5),
            new GameOptions { Window = (width, height) });
        Language.Change(code, persist: false);
        var (cards, top) = (game.Hangar.CardController, game.Hangar.Overlay.Topbar);
        var spaces = Enumerable.Range(0, 5).Select(game.TeamSpace).Concat(game.Hangar.MinionShop.Spaces.Take(3));
        foreach (var space in spaces)
        {
            game.Hover(space.Node);
            game.Advance(0.4);
            if (space == game.TeamSpace(0))
            {
                game.Photograph($"card-under-top-bar-{width}x{height}-{code}");
            }

            Assert.Single(cards.Cards, card => card is CardViewAbility);
            Assert.All(cards.Cards, card => Assert.Empty(
                game.CoveredPixels(Game.Pixels(card.Background.Node, card.Background.Rect.LocalBounds), card.Node, top)));
            game.MovePointer(new Vector2(5, height / 2f));
            game.Advance(0.2);
        }
    }
}
