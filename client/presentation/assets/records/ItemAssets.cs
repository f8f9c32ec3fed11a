namespace Orvane.Client.Presentation;

public sealed class MinionAsset(MinionEnum key, ArtEntry art, LocalizedString name)
{
    public MinionEnum Enum { get; } = key;

    /// <summary>Faces right and stands on its pivot.</summary>
    public Sprite Sprite { get; } = Art.Standing(art);

    /// <summary>Centred and filling its frame, for cards and menus.</summary>
    public Sprite Sprite2x { get; } = Art.Centred(art);

    /// <summary>Where the hat goes, from the pivot of <see cref="Sprite"/>.</summary>
    public Vector2 HatAnchor => Art.HatAnchor(art, Sprite);

    public LocalizedString Name { get; } = name;

    public string? GetName() => Name.IsEmpty ? null : Name.Resolve();
}

public sealed class SpellAsset(SpellEnum key, ArtEntry art, LocalizedString name, LocalizedString about)
{
    public SpellEnum Enum { get; } = key;

    /// <summary>Stands on its pivot.</summary>
    public Sprite Sprite { get; } = Art.Standing(art);

    /// <summary>Centred, for cards, menus and food in flight.</summary>
    public Sprite Sprite2x { get; } = Art.Centred(art);

    public LocalizedString Name { get; } = name;

    public LocalizedString About { get; } = about;

    public string GetName() => Name.Resolve();

    public string GetAbility(bool rich, bool includePerk)
    {
        var effect = TextFormatter.AbilityText(About.Resolve(), rich);
        var perk = includePerk ? GetPerkAbility(rich) : "";
        return string.IsNullOrWhiteSpace(perk) ? effect : $"{effect}\n{perk}";
    }

    public string GetPerkAbility(bool rich) =>
        SpellConstants.HasSpell(Enum) && SpellConstants.GetSpell(Enum).Perk is { } perk
            ? TextFormatter.AbilityText(PerkLibrary.Instance.GetAbility(perk), rich)
            : "";
}

public sealed class PerkAsset(Perk key, ArtEntry art, LocalizedString name, LocalizedString ability)
{
    public Perk Enum { get; } = key;

    public LocalizedString Name { get; } = name;

    public LocalizedString Ability { get; } = ability;

    /// <summary>For showing small, so with a heavier ink line.</summary>
    public Sprite Sprite1x { get; } = Art.Centred(art, inkWidth: 0.06f);

    public Sprite Sprite2x { get; } = Art.Centred(art);
}
