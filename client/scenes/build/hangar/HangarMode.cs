namespace Orvane.Client.Match;

public enum HangarMode
{
    Build,

    /// <summary>Nothing can be done, but the cards can still be read.</summary>
    WaitingRoom,

    /// <summary>Scenery behind the name picker or the closing bars.</summary>
    Backdrop,
}

/// <summary>What the player has in hand.</summary>
public enum HangarState
{
    Default,
    ShopMinionFocus,
    ShopMinionAim,
    ArmyMinionFocus,
    SpellFocus,
}
