/*
 * Checks what shop effects ask for when they are activated. The constructor lays out a small
 * stock, each test activates an effect with global or single arguments from the field, and the
 * assertions read the returned request. Three theories cover buffs, pet restocks and food
 * restocks, while the facts cover a missing shop, an emptied target cell, trumpets and conjured
 * food. Where an effect chooses at random, the field's log of draws is compared as well.
 */
using static Orvane.Core.Models.Abilities.Effects.CreateEffect;

namespace Orvane.Core.Tests.Abilities;

public class ShopEffectTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the constructor restocks a fresh field
    /// and changes don't leak into the next case.
    /// </summary>
    private readonly Field field = new("Ant");

    public ShopEffectTests()
    {
        field.Stock(MinionEnum.Pig, MinionEnum.Fish, MinionEnum.Cricket);
        field.Board.MinionShop[1].Frozen = true;
        field.Board.SpellShop.Add(field.Food(SpellEnum.Honey));
        field.Board.SpellShopCapacity = 2;
    }

    /// <summary>
    /// In these rows only a limit causes draws, and it does so even when it exceeds the candidates:
    /// two unfrozen offers under a limit of 5 still log 0..2 and 1..2.
    /// </summary>
    public static TheoryData<EffectBase, string, string> Buffs => new()
    {
        { GiveShopBuff(1, 1), "Pig Fish Cricket", "" },
        { GiveShopBuff(1, 1).WithLeftmost(1), "Pig", "" },
        { GiveShopBuff(1, 1).WithRightmost(2), "Fish Cricket", "" },
        { GiveShopBuff(1, 1).WithFrozen(false).WithLimit(5), "Pig Cricket", "0..2 1..2" },
        { GiveShopBuff(1, 1).WithDeathTrigger().WithLimit(1), "Cricket", "0..1" },
    };

    /// <summary>
    /// The list of one Duck yields a single offer although 3 is passed, while the find catalogue
    /// fills its 2 by repeating the Ant.
    /// </summary>
    public static TheoryData<EffectBase, string, bool> Restocks => new()
    {
        { AddShopMinions(new MinionCatalogueList(MinionEnum.Duck)), "Pig Fish Cricket Duck", true },
        { ReplaceShopMinions(new MinionCatalogueList(MinionEnum.Duck), 3), "Duck", false },
        { ReplaceShopMinions(new MinionCatalogueFind(), 2).SetKeepFrozen(), "Fish Ant Ant", false },
        { ReplaceShopMinions(new MinionCataloguePreviousEnemies()), "", false },
    };

    /// <summary>
    /// With duplicates allowed, both draws run over the same three foods, 0..3 twice. Without them
    /// the pool shrinks after a pick, from 0..2 to 0..1.
    /// </summary>
    public static TheoryData<EffectBase, string, string> FoodRestocks => new()
    {
        { AddShopSpells(new SpellCatalogueList(SpellEnum.Apple)).SetNewPrice(1), "Honey:3 Apple:1", "0..1" },
        { ReplaceShopSpells(new SpellCatalogueFind { Tier = 2 }), "Pill:1 Pill:1", "0..3 0..3" },
        { ReplaceShopSpells(new SpellCatalogueMemory()), "", "" },
        {
            ReplaceShopSpells(new SpellCatalogueList(SpellEnum.Milk, SpellEnum.Pear) { AllowDuplicates = false }),
            "Milk:0 Pear:3",
            "0..2 0..1"
        },
    };

    [Theory]
    [MemberData(nameof(Buffs), DisableDiscoveryEnumeration = true)]
    public void AShopBuffPicksItsOffers(EffectBase effect, string offers, string draws)
    {
        var ids = effect.ActivateGlobal(field.Global(0)).Request<BuffShopMinion>().TargetIds;
        var kinds = ids.Select(id => field.Board.MinionShop.Single(offer => offer.Id == id).Enum);

        Assert.Equal((offers, draws), (string.Join(' ', kinds), field.Draws));
    }

    [Theory]
    [MemberData(nameof(Restocks), DisableDiscoveryEnumeration = true)]
    public void APetRestockListsWhatIsKeptThenWhatIsNew(EffectBase effect, string offers, bool clearsFood)
    {
        var restock = effect.ActivateGlobal(field.Global(0)).Request<ReplaceMinionShop>();

        Assert.Equal(offers, string.Join(' ', restock.Minions.Select(offer => offer.Enum)));
        Assert.Equal(clearsFood, restock.ClearSpells);
        // Activation only describes the new stock, so the board still holds its three offers.
        Assert.Equal(3, field.Board.MinionShop.Count);
    }

    [Theory]
    [MemberData(nameof(FoodRestocks), DisableDiscoveryEnumeration = true)]
    public void AFoodRestockPricesOnlyWhatIsNew(EffectBase effect, string offers, string draws)
    {
        var foods = effect.ActivateGlobal(field.Global(0)).Request<ReplaceSpellShop>().Spells;

        Assert.Equal((offers, draws), (string.Join(' ', foods.Select(it => $"{it.Enum}:{it.Price}")), field.Draws));
    }

    [Fact]
    public void StockingAsksOnlyForWhatIsThere()
    {
        // A battle grid has no food shop: a food restock there keeps nothing and offers only what is new.
        field.Board.SpellShop = null!;
        var foods = AddShopSpells(new SpellCatalogueList(SpellEnum.Apple)).ActivateGlobal(field.Global(0))
            .Request<ReplaceSpellShop>().Spells;
        Assert.Equal([SpellEnum.Apple], foods.Select(food => food.Enum));

        // Whoever stands where the target stood goes to the shop; a fainted pet's empty cell asks for no pet at all.
        var ant = field[0];
        // Built before the Ant leaves, so the same arguments serve for the empty cell and for the
        // Pig that later fills it.
        var args = field.Single(0, 0);
        field.Board.Minions.Set(ant.Point, null!);
        field.Board.MinionGraveyard.Add(ant);
        Assert.Null(AddToShop().ActivateSingle(args));

        var pig = field.Board.GenerateMinion(MinionEnum.Pig, 1, Owner.Player, Location.Team);
        field.Board.Minions.Set(ant.Point, pig);
        Assert.Same(pig, AddToShop().ActivateSingle(args).Request<AddMinionToShop>().Minion);
    }

    [Fact]
    public void SpendingHalfTheTrumpetsRoundsUp()
    {
        field.Board.Trumpets = 9;

        // Half of 9 is 4.5, which is spent as 5. Spending is expressed as a gain with negative
        // points, hence -5.
        var spend = SpendTrumpets(0.5m).SetMinionPower().ActivateGlobal(field.Global(0)).Request<GainTrumpets>();

        Assert.Equal((-5, true), (spend.Points, spend.SetPower));
    }

    [Fact]
    public void ConjuredFoodsAreFedToTheTargetOneByOne()
    {
        var meals = PlaySpell(new SpellCatalogueList(SpellEnum.Apple)).SetAmount(2).SetPower(1)
            .ActivateSingle(field.Single(0, 0)).Requests<PlaySpell>();

        // The constructor has already made five items (the Ant, three offers and the Honey), so
        // the Apples get 6 and 7. Stocking one more item there would shift both numbers.
        Assert.Equal([6, 7], meals.Select(meal => meal.Spell.Id.Unique));
        Assert.All(meals, meal => Assert.Equal(
            (field[0].Id, true, 1), (meal.Target, meal.Spell.Conjured, meal.Spell.Power)));
    }
}
