/*
 * Follows the game from launch to the sign-in page, through language, consent, the service check
 * and the version check. Where the service matters, a ScriptedServer hands out prepared replies
 * and records the paths asked for, so a test can check both what the player reads and how often
 * the game asked. TwoLanguages supplies a temporary assets folder and CountingConsole stands in
 * for the developer console. The last two tests cover the version label and the time scale of a
 * new scene.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Tests.Services;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.Frontend;

public sealed class StartupTests
{
    /// <summary>
    /// Looked up anew on each read, so it may only be used while the startup scene is loaded.
    /// </summary>
    private static Bootstrap Screen => Scenes.Find<Bootstrap>()!;

    [Fact]
    public void The_first_start_asks_for_language_and_consent_and_the_second_for_neither()
    {
        // Declared before the games because using variables are disposed in reverse order: the
        // folder must outlive the games that read from it.
        using var assets = new TwoLanguages();
        using var first = Game.Online(new()
        {
            Scene = null,
            Device = device => device with { Language = "de", Region = "DE", AssetsFolder = assets.Folder },
        });
        first.Until(() => first.Shows("Deutsch"));
        Assert.False(first.Shows("Français"));
        first.Photograph("startup-language");
        first.Click("More languages");
        Assert.True(first.Shows("Français"));
        Assert.False(first.Shows("More languages"));
        first.Click("English");

        first.Until(() => first.Shows(Texts.Consent.Title.Resolve()));
        first.Photograph("startup-consent");
        // Analytics must stay off while the question is open and turn on only after "Continue".
        Assert.False(DataPrivacy.Instance.AnalyticsEnabled);
        first.Click("Continue");
        first.UntilPage<SignIn>();
        Assert.True(DataPrivacy.Instance.AnalyticsEnabled);

        using var second = first.Restart();
        // Nothing is clicked after the restart, so reaching sign-in shows that neither question
        // came up to hold the start.
        second.UntilPage<SignIn>();
    }

    [Fact]
    public void Trouble_with_the_service_is_shown_and_tried_again_until_it_answers()
    {
        using var server = new ScriptedServer();
        // Replies are used in order: the ping succeeds, the version request is dropped, the next
        // request gets a 500 with a message, and a later one gets the version.
        server.Script(Ok(), Drop, Reply(500, """{"Message":"<b>Out to lunch"}"""), Ok("""{"Minor":21}"""));
        using var game = server.StartGame(Game.PlainStart);
        game.Until(() => game.Shows("Connecting to the game service"));
        game.Photograph("startup", 0.1);

        game.Until(() => Screen.Text.PlainText.StartsWith("The game service cannot be reached."));
        game.Photograph("startup-unreachable");
        // Eight seconds after the failure there are still only two requests, so the next attempt
        // must wait longer than that.
        game.Advance(8);
        Assert.Equal(["ping", "version/current"], server.Paths);

        // The tag in the service's message must appear as plain characters and not act as markup.
        game.Until(() => game.Shows("<b>Out to lunch"));
        game.UntilPage<SignIn>();
    }

    /// <summary>
    /// A reply of null leaves the status at connecting. Otherwise the needed version is built from
    /// the reply: Minor 22 and MinimumClientPatch 3 give 0.22.3.
    /// </summary>
    [Theory]
    [InlineData("null", "Connecting to the game service", "startup-no-version")]
    [InlineData(
        """{"Minor":22,"MinimumClientPatch":3}""",
        "You have version 0.21.0, and the game service needs 0.22.3.",
        "startup-wrong-version")]
    public void Another_version_stops_the_start(string reply, string status, string picture)
    {
        using var server = new ScriptedServer();
        server.Script(Ok(), Ok(reply));
        using var game = server.StartGame(Game.PlainStart);
        game.Until(() => game.Shows("Please update Orvane to keep playing."));
        game.Photograph(picture, 12);

        Assert.Equal((SceneU.Bootstrap, status), (SceneU.Current(), Screen.Cmd.PlainText));
        // Only the ping and the version request were made, so a wrong version is not asked about
        // again.
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void The_tenth_press_on_the_version_toggles_the_console()
    {
        using var game = Game.Offline(new() { Scene = SceneU.Menu });
        var console = new CountingConsole();
        Global.Console = console;
        // Select is lazy: the clicks happen when ToList runs below, one for each element, and each
        // records the count so far.
        var toggles = Enumerable.Range(0, 11).Select(_ =>
        {
            game.Click(App.GetVersionLabel());
            return console.Toggles;
        });

        // Nine presses do nothing, the tenth toggles, and the eleventh toggles again without a new
        // count of ten.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2], toggles.ToList());
    }

    [Fact]
    public void A_scene_begins_at_normal_speed()
    {
        using var game = Game.Offline();
        Time.Scale = 0;
        SceneU.LoadMenuScene();
        game.Step();

        Assert.Equal(1, Time.Scale);
    }

    private sealed class CountingConsole : IDeveloperConsole
    {
        public int Toggles { get; private set; }

        public float? Depth => null;

        public void Toggle() => Toggles++;
    }

    /// <summary>The game's fonts and English, beside two tables that only name their language.</summary>
    internal sealed class TwoLanguages : IDisposable
    {
        /// <summary>
        /// Folder has its value before this body runs, since property initializers come first.
        /// </summary>
        public TwoLanguages()
        {
            var real = Path.Combine(AppContext.BaseDirectory, "assets");
            Directory.CreateDirectory(Path.Combine(Folder, "locales"));
            Directory.CreateSymbolicLink(Path.Combine(Folder, "fonts"), Path.Combine(real, "fonts"));
            File.Copy(Path.Combine(real, "locales/en.json"), Path.Combine(Folder, "locales/en.json"));
            foreach (var (code, name) in new[] { ("de", "Deutsch"), ("fr", "Français") })
            {
                File.WriteAllText(
                    Path.Combine(Folder, $"locales/{code}.json"),
                    $$"""{ "Locale.Name": "{{name}}", "Locale.NativeName": "{{name}}" }""");
            }
        }

        public string Folder { get; } = Directory.CreateTempSubdirectory("orvane-assets-").FullName;

        /// <summary>
        /// The recursive delete removes the link to the fonts but not the real fonts behind it.
        /// </summary>
        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
