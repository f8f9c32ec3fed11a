namespace Orvane.Client.Presentation;

/// <summary>
/// The build and battle pictures are 21:9, with the road that the teams stand on at 52 % and 69 % of their height from
/// the top. Their top and bottom edges are flat, so that strips of the two colours can continue them.
/// </summary>
public sealed class BackgroundAsset(BackgroundTemplate template, string picture, Color top, Color bottom)
{
    private const float SceneAspect = 21f / 9;
    private const float PreviewAspect = 3f / 2;

    public Background Enum { get; } = template.Enum;

    public Sprite BuildSprite { get; } = Art.Scenery($"backgrounds/{picture}-build", SceneAspect);

    public Sprite BattleSprite { get; } = Art.Scenery($"backgrounds/{picture}-battle", SceneAspect);

    public Sprite PreviewSprite { get; } = Art.Scenery($"backgrounds/{picture}-preview", PreviewAspect);

    public Color ColorTop { get; } = top;

    public Color ColorBottom { get; } = bottom;

    public LocalizedString Name { get; } = LocalizedString.FromCode($"Background.{template.Enum}", template.Name);

    public LocalizedString Description { get; } =
        LocalizedString.FromCode($"BackgroundDescription.{template.Enum}", template.Description);
}

public sealed class CosmeticAsset(CosmeticTemplate template, ArtEntry? art)
{
    public Cosmetic Enum { get; } = template.Enum;

    public LocalizedString Name { get; } = LocalizedString.FromCode($"Hat.{template.Enum}", template.Name);

    public LocalizedString Description { get; } =
        LocalizedString.FromCode($"HatDescription.{template.Enum}", template.Description);

    /// <summary>As worn: its pivot goes on a pet's hat anchor.</summary>
    public Sprite Sprite { get; } = art is null ? Art.Blank : Art.Hat(art);

    /// <summary>Centred, for the shop.</summary>
    public Sprite Sprite2x { get; } = art is null ? Art.Blank : Art.Centred(art);
}

public sealed class PackAsset(PackTemplate template)
{
    public Pack Enum { get; } = template.Enum;

    public LocalizedString Name { get; } = LocalizedString.FromCode($"Pack.{template.Enum}", template.Name);

    public LocalizedString Band { get; } = LocalizedString.FromCode($"PackBand.{template.Enum}", template.Band);

    public LocalizedString Description { get; } =
        LocalizedString.FromCode($"PackDescription.{template.Enum}", template.Description);

    public Sprite ShopSprite1 { get; } = template.Mascot1.ToAsset().Sprite2x;

    public Sprite? ShopSprite2 { get; } = template.Mascot2?.ToAsset().Sprite2x;

    public Sprite? ShopSprite3 { get; } = template.Mascot3?.ToAsset().Sprite2x;
}

public sealed class CaptainAsset(CaptainEnum key, Sprite avatar, LocalizedString name, LocalizedString about)
{
    public CaptainEnum Enum { get; } = key;

    public Sprite Avatar { get; } = avatar;

    public string Name => name.Resolve();

    public string About => about.Resolve();

    public string GetAbout() => About;
}
