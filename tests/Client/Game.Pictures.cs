namespace Orvane.Client.Tests;

public sealed partial class Game
{
    /// <summary>Puts the default scenery behind a screen that is tested without its scene.</summary>
    public Game WithScenery()
    {
        var scenery = new Image(BackgroundLibrary.Instance.Default.BuildSprite) { Fit = ImageFit.Cover };
        Add(Ui.Screen().InLayer(Layer.Backdrop).With(scenery));
        return this;
    }

    /// <summary>Lets things pop in, writes the picture to artifacts/screens, and fails if a text is cut off.</summary>
    public void Photograph(string name, double settleSeconds = 0.6)
    {
        Advance(settleSeconds);
        Screenshot($"screens/{name}");
        Assert.Empty(Labels.Where(label => label.Overflows).Select(label => label.Text));
    }
}
