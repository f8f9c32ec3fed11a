/*
 * Registers pictures, sounds and fonts before each test and disposes of the stage after it.
 */
namespace Orvane.Client.Tests.Widgets;

/// <summary>An empty scene with the game's fonts, pictures and sounds.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        Sprites.AddSource(Art.Find);
        Audio.Load(SoundLibrary.Bank);
        GameFonts.Install();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the stage exists before the assets
    /// are registered.
    /// </summary>
    protected TestStage Game { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static LocalizedString Words(string text) => LocalizedString.Literal(text);

    /// <summary>
    /// The text serves as both label and value.
    /// </summary>
    protected static PickerItem Item(string text, Sprite? icon = null) => new(Words(text), text, icon);
}
