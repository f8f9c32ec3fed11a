using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>A pet, wherever it stands. Its members and their order are part of the hashed board text.</summary>
public sealed class MinionModel : ItemModel
{
    public Owner Owner;
    public MinionEnum Enum;
    public Location Location;
    public Point Point;
    public int Exp;
    public int Level = 1;
    public IntegerStat Health = null!;
    public IntegerStat Attack = null!;
    public Perk? Perk;
    public List<MinionAbilityModel> Abilities = null!;
    public Cosmetic Cosmetic;
    public bool Dead;
    public bool Destroyed;
    public ItemId? DestroyedBy;
    public int? Power;
    public MinionMemory? MinionMemory;
    public SpellEnum? SpellMemory;
    [JsonIgnore] public bool DragAndDropMode;

    /// <summary>For the JSON reader, which fills in the stats and abilities.</summary>
    public MinionModel()
    {
    }

    public MinionModel(ItemId id, MinionEnum minionEnum, int level, Owner owner, Location location)
    {
        Enum = minionEnum;
        var template = Template;
        if (owner == Owner.World)
        {
            throw new ArgumentException($"Minion '{minionEnum}' can not be owned by 'World'.");
        }

        Id = id;
        Price = template.Price;
        Owner = owner;
        Location = location;
        Level = level;
        Exp = MinionExtensions.LevelRequirements.TakeOrDefault(level - 1);
        Health = new IntegerStat(template.Health * level);
        Attack = new IntegerStat(template.Attack * level);
        Perk = template.Perk;
        Abilities = [.. template.AbilityEnums.Select(key => new MinionAbilityModel(key, level, true, Duration.Perm))];
    }

    [JsonIgnore] public MinionTemplate Template => MinionConstants.GetMinion(Enum);
    [JsonIgnore] public int Tier => Template.Tier;
    [JsonIgnore] public bool Discounted => Price < Template.Price;

    public MinionModel ShallowCopy() => (MinionModel)MemberwiseClone();

    /// <summary>A copy with its own stats and abilities. The memory stays shared.</summary>
    public MinionModel DeepCopy()
    {
        var copy = ShallowCopy();
        copy.Health = Health.ShallowCopy();
        copy.Attack = Attack.ShallowCopy();
        copy.Abilities = Abilities.ConvertAll(ability => ability.ShallowCopy());
        return copy;
    }
}

/// <summary>Where a shop pet would go, and whether it would be placed or stacked there.</summary>
public readonly record struct MinionPlay(Point Point, PlayType Type);
