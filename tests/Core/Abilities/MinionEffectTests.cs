/*
 * Calls single effects directly and checks the requests they return, without applying these to the
 * board. Field supplies the arguments, with a source and a target given by column, and its Request
 * and Requests helpers also check the type of each request. An effect can answer with null, with
 * an empty list or with requests, and several tests depend on that difference.
 */
using static Orvane.Core.Models.Abilities.Effects.CreateEffect;

namespace Orvane.Core.Tests.Abilities;

public class MinionEffectTests
{
    /// <summary>
    /// The Cat is in column 0, the Whale in 1, the Bee in 2 and the Pig in 4, all on the player's
    /// side. Column 3 is empty and the Rat in 5 is the opponent's.
    /// </summary>
    private readonly Field field = new("Cat Whale Bee _ Pig Rat");

    [Fact]
    public void AFoodBuffIsMultipliedByCatsAndItsOwnPowerAndNamesTheFood()
    {
        var effect = GiveBuff(2, 1, Duration.Temp).WithSpellPower();
        effect.SpellSource = SpellEnum.Muffin;
        // The level 2 Cat and the spell power of 1 together multiply the buff by four: attack goes
        // from 2 to 8 and health from 1 to 4.
        field[0].Abilities[0].Level = 2;
        var args = field.Single(0, 1);
        args.SpellPower = 1;

        var buff = effect.ActivateSingle(args).Request<BuffMinion>();

        Assert.Equal(
            (field[1].Id, 8, 4, Duration.Temp, SpellEnum.Muffin),
            (buff.Target, buff.Attack, buff.Health, buff.Duration, buff.SourceSpell));
    }

    [Fact]
    public void DamageCarriesItsParameterAndNeedsASource()
    {
        var effect = DamageWithAttack(0.5m);
        var args = field.Single(1, 5);

        var damage = effect.ActivateSingle(args).Request<MinionAbilityDamage>();
        Assert.Equal((1, field[5].Id, effect.Parameter), (damage.Amount, damage.TargetId, damage.AmountParameter));

        // Clearing the grid removes the source, and the effect then answers null instead of a
        // request.
        field.Board.Minions.Clear();
        Assert.Null(effect.ActivateSingle(args));
    }

    [Fact]
    public void CopiesGoFromTheTargetToTheSource()
    {
        var stats = CopyStats(true, false, 2).ActivateSingle(field.Single(0, 1)).Request<CopyMinionStats>();
        var faints = CopyAbility(new AbilityFilter { WithDeathTrigger = true }, 3)
            .ActivateSingle(field.Single(0, 1)).Request<CopyMinionAbility>();

        // Source and target are columns 0 and 1, so both copies read from 1 and write to 0. Only
        // attack is copied, so health has no multiplier. The filter keeps just the Whale's ability
        // with a death trigger.
        Assert.Equal("1 0 1 0", field.Columns([stats.CopyFrom, stats.CopyTo, faints.CopyFrom, faints.CopyTo]));
        Assert.Equal((2m, null), (stats.AttackMultiplier, stats.HealthMultiplier));
        Assert.Equal([AbilityEnum.WhaleAbilityExtra], faints.Abilities);
    }

    [Fact]
    public void ForcingTakesTheFirstAbilityAndIsStillCastWhenThereIsNone()
    {
        var onWhale = ForceActivateAbility(2).ActivateSingle(field.Single(0, 1))?.Events ?? [];
        var forced = Assert.IsType<ForceActivateAbility>(Assert.Single(onWhale));

        Assert.Equal((AbilityEnum.WhaleAbility, 2, field[1].Id), (forced.Ability, forced.Level, forced.TargetId));
        // The Bee has no ability to force, yet the answer is an empty list and not null, so the
        // effect still counts as cast.
        Assert.Equal([], ForceActivateAbility().ActivateSingle(field.Single(0, 2))?.Events);
    }

    [Fact]
    public void ARepeatIsACopyOfTheEventThatNoRepeatsTurnsDown()
    {
        var hurt = new TriggerEvent.Hurt { SourceId = field[1].Id };
        var events = RepeatTrigger().ActivateSingle(field.Single(0, 0, hurt))?.Events ?? [];
        var repeat = Assert.IsType<TriggerEvent.Hurt>(Assert.Single(events));

        // The copy keeps the source and counts one repetition, while the original event stays at
        // zero. That count is what makes ConditionNoRepeats refuse it.
        Assert.Equal((field[1].Id, 1, 0), (repeat.SourceId, repeat.Repetitions, hurt.Repetitions));
        Assert.False(new ConditionNoRepeats().Check(new(repeat, field.Board, field, field[0].Id, default)));
    }

    [Fact]
    public void AWholeCompositeGivesNothingUnlessEveryMemberAnswers()
    {
        var args = field.Single(0, 1);

        Assert.Equal(2, Composite(GiveBuff(1, 0), GiveBuff(0, 1)).ActivateSingle(args).Requests<BuffMinion>().Count);
        // SpendTrumpets gives no answer for a single target, so the buff beside it is lost as
        // well.
        Assert.Null(Composite(GiveBuff(1, 0), SpendTrumpets(1)).ActivateSingle(args));

        // A member whose answer has no list of requests adds none, and the others still go through.
        Assert.Single(Composite(GiveBuff(1, 0), new EffectResurrect()).ActivateSingle(args).Requests<BuffMinion>());
    }

    [Fact]
    public void EachSummonIsItsOwnDrawAndTakesTheNextId()
    {
        var effect = Summon(MinionEnum.Ram).SetAmount(2).SetLevel(2)
            .SetProcessors(new EffectSummonProcessorCopyHealth());

        var summons = effect.ActivateSingle(field.Single(1, 4)).Requests<SummonMinion>();

        Assert.Equal("0..1 0..1", field.Draws);
        // The five pets on the field were made first, so the summoned pets get 6 and 7. Each draw
        // has only one candidate, hence "0..1" twice.
        Assert.Equal([6, 7], summons.Select(summon => summon.Minion.Id.Unique));
        Assert.All(summons, summon => Assert.Equal(
            (4, 2, 8), (summon.TargetPoint.x, summon.Minion.Level, summon.Minion.Health.Total)));
    }

    /// <summary>
    /// The two fronts are columns 4 and 5. A source on one side summons to the other side's front,
    /// and the new pet belongs to that side.
    /// </summary>
    [Theory]
    [InlineData(4, 5, Owner.Opponent)]
    [InlineData(5, 4, Owner.Player)]
    public void AnEnemyIsSummonedAtTheOtherSidesFront(int source, int column, Owner side)
    {
        var summon = SummonEnemy(MinionEnum.RatToken).SetProcessors(new EffectSummonProcessorMakeEnemy())
            .ActivateGlobal(field.Global(source)).Request<SummonMinion>();

        Assert.Equal((column, side), (summon.TargetPoint.x, summon.Owner));
    }

    [Fact]
    public void AMemoryIsSummonedWithWhatItWasAskedToKeep()
    {
        var effect = Summon(new MinionCatalogueMemory { CopyAttack = true, CopyLevel = true });
        // Without a memory the effect still answers, but with no requests.
        Assert.Empty(effect.ActivateSingle(field.Single(1, 1)).Requests<SummonMinion>());

        field[1].MinionMemory = new MinionMemory { MinionEnum = MinionEnum.Ant, Attack = 7, Health = 9, Level = 2 };
        var pet = effect.ActivateSingle(field.Single(1, 1)).Request<SummonMinion>().Minion;

        // Attack 7 and level 2 come from the memory. Health was not asked for, so the remembered 9
        // is ignored and the pet has 2.
        Assert.Equal((MinionEnum.Ant, 2, 7, 2), (pet.Enum, pet.Level, pet.Attack.Total, pet.Health.Total));
        Assert.Equal("", field.Draws);
    }

    /// <summary>
    /// Column 4 draws from the player's pack and column 5 from the opponent's Pack3. The upper
    /// bound of the draw is the number of candidates, and the lowest draw takes the first of them.
    /// </summary>
    [Theory]
    [InlineData(4, 7, MinionEnum.Dragon, "0..9")]
    [InlineData(5, 1, MinionEnum.BabyDuck, "0..9")]
    [InlineData(5, 2, MinionEnum.Panda, "0..10")]
    public void ARandomPetComesFromItsOwnSidesPack(int source, int tier, MinionEnum first, string draws)
    {
        field.Board.OpponentPack = Pack.Pack3;

        var summon = Summon(new MinionCatalogueFind { Tier = tier })
            .ActivateSingle(field.Single(source, source)).Request<SummonMinion>();

        Assert.Equal((first, draws), (summon.Minion.Enum, field.Draws));
    }

    [Fact]
    public void ADeckDoesNotUnlockHiddenPets()
    {
        field.Board.Pack = Pack.Custom;
        field.Board.Deck = new DeckModel { Minions = [MinionEnum.Weasel, MinionEnum.Moth] };

        var summon = Summon(new MinionCatalogueFind()).ActivateSingle(field.Single(4, 4)).Request<SummonMinion>();

        // The deck lists two pets, but the draw has one candidate: the Weasel is left out and only
        // the Moth can come.
        Assert.Equal((MinionEnum.Moth, "0..1"), (summon.Minion.Enum, field.Draws));
    }
}
