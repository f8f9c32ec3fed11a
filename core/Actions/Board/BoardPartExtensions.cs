/*
 * An item's own Aim template decides its targets on this board, so an item without an Aim, or
 * whose Aim yields null, can be aimed at nothing.
 */
namespace Orvane.Core.Actions.Board;

/// <summary>What a minion or a food may be aimed at when it is bought.</summary>
public static class BoardPartExtensions
{
    public static bool CanAimMinion(this BoardModel board, MinionModel minion) =>
        board.GridMinions().Any(other => board.CanAimMinionAt(minion, other.Id));

    /// <summary>
    /// The cheap refusals come first: the minion's own id, then an id for which no live minion is
    /// found.
    /// </summary>
    public static bool CanAimMinionAt(this BoardModel board, MinionModel minion, ItemId aimId) =>
        aimId != minion.Id
        && board.FindLiveMinion(aimId) is not null
        && minion.Template.Aim?.GetTargets(new TargetsArgs(null, board, minion, aimId, null))?.Contains(aimId) == true;

    public static bool CanAimSpell(this BoardModel board, SpellModel spell) =>
        board.FindMinionsByAimSpell(spell).Count > 0;

    public static bool CanAimSpellAt(this BoardModel board, SpellModel spell, ItemId aimId) =>
        spell.Template.Aim?.GetTargets(new TargetsArgs(null, board, spell, aimId, null))?.Contains(aimId) == true;
}
