using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>One food on offer. Its members and their order are part of the hashed board text.</summary>
public sealed class SpellModel() : ItemModel
{
    public int? Power;
    public bool? Stolen;
    public bool? Conjured;

    public SpellModel(ItemId id, SpellEnum spellEnum) : this()
    {
        Id = id;
        Enum = spellEnum;
        Price = Template.Price;
    }

    // A property, so that it is written after the fields.
    public SpellEnum Enum { get; set; }

    [JsonIgnore] public Spell Template => SpellConstants.GetSpell(Enum);
    [JsonIgnore] public int Tier => Template.Tier;
    [JsonIgnore] public bool Discounted => Price < Template.Price;

    public SpellModel ShallowCopy() => (SpellModel)MemberwiseClone();
}
