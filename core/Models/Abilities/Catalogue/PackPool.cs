/*
 * Decides whether one side may draw a given pet or food. Of takes that side's pack and deck from
 * the board, Holds tests membership and Reveals tests visibility; a normal draw needs both to
 * pass.
 */
namespace Orvane.Core.Models.Abilities.Catalogue;

/// <summary>What a side's pack or deck lets an ability draw.</summary>
internal readonly record struct PackPool(Pack Pack, DeckModel? Deck)
{
    public static PackPool Of(BoardModel board, Owner side) =>
        side.IsPlayer() ? new(board.Pack, board.Deck) : new(board.OpponentPack, board.OpponentDeck);

    /// <summary>
    /// The deck is consulted only for a deck pack, so Deck may be null for the others.
    /// </summary>
    public bool Holds(MinionTemplate template) =>
        PackUtility.IsDeck(Pack) ? RequireDeck().Minions.Contains(template.Enum) : template.Packs.Contains(Pack);

    public bool Holds(Spell template) =>
        PackUtility.IsDeck(Pack) ? RequireDeck().Spells.Contains(template.Enum) : template.Packs.Contains(Pack);

    /// <summary>Unreleased content never leaks into a released pack.</summary>
    public bool Reveals(ItemTemplate template) => !template.Hidden || PackConstants.GetPack(Pack).Hidden;

    private DeckModel RequireDeck() =>
        Deck ?? throw new InvalidOperationException($"Pack '{Pack}' needs a deck, but the board has none.");
}
