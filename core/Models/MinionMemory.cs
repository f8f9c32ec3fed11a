namespace Orvane.Core.Models;

/// <summary>What a pet remembers of another. The inherited members go unused, but are in the hashed text.</summary>
public sealed class MinionMemory() : ItemModel
{
    public MinionEnum? MinionEnum;
    public int? Attack;
    public int? Health;
    public Perk? Perk;
    public int? Level;

    public MinionMemory(MinionMemory? other) : this() => Override(other);

    /// <summary>Takes whatever <paramref name="other"/> remembers and keeps the rest.</summary>
    public void Override(MinionMemory? other)
    {
        MinionEnum = other?.MinionEnum ?? MinionEnum;
        Attack = other?.Attack ?? Attack;
        Health = other?.Health ?? Health;
        Perk = other?.Perk ?? Perk;
        Level = other?.Level ?? Level;
    }
}
