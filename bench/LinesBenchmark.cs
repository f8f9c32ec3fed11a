using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>
/// Lays out every text of the English, Japanese, Chinese and Polish tables in a card-wide box, as a label does when its
/// text changes, with the places where its lines may end found anew each time: the time per text.
/// </summary>
internal static class LinesBenchmark
{
    private const int Rounds = 5;

    public static void Run()
    {
        using var stage = new TestStage(1920, 1080);
        GameFonts.Install();
        var label = stage.Add(new Node("Screen") { IsScreenRoot = true }.Fill())
            .AddChild(new Node("Card").Size(560, 400)).Add(new TextLabel { FontSize = 32, MinFontSize = 24 });
        foreach (var code in (string[])["en", "ja", "zh-Hans", "pl"])
        {
            Localization.Select(code);
            var texts = Localization.Locales.Single(locale => locale.Code == code).Entries.Values
                .Where(text => text.Length > 0).ToList();
            var clock = new Stopwatch();
            for (var round = -1; round < Rounds; round++)
            {
                // The first round opens the fonts and warms up.
                if (round == 0)
                {
                    clock.Reset();
                }

                foreach (var text in texts)
                {
                    clock.Start();
                    label.Text = text;
                    _ = label.Overflows;
                    clock.Stop();
                }
            }

            Report.Figure($"{code}_us_per_text", clock.Elapsed.TotalMicroseconds / (texts.Count * Rounds));
        }
    }
}
