/*
 * Keeps the lists of a custom pack, and decides what may be toggled and whether the whole is
 * valid. Both jobs look kinds up through Find, which turns a kind missing from the catalogue into
 * null instead of asking for its template. Toggling on checks only the room in a tier; whether a
 * kind is allowed in a deck is left to Validate. Both lists start null and must be set before
 * counting, toggling or validating, which throw without them.
 */
namespace Orvane.Core.Models;

/// <summary>A custom pack: the pets and foods that its shop may offer, so many for each tier.</summary>
public sealed class DeckModel
{
    private const int MinionsPerTier = 10;

    public Guid Id;
    public string? Title;

    /// <summary>The pet on the pack's icon.</summary>
    public MinionEnum? Minion;

    // Left null, not empty: that is how an imported code without its lists gets refused.
    public List<MinionEnum> Minions = null!;
    public List<SpellEnum> Spells = null!;

    public void SetTitle(string value) => Title = value;

    public int GetMinionMax(int tier) => tier is >= 1 and <= GameConstants.TierMax ? MinionsPerTier : 0;

    /// <summary>
    /// Tier 1 takes 2 foods and each later tier 3. A tier out of range gets 0, so nothing fits
    /// there.
    /// </summary>
    public int GetSpellMax(int tier) => tier switch
    {
        1 => 2,
        > 1 and <= GameConstants.TierMax => 3,
        _ => 0,
    };

    /// <summary>
    /// Rescans the list on each call. An unknown kind has a null tier, which equals no number, so
    /// it counts towards no tier.
    /// </summary>
    public int CountMinions(int tier) => Minions.Count(minion => Find(minion)?.Tier == tier);

    public int CountSpells(int tier) => Spells.Count(spell => Find(spell)?.Tier == tier);

    public bool IsMinionTierOverdone(int tier) => CountMinions(tier) > GetMinionMax(tier);

    public bool IsMinionTierComplete(int tier) => CountMinions(tier) == GetMinionMax(tier);

    public bool IsSpellTierOverdone(int tier) => CountSpells(tier) > GetSpellMax(tier);

    public bool IsSpellTierComplete(int tier) => CountSpells(tier) == GetSpellMax(tier);

    public bool CanToggleMinionOff(MinionEnum minion) => Minions.Contains(minion);

    /// <summary>
    /// The count is taken before the pet is added, hence strictly less: at 9 of 10 one more fits,
    /// at 10 none does. An unknown kind fails the pattern and is refused.
    /// </summary>
    public bool CanToggleMinionOn(MinionEnum minion) =>
        Find(minion)?.Tier is { } tier && CountMinions(tier) < GetMinionMax(tier);

    public bool CanToggleMinion(MinionEnum minion) => CanToggleMinionOff(minion) || CanToggleMinionOn(minion);

    public bool ToggleMinion(MinionEnum minion) => Toggle(Minions, minion, CanToggleMinionOn);

    public bool CanToggleSpellOff(SpellEnum spell) => Spells.Contains(spell);

    public bool CanToggleSpellOn(SpellEnum spell) =>
        Find(spell)?.Tier is { } tier && CountSpells(tier) < GetSpellMax(tier);

    public bool CanToggleSpell(SpellEnum spell) => CanToggleSpellOff(spell) || CanToggleSpellOn(spell);

    public bool ToggleSpell(SpellEnum spell) => Toggle(Spells, spell, CanToggleSpellOn);

    /// <summary>The first fault, if any. Only a <paramref name="hard"/> check asks for full tiers.</summary>
    public DeckValidResult Validate(bool hard) =>
        (hard ? CheckTiers() : [])
            .Concat(CheckEntries(Minions, ErrorCode.CustomPackPetAlreadyAdded, ValidateMinion))
            .Concat(CheckEntries(Spells, ErrorCode.CustomPackFoodAlreadyAdded, ValidateSpell))
            .FirstOrDefault(result => !result.Success, new DeckValidResult());

    public DeckValidResult ValidateMinion(MinionEnum minion) =>
        Find(minion) is { IsAllowedInDeck: true } ? new() : new(ErrorCode.CustomPackPetNotAllowed, minion);

    public DeckValidResult ValidateSpell(SpellEnum spell) =>
        Find(spell) is { IsAllowedInDeck: true } ? new() : new(ErrorCode.CustomPackFoodNotAllowed, spell);

    private static MinionTemplate? Find(MinionEnum minion) =>
        MinionConstants.HasMinion(minion) ? MinionConstants.GetMinion(minion) : null;

    private static Spell? Find(SpellEnum spell) =>
        SpellConstants.HasSpell(spell) ? SpellConstants.GetSpell(spell) : null;

    /// <summary>
    /// Removal comes first and skips canAdd, so a listed entry can leave even an overfull tier.
    /// Only one occurrence goes: toggling A in [A, A] leaves [A]. False means the list is
    /// unchanged.
    /// </summary>
    private static bool Toggle<T>(List<T> entries, T entry, Func<T, bool> canAdd)
    {
        if (entries.Remove(entry))
        {
            return true;
        }

        if (!canAdd(entry))
        {
            return false;
        }

        entries.Add(entry);
        return true;
    }

    private static IEnumerable<DeckValidResult> CheckEntries<T>(
        List<T> entries, ErrorCode duplicate, Func<T, DeckValidResult> validate) where T : struct =>
        // Entry by entry in list order: a repeat is found where it comes again, after the entries between.
        entries.Select((entry, index) =>
            entries.IndexOf(entry) < index ? new DeckValidResult(duplicate, entry) : validate(entry));

    /// <summary>
    /// The arguments go out as tier, then wanted amount, and the error's text relies on that order.
    /// One food in tier 1 gives the too-low error with (1, 2).
    /// </summary>
    private static DeckValidResult CheckAmount(int tier, int count, int wanted, ErrorCode tooLow, ErrorCode tooHigh) =>
        count == wanted ? new() : new(count < wanted ? tooLow : tooHigh, tier, wanted);

    /// <summary>
    /// Runs lazily, so counting stops at the first fault Validate meets: the lowest faulty tier,
    /// with pets ahead of foods.
    /// </summary>
    private IEnumerable<DeckValidResult> CheckTiers()
    {
        for (var tier = 1; tier <= GameConstants.TierMax; tier++)
        {
            yield return CheckAmount(tier, CountMinions(tier), GetMinionMax(tier),
                ErrorCode.CustomPackTierPetAmountTooLow, ErrorCode.CustomPackTierPetAmountTooHigh);
            yield return CheckAmount(tier, CountSpells(tier), GetSpellMax(tier),
                ErrorCode.CustomPackTierFoodAmountTooLow, ErrorCode.CustomPackTierFoodAmountTooHigh);
        }
    }
}

/// <summary>
/// Success is the default, so a bare new() means valid; the constructor that takes an error chains
/// to false.
/// </summary>
public sealed class DeckValidResult(bool success = true)
{
    public bool Success = success;
    public ErrorCode? Error;

    /// <summary>The values for the placeholders of the error's text.</summary>
    public object[] Args = [];

    public DeckValidResult(ErrorCode? error, params object[] args) : this(false)
    {
        Error = error;
        Args = args;
    }
}
