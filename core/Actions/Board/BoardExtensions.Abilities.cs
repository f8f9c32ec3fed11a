/*
 * Answers what abilities on the grid do for others and whether they may still trigger. FindAura
 * walks the cells from the target owner's end, takes a matching aura from each friendly holder
 * through FirstAura and tests it with Reaches. The trigger checks compare an ability's own count
 * with its template's limit, which may apply in one phase only.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>The first friendly aura of this kind (of any kind when null) that reaches the minion.</summary>
    public static MinionAbilityModel? FindAura(this BoardModel board, ItemId minionId, Aura? aura = null)
    {
        if (board.FindMinion(minionId) is not { } target)
        {
            return null;
        }

        var cells = board.Minions.Items;
        for (var i = 0; i < cells.Count; i++)
        {
            // The player's side is scanned from cell 0 upwards, the other from the last cell down;
            // with 10 cells an opponent's scan starts at 9. The order decides which aura wins when
            // several reach.
            var holder = cells[target.Owner == Owner.Player ? i : cells.Count - 1 - i];
            if (holder is { Destroyed: false }
                && holder.Owner == target.Owner
                && FirstAura(holder, aura) is { } ability
                && board.Reaches(ability.Template, holder, target))
            {
                return ability;
            }
        }

        return null;
    }

    /// <summary>What the stats of food are multiplied by.</summary>
    public static int GetSpellPower(this BoardModel board) =>
        1 + board.GridMinions()
            .SelectMany(minion => minion.Abilities)
            .Where(ability => ability.Enum == AbilityEnum.CatAbility)
            .Sum(ability => ability.Level);

    /// <summary>
    /// True only when a limit is set and the current phase is one it applies to; a battle limit is
    /// therefore not counted while building.
    /// </summary>
    public static bool CanAbilityCountLimit(this BoardModel board, MinionAbilityModel ability) =>
        ability.Template is { TriggerLimit: not null } definition && definition.TriggerLimitType switch
        {
            TriggerLimitType.Battle => board.IsBattle(),
            TriggerLimitType.Build => board.IsBuild(),
            _ => true,
        };

    /// <summary>
    /// Without a limit in force the count is ignored. With a limit of 2, counts 0 and 1 pass and 2
    /// is refused.
    /// </summary>
    public static bool CanMinionAbilityTrigger(this BoardModel board, MinionAbilityModel ability) =>
        !board.CanAbilityCountLimit(ability) || ability.TriggerCount < ability.Template.TriggerLimit;

    private static MinionAbilityModel? FirstAura(MinionModel holder, Aura? aura)
    {
        foreach (var ability in holder.Abilities)
        {
            // A null filter compares the held aura with itself, so the first ability with an aura
            // matches.
            if (ability.Template.Aura is { } held && held == (aura ?? held))
            {
                return ability;
            }
        }

        return null;
    }

    /// <summary>
    /// An unset direction or distance sets no bound, so an aura with neither reaches the whole
    /// friendly side, its holder included.
    /// </summary>
    private static bool Reaches(this BoardModel board, Ability aura, MinionModel holder, MinionModel target) =>
        (aura.AuraDirection is not { } direction || board.GetRelativeDirection(holder, target) == direction)
        && (aura.AuraDistance is not { } reach
            || board.GetDistance(holder, target, considerEmptySpaces: false) <= reach);
}
