/*
 * Registers the abilities that perks give a pet, one DefinePerk call for each AbilityEnum key. A
 * call passes a function that receives an Ability, sets the trigger that fires it, and adds
 * effects together with their targets. DefinePerk marks the ability as a perk before that function
 * sees it, and passes the result on to Define. Perks that are used up carry a LosePerk effect
 * naming their own Perk value, so the key and that value have to be changed together.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreatePerkAbilities()
    {
        // The copy is summoned with attack and health set to 1 whatever the pet had, while its
        // level is carried over. The processors belong to the summon effect, so they shape the new
        // pet and not the one that died.
        DefinePerk(AbilityEnum.MushroomAbility, ability => ability
            .SetTrigger(CreateTrigger.ThisDiesForPerks())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(new MinionCatalogueSelfCopy())
                    .SetProcessors(
                        new EffectSummonProcessorSetAttack(1),
                        new EffectSummonProcessorSetHealth(1),
                        new EffectSummonProcessorCopyLevel()))
            .SetAbout(""));

        DefinePerk(AbilityEnum.HoneyAbility, ability => ability
            .SetTrigger(CreateTrigger.ThisDiesForPerks())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.Bee)));

        DefinePerk(AbilityEnum.BananaAbility, ability => ability
            .SetTrigger(CreateTrigger.ThisDiesForPerks())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(MinionEnum.Monkey)
                    .WithStats(PerkConstants.BananaStats, PerkConstants.BananaStats)));

        // The tier is passed as a parameter object instead of a number, so this rule fixes no tier
        // of its own.
        DefinePerk(AbilityEnum.PopcornAbility, ability => ability
            .SetTrigger(CreateTrigger.ThisDiesForPerks())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(RandomPetOfTier(new ParameterMinionTier()))));

        // Gold goes to no particular pet, so the effect is added as a global one and needs no
        // target.
        DefinePerk(AbilityEnum.GrapesAbility, ability => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddGlobalEffect(CreateEffect.GainGold(PerkConstants.GrapesGold)));

        DefinePerk(AbilityEnum.CarrotAbility, ability => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.GiveBuff(PerkConstants.CarrotStats, PerkConstants.CarrotStats)));

        DefinePerk(AbilityEnum.CroissantAbility, ability => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(PerkConstants.CroissantAttack, 0)));

        DefinePerk(AbilityEnum.CucumberAbility, ability => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(0, PerkConstants.CucumberHealth)));

        // Spending the perk and dealing the damage are separate effects because their targets
        // differ: the holder loses Egg, the enemy takes the hit. The loss is declared ahead of the
        // damage.
        DefinePerk(AbilityEnum.EggAbility, ability => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.LosePerk(Perk.Egg))
            .AddEffect(CreateTargets.EnemyFirst(), CreateEffect.Damage(PerkConstants.EggDamage)));

        DefinePerk(AbilityEnum.TomatoAbility, ability => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.LosePerk(Perk.Tomato))
            .AddEffect(CreateTargets.Enemies(1), CreateEffect.Damage(PerkConstants.TomatoDamage)));

        // Both steps act on the holder, so one composite effect holds them. Without the LosePerk
        // step, each later hurt would swap the stats again.
        DefinePerk(AbilityEnum.PancakesAbility, ability => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(CreateEffect.LosePerk(Perk.Pancakes), CreateEffect.SwapStats())));

        DefinePerk(AbilityEnum.SkewerAbility, ability => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Self(), CreateEffect.Damage(PerkConstants.SkewerDamage)));

        // The cake needs two keys because its halves have different triggers: experience at the
        // start of battle, then removal of the holder at the start of a turn.
        DefinePerk(AbilityEnum.BirthdayCakeFirstAbility, ability => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveExp(5)));

        DefinePerk(AbilityEnum.BirthdayCakeSecondAbility, ability => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddEffect(CreateTargets.Self(), CreateEffect.Destroy()));

        // The added condition narrows the trigger, so being in front is also checked as a state.
        // Onion is removed in the same composite as the push, which moves the holder one place
        // back, so a later return to the front does not push it again.
        DefinePerk(AbilityEnum.OnionAbility, ability => ability
            .SetTrigger(CreateTrigger.ThisInfront().AddCondition(CreateCondition.IsInfront()))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(
                    CreateEffect.LosePerk(Perk.Onion),
                    CreateEffect.Push(RelativeDirection.Backwards, 1))));
    }

    /// <summary>
    /// Calls SetPerk(true) first, so no definition above has to remember it. The second argument
    /// that Define supplies is ignored, which means that perk rules cannot depend on it.
    /// </summary>
    private void DefinePerk(AbilityEnum key, Func<Ability, Ability> definition) =>
        Define(key, (ability, _) => definition(ability.SetPerk(true)));
}
