/*
 * Checks with two small locale files that labels take on a newly selected language, even while
 * hidden, unless code has since replaced their text.
 */
namespace Orvane.Client.Tests.Widgets;

public class LocalizedLabelTests
{
    [Fact]
    public void Labels_follow_the_language_shown_or_hidden_and_otherwise_keep_what_code_wrote()
    {
        var platform = new HeadlessPlatform();
        // The stage is built on this platform, so the folder and both files must be in place
        // first.
        platform.Device = platform.Device with { AssetsFolder = platform.Device.DataFolder };
        var locales = Directory.CreateDirectory(Path.Combine(platform.Device.AssetsFolder, "locales")).FullName;
        File.WriteAllText(Path.Combine(locales, "en.json"), """{ "Tier.Name": "Tier {0}" }""");
        File.WriteAllText(Path.Combine(locales, "de.json"), """{ "Tier.Name": "Stufe {0}" }""");
        using var game = new TestStage(platform);
        var shown = game.Add(Ui.Text().SetText(Texts.Tier.Name, 1));
        var hidden = game.Add(Ui.Text().SetText(Texts.Tier.Name, 2).Hidden());

        Localization.Select("de");
        hidden.Node.IsActive = true;
        Assert.Equal(("Stufe 1", "Stufe 2"), (shown.Text, hidden.Text));

        // Showing the label again must not bring back the localized "Stufe 2".
        hidden.Hidden().Text = "Stufe 2 (voll)";
        hidden.Node.IsActive = true;
        Assert.Equal("Stufe 2 (voll)", hidden.Text);
    }
}
