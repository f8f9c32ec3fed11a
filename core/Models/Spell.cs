/*
 * Builds the template of a food through chained setters and, when it is played, turns its steps
 * into board events. The setters change this same instance and return it, so order matters: SetAim
 * has to precede AddAimEffect. Activate finds each step's targets, runs the effect once globally
 * and then once per target, and gathers the events for its caller.
 */
namespace Orvane.Core.Models;

/// <summary>The template of one kind of food: its aim and its steps, written in the vocabulary of abilities.</summary>
public sealed class Spell(SpellEnum @enum) : ItemTemplate
{
    public SpellEnum Enum = @enum;
    public string Name = "Unnamed";
    public List<SpellType> Types = [];

    /// <summary>What the player may feed it to; null for food that is not aimed.</summary>
    public TargetsBase? Aim;

    public List<AbilityPair> Pairs = [];
    public ConditionBase? Highlight;
    public Perk? Perk;
    public bool Repeatable;

    public Spell SetAim(TargetsBase aim) => With(() => Aim = aim);

    public Spell SetPrice(int price) => With(() => Price = price);

    /// <summary>Keeps the food out of shop rolls.</summary>
    public Spell SetToken() => With(() => Rollable = false);

    public Spell SetActive(bool value) => With(() => Active = value);

    public Spell SetName(string value) => With(() => Name = value);

    public Spell SetAbout(string value) => With(() => About = value);

    public Spell SetPerk(Perk value) => With(() => Perk = value);

    public Spell SetHighlight(ConditionBase condition) => With(() => Highlight = condition);

    public Spell AddPack(Pack pack) => With(() => Packs.Add(pack));

    public Spell SkipLocalization() => With(() => Localization = false);

    public Spell SetHidden() => With(() => Hidden = true);

    public Spell AddAimEffect(EffectBase effect) => Aim is null
        ? throw new InvalidOperationException($"Aim is required but missing for '{Enum}'.")
        : AddAllEffect(CreateTargets.Aim(), effect);

    public Spell AddGlobalEffect(EffectBase effect) => AddAllEffect(CreateTargets.Empty(), effect);

    public Spell AddAllEffect(TargetsBase targets, EffectBase effect)
    {
        // Written onto the effect itself, so an effect instance shared by two foods would name
        // only the later one.
        effect.SpellSource = Enum;
        Pairs.Add(new AbilityPair(targets, effect));
        return this;
    }

    /// <summary>Runs the steps, up to the first one without targets, and returns the changes they ask for.</summary>
    public AbilityResult Activate(BoardModel board, SpellModel spell, ItemId? aimId, IRandom random)
    {
        var result = new AbilityResult();
        foreach (var pair in Pairs)
        {
            var targets = pair.Targets.GetTargets(new TargetsArgs(null, board, spell, aimId, random));
            // Runs before the check for targets, so a step without any still gets its global call;
            // only the steps after it are skipped.
            Collect(pair.Effect.ActivateGlobal(
                new EffectGlobalArgs(board, Owner.Player, targets, null, random, null, null)
                {
                    SpellPower = spell.Power,
                }));
            if (targets.NullOrEmpty())
            {
                break;
            }

            foreach (var target in targets)
            {
                var args = new EffectSingleArgs(board, Owner.Player, target, null, random, null, null)
                {
                    SpellPower = spell.Power,
                };
                // The memory is written straight to the pet, not through an event, and before
                // ActivateSingle, so the effect already sees this food as remembered.
                if (args.TargetMinion is { } eater && eater.Template.Abilities.Any(RemembersFood))
                {
                    eater.SpellMemory = spell.Enum;
                }

                Collect(pair.Effect.ActivateSingle(args));
            }

            // Added once per target after the step's effects, so two steps that hit one pet report
            // it twice.
            result.Events.AddRange(targets.Select(target => new PlayedSpellOn(Owner.Player, target, spell).Done()));
        }

        return result;

        // A null result or null event list adds nothing.
        void Collect(EffectResult? step) => result.Events.AddRange(step?.Events ?? []);
    }

    private static bool RemembersFood(MinionAbilityModel ability) => ability.Template.RememberSpells;

    private Spell With(Action change)
    {
        change();
        return this;
    }
}
