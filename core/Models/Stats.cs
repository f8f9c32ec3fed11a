/*
 * Keeps a number and a flag that each consist of a permanent and a temporary part, which callers
 * address one at a time. The combined value is computed on every read and left out of the JSON, so
 * the two parts are the whole state. Constructors and property setters store what they are given,
 * without a cap.
 */
using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>Attack or health: a permanent and a temporary part. Only <see cref="Set"/> applies the cap.</summary>
public sealed class IntegerStat(int value)
{
    public const int Max = GameConstants.StatsMax;

    public int Permanent { get; set; } = value;
    public int Temporary { get; set; }

    [JsonIgnore] public int Total => Permanent + Temporary;

    public int Get(Duration duration) => Math.Min(Max, duration == Duration.Perm ? Permanent : Temporary);

    /// <summary>Writes one part. What would exceed the cap comes off the temporary part.</summary>
    public void Set(int value, Duration duration)
    {
        if (duration == Duration.Perm)
        {
            Permanent = Math.Min(Max, value);
        }
        else
        {
            Temporary = Math.Min(Max, value);
        }

        if (Total > Max)
        {
            // If Max were 50, setting a permanent 45 beside a temporary 10 would leave 45 and 5.
            Temporary = Max - Permanent;
        }
    }

    public void SetIfBigger(IntegerStat stat)
    {
        if (Permanent < stat.Permanent)
        {
            Set(stat.Permanent, Duration.Perm);
        }

        // Compared only now, because raising the permanent part may just have trimmed this one.
        if (Temporary < stat.Temporary)
        {
            Set(stat.Temporary, Duration.Temp);
        }
    }

    public IntegerStat ShallowCopy() => new(Permanent) { Temporary = Temporary };
}

public sealed class BooleanStat(bool value)
{
    public bool Permanent { get; set; } = value;
    public bool Temporary { get; set; }

    [JsonIgnore] public bool Value => Permanent || Temporary;

    public bool Get(bool permanent) => permanent ? Permanent : Temporary;

    /// <summary>
    /// The part not addressed is assigned back to itself, so Value stays true while either part
    /// holds.
    /// </summary>
    public void Set(bool value, Duration duration) =>
        (Permanent, Temporary) = duration == Duration.Perm ? (value, Temporary) : (Permanent, value);

    public void SetAll(bool value) => Permanent = Temporary = value;
}
