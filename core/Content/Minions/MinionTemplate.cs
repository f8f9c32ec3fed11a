namespace Orvane.Core.Enums;

/// <summary>What all pets of one kind have in common.</summary>
public sealed class MinionTemplate(MinionEnum key) : ItemTemplate
{
    public MinionEnum Enum { get; } = key;

    public string Name { get; private set; } = "John Doe";

    public int Attack { get; private set; } = 1;

    public int Health { get; private set; } = 1;

    /// <summary>Levelling this pet up earns no reward pet.</summary>
    public bool Rewardless { get; private set; }

    /// <summary>The perk that a new pet of this kind holds.</summary>
    public Perk? Perk { get; private set; }

    /// <summary>The perk that the pet's card explains, because its ability names it.</summary>
    public Perk? PerkExplanation { get; private set; }

    /// <summary>The perk without which the pet's ability does nothing.</summary>
    public Perk? PerkAffiliation { get; private set; }

    public Archetype? Archetype { get; private set; }

    public List<AbilityEnum> AbilityEnums { get; } = [];

    public List<MinionAbilityModel> Abilities { get; } = [];

    /// <summary>What the player must aim at when playing this pet, if anything.</summary>
    public TargetsBase? Aim =>
        Abilities.Find(ability => ability.Template is { Active: true, Aim: not null })?.Template.Aim;

    public MinionTemplate SetName(string value)
    {
        Name = value;
        return this;
    }

    public MinionTemplate SetStats(int attack, int health) => SetAttack(attack).SetHealth(health);

    public MinionTemplate SetAttack(int value)
    {
        Attack = value;
        return this;
    }

    public MinionTemplate SetHealth(int value)
    {
        Health = value;
        return this;
    }

    public MinionTemplate AddAbility(AbilityEnum ability)
    {
        Abilities.Add(new MinionAbilityModel(ability, 1, true, Duration.Perm));
        AbilityEnums.Add(ability);
        return this;
    }

    public MinionTemplate AddPack(Pack pack)
    {
        Packs.Add(pack);
        return this;
    }

    public MinionTemplate SetArchetype(Archetype value)
    {
        Archetype = value;
        return this;
    }

    public MinionTemplate SetToken()
    {
        Rollable = false;
        Tier = 1;
        return this;
    }

    public MinionTemplate SetHidden()
    {
        Hidden = true;
        return this;
    }

    public MinionTemplate SetActive(bool value)
    {
        Active = value;
        return this;
    }

    public MinionTemplate SetRollable(bool value)
    {
        Rollable = value;
        return this;
    }

    public MinionTemplate SetPerk(Perk value)
    {
        Perk = value;
        return this;
    }

    public MinionTemplate SetPerkExplanation(Perk value)
    {
        PerkExplanation = value;
        return this;
    }

    public MinionTemplate SetPerkAffiliation(Perk value)
    {
        PerkAffiliation = value;
        return this;
    }

    public MinionTemplate SetAbout(string value)
    {
        About = value;
        return this;
    }

    public MinionTemplate SetRewardless(bool value)
    {
        Rewardless = value;
        return this;
    }
}
