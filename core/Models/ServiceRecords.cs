/*
 * Holds news, texts, products, past runs, statistics and client switches as plain records without
 * logic or a shared base. Nullable members keep a value that was not given apart from zero or an
 * enum's first value, so readers must handle null.
 */
namespace Orvane.Core.Models;

public sealed class NewsModel
{
    public Guid Id { get; set; }
    public NewsType Type { get; set; }
    public int? Version { get; set; }
    public DateTimeOffset UpdatedOn { get; set; }
    public string? Text { get; set; }
    public string? ImageAddress { get; set; }
    public float? ImageRatio { get; set; }
    public string? LanguageCode { get; set; }
}

public sealed class TextModel
{
    public TextType Type { get; set; }
    public DateTimeOffset UpdatedOn { get; set; }
    public string? Text { get; set; }
}

/// <summary>Something in the points shop.</summary>
public sealed class ProductModel
{
    public Guid Id { get; set; }
    public int NumericId { get; set; }
    public string? NameId { get; set; }
    public string? Name { get; set; }
    /// <summary>
    /// Null means that no price was given, which is not the same as a price of 0.
    /// </summary>
    public int? PricePoints { get; set; }
}

/// <summary>A pack, background or hat that the user owns.</summary>
public sealed class UserProductModel
{
    public Guid Id { get; set; }
    public string? NameId { get; set; }
    public string? Name { get; set; }
    /// <summary>
    /// This and the next two are nullable, so an absent one is not mistaken for the enum's zero
    /// value.
    /// </summary>
    public Pack? Pack { get; set; }
    public Background? Background { get; set; }
    public Cosmetic? Cosmetic { get; set; }
}

/// <summary>A finished run, with its last battle.</summary>
public sealed class HistoryModel
{
    public Guid Id { get; set; }
    public int Version { get; set; }
    public Mode Mode { get; set; }
    public int Victories { get; set; }
    public int Lives { get; set; }
    public BattleModel? Battle { get; set; }
    /// <summary>
    /// Holds no offset, unlike the DateTimeOffset in NewsModel; converting one of unspecified kind
    /// treats it as local time.
    /// </summary>
    public DateTime CreatedOn { get; set; }
}

/// <summary>One statistic of the user.</summary>
public sealed class Metric
{
    public MetricEnum PrimaryMetric { get; set; }
    public int? SecondaryMetric { get; set; }
    public Mode? Mode { get; set; }
    public Pack? Pack { get; set; }
    public int? Turn { get; set; }
    public int Value { get; set; }
}

/// <summary>The service's switches for the client. A missing switch is off.</summary>
public sealed class ClientConfigModel
{
    /// <summary>
    /// Compare with true, so that null counts as off.
    /// </summary>
    public bool? BoardAlwaysDirty;
    public bool? VersusMaintenance;
    public bool? DisableDeckPacks;
    public bool? DisableChallengePack;
}
