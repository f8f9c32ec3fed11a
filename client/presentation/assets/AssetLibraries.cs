/*
 * Turns the game's catalogues and art manifests into display records keyed by enum. Each library
 * fills its Assets in a private constructor, which runs when Instance is first read, and callers
 * then look records up with Get. In the classes derived from AssetLibrary an unknown key is
 * reported and answered with Default, so the caller can carry on; AbilityLibrary throws instead,
 * and CaptainLibrary has one record for all keys. Building one library can build another, as a
 * pack looks its mascots up through ToAsset.
 */
namespace Orvane.Client.Presentation;

/// <summary>The records of one kind of content, made from its catalogue on first use and only read afterwards.</summary>
public abstract class AssetLibrary<TKey, TAsset>(string kind, Action<string> reportMissing)
    where TKey : struct, Enum
    where TAsset : class
{
    /// <summary>
    /// What Get hands out for a key without a record. A library that picks it out of Assets can
    /// assign it only after its loop has filled the dictionary.
    /// </summary>
    public abstract TAsset Default { get; }

    public BestDictionary<TKey, TAsset> Assets { get; } = new();

    /// <summary>
    /// Static because the Default initialisers of SpellLibrary and PerkLibrary use it, and an
    /// initialiser cannot read instance members.
    /// </summary>
    protected static ArtEntry UnknownArt { get; } = new("icons/unknown", null, [18, 2], null, null);

    /// <summary>
    /// The default is not stored under the missing key, so every further request for that key is
    /// reported again.
    /// </summary>
    public TAsset Get(TKey value)
    {
        if (Assets.GetValue(value) is { } asset)
        {
            return asset;
        }

        reportMissing($"{value} does not exist in the {kind} library");
        return Default;
    }
}

public sealed class MinionLibrary : AssetLibrary<MinionEnum, MinionAsset>
{
    private MinionLibrary() : base("minion", Log.Warning)
    {
        var art = Art.ReadManifest<MinionEnum>("minions");
        foreach (var minion in MinionConstants.GetMinions())
        {
            var name = LocalizedString.FromCode($"Minion.{minion.Enum}", minion.Name);
            // A minion that the manifest lacks still gets a record, with the unknown picture, so
            // Get finds it and reports nothing.
            Assets.Add(minion.Enum, new MinionAsset(minion.Enum, art.GetValueOrDefault(minion.Enum, UnknownArt), name));
        }

        // Has to follow the loop that adds the record. The catalogue must hold Test, since the
        // exclamation mark only quiets the compiler and checks nothing at run time.
        Default = Assets.GetValue(MinionEnum.Test)!;
    }

    // The game may begin building it on another thread before its window opens.
    private static readonly Lazy<MinionLibrary> Shared = new(() => new());

    /// <summary>
    /// Lazy lets one thread run the constructor while others that ask wait for the same instance.
    /// An exception from the constructor is kept and thrown again on later reads.
    /// </summary>
    public static MinionLibrary Instance => Shared.Value;

    public override MinionAsset Default { get; }
}

public sealed class SpellLibrary : AssetLibrary<SpellEnum, SpellAsset>
{
    private SpellLibrary() : base("spell", Log.Warning)
    {
        var art = Art.ReadManifest<SpellEnum>("foods");
        foreach (var food in SpellConstants.GetSpells())
        {
            // A localised food gets a name keyed by its enum and a rule text from TextFormatter.
            // Any other shows the catalogue's words as literals, with a null About turned into
            // empty text.
            var (name, about) = food.Localization
                ? (LocalizedString.FromCode($"Food.{food.Enum}", food.Name), TextFormatter.Rule(food.About))
                : (LocalizedString.Literal(food.Name), LocalizedString.Literal(food.About ?? ""));
            Assets.Add(food.Enum, new SpellAsset(food.Enum, art.GetValueOrDefault(food.Enum, UnknownArt), name, about));
        }
    }

    public static SpellLibrary Instance => field ??= new();

    /// <summary>
    /// Made apart from the catalogue, unlike the default minion, so no entry has to exist for it.
    /// </summary>
    public override SpellAsset Default { get; } = new(SpellEnum._Blank1, UnknownArt, default, default);
}

public sealed class PerkLibrary : AssetLibrary<Perk, PerkAsset>
{
    // A few perks have a picture and no template, and so no texts.
    private PerkLibrary() : base("Perk", message => Log.Error(message))
    {
        // The manifest leads here, not the catalogue: a perk with a template but no picture gets
        // no record, and Get answers with Default.
        foreach (var (perk, art) in Art.ReadManifest<Perk>("perks"))
        {
            var template = PerkConstants.GetPerk(perk);
            var name = LocalizedString.FromCode($"Perk.{perk}", template?.Name);
            Assets.Add(perk, new PerkAsset(perk, art, name, TextFormatter.Rule(template?.About)));
        }
    }

    public static PerkLibrary Instance => field ??= new();

    public override PerkAsset Default { get; } = new(default, UnknownArt, default, default);

    /// <summary>The catalogue's English stands in where the record has no name.</summary>
    public string GetName(Perk perk) => Get(perk).Name is { IsEmpty: false } name
        ? name.Resolve()
        : PerkConstants.GetPerk(perk)?.Name ?? "";

    /// <inheritdoc cref="GetName"/>
    public string GetAbility(Perk perk) => Get(perk).Ability is { IsEmpty: false } ability
        ? ability.Resolve()
        : PerkConstants.GetPerk(perk)?.About ?? "";
}

public sealed class AbilityLibrary
{
    private AbilityLibrary()
    {
        foreach (var definitions in AbilityConstants.GetAbilities())
        {
            Assets.Add(definitions.Enum, new AbilityAsset(definitions));
        }
    }

    public static AbilityLibrary Instance => field ??= new();

    public BestDictionary<AbilityEnum, AbilityAsset> Assets { get; } = new();

    /// <summary>
    /// There is no Default to fall back on, so a missing ability stops the caller.
    /// </summary>
    public AbilityAsset Get(AbilityEnum value) =>
        Assets.GetValue(value) ?? throw new KeyNotFoundException($"Missing ability asset for '{value}'.");
}

public sealed class BackgroundLibrary : AssetLibrary<Background, BackgroundAsset>
{
    /// <summary>
    /// Each background in the catalogue needs a row here. Picture is the stem of the file names
    /// that BackgroundAsset completes: "cave" leads to backgrounds/cave-build, cave-battle and
    /// cave-preview.
    /// </summary>
    private static readonly Dictionary<Background, (string Picture, uint Top, uint Bottom)> Scenes = new()
    {
        [Background.Field] = ("field", 0x7CC6EE, 0x7DBF5B),
        [Background.Cave] = ("cave", 0x232747, 0x4E5684),
        [Background.Desert] = ("desert", 0x6FC3DD, 0xEBBB70),
        [Background.LavaCave] = ("lava-cave", 0x2C1622, 0x4A2B37),
        [Background.Snow] = ("snow", 0x8FB5E6, 0xE2EDF8),
        [Background.LavaMountain] = ("lava-mountain", 0x4A2C5E, 0x5A414D),
        [Background.ScaryForest] = ("scary-forest", 0x221C44, 0x355155),
    };

    private BackgroundLibrary() : base("background", message => Log.Error(message))
    {
        foreach (var template in BackgroundConstants.GetBackgrounds())
        {
            // The indexer throws for a background without a row, which ends the building of the
            // whole library.
            var (picture, top, bottom) = Scenes[template.Enum];
            Assets.Add(template.Enum, new BackgroundAsset(template, picture, Color.Hex(top), Color.Hex(bottom)));
        }

        Default = Assets.GetValue(Background.Field)!;
    }

    private static readonly Lazy<BackgroundLibrary> Shared = new(() => new());

    public static BackgroundLibrary Instance => Shared.Value;

    public override BackgroundAsset Default { get; }
}

public sealed class CosmeticLibrary : AssetLibrary<Cosmetic, CosmeticAsset>
{
    private CosmeticLibrary() : base("Cosmetic", message => Log.Error(message))
    {
        var art = Art.ReadManifest<Cosmetic>("hats");
        foreach (var template in CosmeticConstants.GetCosmetics())
        {
            // A missing picture is passed on as null and not as UnknownArt, so that CosmeticAsset
            // uses Art.Blank and nothing is drawn on the pet.
            Assets.Add(template.Enum, new CosmeticAsset(template, art.GetValueOrDefault(template.Enum)));
        }

        Default = Assets.GetValue(Cosmetic.None)!;
    }

    public static CosmeticLibrary Instance => field ??= new();

    public override CosmeticAsset Default { get; }
}

public sealed class PackLibrary : AssetLibrary<Pack, PackAsset>
{
    private PackLibrary() : base("Pack", message => Log.Error(message))
    {
        foreach (var template in PackConstants.GetPacks())
        {
            Assets.Add(template.Enum, new PackAsset(template));
        }

        Default = Assets.GetValue(Pack.Pack1)!;
    }

    public static PackLibrary Instance => field ??= new();

    public override PackAsset Default { get; }
}

public sealed class CaptainLibrary
{
    public static CaptainLibrary Instance => field ??= new();

    public CaptainAsset Default { get; } =
        new(CaptainEnum.Generic, Icons.Captain, Texts.Captain.Name, Texts.Captain.About);

    /// <summary>There is only one captain.</summary>
    public CaptainAsset Get(CaptainEnum value) => Default;
}
