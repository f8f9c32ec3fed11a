namespace Orvane.Core.Content;

/// <summary>
/// The abilities, filed under the pack and tier of the pet that has them. Where a text and its effect disagree, both
/// stay as they are: a service that runs the same rules must reach the same boards.
/// </summary>
internal sealed partial class AbilityDefinitions
{
    private readonly List<AbilityCollection> _defined = [];

    public Catalogue<AbilityEnum, AbilityCollection> CreateAbilities()
    {
        CreatePackOneAndTwoTiers1And2();
        CreatePackOneAndTwoTiers3And4();
        CreatePackOneAndTwoTiers5And6();
        CreatePackThreeTiers1And2();
        CreatePackThreeTiers3And4();
        CreatePackThreeTiers5And6();
        CreateCustomTiers1And2();
        CreateCustomTiers3And4();
        CreateCustomTiers5And6();
        CreatePackFourTiers1And2();
        CreatePackFourTiers3And4();
        CreatePackFourTiers5And6();
        CreatePerkAbilities();
        CreateDraftAbilities();
        CreateMiscAbilities();

        var registry = new Catalogue<AbilityEnum, AbilityCollection>("Ability with enum '{0}' already exists.");
        foreach (var collection in _defined.OrderBy(ListingPosition))
        {
            registry.Add(collection.Enum, collection);
        }

        return registry;
    }

    private static int ListingPosition(AbilityCollection collection) =>
        Array.IndexOf(_listingOrder, collection.Enum) is >= 0 and var position ? position : int.MaxValue;

    /// <summary>Runs the definition once for each level, each time on a new ability.</summary>
    private void Define(AbilityEnum key, Func<Ability, int, Ability> definition)
    {
        var collection = new AbilityCollection(key);
        for (var level = 1; level <= MinionConstants.MaxLevel; level++)
        {
            collection.AddAbility(definition(new Ability(key, level), level));
        }

        _defined.Add(collection);
    }
}
