/*
 * Composes the background music as text and writes it onto the track it is given. A tune sets the
 * track's echo, makes one Score with its tempo, then begins four strains in playing order. Parts
 * chained after a Begin land in that strain, so they must come before the next Begin. A local
 * function bundles Begin with the band that several strains share. The returned Score tells the
 * caller how long the loop lasts, and a melody that does not fit its chords throws a
 * FormatException while the tune is written.
 */
using Orvane.Engine.Synthesis;
using static Orvane.Client.Presentation.Instruments;

namespace Orvane.Client.Presentation;

/// <summary>
/// The three tunes. Each is a question, its answer, a bridge and the answer again, with the band changing from strain
/// to strain so that the loop bears long listening. A step is an eighth note.
/// </summary>
internal static class Music
{
    /// <summary>An unhurried waltz in F.</summary>
    public static Score Menu(Track track)
    {
        // Question and answer share these first two of their eight bars. The closing bar line is
        // needed, as it parts them from the text joined on; at the end of a row the line break
        // does the same.
        const string opening = "A4 - C5 - F5 - | E5 - - - C5 - | ";
        var question = new Strain("F Am Bb C F Dm Gm C", opening + """
            D5 - F5 - D5 - | C5 - - - G4 -
            A4 - C5 - F5 - | A5 - - - F5 - | G5 - - F5 D5 - | E5 - - - . .
            """);
        var answer = new Strain("F Am Bb Bbm F C7 F F", opening + """
            D5 - F5 - Bb5 - | F5 - - - Db5 -
            C5 - F5 - A5 - | G5 - - F5 E5 - | F5 - - - - - | . . . . . .
            """);
        var bridge = new Strain("Bb C Am Dm Gm G7 C C7", """
            D5 - - E5 F5 - | G5 - - - E5 - | C5 - - D5 E5 - | F5 - - - A5 -
            Bb5 - - A5 G5 - | F5 - D5 - B4 - | C5 - E5 - G5 - | E5 - C5 - Bb4 -
            """);

        track.Echo = 0.3;
        // Thirty seconds over the quarter notes per minute give an eighth: 30 / 104 is about 0.288
        // s. Four strains of 8 bars of 6 steps are 192 steps, so the loop lasts about 55.4 s.
        var score = new Score(track, step: 30.0 / 104, stepsPerBar: 6);
        Waltz(question).Melody(Bell, 0.7, pan: 0.1);
        // The bell waits 40 steps, and its own 8 then end exactly with the strain at step 48,
        // filling in while the flute holds its last F5 and rests. Only melodies are checked
        // against the bars, so a wrong count of rests would shift the bell without an error.
        Waltz(answer).Melody(Flute, 0.38, pan: 0.1)
            .Line(Bell, Rests(40) + "C6 A5 F5 A5 C6 - F6 -", 0.2, pan: 0.5);
        score.Begin(bridge).Melody(Clarinet, 0.4, pan: 0.1)
            .Accompany(Bass, "E2", "1 - - - 5 -", 0.45)
            .Accompany(Ukulele, "G3", "a b c d c b", 0.3, pan: -0.4)
            .Accompany(Strings, "A3", "x - - - - -", 0.1, pan: 0.4);
        Waltz(answer).Melody(Flute, 0.36, pan: 0.1).Melody(Bell, 0.14, pan: 0.5, octave: 1)
            .Accompany(Strings, "A3", "x - - - - -", 0.1, pan: 0.4)
            .Line(Clarinet, Rests(42) + "C4 - F4 - G4 -", 0.35, pan: -0.2);
        return score;

        // Begin runs first, so the score has already moved on when the shared parts are added and
        // the caller chains its own.
        Score Waltz(Strain strain) => score.Begin(strain)
            .Accompany(Bass, "E2", "1 - - - . .", 0.5)
            .Accompany(Ukulele, "A3", ". . x . x .", 0.2, pan: -0.4)
            .Drum(Shaker, ". . X . x .", 0.1, pan: 0.5);
    }

    /// <summary>A swung stroll in C, light enough to think over.</summary>
    public static Score Build(Track track)
    {
        const string opening = """
            E5 . G5 E5 . C5 D5 E5 | C5 - A4 - . . A4 C5 | D5 . F5 D5 . A4 C5 D5 | B4 - G4 - . . . . |
            """;
        var question = new Strain("C Am Dm7 G7 C E7 F G", opening + """
            E5 . G5 E5 . C5 D5 E5 | G#5 - E5 - . D5 E5 G#5 | A5 - F5 C5 . A4 C5 E5 | D5 - - - . . . .
            """);
        var answer = new Strain("C Am Dm7 G7 F Fm G7 C", opening + """
            A5 . A5 G5 . F5 E5 F5 | Ab5 - F5 - . C5 D5 F5 | G5 - F5 D5 . B4 D5 B4 | C5 - - - . . . .
            """);
        var bridge = new Strain("F G Em Am Dm7 D7 G G7", """
            A5 - - - G5 - F5 - | G5 - D5 - - - . . | B4 - E5 - G5 - E5 - | E5 - C5 - - - . .
            F5 - E5 - D5 - C5 - | D5 - F#5 - A5 - - - | G5 - - - D5 - B4 - | F5 - - - D5 - . .
            """);
        // Each half is 28 rests and 4 notes, which makes four bars of 8, so the bell replies in
        // steps 28 to 31 and 60 to 63, where the tune pauses. The notes spell the chords beneath,
        // G7 and then C.
        var replies = Rests(28) + "G5 B5 D6 F6 " + Rests(28) + "C6 G5 E5 G5";

        track.Echo = 0.2;
        // A step lasts 0.3 s, and the swing delays the odd ones by 0.26 of that, 0.078 s, while
        // the even ones stay on the beat.
        var score = new Score(track, step: 30.0 / 100, swing: 0.26);
        Stroll(question).Melody(Marimba, 0.7, pan: 0.1);
        Stroll(answer).Melody(Marimba, 0.7, pan: 0.1).Line(Bell, replies, 0.2, pan: 0.5)
            .Accompany(Clarinet, "G3", "3 - - - - - - .", 0.16, pan: 0.35)
            .Drum(WoodBlock(900), ". . X . . . X . | . . X . . x X .", 0.1, pan: -0.5);
        score.Begin(bridge).Melody(Flute, 0.3, pan: 0.1)
            .Accompany(Bass, "E2", "1 - 3 - 5 - 3 -", 0.45)
            .Accompany(Marimba, "G3", ". a b c . d c b", 0.24, pan: -0.4)
            .Accompany(Strings, "A3", "x - - - - - - -", 0.09, pan: 0.4)
            .Drum(Shaker, "x . X x", 0.1, pan: 0.5);
        Stroll(answer).Melody(Clarinet, 0.38, pan: -0.1).Melody(Marimba, 0.2, pan: 0.3, octave: 1)
            .Line(Bell, replies, 0.2, pan: 0.5)
            .Drum(Kick, "X . . . x . . .", 0.25)
            .Drum(WoodBlock(900), ". . X .", 0.1, pan: -0.5);
        return score;

        Score Stroll(Strain strain) => score.Begin(strain)
            .Accompany(Bass, "E2", "1 - - . 5 - - .", 0.5)
            .Accompany(Ukulele, "G3", ". . x . . x x .", 0.2, pan: -0.4)
            .Drum(Shaker, "x x X x", 0.11, pan: 0.5);
    }

    /// <summary>A toy soldiers' march in D minor, which brightens to F in the bridge.</summary>
    public static Score Battle(Track track)
    {
        const string opening = """
            D5 - . D5 A4 - D5 E5 | F5 - - E5 D5 - A4 - | Bb4 - . Bb4 D5 - F5 - | E5 - - D5 C5 - . . |
            """;
        var question = new Strain("Dm Dm Bb C Dm F Gm A", opening + """
            D5 - . D5 A4 - D5 E5 | F5 - - G5 A5 - F5 - | G5 - - F5 D5 - Bb4 - | A4 - C#5 - E5 - . .
            """);
        var answer = new Strain("Dm Dm Bb C Bb Gm A Dm", opening + """
            F5 - . F5 D5 - F5 - | G5 - - A5 Bb5 - G5 - | A5 - - G5 E5 - C#5 - | D5 - - - - - . .
            """);
        var bridge = new Strain("F C Bb F Gm Dm Bb A", """
            A5 - - - - - G5 F5 | G5 - - - C5 - - - | D5 - F5 - Bb5 - A5 G5 | A5 - - - F5 - - -
            Bb5 - - - A5 - G5 - | A5 - - - F5 - D5 - | F5 - - - E5 - D5 - | E5 - - - C#5 - A4 -
            """);

        track.Echo = 0.18;
        var score = new Score(track, step: 30.0 / 126);

        // Most battles are over within two strains, so the march starts at full tilt.
        March(question).Melody(Horn, 0.6, octave: -1).Melody(Marimba, 0.35, pan: 0.3);
        March(answer).Melody(Clarinet, 0.36, pan: 0.1).Melody(Horn, 0.35, pan: -0.2, octave: -1)
            .Accompany(Marimba, "A3", "a c b d a c b d", 0.16, pan: 0.5);
        // The timpani's 60 rests leave it the last four steps of the 64, where it beats the root
        // of the closing A chord and leads back to the answer's Dm.
        score.Begin(bridge).Melody(Flute, 0.38, pan: 0.1)
            .Accompany(Bass, "D2", "1 - - 1 5 - 1 -", 0.5)
            .Accompany(Marimba, "A3", "a b c d c b a b", 0.24, pan: -0.4)
            .Accompany(Strings, "A3", "x - - - - - - -", 0.12, pan: 0.4)
            .Drum(Kick, "X . . x . . . .", 0.35)
            .Drum(Shaker, "X x", 0.11, pan: 0.5)
            .Line(Timpani, Rests(60) + "A2 A2 A2 A2", 0.3);
        March(answer).Melody(Horn, 0.48, pan: -0.1).Melody(Bell, 0.12, pan: 0.4, octave: 1)
            .Accompany(Strings, "A3", "x - - - - - - -", 0.11, pan: 0.4);
        return score;

        Score March(Strain strain) => score.Begin(strain)
            .Accompany(Bass, "D2", "1 - . 1 5 . 1 .", 0.5)
            .Accompany(Ukulele, "F3", ". x . x . x x .", 0.17, pan: -0.4)
            .Drum(Kick, "X . . . X . . .", 0.35)
            .Drum(Snare, ". . X . . . X . | . . X . . x X x", 0.18, pan: 0.15)
            .Drum(Shaker, "x X", 0.1, pan: 0.5);
    }

    /// <summary>
    /// Each rest brings its own trailing space, so that a phrase can be joined straight on:
    /// Rests(2) + "C4" gives ". . C4". Without the space the last dot and the first note would
    /// merge into one word.
    /// </summary>
    private static string Rests(int steps) => string.Concat(Enumerable.Repeat(". ", steps));
}
