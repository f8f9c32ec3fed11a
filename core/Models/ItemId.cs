using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>Names one pet or food in every copy of a board: the issuing board and its counter at the time.</summary>
public readonly record struct ItemId(Guid BoardId, int Unique) : IEqualityComparer<ItemId>
{
    public static ItemId Empty => default;

    [JsonIgnore] public string ReadableID => $"({BoardId.ToShort()}, {Unique})";

    // The counter first: ids on one board differ only there.
    public bool Equals(ItemId other) => Unique == other.Unique && BoardId == other.BoardId;

    public override int GetHashCode() => unchecked(BoardId.GetHashCode() * 397) ^ Unique;

    public bool Equals(ItemId x, ItemId y) => x == y;

    public int GetHashCode(ItemId id) => id.GetHashCode();

    public string ToReadable() => ReadableID;

    public override string ToString() => ReadableID;
}
