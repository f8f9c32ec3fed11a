using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>
/// Lays out every text of the English, Japanese, Chinese and Polish tables in a card-wide box, as a label does when its
/// text changes: the time per text, and the part of it that finding the places where its lines may end takes.
/// </summary>
internal static class LinesBenchmark
{
    private const int Rounds = 5;

    public static void Run()
    {
        using var stage = new TestStage(1920, 1080);
        GameFonts.Install();
        foreach (var code in (string[])["en", "ja", "zh-Hans", "pl"])
        {
            Localization.Select(code);
            var texts = Localization.Locales.Single(locale => locale.Code == code).Entries.Values
                .Where(text => text.Length > 0).ToList();
            List<TextAtom> atoms = [];
            List<LineBreak> breaks = [];
            var (layout, finding, whole) = (new TextLayout(), new Stopwatch(), new Stopwatch());
            for (var round = 0; round < Rounds; round++)
            {
                foreach (var text in texts)
                {
                    whole.Start();
                    layout.Shape(text, rich: true, FontRole.Body, code);
                    layout.Break(14);
                    whole.Stop();

                    atoms.Clear();
                    Markup.Parse(text, true, atoms);
                    finding.Start();
                    LineBreaks.Find(atoms, code, breaks);
                    finding.Stop();
                }
            }

            var count = (double)(texts.Count * Rounds);
            Report.Figure($"{code}_layout_us_per_text", whole.Elapsed.TotalMicroseconds / count);
            Report.Figure($"{code}_breaks_us_per_text", finding.Elapsed.TotalMicroseconds / count);
        }
    }
}
