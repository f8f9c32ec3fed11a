namespace Orvane.Client.Frontend;

/// <summary>The tile of one pet or one food in the pack builder.</summary>
public sealed class DeckBuilderItem : Component
{
    public required ButtonBase Button { get; init; }

    /// <summary>Shown while the pack lists it.</summary>
    public required Node Active { get; init; }

    public MinionTemplate? Minion { get; private set; }

    public Spell? Spell { get; private set; }

    public LocalizedString Name { get; private set; }

    public void Open(MinionTemplate minion)
    {
        var asset = minion.Enum.ToAsset();
        (Minion, Name, Button.Icon.Sprite) = (minion, asset.Name, asset.Sprite2x);
    }

    public void Open(Spell spell)
    {
        var asset = spell.Enum.ToAsset();
        (Spell, Name, Button.Icon.Sprite) = (spell, asset.Name, asset.Sprite2x);
    }

    public void Refresh(DeckModel deck)
    {
        if (Minion is { } minion)
        {
            Show(deck.Minions.Contains(minion.Enum), deck.CanToggleMinion(minion.Enum));
        }
        else if (Spell is { } spell)
        {
            Show(deck.Spells.Contains(spell.Enum), deck.CanToggleSpell(spell.Enum));
        }
    }

    private void Show(bool isListed, bool canToggle)
    {
        // The marker and the picture's colour tell the state; the tile keeps its one style.
        Active.IsActive = isListed;
        Button.Icon.Color = canToggle ? Theme.White : DeckBuilderLayout.NoRoom;
    }
}
