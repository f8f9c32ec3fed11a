/*
 * Registers three level-independent abilities: an error text for None, a test summon on death, and
 * a joke entry with text only.
 */
namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreateMiscAbilities()
    {
        Define(AbilityEnum.None, (ability, _) => ability
            .SetAbout("Something went wrong..."));

        // The only entry here with behaviour; it sets no description.
        Define(AbilityEnum.OnDeathSummonTest, (ability, _) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.Test)));

        Define(AbilityEnum.Joke, (ability, _) => ability
            .SetAbout("Has no special ability. Is kind of lame combat-wise. But he truly believes in you!"));
    }
}
