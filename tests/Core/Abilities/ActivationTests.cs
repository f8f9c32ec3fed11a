/*
 * Runs a whole ability on a small board and checks which requests come out and in what order. Each
 * test adds effects to the shared end-of-turn ability, owned by the pet in column 0, and Casts or
 * Activate triggers it.
 */
using static Orvane.Core.Models.Abilities.Effects.CreateEffect;

namespace Orvane.Core.Tests.Abilities;

public class ActivationTests
{
    private readonly Field field = new("Ant Pig Fish");
    private readonly Ability ability = new Ability(AbilityEnum.None, 1).SetTrigger(CreateTrigger.EndTurn());

    [Fact]
    public void ACompositeCastsItsGlobalPartsThenEachMemberTargetByTarget()
    {
        ability.AddEffect(CreateTargets.OtherFriendly(), Composite(Damage(1), SpendTrumpets(2), GiveBuff(1, 1)));

        // SpendTrumpets acts once, before the targets, and appears as GainTrumpets. Damage and
        // buff then follow for the Pig and again for the Fish.
        Assert.Equal("GainTrumpets MinionAbilityDamage BuffMinion MinionAbilityDamage BuffMinion", Casts());
    }

    [Theory]
    [InlineData(false, "GainGold")]
    [InlineData(true, "GainGold BuffMinion")]
    public void APairWithoutTargetsRunsItsGlobalPartAndIsUsuallyTheLast(bool always, string casts)
    {
        ability
            .AddEffect(CreateTargets.Enemies(), GainGold(1))
            .AddEffect(CreateTargets.Self(), GiveBuff(1, 1))
            .SetAlwaysActivateAllPairs(always);

        Assert.Equal(casts, Casts());
    }

    [Fact]
    public void ARandomEffectDrawsInTheGlobalPassToo()
    {
        ability.AddEffect(CreateTargets.Self(), Random(GiveBuff(1, 0), GiveBuff(0, 1)));

        // Two draws are made for one buff: one in the global pass, which casts nothing, and one
        // for the target.
        Assert.Equal(("BuffMinion", "0..2 0..2"), (Casts(), field.Draws));
    }

    [Fact]
    public void ForceSkipsTheEventButNotTheConditions()
    {
        Assert.Null(Activate(null)?.Effects);
        // The forced result is an empty list, not null, because the ability has no effects yet.
        Assert.Equal([], Activate(null, force: true)?.Effects);

        ability.Trigger?.AddCondition(CreateCondition.IsBuild());

        Assert.Equal(TriggerStatus.ConditionFailed, Activate(null, force: true)?.TriggerResult.Status);
    }

    private AbilityActivation? Activate(TriggerEvent? triggerEvent, bool force = false) =>
        ability.Activate(triggerEvent, force, field.Board, field[0].Id, null, field, []);

    /// <summary>
    /// Every result must hold exactly one request, or Assert.Single fails. The names are those of
    /// the event types.
    /// </summary>
    private string Casts()
    {
        var results = Activate(new TriggerEvent.EndTurn())?.Effects ?? [];
        var requests = results.Select(result => (IAny<object>)Assert.Single(result.Events ?? []));
        return string.Join(' ', requests.Select(request => request.Event.GetType().Name));
    }
}
