/*
 * Reads a captain's template from CaptainConstants.Captains, which needs an entry for that
 * captain.
 */
namespace Orvane.Core.Actions.Captains;

public static class CaptainUtility
{
    public static Captain GetTemplate(this CaptainEnum captain) => CaptainConstants.Captains[captain];
}
