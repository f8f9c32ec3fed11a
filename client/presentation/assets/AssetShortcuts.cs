/*
 * Lets an enum value be turned into its display record with ToAsset, by asking the library
 * singleton, which is built if this is its first use.
 */
namespace Orvane.Client.Presentation;

public static class MinionEnumExtensions
{
    public static MinionAsset ToAsset(this MinionEnum value) => MinionLibrary.Instance.Get(value);
}

public static class SpellEnumExtensions
{
    public static SpellAsset ToAsset(this SpellEnum value) => SpellLibrary.Instance.Get(value);
}

public static class AssetShortcuts
{
    public static AbilityAsset ToAsset(this AbilityEnum value) => AbilityLibrary.Instance.Get(value);

    public static CaptainAsset ToAsset(this CaptainEnum value) => CaptainLibrary.Instance.Default;
}
