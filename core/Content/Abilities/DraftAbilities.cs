/*
 * Registers draft abilities through the same Define pattern of an enum value and a function of
 * (ability, level). Some entries carry a full trigger and effect, some hand over the shared Blank
 * builder, and others set only an empty description. The entries without a trigger still give
 * their enum value a definition. No entry depends on another, so one can be filled in without
 * touching the rest.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreateDraftAbilities()
    {
        // Has the same trigger, targets, damage and repeat count as MongooseAbility: 1 damage,
        // repeated twice per level.
        Define(AbilityEnum._Blank1, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.OtherFriendly().WithHurtTrigger(), CreateEffect.Damage(1))
            .SetRepeat(2 * level)
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(1)} to all friends with {{0}} abilities.", TriggerEnum.ThisHurt));

        // WithPerk(true) narrows the targets to pets holding a perk, which the text calls held
        // food. The damage is one hit that scales, 9 at level 3, rather than repeated small hits.
        Define(AbilityEnum._Blank2, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.All().WithPerk(true), CreateEffect.Damage(3 * level))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(3 * level)} to all pets with held food."));

        Define(AbilityEnum._Blank6, (ability, _) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddGlobalEffect(CreateEffect.ReplaceShopMinions(new MinionCatalogueList(), 1, clear: true))
            .SetElite(true)
            .SkipLocalizaiton()
            .SetAbout("Replace pet shop with a level 1 X."));

        // Level sets how many apples are added, and the price stays at 1 gold each, so level 3
        // offers three apples for 3 gold in total.
        Define(AbilityEnum._Blank11, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddGlobalEffect(CreateEffect.AddShopSpells(new SpellCatalogueList(SpellEnum.Apple), level).SetNewPrice(1))
            .SkipLocalizaiton()
            .SetAbout($"Add {Text.Number(level)} free {Text.Plural(level, "apple", "apples")} that costs 1 gold."));

        // Blank is passed as the builder itself, so it receives the ability and level directly. To
        // give such an entry behaviour, replace it with a lambda that returns the ability.
        Define(AbilityEnum._Blank23, Blank);

        Define(AbilityEnum._Blank3, Blank);

        Define(AbilityEnum._Blank4, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.IsLowestFriendlyTier().Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(5 * level, 0))
            .SkipLocalizaiton()
            .SetAbout($"Gain Coconut and {Text.GainBuff(5 * level, 0)}."));

        // Grants trumpets as a global effect because they go to no particular pet; level 3 gives
        // 6.
        Define(AbilityEnum._Blank5, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddGlobalEffect(CreateEffect.GainTrumpets(2 * level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(2 * level)}."));

        Define(AbilityEnum.TigerCubAbility, Blank);

        Define(AbilityEnum.CatfishAbility, Blank);

        Define(AbilityEnum.HighlandCowAbility, Blank);

        Define(AbilityEnum.ShrimpMantisAbility, Blank);

        Define(AbilityEnum.MeerkatAbility, Blank);

        // Sets no trigger, effect or aura, and the empty description is the only text it supplies.
        Define(AbilityEnum.AlligatorAbility, (ability, _) => ability
            .SkipLocalizaiton()
            .SetAbout(""));

        Define(AbilityEnum.ChameleonAbility, (ability, _) => ability
            .SkipLocalizaiton()
            .SetAbout(""));

        Define(AbilityEnum.FlyingFishAbility, (ability, _) => ability
            .SkipLocalizaiton()
            .SetAbout(""));

        Define(AbilityEnum.GharialAbility, (ability, _) => ability
            .SkipLocalizaiton()
            .SetAbout(""));

        Define(AbilityEnum.PantherAbility, (ability, _) => ability
            .SkipLocalizaiton()
            .SetAbout(""));

        // The attack ceiling rises with level, so higher levels are easier to satisfy: 8 at level
        // 1, 16 at level 2 and 24 at level 3. The perk itself does not scale.
        Define(AbilityEnum.PumaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.IsAttackOrLess(8 * level).Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GivePerk(Perk.Coconut))
            .SkipLocalizaiton()
            .SetAbout("Gain Coconut."));

        Define(AbilityEnum.WhaleSharkAbility, (ability, _) => ability
            .SkipLocalizaiton()
            .SetAbout(""));
    }
}
