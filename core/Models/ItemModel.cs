namespace Orvane.Core.Models;

/// <summary>What pets and foods have in common, on a board or in a shop.</summary>
public class ItemModel
{
    public ItemId Id { get; set; }
    public int Price { get; set; }
    public bool Frozen { get; set; }
}
