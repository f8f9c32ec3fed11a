/*
 * Forwards to MinionConstants, so that callers can write minion.GetTemplate() on an enum value.
 */
namespace Orvane.Core.Actions.Minions;

public static class MinionUtility
{
    public static MinionTemplate GetTemplate(this MinionEnum minion) => MinionConstants.GetMinion(minion);
}
