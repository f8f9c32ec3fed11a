/*
 * Checks how a custom deck is generated, edited and validated. Most tests start from Generate(1),
 * a complete deck, spoil it in one or more ways and use AssertFault to see which fault is reported
 * and with which arguments. The order of faults matters, since a validation result carries a
 * single error. Validate(true) also demands full tiers, whereas Validate(false) accepts an
 * incomplete deck.
 */
namespace Orvane.Core.Tests.Models;

public class DeckTests
{
    /// <summary>
    /// C# lets an enum hold a number that has no named member, so such a value can reach the deck
    /// code.
    /// </summary>
    private const MinionEnum UnknownPet = (MinionEnum)9999;

    [Fact]
    public void A_random_deck_is_complete_and_follows_its_seed()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var (deck, again) = (Generate(seed), Generate(seed));
            Assert.Null(deck.Validate(true).Error);
            Assert.Equal(deck.Minions, again.Minions);
            Assert.Equal(deck.Spells, again.Spells);
            // Besides being valid, each generated deck holds exactly two tier 3 foods that give a
            // perk.
            Assert.Equal(2, deck.Spells.Select(SpellConstants.GetSpell).Count(food => food is { Tier: 3, Perk: { } }));
        }

        Assert.Empty(DeckExtensions.GenerateRandom(null, false, []).Minions);
    }

    [Fact]
    public void Tier_counts_are_reported_before_duplicates()
    {
        var deck = Generate(1);
        // Both pets are in tier 1, so its count stays right and only the repeat is left to report.
        deck.Minions[1] = deck.Minions[0];
        AssertFault(deck.Validate(true), ErrorCode.CustomPackPetAlreadyAdded, deck.Minions[0]);

        // Index 10 holds a tier 2 pet, so that tier now has one too many. This outranks the repeat
        // made above, which is still in the list.
        deck.Minions.Add(deck.Minions[10]);
        AssertFault(deck.Validate(true), ErrorCode.CustomPackTierPetAmountTooHigh, 2, 10);

        // A missing food outranks the surplus pet. With false the tier counts are skipped, and the
        // repeat at index 1 is named before the later one of Minions[10].
        deck.Spells.RemoveAt(0);
        AssertFault(deck.Validate(true), ErrorCode.CustomPackTierFoodAmountTooLow, 1, 2);
        AssertFault(deck.Validate(false), ErrorCode.CustomPackPetAlreadyAdded, deck.Minions[0]);
    }

    [Fact]
    public void Pets_are_judged_one_by_one_in_list_order_so_a_refused_pet_before_a_repeat_is_named_first()
    {
        var deck = Generate(1);
        // Saved first because index 2 must repeat it. The list then runs first, AntToken, first,
        // so a single pass meets the refused pet before the repeat.
        var first = deck.Minions[0];
        (deck.Minions[1], deck.Minions[2]) = (MinionEnum.AntToken, first);

        AssertFault(deck.Validate(false), ErrorCode.CustomPackPetNotAllowed, MinionEnum.AntToken);
    }

    [Fact]
    public void An_unknown_kind_is_refused_rather_than_thrown_on()
    {
        var deck = Generate(1);
        deck.Minions.Add(UnknownPet);
        AssertFault(deck.Validate(true), ErrorCode.CustomPackPetNotAllowed, UnknownPet);

        // The first toggle removes the unknown pet, since it is in the list; the second would add
        // it and is refused, which leaves the deck valid again.
        Assert.True(deck.ToggleMinion(UnknownPet));
        Assert.False(deck.ToggleMinion(UnknownPet));
        Assert.True(deck.Validate(true).Success);
    }

    [Fact]
    public void A_refused_food_is_always_named()
    {
        var deck = Generate(1);
        var refused = Enum.GetValues<SpellEnum>().Where(food => !deck.ValidateSpell(food).Success).ToList();
        // Assert.All passes on an empty list, so one known refusal is required first.
        Assert.Contains(SpellEnum.Milk, refused);
        Assert.All(refused, food => AssertFault(deck.ValidateSpell(food), ErrorCode.CustomPackFoodNotAllowed, food));
    }

    [Fact]
    public void A_full_tier_takes_a_pet_only_after_one_has_left()
    {
        var deck = Generate(1);
        // Any tier 1 pet outside the deck will do. It must share the tier of Minions[0], whose
        // removal makes the room.
        var spare = DeckExtensions.GetMinions(1, 99, new CoreRandom(1), false, null).Except(deck.Minions).First();
        Assert.False(deck.ToggleMinion(spare));
        Assert.True(deck.ToggleMinion(deck.Minions[0]));
        Assert.True(deck.ToggleMinion(spare));
        Assert.True(deck.IsMinionTierComplete(1));
    }

    /// <summary>
    /// Each case leaves out a different list, so both are needed even when completeness is not
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData("""{"Minions":[]}""")]
    [InlineData("""{"Spells":[]}""")]
    public void A_code_without_its_lists_cannot_be_validated(string code) =>
        Assert.Throws<ArgumentNullException>(() => CoreJson.Deserialize<DeckModel>(code)!.Validate(false));

    /// <summary>
    /// Even seeds pass true and odd ones false, so a loop over seeds covers both settings.
    /// </summary>
    private static DeckModel Generate(int seed) => DeckExtensions.GenerateRandom(
        new CoreRandom(seed), seed % 2 == 0, [Pack.Pack1, Pack.Pack2, Pack.Pack3, Pack.Custom]);

    private static void AssertFault(DeckValidResult result, ErrorCode code, params object[] args)
    {
        Assert.Equal((false, code), (result.Success, result.Error));
        Assert.Equal(args, result.Args);
    }
}
