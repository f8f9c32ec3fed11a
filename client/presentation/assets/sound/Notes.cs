namespace Orvane.Client.Presentation;

/// <summary>Note and chord names, as semitones with middle C at 60.</summary>
internal static class Notes
{
    public static double Hertz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    public static double Hertz(string note) => Hertz(Parse(note));

    /// <summary>Such as "F#5" or "Bb3".</summary>
    public static int Parse(string note) => Letter(note, out var octave) + 12 * (int.Parse(octave) + 1);

    /// <summary>The root, third, fifth and any seventh of such as "Dm7", in the octave that starts at a note.</summary>
    public static int[] Chord(string symbol, int lowest)
    {
        var root = Letter(symbol, out var quality);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            _ => throw new FormatException($"'{symbol}' is not a chord."),
        };

        // Folding every chord into one octave makes each voice move to its nearest note, as a player's hand would.
        return Array.ConvertAll(intervals, interval => lowest + (root + interval - lowest + 120) % 12);
    }

    private static int Letter(string name, out string rest)
    {
        var natural = "C D EF G A B".IndexOf(name[0]);
        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(1 + Math.Abs(accidental))..];
        return natural >= 0 ? natural + accidental : throw new FormatException($"'{name}' is not a note.");
    }
}
