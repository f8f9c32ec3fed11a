/*
 * Builds the catalogue of pet templates, keyed by MinionEnum. CreateMinions calls the pack methods
 * in a fixed order. Each of them opens a group with StartGroup and adds its rows through
 * CreateMinion, and the rows collect in the shared Items that the returned catalogue wraps.
 */
namespace Orvane.Core.Content;

/// <summary>The pets, pack by pack. Moving a row changes what every seeded shop offers.</summary>
internal sealed partial class MinionDefinitions()
    : ItemCatalogueBuilder<MinionEnum, MinionTemplate>("Minion '{0}' already exists.")
{
    public ItemCatalogue<MinionEnum, MinionTemplate> CreateMinions()
    {
        CreatePackOneAndTwoMinions();
        CreatePackThreeMinions();
        CreateCustomMinions();
        CreateDraftMinions();
        CreateMiscMinions();
        // Has to stay last: its closing loop hides the Pack4 pets already in Items, so one added
        // by a later call would stay visible.
        CreatePackFourMinions();
        return new(Items);
    }

    private MinionTemplate CreateMinion(
        MinionEnum key, string name, int attack, int health, params ReadOnlySpan<AbilityEnum> abilities)
    {
        // The template joins the group opened last, so a StartGroup call must come first. With no
        // abilities passed, the loop below adds nothing and both ability lists stay empty.
        var minion = AddToGroup(key, new MinionTemplate(key)).SetName(name).SetStats(attack, health);
        foreach (var ability in abilities)
        {
            minion.AddAbility(ability);
        }

        return minion;
    }
}
