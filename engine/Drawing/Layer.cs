namespace Orvane.Engine;

/// <summary>What is drawn over what, from back to front. Within a layer, tree order decides.</summary>
public enum Layer
{
    Backdrop,
    Platforms,
    Aura,

    /// <summary>Where world nodes are unless they say otherwise.</summary>
    Body,
    Hat,
    Perk,
    Stats,
    Effects,

    /// <summary>Where screen nodes are unless they say otherwise.</summary>
    Screen,

    /// <summary>What the player is reading or holding, which no bar or button may cover.</summary>
    Cards,

    /// <summary>Numbers and things thrown, which the card that announces them must not hide.</summary>
    FloatingText,
    Alerts,
    Transition,
}
