/*
 * Looks up an ability's template for a level through AbilityConstants.
 */
namespace Orvane.Core.Actions.Abilities;

public static class AbilityUtility
{
    public static Ability GetTemplate(AbilityEnum ability, int level) => AbilityConstants.GetAbility(ability, level);
}
