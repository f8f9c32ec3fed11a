/*
 * Maps each condition to the English phrase that states it, for use in front of or in place of an
 * effect that depends on it.
 */
namespace Orvane.Core.Actions.Error;

public static class ConditionEnumUtility
{
    /// <summary>
    /// A text with {0}, such as the one for HasGold or IsItTier, is a format string whose number
    /// the caller has to fill in, while Has1Gold to Has3Gold carry theirs in the text. A condition
    /// without an arm falls through to the last one instead of throwing, so a new member needs its
    /// own arm here.
    /// </summary>
    public static string GetMessage(this ConditionEnum condition) => condition switch
    {
        ConditionEnum.None => "If something happens: ",
        ConditionEnum.HasStrawberryFriend => "If this has a Strawberry friend",
        ConditionEnum.HasLevel3Friend => "If this has a level 3 friend",
        ConditionEnum.HasEmptySpace => "If there is an empty space",
        ConditionEnum.HasGold => "If you have at least {0} gold",
        ConditionEnum.Has1Gold => "If you have at least 1 gold",
        ConditionEnum.Has2Gold => "If you have at least 2 gold",
        ConditionEnum.Has3Gold => "If you have at least 3 gold",
        ConditionEnum.HasTrumpets => "If you have {0} trumpets",
        ConditionEnum.WasPreviousOutcomeLost => "If you lost last battle",
        ConditionEnum.IsBattle => "If in battle",
        ConditionEnum.IsBuild => "If not in battle",
        ConditionEnum.IsHighestFriendlyTier => "If this is your highest tier pet",
        ConditionEnum.IsLowestFriendlyTier => "If this is your lowest tier pet",
        ConditionEnum.IsAttackOrLess => "If this has {0} or less attack",
        ConditionEnum.IsItTier => "If it is Tier {0}",
        ConditionEnum.IsSpellShopEmpty => "If the food shop is empty",
        _ => "Missing error.",
    };
}
