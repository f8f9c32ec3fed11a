using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>One ability as a pet holds it: a key into the registry, and how much of it has been used.</summary>
public sealed class MinionAbilityModel(AbilityEnum @enum, int level, bool native, Duration duration)
{
    public AbilityEnum Enum = @enum;
    public int Level = level;
    public bool Native = native;
    public Duration Duration = duration;
    public int TriggerCount;
    public Guid CurrentRepeatGroup;
    public int? Charges;

    public MinionAbilityModel() : this(default, 0, false, default)
    {
    }

    [JsonIgnore] public Ability Template => AbilityConstants.GetAbility(Enum, Level);

    public MinionAbilityModel ShallowCopy() => (MinionAbilityModel)MemberwiseClone();
}
