/*
 * Base of the integer parameters. GetValue is sealed and fixes the order: base value, multiplier,
 * addition, then the limits. Subclasses supply only GetBaseValue, and the setters change the
 * instance itself and return it for chaining.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Models.Abilities.Parameters;

/// <summary>A number read from the board, then scaled, shifted and clamped. A plain integer converts to one.</summary>
public abstract class ParameterInt : ParameterBase
{
    public decimal? Multiplier { get; set; }
    public int? Addition { get; set; }
    public int? Min { get; set; }
    public int? Max { get; set; }

    /// <summary>
    /// Null stays null, so an optional parameter can remain unset.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static implicit operator ParameterInt?(int? value) => value is { } flat ? new ParameterFlat(flat) : null;

    public sealed override int GetValue(in ParameterArgs args)
    {
        var value = GetBaseValue(args);
        if (Multiplier is { } multiplier)
        {
            // Rounds down, not towards zero: 5 times 0.5 gives 2, and -5 times 0.5 gives -3. A
            // product outside the int range throws.
            value = (int)decimal.Floor(value * multiplier);
        }

        value += Addition ?? 0;
        // Max is applied last and wins if the limits cross: Min 5 with Max 3 gives 3.
        return Math.Min(Math.Max(value, Min ?? int.MinValue), Max ?? int.MaxValue);
    }

    public ParameterInt SetMultiplier(decimal value)
    {
        Multiplier = value;
        return this;
    }

    public ParameterInt SetAddition(int value)
    {
        Addition = value;
        return this;
    }

    public ParameterInt SetMin(int value)
    {
        Min = value;
        return this;
    }

    public ParameterInt SetMax(int value)
    {
        Max = value;
        return this;
    }

    protected abstract int GetBaseValue(in ParameterArgs args);
}
