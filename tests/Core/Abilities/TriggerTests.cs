/*
 * Checks when an ability's trigger answers an event, and with which status when it doesn't. The
 * tests wrap a trigger in a bare ability, raise an event against a shared field and read the
 * result for the owner in column 2. The theory of watchers raises its event once for each living
 * pet and lists those that set the trigger off. The other tests cover conditions, trigger limits,
 * charges and the names a composite shows.
 */
using static Orvane.Core.Models.Abilities.Triggers.CreateTrigger;

namespace Orvane.Core.Tests.Abilities;

public class TriggerTests
{
    private readonly Field field = new("Ant Rat Fish _ Otter Pig");

    // The owner stands in column 2.
    public static TheoryData<TriggerBase, Func<ItemId, TriggerEvent>, string> Watchers => new()
    {
        { ThisHurt(), Hurt, "2" },
        { FriendHurt(), Hurt, "0 1 4" },
        { EnemyHurt(), Hurt, "5" },
        { FriendAheadHurt(), Hurt, "4" },
        { ThisDied(), Hurt, "" },
        { Composite(ThisDied(), EnemyHurt()), Hurt, "5" },
        { Composite(ThisHurt().AddCondition(CreateCondition.IsBuild()), EnemyHurt()), Hurt, "5" },
        { BeforeAdjacentFriendDies(), id => new TriggerEvent.BeforeDeath(id), "1 4" },
        { FriendAheadAttacks(), id => new TriggerEvent.Attack(ItemId.Empty, id), "4" },
        { ThisKilled(), id => new TriggerEvent.Kill(id, ItemId.Empty), "2" },
        { FriendBoughtWithTier1(), id => new TriggerEvent.Play(id), "0 4" },
        { FriendlyLeveledUp(), id => new TriggerEvent.Levelup(id), "0 1 2 4" },
        { AnyLeveledUp(), id => new TriggerEvent.Levelup(id), "0 1 2 4 5" },
        { OtherSummoned(), id => new TriggerEvent.Summon(id, SummonSubType.Summon), "0 1 4 5" },
        { OtherSummoned(), id => new TriggerEvent.Summon(id, SummonSubType.Transform), "" },
        { ApplyEatenByThis(), id => new TriggerEvent.PlayedSpellOn(new(ItemId.Empty, SpellEnum.Apple), id), "2" },
        { ApplyEatenByThis(), id => new TriggerEvent.PlayedSpellOn(new(ItemId.Empty, SpellEnum.Pear), id), "" },
        { FoodBought().OnOther(), id => new TriggerEvent.PlaySpell(new(), id), "0 1 4 5" },
        { FoodBought(), id => new TriggerEvent.PlaySpell(new() { Stolen = true }, id), "" },
    };

    [Theory]
    [MemberData(nameof(Watchers), DisableDiscoveryEnumeration = true)]
    public void ATriggerAnswersOnlyWhomItWatches(TriggerBase trigger, Func<ItemId, TriggerEvent> raise, string columns)
    {
        var ability = With(trigger);
        // The query is lazy: the events are raised only when Columns reads it.
        var watched = field.Board.FindLiveMinions().ToIDs().Where(id => Test(ability, raise(id)).IsOk);

        Assert.Equal(columns, field.Columns(watched));
    }

    /// <summary>
    /// IsBattle holds here, while both HasGold and IsBuild fail. The two flags differ in each row,
    /// so the result shows which failure was reported: the earlier one, HasGold.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheFirstFailedConditionDecidesWhetherThePetFumbles(bool first, bool second)
    {
        var ability = With(EndTurn()
            .AddCondition(CreateCondition.IsBattle())
            .AddCondition(CreateCondition.HasGold(1).SetFumble(first))
            .AddCondition(CreateCondition.IsBuild().SetFumble(second)));

        Assert.Equal(new(TriggerStatus.ConditionFailed, first), Test(ability, new TriggerEvent.EndTurn()));
    }

    [Fact]
    public void ASpentLimitIsReportedOnlyForAnEventThatWouldHaveFired()
    {
        // The count of past triggers lives in this held model, not in the template, so the same
        // template fires at 0 and is refused at 1.
        var held = new MinionAbilityModel(AbilityEnum.GorillaAbility, 1, true, Duration.Perm);
        Assert.True(Test(held.Template, Hurt(field[2].Id), held).IsOk);

        held.TriggerCount = 1;

        Assert.Equal(new(TriggerStatus.TriggerLimitReached, true), Test(held.Template, Hurt(field[2].Id), held));
        // The event is matched before the limit is looked at. A hurt Rat is therefore a wrong
        // trigger without a fumble, although the limit is spent.
        Assert.Equal(new(TriggerStatus.WrongTrigger, false), Test(held.Template, Hurt(field[1].Id), held));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void OnlyAnAbilityWithChargesIsCharged(int charges, bool charged)
    {
        // The ability has two triggers: its own, and the GoldSpent one that charges it.
        // ChargeTriggered asks the second, and with 0 charges it refuses even a matching event.
        var ability = With(ThisCharged(TriggerEnum.None)).SetCharges(charges, GoldSpent());

        var result = ability.ChargeTriggered(new TriggerEvent.GoldSpent(), field.Board, field, field[2].Id);

        Assert.Equal(charged, result.IsOk);
    }

    [Fact]
    public void ACompositeShowsItsChildrenUnlessItHasANameOfItsOwn()
    {
        var both = Composite(ThisHurt(), ThisDied());
        Assert.Equal([TriggerEnum.ThisHurt, TriggerEnum.ThisDied], With(both).GetTriggerEnums());

        // This changes the trigger object itself, so the new ability built around it below shows
        // the one name in place of the two children.
        both.SetEnum(TriggerEnum.EnemyHurt);
        Assert.Equal([TriggerEnum.EnemyHurt], With(both).GetTriggerEnums());
    }

    /// <summary>
    /// The hurt pet is the event's source, not its target; triggers such as ThisHurt compare the
    /// owner with that id.
    /// </summary>
    private static TriggerEvent Hurt(ItemId id) => new TriggerEvent.Hurt { SourceId = id };

    private static Ability With(TriggerBase trigger) => new Ability(AbilityEnum.None, 1).SetTrigger(trigger);

    /// <summary>
    /// The owner is fixed to the Fish in column 2, which the expected columns of the watchers rely
    /// on. Without a held model there is no trigger count to reach a limit.
    /// </summary>
    private TriggerResult Test(Ability ability, TriggerEvent triggerEvent, MinionAbilityModel? held = null) =>
        ability.Triggered(held, triggerEvent, field.Board, field, field[2].Id);
}
