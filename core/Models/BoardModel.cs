using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>
/// One player's whole run. Its JSON is hashed, so the names, the order and null against empty are all wire format.
/// A bare board lacks its grid and lists; the rules or the JSON reader complete it.
/// </summary>
public sealed class BoardModel
{
    public Guid Id { get; set; }
    public int UniqueNumberCounter { get; set; }
    public BoardState State { get; set; }
    public CaptainEnum? Captain { get; set; }
    public int LivesMax { get; set; }
    public int Losses { get; set; }
    public LossPointsMode? LossPointsMode { get; set; }
    public int LossPoints { get; set; }
    public int Victories { get; set; }
    public int? VictoriesMax { get; set; }
    public int Turn { get; set; }
    public int Gold { get; set; }
    public int? FutureGold { get; set; }
    public int Tier { get; set; }
    public int BoardCapacity { get; set; }
    public Grid<MinionModel> Minions { get; set; } = null!;
    public int MinionShopCapacity { get; set; }
    public int MinionShopAttackBonus { get; set; }
    public int MinionShopHealthBonus { get; set; }
    public List<MinionModel> MinionShop { get; set; } = null!;
    public int SpellShopCapacity { get; set; }
    public List<SpellModel> SpellShop { get; set; } = null!;
    public string? Adjective { get; set; }
    public string? Noun { get; set; }
    public int? FreeRolls { get; set; }
    public int? Trumpets { get; set; }
    public BattleOutcome? PreviousOutcome { get; set; }
    public List<MinionEnum>? PreviousEnemies { get; set; }
    public List<MinionModel> MinionGraveyard { get; set; } = null!;
    public int MinionsPlayed { get; set; }
    public List<MinionModel> MinionSold { get; set; } = null!;
    public List<SpellEnum> SpellPlayed { get; set; } = null!;
    public Mode Mode { get; set; }
    public Cosmetic Cosmetic { get; set; }
    public Background Background { get; set; }
    public Pack Pack { get; set; }
    public DeckModel? Deck { get; set; }

    /// <summary>The last hash that the service confirmed. It is hashed too, so each hash chains on the last.</summary>
    public int Hash { get; set; }

    [JsonIgnore] public bool TrumpetsDone { get; set; }

    /// <summary>Set when the opponent starts a battle: searches then list pets from the right.</summary>
    [JsonIgnore] public bool ReverseMinionAccess { get; set; }

    [JsonIgnore] public int ShopTotalCapacity => BoardConstants.MaxShop;
    [JsonIgnore] public int Lives => LivesMax - LossPoints;
    [JsonIgnore] public Cosmetic OpponentCosmetic { get; set; }
    [JsonIgnore] public Background OpponentBackground { get; set; }
    [JsonIgnore] public Pack OpponentPack { get; set; }
    [JsonIgnore] public DeckModel? OpponentDeck { get; set; }
    [JsonIgnore] public int? OpponentTrumpets { get; set; }
    [JsonIgnore] public bool OpponentTrumpetsDone { get; set; }

    /// <summary>The player has moved pets since the last request to the service.</summary>
    [JsonIgnore] public bool DirtyPositions { get; set; }

    /// <summary>The player has frozen or thawed offers since the last request to the service.</summary>
    [JsonIgnore] public bool DirtyFreezes { get; set; }

    public BoardModel ShallowCopy() => (BoardModel)MemberwiseClone();

    /// <summary>A copy that can be played on. The decks and <see cref="PreviousEnemies"/> stay shared.</summary>
    public BoardModel DeepCopy()
    {
        var copy = ShallowCopy();
        copy.Minions = new Grid<MinionModel>
        {
            Size = Minions.Size,
            Items = CopyEach(Minions.Items, minion => minion?.DeepCopy()),
        };
        copy.MinionShop = CopyEach(MinionShop, minion => minion.DeepCopy());
        copy.MinionSold = CopyEach(MinionSold, minion => minion.DeepCopy());
        copy.MinionGraveyard = CopyEach(MinionGraveyard, minion => minion.DeepCopy());
        copy.SpellShop = CopyEach(SpellShop, spell => spell.ShallowCopy());
        copy.SpellPlayed = CopyEach(SpellPlayed, spell => spell);
        return copy;
    }

    // JSON can leave a list or an entry null, and the copy must hash as its source does.
    private static List<T> CopyEach<T>(List<T> items, Func<T, T> copy) =>
        items?.ConvertAll(item => item is null ? item : copy(item))!;
}
