using Orvane.Engine.Synthesis;

namespace Orvane.Client.Presentation;

/// <summary>A stretch of a tune: one chord for each bar of the melody.</summary>
internal sealed record Strain(string Chords, string Melody);

/// <summary>
/// Writes music onto a track. A line is a row of even steps, each a note, a "-" that holds it or a "." for a rest.
/// Parts are added to the current strain, and <see cref="Begin"/> moves on to the next.
/// </summary>
/// <param name="track">What is written on.</param>
/// <param name="step">The seconds that one step lasts.</param>
/// <param name="stepsPerBar">Melodies are checked against it, and the first step of a bar is stressed.</param>
/// <param name="swing">How late every second step comes, as a part of a step.</param>
internal sealed class Score(Track track, double step, int stepsPerBar = 8, double swing = 0)
{
    private const double StrumDelay = 0.011;

    private string[] _chords = [];
    private string _melody = "";
    private int _start;

    public double Seconds => (_start + _chords.Length * stepsPerBar) * step;

    public Score Begin(Strain strain)
    {
        _start += _chords.Length * stepsPerBar;
        _chords = Words(strain.Chords);
        _melody = strain.Melody;
        var bars = _melody.Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return bars.Length == _chords.Length && bars.All(bar => Words(bar).Length == stepsPerBar)
            ? this
            : throw new FormatException($"The melody over '{strain.Chords}' does not fill its bars.");
    }

    public Score Melody(Instrument instrument, double gain, double pan = 0, int octave = 0) =>
        Line(instrument, _melody, gain, pan, octave);

    /// <summary>Notes joined by "+" sound together.</summary>
    public Score Line(Instrument instrument, string line, double gain = 1, double pan = 0, int octave = 0)
    {
        foreach (var (at, word, length) in Steps(line))
        {
            Play(instrument, word.Split('+').Select(note => Notes.Parse(note) + 12 * octave), at, length, gain, pan);
        }

        return this;
    }

    /// <summary>
    /// Repeats a bar's pattern over each chord, voiced upwards from a note: "x" strums it, "1", "3" and "5" are its
    /// degrees, and "a" to "d" its notes from the bottom up.
    /// </summary>
    public Score Accompany(Instrument instrument, string lowest, string pattern, double gain, double pan = 0)
    {
        foreach (var (bar, symbol) in _chords.Index())
        {
            var chord = Notes.Chord(symbol, Notes.Parse(lowest));
            int[] rising = [.. chord.Order(), chord.Min() + 12];
            foreach (var (at, word, length) in Steps(pattern))
            {
                var notes = word[0] switch
                {
                    'x' => rising[..^1],
                    '1' or '3' or '5' => [chord[(word[0] - '1') / 2]],
                    var letter => [rising[letter - 'a']],
                };
                Play(instrument, notes, bar * stepsPerBar + at, length, gain, pan);
            }
        }

        return this;
    }

    /// <summary>Repeats a pattern of hard "X" and soft "x" strokes, of any length, through the strain.</summary>
    public Score Drum(Tone[] drum, string pattern, double gain, double pan = 0)
    {
        var strokes = Words(pattern);
        for (var at = 0; at < _chords.Length * stepsPerBar; at++)
        {
            if (strokes[at % strokes.Length] is var stroke and not ".")
            {
                track.Add(Time(at), drum, gain * Touch(at) * (stroke == "X" ? 1 : 0.5), pan);
            }
        }

        return this;
    }

    private static string[] Words(string line) => line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<(int At, string Word, int Length)> Steps(string line)
    {
        var words = Words(line);
        return words.Index()
            .Where(word => word.Item is not ("-" or "."))
            .Select(word => (word.Index, word.Item, 1 + words.Skip(word.Index + 1).TakeWhile(w => w == "-").Count()));
    }

    private void Play(Instrument instrument, IEnumerable<int> notes, int at, int length, double gain, double pan)
    {
        foreach (var (index, note) in notes.Index())
        {
            var tones = instrument(Notes.Hertz(note), length * step);
            track.Add(Time(at) + index * StrumDelay, tones, gain * Touch(at), pan);
        }
    }

    private double Time(int at) => (_start + at + at % 2 * swing) * step;

    // Stresses and small unevenness keep it from sounding like a machine.
    private double Touch(int at) => (at % stepsPerBar == 0 ? 1 : at % 2 == 0 ? 0.9 : 0.8) * track.Between(0.92, 1.04);
}
