/*
 * Plays through the match menu and the settings page with simulated clicks, then checks the texts
 * on screen, the persisted values and the addresses that were opened. A test starts its own Game,
 * offline or against a ScriptedServer with queued replies, and disposes of it at the end. The
 * settings page is reached through a static instance, so a game has to be started before Page is
 * read. Clicks by text depend on the wording on screen, so a label that shows its value, such as
 * "Sound (50%)", also proves the state before the click.
 */
using Orvane.Client.Match;
using Orvane.Client.Tests.Services;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.SharedScreens;

public sealed class MatchMenuTests
{
    /// <summary>
    /// Looked up at each use instead of being cached, so it follows the instance of the game that
    /// is running. Assert.IsType fails on null and on a subclass, not just on an unrelated type.
    /// </summary>
    private static SettingsMenu Page => Assert.IsType<SettingsMenu>(SettingsMenu.Instance);

    [Fact]
    public void The_match_menu_leads_to_the_tips_the_settings_and_the_main_menu()
    {
        using var game = Game.Offline().WithScenery();
        // An empty scene stands in for the main menu, so that the return at the end has somewhere
        // to go and SceneU.Current can report it.
        Scenes.Register(SceneU.Menu, _ => { });
        var menu = game.Add(GameMenuLayout.Build());
        var tips = menu.Tips.LocalizedTips.Count;
        menu.Open();
        game.Photograph("match-menu");
        game.Click("Tips");
        // One click on Next per tip, with the text measured before each click, so no tip is passed
        // over. The last click has to wrap round to the first tip.
        for (var tip = 0; tip < tips; tip++)
        {
            Assert.False(menu.Tips.Text.Overflows);
            game.Click(menu.Tips.NextButton);
        }

        // Going back from the first tip has to wrap to the last. With 5 tips, five clicks on Next
        // lead from 1 round to 1, and this one leads to 5. Leaving and reopening the tips must
        // keep that place, so the counter reads "5 / 5".
        game.Click(menu.Tips.PrevButton);
        game.Click("Back");
        game.Click("Tips");
        game.Photograph("match-menu-tips");
        Assert.True(game.Shows($"{tips} / {tips}"));

        game.Click("Back");
        game.Click("Settings");
        // The front of the menu must be out of the pointer's reach while the settings are open, or
        // a click could resume the match from underneath them.
        Assert.False(game.CanReach(menu.Front.ResumeButton));
        game.Click(Page.ExitButton);
        game.Click("Return to main menu");
        // The scene changes during a step, so the current scene is read after one.
        game.Step();
        Assert.Equal(SceneU.Menu, SceneU.Current());
    }

    /// <summary>
    /// Goes through the tabs in turn, changing a value on screen and then reading it back from the
    /// label, from Persist or from the platform's list of opened addresses.
    /// </summary>
    [Fact]
    public void Each_option_is_saved_and_shown_as_it_changes()
    {
        using var game = Game.Offline(new() { Settings = { ["Links:Website"] = "https://example.com/" } });
        game.WithScenery();
        // Stored before the page opens, so "Music (33%)" below proves that opening reads the saved
        // value. The sound volume is changed by a click instead.
        Persist.Set(PersistKey.GlobalMusicVolume, 0.33f);
        Page.Open();
        // The click lands in the middle of the track, which sets the volume to 0.5.
        game.Click(Page.SoundSlider.Slider.Track);
        game.Photograph("settings-audio");
        Assert.True(game.Shows("Sound (50%)") && game.Shows("Music (33%)"));
        Assert.Equal(0.5f, Audio.SoundVolume);

        // A hidden control keeps its label until its tab is shown.
        Persist.Set(PersistKey.BattleFastForwardFactor, 1.5f);
        Page.UpdateState();
        // The label is found although its tab is hidden, and Single fails unless exactly one label
        // starts with these words. A refreshed label would contain "150%" for the stored 1.5.
        Assert.DoesNotContain("150%", Page.Node.GetAllInChildren<TextLabel>()
            .Single(label => label.Text.StartsWith("Fast-forward speed")).Text);
        // Back to 1, because the clicks below expect to start from 100%.
        Persist.Set(PersistKey.BattleFastForwardFactor, 1f);

        game.Click("Gameplay");
        // Each text carries the value from before its click, so finding it proves the step before.
        // The speed goes 100, 150, 200 and round to 100; the fourth click shows that the cycle
        // starts again.
        Array.ForEach([100, 150, 200, 100], speed => game.Click($"Fast-forward speed ({speed}%)"));
        game.Click("Ask me to confirm (On)");
        game.Photograph("settings-gameplay");
        // The stored flag is the reverse of the label: switching "Ask me to confirm" off stores
        // true for disabling the prompts.
        Assert.True(Persist.Get<bool>(PersistKey.GlobalDisablePrompts));

        game.Click("Display");
        game.Photograph("settings-display");
        game.Click("Screen shake (On)");
        // The switch is stored as a multiplier, and off is 0.
        Assert.Equal(0, Persist.Get<float>(PersistKey.GlobalShakeMultiplier));

        game.Click("Other");
        game.Click("Privacy policy");
        game.Click("Data privacy");
        game.Photograph("settings-other");
        // The privacy policy is built from the configured website, while the consent page is a
        // local file. Just the file name is compared there, since its folder depends on where the
        // tests run.
        Assert.Equal(
            ["https://example.com/privacy", "consent.html"],
            game.Platform.OpenedAddresses.Select(address => address.IsFile ? Path.GetFileName(address.LocalPath) : $"{address}"));

        game.Advance(3);
        game.Click("Credits");
        game.Photograph("settings-credits");
        game.Click("Licence");
        // The platform's list keeps the two earlier addresses, so the licence is the last entry.
        Assert.Equal("https://creativecommons.org/licenses/by/4.0/", $"{game.Platform.OpenedAddresses[^1]}");
    }

    /// <summary>
    /// Presses the tabs one after another in several window sizes and languages, with and without a
    /// sound device, and compares the bounds of the bar and the card after each press.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en", false)]
    [InlineData(1280, 720, "en", true)]
    [InlineData(1920, 1080, "de", true)]
    [InlineData(640, 360, "pl", true)]
    [InlineData(1280, 720, "ja", false)]
    public void The_settings_tabs_stay_where_they_are_from_tab_to_tab(int width, int height, string code, bool silent)
    {
        using var game = Game.Offline(new() { Window = (width, height) }).WithScenery();
        Language.Change(code, persist: false);

        // With no sound device the audio tab says so, in a note that its sliders did not need room for.
        game.Platform.HasAudioDevice = !silent;
        Page.Open();
        game.Advance(0.6);
        // The first child of the tabs node holds the buttons of the bar; searching the whole node
        // could also find buttons in the tabs' content.
        var tabs = Page.Tabs.Node.Children[0].GetAllInChildren<ButtonBase>().ToList();
        var places = new List<string>();
        // The first tab is pressed again at the end, so the way back to it is compared too: three
        // tabs A, B and C are pressed as A, B, C, A.
        foreach (var tab in tabs.Concat(tabs.Take(1)))
        {
            game.Click(tab);
            game.Advance(0.3);
            // An entry is the tab's name, a colon, then the bounds of the card and of the whole
            // bar. The name is there for the failure message and is cut off before entries are
            // compared.
            places.Add($"{tab.Label.PlainText}: {Page.Tabs.Node.Parent!.Rect.Bounds} {string.Join(", ", tabs.Select(each => each.Node.Rect.Bounds))}");
        }

        // A tab is pressed where it just was: the bar and the card's edge do not move with the content.
        Assert.True(places.Select(place => place[(place.IndexOf(':') + 1)..]).Distinct().Count() == 1, string.Join("\n", places));
        game.Photograph($"settings-tabs-{width}x{height}-{code}{(silent ? "-silent" : "")}");

        // A language chosen with the page open gives the tallest tab another height; the bar follows it at once.
        Language.Change(code == "en" ? "pl" : "en", persist: false);
        game.Step();
        // Measured after a single step. If the layout needed longer to take in the new language,
        // the tab would stand elsewhere after the next click and the comparison would fail.
        var bar = tabs[0].Node.Rect.Bounds;
        game.Click(tabs[2]);
        game.Step();
        Assert.Equal(bar, tabs[0].Node.Rect.Bounds);
    }

    /// <summary>
    /// Takes the page through four states: a device present, the device missing, the sound library
    /// missing as well, and the library back but still no device.
    /// </summary>
    [Fact]
    public void With_no_sound_device_the_audio_tab_says_so_in_every_language_and_keeps_the_volumes()
    {
        using var game = Game.Offline().WithScenery();
        Page.Open();
        Assert.False(game.Shows(Texts.Settings.NoSoundDevice.Resolve()));
        Assert.True(Page.SoundSlider.GetInteractable());

        game.Platform.HasAudioDevice = false;
        // Closed here because each pass below changes the language first and then opens the page
        // afresh.
        Page.Close();
        foreach (var code in Language.GetLocales(all: true).Select(locale => locale.Code))
        {
            Language.Change(code, persist: false);
            Page.Open();
            game.Advance(0.6);
            game.Screenshot($"screens/settings-audio-silent-{code}");
            // The language code is the assertion's message, so a failure names the language it
            // happened in.
            Assert.True(game.Shows(Texts.Settings.NoSoundDevice.Resolve()), code);
            Assert.False(Page.NoSoundDeviceNote.Overflows, code);
            Page.Close();
        }

        // With no sound library the note names the package to install, and no device to connect.
        game.Platform.MissingSoundLibrary = "libasound2";
        foreach (var code in Language.GetLocales(all: true).Select(locale => locale.Code))
        {
            Language.Change(code, persist: false);
            Page.Open();
            game.Advance(0.6);
            game.Screenshot($"screens/settings-audio-no-library-{code}");
            Assert.True(game.Shows(Texts.Settings.NoSoundLibrary.Resolve("libasound2")), code);
            Assert.False(game.Shows(Texts.Settings.NoSoundDevice.Resolve()), code);
            // The package name has to appear letter for letter in each translation, since the
            // player needs it to install the package.
            Assert.Contains("libasound2", Page.NoSoundDeviceNote.Text);
            Assert.False(Page.NoSoundDeviceNote.Overflows, code);
            Page.Close();
        }

        // With the library back the device is still missing, so the first note has to return.
        game.Platform.MissingSoundLibrary = null;
        Language.Change("en", persist: false);
        Page.Open();
        Assert.True(game.Shows(Texts.Settings.NoSoundDevice.Resolve()));
        // The sliders still store every change, for a start that has a device.
        Assert.True(Page.SoundSlider.GetInteractable() && Page.MusicSlider.GetInteractable());
        game.Click(Page.SoundSlider.Slider.Track);
        // Read from Persist, not from the audio system, because what matters here is that the
        // volume is stored for later.
        Assert.Equal(0.5f, Persist.Get<float>(PersistKey.GlobalSoundVolume));
        Assert.True(game.Shows("Sound (50%)"));
    }

    [Fact]
    public void A_language_is_kept_at_once_and_its_list_closes_when_the_news_has_come()
    {
        using var server = new ScriptedServer();
        using var game = server.StartGame().WithScenery();
        // The first reply is a refusal, which the first change of language meets; the other two
        // let the second one through. The request count at the end matches these three replies.
        server.Script(Reply(400), Ok("{}"), Ok("{}"));
        Page.Open();
        game.Click("Other");
        game.Click("Language (English)");
        game.Photograph("settings-language");
        // Rounding to a tenth hides tiny measuring differences. A single distinct height then
        // means that no language's name was shrunk or wrapped in its button.
        var sizes = Page.LanguageModal.ButtonContainer.GetAllInChildren<ButtonBase>()
            .Select(button => MathF.Round(button.Label.Bounds.Height, 1));
        Assert.Single(sizes.Distinct());
        // Only the languages: the list closes by its backdrop.
        Assert.DoesNotContain(
            Page.LanguageModal.Node.GetAllInChildren<ButtonBase>(), button => button.Label.Text == "Back");

        game.Await(Page.LanguageModal.ChangeLanguageAsync("en"));
        // The server answered with a 400, yet the choice is stored: keeping the language does not
        // wait for the server's consent.
        Assert.Equal("en", Persist.Get<string>(PersistKey.Language));
        game.Click("English");
        // The list closes when the replies have been dealt with, so the test waits for that state
        // and not for a fixed time.
        game.Until(() => !Page.LanguageModal.Node.IsActive);

        Assert.Equal(3, server.Requests.Count);
        // Neither the refusal nor the later requests may leave the service blocked.
        Assert.True(Service.Instance.IsInteractable);
    }

    /// <summary>
    /// Both conditions are needed. A registered player on Android gets the button; a guest on
    /// Android and a registered player in a browser do not.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Android, false, true)]
    [InlineData(DeviceKind.Android, true, false)]
    [InlineData(DeviceKind.Browser, false, false)]
    public void Only_a_registered_player_on_a_phone_can_delete_the_account(DeviceKind kind, bool guest, bool offered)
    {
        using var server = new ScriptedServer();
        using var game = server.StartGame(new() { Device = device => device with { Kind = kind } });
        Scenes.Register(SceneU.Menu, _ => { });
        game.Web.User = new UserModel { Guest = guest };
        game.Web.SaveLogin("ant@example.com", "hunter22", token: null, guest);
        server.Script(Reply(400), Ok("{}"));
        Page.Open();
        game.Click("Other");
        Assert.Equal(offered, game.Shows("Delete my account"));

        // Runs only where the button is offered. The first attempt meets the 400 and must leave
        // the page usable, so that the second can meet the successful reply.
        for (var attempt = 0; offered && attempt < 2; attempt++)
        {
            game.Click("Delete my account");
            game.Type(Page.DeleteAlert.PasswordInput, "hunter22");
            game.Click("Confirm");
            // The page has to take input again before the next attempt can click.
            game.Until(() => Page.CanvasGroup.Interactable);
        }

        game.Step();
        // Checks both outcomes with one value: after a deletion the main menu is loaded and the
        // page is closed, and without the offer the scene is unchanged and the page still open.
        Assert.Equal(offered, SceneU.Current() == SceneU.Menu);
        Assert.Equal(offered, !Page.Canvas.IsActive);
    }

    [Fact]
    public void The_credited_works_keep_their_own_titles_in_every_language()
    {
        using var game = Game.Offline();
        Language.Change("de", persist: false);

        // The title is put together with the English "by" even while the game speaks German.
        Assert.Equal("Twemoji by Twitter", new AttributionModel("Twemoji", "Twitter", "", "").Title);
    }

    /// <summary>
    /// Builds an assets folder with its own list of libraries, so the expected rows come from that
    /// list and not from what the real folder holds.
    /// </summary>
    [Fact]
    public void The_credits_name_the_libraries_that_the_folder_holds_and_lead_to_their_licences()
    {
        var folder = Directory.CreateTempSubdirectory("orvane-assets-").FullName;
        try
        {
            var real = Path.Combine(AppContext.BaseDirectory, "assets");
            // The real assets are linked, not copied. The licences folder is left out because a
            // folder of that name is created below with its own contents.
            foreach (var entry in Directory.EnumerateFileSystemEntries(real).Where(entry => Path.GetFileName(entry) != "licenses"))
            {
                Directory.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(entry)), entry);
            }

            Directory.CreateDirectory(Path.Combine(folder, "licenses"));
            // The second library has no source on purpose, to test the fallback address.
            File.WriteAllText(Path.Combine(folder, "licenses/libraries.json"), """
                [
                 { "name": "SDL 3", "license": "Zlib", "holder": "Sam Lantinga", "source": "https://libsdl.org" },
                 { "name": "SkiaSharp", "license": "MIT", "holder": "Microsoft Corporation" }
                ]
                """);
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes the folder it uses.
            using var game = Game.Offline(new() { Device = device => device with { AssetsFolder = folder } });
            game.WithScenery();
            Page.Open();
            game.Click("Credits");
            // ToDictionary throws on a repeated key, so this also requires the credits' titles to
            // be unique.
            var rows = Scenes.FindAll<Attribution>().ToDictionary(row => row.Model.Title);
            Assert.Contains("Twemoji by Twitter", rows.Keys);

            // The libraries come after the art, further down the list.
            game.MovePointer(game.Aim("Twemoji by Twitter"));
            // The pointer was put on a row first, so that the wheel turns this list.
            game.Wheel(-100);
            game.Advance(1);
            game.Photograph("settings-credits-libraries");

            var sdl = rows["SDL 3 by Sam Lantinga"];
            game.Click(sdl.LicenseButton);
            game.Click(sdl.SourceButton);
            game.Click(rows["SkiaSharp by Microsoft Corporation"].SourceButton);
            Assert.Equal(
                ["https://spdx.org/licenses/Zlib.html", "https://libsdl.org/", "https://www.nuget.org/packages/SkiaSharp"],
                game.Platform.OpenedAddresses.Select(address => $"{address}"));
        }
        finally
        {
            // Deletes the links themselves; the real assets they point to are not followed.
            Directory.Delete(folder, recursive: true);
        }
    }
}
