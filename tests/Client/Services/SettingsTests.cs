/*
 * Checks what outlasts a run of the client (settings, once-only analytics flags, the consent to
 * notifications) and what is worked out from device and configuration (languages, service
 * addresses). A test starts a game with Game.Offline and acts on shared statics such as Persist
 * and AnalyticsManager.Instance. Restart begins a second run over the same saved data, which tells
 * stored state from state in memory, so instances are fetched again after it. Files that must be
 * there from the start are written in the Prepare option.
 */
namespace Orvane.Client.Tests.Services;

public sealed class SettingsTests
{
    [Fact]
    public void A_once_only_flag_is_written_each_time_it_is_asked_for_and_a_failed_write_is_logged()
    {
        using var game = Game.Offline();
        Assert.True(AnalyticsPersist.FirstTimeSave(AnalyticsPersistEvent.RolledShop));

        // A folder where the new file would be written first makes the write fail.
        var path = SaveStore.PathOf(AnalyticsPersist.AnalyticFilePath);
        Directory.CreateDirectory($"{path}.{Environment.ProcessId}.tmp");
        var answers = new List<bool>();
        // The flag is already set by the first call. If a set flag were not written again, the
        // blocked path would never be touched and no error would be logged.
        var errors = game.ExpectErrors(() => answers.Add(AnalyticsPersist.FirstTimeSave(AnalyticsPersistEvent.RolledShop)));

        Assert.Equal([false], answers);
        Assert.Contains(errors, error => error.Message.Contains("An error occured registering analytics event"));
    }

    [Fact]
    public void Settings_take_effect_at_once_and_outlast_the_run()
    {
        using var first = Game.Offline();
        Persist.Verify();
        Persist.Set(PersistKey.GlobalSoundVolume, 0.3f);
        Persist.Set(PersistKey.MobileResolution, 1);
        // This overload computes the new value from the current one. The default is false, so true
        // is stored, as the last assertion confirms.
        Persist.Set<bool>(PersistKey.BattleFastForward, isOn => !isOn);
        Assert.Equal((0.3f, 0.5f), (Audio.SoundVolume, Display.RenderScale));
        // Unlike volume and resolution, the window mode is only stored by Set; the display follows
        // when UpdateWindowMode or UpdateAll runs.
        Persist.Set(PersistKey.GlobalWindowMode, true);
        Assert.False(Display.IsFullScreen);
        Persist.UpdateWindowMode();
        Assert.True(Display.IsFullScreen);

        using var second = first.Restart();
        // Puts the display out of step with the saved value, so that the assertion below can hold
        // only if UpdateAll applies the stored setting.
        Display.IsFullScreen = false;
        Persist.UpdateAll();
        Assert.Equal(0.3f, Audio.SoundVolume);
        Assert.True(Display.IsFullScreen);
        // Reads the file under its stored key, whose spelling is part of the saved format; another
        // spelling would no longer find the value.
        Assert.True(new SaveFile("QLX_Settings.es3").Load<bool>("Fastfowarding"));
    }

    /// <summary>
    /// The first case is valid JSON with a value of the wrong type, the second lacks its closing
    /// brace. In the second even the readable 3 is not salvaged: the result is the default, 10.
    /// </summary>
    [Theory]
    [InlineData("""{"PrivateVersusStartLivesAmount": "many"}""")]
    [InlineData("""{"PrivateVersusStartLivesAmount": 3""")]
    public void Damaged_settings_give_way_to_the_defaults(string contents)
    {
        using var game = Game.Offline(new()
        {
            Prepare = () => AtomicFile.Write(
                SaveStore.PathOf(Persist.SaveFilePath), System.Text.Encoding.UTF8.GetBytes(contents)),
        });

        Persist.Verify();

        Assert.Equal(10, Persist.Get<int>(PersistKey.PrivateVersusStartLivesAmount));
    }

    [Fact]
    public void A_setting_stored_as_another_kind_of_value_gives_way_to_its_default()
    {
        const string contents = """
            {"Autoplaying": "true", "Fastfowarding": 1, "GlobalSoundVolume": "0.3", "PrivateVersusStartLivesAmount": 3.7}
            """;
        using var game = Game.Offline(new()
        {
            Prepare = () => AtomicFile.Write(
                SaveStore.PathOf(Persist.SaveFilePath), System.Text.Encoding.UTF8.GetBytes(contents)),
        });

        // Each stored value could be converted to something other than the default: "true" and 1
        // to true, "0.3" to 0.3, and 3.7 to 3 or 4. Getting the defaults shows that no such
        // conversion takes place.
        Assert.Equal(
            (false, false, 1f, 10),
            (Persist.Get<bool>(PersistKey.BattleAutoPlay), Persist.Get<bool>(PersistKey.BattleFastForward),
                Persist.Get<float>(PersistKey.GlobalSoundVolume),
                Persist.Get<int>(PersistKey.PrivateVersusStartLivesAmount)));
    }

    /// <summary>
    /// A bare "pt" or "zh" does not bring in pt-BR or zh-Hans, and "fi", which has no file, leaves
    /// English alone. The tlh file exists in every case but is not offered in any. The expected
    /// codes must be listed in sorted order, since the result is sorted before comparing.
    /// </summary>
    [Theory]
    [InlineData("pt", "en")]
    [InlineData("zh", "en")]
    [InlineData("de", "de en")]
    [InlineData("fi", "en")]
    [InlineData("eu", "de en pt-BR zh-Hans")]
    public void The_short_list_of_languages_follows_the_system(string system, string offered)
    {
        using var stage = new TestStage();
        var folder = stage.Platform.Device.DataFolder;
        // Using the data folder as the assets folder lets the test supply its own set of locale
        // files.
        stage.Platform.Device = stage.Platform.Device with { Language = system, AssetsFolder = folder };
        foreach (var code in (string[])["de", "en", "pt-BR", "tlh", "zh-Hans"])
        {
            AtomicFile.Write(Path.Combine(folder, "locales", $"{code}.json"), "{}"u8);
        }

        Assert.Equal(offered.Split(' '), Language.GetLocales(all: false).Select(locale => locale.Code).Order());
    }

    [Fact]
    public void A_configured_service_is_preferred_and_a_link_without_an_address_opens_nothing()
    {
        using var game = Game.Offline(new()
        {
            Settings = { ["Endpoints:Production"] = "https://a.test", ["Endpoints:Staging"] = "https://b.test/" },
        });

        App.OpenURL(ServiceWebGlobal.Link("Discord"));

        Assert.Empty(game.Platform.OpenedAddresses);
        // One address is configured without a trailing slash and the other with one; both must
        // join the path with a single slash. The version segment differs too: 0.21 here, 0.21.0
        // for staging.
        Assert.Equal("https://a.test/0.21/api/", ServiceWebGlobal.Endpoint);
        Assert.Equal("https://b.test/0.21.0/api/", ServiceWebGlobal.StagingEndpoint);
    }

    [Fact]
    public void A_once_only_event_is_used_up_even_with_nobody_signed_in()
    {
        using var first = Game.Offline();
        AnalyticsManager.Instance.RollShop(1);
        Assert.Contains(
            first.Logged, entry => entry.Message == """[Analytics] Event: first_roll_shop, Data: {"turn":1}""");

        using var second = first.Restart();
        var (analytics, sent) = (AnalyticsManager.Instance, new List<string>());
        analytics.Sent += (name, data) => sent.Add($"{name} {data?.GetValueOrDefault("level")}");
        DataPrivacy.Instance.AnalyticsEnabled = true;
        // Nobody is signed in yet, so this event must not reach Sent, although analytics are
        // enabled.
        analytics.StartTurn(1);
        second.Web.User = new UserModel();
        // The first run used this event up without a user, so it stays unsent now that there is
        // one. Levels count separately: of 2, 3, 2 only the repeated 2 is dropped.
        analytics.RollShop(2);
        Array.ForEach([2, 3, 2], level => analytics.LevelMinion(level, turn: 2));

        Assert.Equal(["first_leveled_minion 2", "first_leveled_minion 3"], sent);
    }

    [Fact]
    public void An_analytics_service_that_fails_stops_neither_the_game_nor_the_next_service()
    {
        using var game = Game.Offline();
        game.Web.User = new UserModel();
        DataPrivacy.Instance.AnalyticsEnabled = true;
        var (analytics, sent) = (AnalyticsManager.Instance, new List<string>());
        // The failing handler must be added first. A plain multicast call would stop at its
        // exception and never reach the second handler, so the test passes only if handlers are
        // shielded from one another.
        analytics.Sent += (_, _) => throw new InvalidOperationException("The service is down.");
        analytics.Sent += (name, _) => sent.Add(name);

        analytics.StartTurn(2);
        analytics.RollShop(2);

        Assert.Equal(["start_turn", "first_roll_shop"], sent);
    }

    [Fact]
    public void Analytics_events_carry_names_and_values_as_the_dashboards_expect()
    {
        using var game = Game.Offline();
        var analytics = AnalyticsManager.Instance;
        analytics.VisitScreen("Settings");
        analytics.VisitScreen("sign_in");
        analytics.QueueMatch(Mode.Versus);
        analytics.QueueMatch(Mode.Arena, Pack.Pack3);
        analytics.JoinedMatch(Mode.Arena, Pack.Custom);
        analytics.BattleOver(Mode.Versus, Pack.Pack2, 4, BattleOutcome.EnemyWon);
        analytics.AbandonMatch(3, Mode.Arena);
        analytics.PressedPlay();

        // The forms differ between events and must stay so. Queued and finished matches carry the
        // pack as a number (Pack3 is 2), or "NoPack" without one, while a joined match carries its
        // name. The mode is a name except in game_over, where Arena is 1. Screen names are
        // lowered.
        string[] expected =
        [
            """screen_visit, Data: {"screen_name":"settings"}""",
            """screen_visit, Data: {"screen_name":"sign_in"}""",
            """queued_match, Data: {"mode":"Versus","core-version":21,"pack":"NoPack"}""",
            """queued_match, Data: {"mode":"Arena","core-version":21,"pack":2}""",
            """joined_match, Data: {"mode":"Arena","pack":"Custom"}""",
            """battle_over, Data: {"mode":"Versus","turn":4,"pack":1,"outcome":"EnemyWon"}""",
            """game_over, Data: {"turn":3,"mode":1}""",
            "first_press_play, Data: null",
        ];
        var logged = game.Logged.Select(entry => entry.Message).Where(text => text.StartsWith("[Analytics]"));
        Assert.Equal(expected.Select(text => $"[Analytics] Event: {text}"), logged);
    }

    [Fact]
    public void Once_the_player_is_asked_only_the_answer_grants_notifications()
    {
        using var first = Game.Offline(new() { Device = device => device with { Region = "DK" } });
        first.Add(new NotificationsInitializer());
        var window = new ConsentWindow
        {
            NotificationsButton = Bare.Button(),
            NotificationsIcon = new Image(),
            PrivacyPolicyButton = Bare.Button(),
            SubmitButton = Bare.Button(),
        };
        ConsentManager.Find()?.DestroyComponent();
        var asking = first.Add(new ConsentManager { Window = first.Add(window) }).CheckAsync();
        // With the question still open the initializer must not have decided by itself. One click
        // on the notifications button, then submit, leaves the consent revoked.
        Assert.Equal(ConsentStatus.Unknown, Notifications.Instance.Consent);
        window.NotificationsButton.Click();
        window.SubmitButton.Click();
        first.Await(asking);

        using var abroad = first.Restart(new() { Device = device => device with { Region = "US" } });
        abroad.Add(new NotificationsInitializer());
        Assert.Equal(ConsentStatus.Revoked, Notifications.Instance.Consent);

        // Without a saved answer the same region grants consent by itself. That shows the Revoked
        // above came from the answer saved in the first run, not from the region.
        SaveStore.DeleteAll();
        abroad.Add(new NotificationsInitializer());
        Assert.Equal(ConsentStatus.Granted, Notifications.Instance.Consent);
    }
}
