using Newtonsoft.Json;

namespace Orvane.Client.Frontend;

/// <summary>The text in which players pass a custom pack around: its contents, without id or owner.</summary>
public static class DeckCode
{
    /// <summary>Has no spaces, not even in the title.</summary>
    public static string Write(DeckModel deck) =>
        CoreJson.Serialize(new { deck.Title, deck.Minion, deck.Minions, deck.Spells }).Replace(" ", "");

    /// <summary>Null for a blank text. Whether the pets and foods are allowed is left to the caller.</summary>
    /// <exception cref="JsonException">The text is not a code.</exception>
    public static DeckModel? Read(string code)
    {
        var deck = CoreJson.Deserialize<DeckModel>(code);
        return deck is { Minions: null } or { Spells: null }
            ? throw new JsonSerializationException("The code lacks its list of pets or of foods.")
            : deck;
    }

    /// <summary>What is wrong with a pack, in the player's words; empty if nothing is.</summary>
    public static string Explain(this DeckValidResult result) =>
        result.Error is { } code ? ErrorTexts.For(code).Resolve(result.Args) : "";
}
