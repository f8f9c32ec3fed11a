/*
 * Classifies packs, pets, spells and backgrounds with explicitly numbered values.
 */
namespace Orvane.Core.Enums;

public enum Advantage
{
    Flexible = 0,
    Front = 1,
    Middle = 2,
    Back = 3,
}

public enum Archetype
{
    Standard = 0,
    Foodie = 1,
    Shooter = 2,
    Banker = 3,
    Trainer = 4,
    Spawner = 5,
    Cycler = 6,
    Cutter = 7,
    Diva = 8,
    Comeback = 9,
    Growth = 10,
    Nuke = 11,
    Boost = 12,
    Guard = 13,
    Trumpet = 14,
}

public enum Background
{
    Field = 0,
    Cave = 1,
    Desert = 2,
    LavaCave = 3,
    Snow = 4,
    LavaMountain = 5,
    ScaryForest = 6,
}

public enum MinionType
{
    Minion = 0,
    Spell = 1,
}

/// <summary>
/// The numbers do not follow the names: Pack4 is 5, because 3 and 4 belong to Custom and Challenge.
/// Do not work out a pack's number from its value or sort by it.
/// </summary>
public enum Pack
{
    Pack1 = 0,
    Pack2 = 1,
    Pack3 = 2,
    Custom = 3,
    Challenge = 4,
    Pack4 = 5,
}

public enum Role
{
    None = 0,
    Buffer = 1,
    Nuker = 2,
    Disruptor = 3,
    Carrier = 4,
    Combo = 5,
}

public enum SpellType
{
    Meat = 0,
    Plant = 1,
    Drink = 2,
    Processed = 3,
}
