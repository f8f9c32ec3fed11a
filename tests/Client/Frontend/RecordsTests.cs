/*
 * Checks the pages that report what players have done: history, hall of fame, statistics,
 * achievements with their toasts, and the pet survey. The longest test plays arena runs and
 * compares page after page with their outcomes, so its steps build on one another, up to a new
 * guest who must see none of it. The toast tests hand unlocked achievements straight to
 * AchievementManager, and the favourites test computes StatsFigures without a game. UntilPage
 * waits for a page and returns it, which is how most tests get hold of the controls they check.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.Frontend;

public sealed class RecordsTests
{
    [Fact]
    public void Finished_runs_show_in_history_statistics_and_achievements_but_not_to_the_next_player()
    {
        using var game = Game.AsGuest();
        List<WatchModel> runs = [];
        // Plays on until there are at least three runs and one victory among them, so that both
        // the history and the hall of fame have rows. How many runs that takes is not fixed, so
        // later checks count from this list.
        while (runs.Count < 3 || !runs.Exists(run => run.Outcome == MatchOutcome.Victory))
        {
            runs.Add(game.PlayArenaUnseen());
        }

        var wins = runs.Count(run => run.Outcome == MatchOutcome.Victory);
        game.LoadMenu();
        game.Click("History");
        game.Photograph("history-menu");
        game.Click("Past battles");
        var replay = game.UntilPage<Replay>();
        game.Photograph("history");
        Assert.Equal(runs.Count, replay.ItemContainer.Children.Count);
        foreach (var row in replay.ItemContainer.GetAllInChildren<ReplayItem>())
        {
            // Two ink widths are taken off the edge of the row's button, so a level has to keep
            // clear of that margin and not merely stay inside the row.
            var inside = row.Button.Node.Rect.Bounds.Max.Y - (2 * Theme.InkWidth);
            // Views without a model hold no pet and are skipped, here and in the next check.
            Assert.All(
                row.MinionContainer.GetAllInChildren<MinionCanvasView>().Where(pet => pet.Model is not null),
                pet => Assert.True(pet.Exp.Node.Get<BoxShape>()!.Bounds.Max.Y < inside, "a level sticks out of its row"));
            // The recorded team faces the other way, as the other side does.
            Assert.All(
                row.MinionContainer.GetAllInChildren<MinionCanvasView>().Where(pet => pet.Model is not null),
                pet => Assert.True(pet.MainImage.Node.Scale.X < 0, "a pet faces its own side"));
        }

        // The runs were all played in the arena, so the versus filter must leave the history
        // empty.
        game.Click("Versus");
        Assert.True(replay.Empty.IsActive);
        game.Photograph("history-empty");

        game.Click(replay.BackButton);
        game.Click("Hall of fame");
        game.Click("Arena");
        game.Click(replay.ItemContainer.Children[0]);
        // The replay loads in its own time, so the test waits until the skip button exists and can
        // be reached by a click.
        game.Until(() => Scenes.Find<UIBattleSpeed>() is { } speed && game.CanReach(speed.SkipButton));
        game.Advance(1);
        game.Click(Scenes.Find<UIBattleSpeed>()!.SkipButton);
        // The page is looked up again after the battle. It must come back as the hall of fame,
        // which lists victories only, and not as the plain history.
        replay = game.UntilPage<Replay>();
        Assert.Equal((true, wins), (replay.HallFame, replay.ItemContainer.Children.Count));

        game.Click(replay.BackButton);
        game.Click("Statistics");
        var stats = game.UntilPage<Stats>();
        game.Photograph("statistics");
        // The first two figures are the runs played and the runs won, in that order.
        Assert.Equal([$"{runs.Count}", $"{wins}"], stats.Items.Take(2).Select(item => item.Value.Text));
        game.Click("All modes");
        game.Photograph("statistics-modes");
        game.Click("Versus");
        Assert.Equal("0", stats.Items[0].Value.Text);
        // The filter button now bears the name of the chosen mode, so this click opens the list
        // again and the next one picks from it.
        game.Click("Versus");
        game.Click("All modes");
        game.Click(stats.PackFilterButton);
        game.Photograph("statistics-packs");
        game.Click("Standard pack");
        // The runs were played with the standard pack, so choosing it must not lower the count.
        Assert.Equal($"{runs.Count}", stats.Items[0].Value.Text);
        game.Click(stats.PackFilterButton);
        game.Click("All packs");

        game.Menu.StartLobby();
        game.Click("Achievements");
        // Relies on the loop above having ended with a victory; without one there would be no
        // winning pet to pick.
        var (page, champion) = (game.Menu.Achievements, game.Web.Achievements!.MinionsVictory!.Minions[0]);
        var entry = page.EntryContainer.GetAllInChildren<AchievementsEntry>().Single(each => each.Minion == champion);
        Assert.Equal(Color.White, entry.Star.Color);
        game.Click("Sort");
        game.Photograph("achievements-sort");
        game.Click("By tier");
        game.Photograph("achievements");
        game.Click("Filter");
        game.Photograph("achievements-filter");
        game.Click("Only pets without a mark");
        // The champion has earned a mark, so the filter must hide its entry.
        Assert.False(entry.IsRunning);

        // With automatic login off, the sign-in page does not bring the last player back, and the
        // guest fetched next is a new one.
        SignIn.AutoLogin = false;
        game.Menu.StartSignIn();
        game.Await(game.Menu.FetchGuestDataAsync());
        game.Menu.StartAchievements();
        // The entry and the page are the same objects as before the change of player, so this
        // shows that they are reset and not just built correctly once.
        Assert.Equal(AchievementsEntry.DisabledColor, entry.Star.Color);
        Assert.StartsWith("0 / ", page.Text.Text);
        // The new guest's own answer may already be in when the page opens, on a machine busy enough that the
        // service answers before the frame thread reads it; either way the last player's runs never show.
        game.Menu.StartStats();
        Assert.Contains(stats.Items[0].Value.Text, (string[])["?", "0"]);
        // The question mark stands in the figure until the answer has arrived.
        game.Until(() => stats.Items[0].Value.Text != "?");
        Assert.Equal("0", stats.Items[0].Value.Text);
        game.Menu.StartHallFame();
        Assert.Empty(replay.ItemContainer.Children);
    }

    [Fact]
    public void Favourites_follow_the_filters_and_a_tie_goes_to_the_higher_number()
    {
        // Ant has 3 purchases in the arena and 2 without a mode, Fish has 3 in the arena.
        Metric[] metrics =
        [
            Bought(MinionEnum.Ant, 3, Mode.Arena),
            Bought(MinionEnum.Ant, 2, null),
            Bought(MinionEnum.Fish, 3, Mode.Arena),
        ];
        // Pets without any purchase count as 0, so the least bought pet is decided by the tie
        // rule: the highest number among the tier 1 pets of the pack that can be rolled.
        var lastOfPack = MinionConstants.GetPublicMinions()
            .Where(pet => pet is { Tier: 1, Rollable: true } && pet.Packs.Contains(Pack.Pack1))
            .Max(pet => (int)pet.Enum);

        // With no filter Ant leads with 3 + 2 = 5. The arena filter drops the 2, leaving both at
        // 3, and Fish wins the tie by its higher number.
        Assert.Equal(((int)MinionEnum.Ant, 5), Extreme(null, null, most: true));
        Assert.Equal(((int)MinionEnum.Fish, 3), Extreme(Mode.Arena, null, most: true));
        Assert.Equal((lastOfPack, 0), Extreme(null, Pack.Pack1, most: false));
        // The metrics name no pack, so under Pack.Custom no purchase counts and the pets tie at 0.
        // The highest number then wins as the most bought, just as it does for the least bought
        // without a filter.
        Assert.Equal(Extreme(null, null, most: false), Extreme(null, Pack.Custom, most: true));

        (int, int)? Extreme(Mode? mode, Pack? pack, bool most) =>
            new StatsFigures(metrics, mode, pack).Extreme(MetricEnum.MinionBought, tier: 1, most);

        static Metric Bought(MinionEnum pet, int count, Mode? mode) =>
            new() { PrimaryMetric = MetricEnum.MinionBought, SecondaryMetric = (int)pet, Value = count, Mode = mode };
    }

    [Fact]
    public void Toasts_follow_one_another_with_one_sound_until_a_click_or_the_end_of_the_scene()
    {
        using var game = Game.Offline().WithScenery();
        List<string> sounds = [];
        Audio.Played += sounds.Add;
        var toasts = AchievementManager.Instance!;
        Unlock(AchievementType.MinionsFlawless, MinionEnum.Ant);
        Unlock(AchievementType.MinionsMax, MinionEnum.Fish);
        // After three seconds the first toast has made way for the second.
        game.Advance(3);
        Assert.Same(MinionEnum.Fish.ToAsset().Sprite2x, toasts.Image.Sprite);
        // Unlocked while another toast is showing, this one joins the running series; the single
        // sound counted below covers all three.
        Unlock(AchievementType.MinionsVictory, MinionEnum.Otter);
        game.Photograph("achievement-toast", settleSeconds: 5);
        Assert.True(toasts.StarImage.IsRunning);
        game.Advance(3.2);
        Assert.False(toasts.Toast.Node.IsActive);
        Assert.Single(sounds);

        // Each way of ending is tried with two toasts unlocked, because it has to drop the one
        // still waiting as well as the one on screen.
        foreach (var end in new Action[] { () => game.Click(toasts.Button), () => Scenes.Load(GameOptions.BlankScene) })
        {
            Unlock(AchievementType.MinionsMax, MinionEnum.Ant);
            Unlock(AchievementType.MinionsMax, MinionEnum.Pig);
            game.Advance(2);
            end();
            game.Advance(5);
            Assert.False(toasts.Toast.Node.IsActive);
        }

        void Unlock(AchievementType type, MinionEnum pet)
        {
            var unlocked = new AchievementCollection();
            unlocked.AddAchievement(type, pet);
            toasts.UnlockAchievement(unlocked);
        }
    }

    [Fact]
    public void Toasts_run_on_the_game_clock_and_wait_while_it_stands_still()
    {
        using var game = Game.Offline().WithScenery();
        var toasts = AchievementManager.Instance!;
        var unlocked = new AchievementCollection();
        unlocked.AddAchievement(AchievementType.MinionsMax, MinionEnum.Fish);
        // At scale 0 the ten seconds advanced below do not count for the toast, so it must still
        // be there afterwards.
        Time.Scale = 0;
        try
        {
            toasts.UnlockAchievement(unlocked);
            game.Advance(10);
            Assert.True(toasts.Toast.Node.IsActive);
        }
        finally
        {
            // The scale is static and would outlive this test, so it is restored even when the
            // assertion fails.
            Time.Scale = 1;
        }

        // Once the clock runs again, six seconds are enough for a single toast to come and go.
        game.Advance(6);
        Assert.False(toasts.Toast.Node.IsActive);
    }

    [Fact]
    public void The_achievements_page_holds_its_rows_and_count_alone_when_every_row_is_filtered_out()
    {
        using var game = Game.InMenu();
        var earned = new AchievementCollection();
        // Every public pet gets the mark, so the filter for pets without one has no row left to
        // show.
        foreach (var pet in MinionConstants.GetPublicMinions())
        {
            earned.AddAchievement(AchievementType.MinionsMax, pet.Enum);
        }

        game.Web.Achievements = earned;
        game.Menu.StartAchievements();
        game.Click("Filter");
        game.Click("Only pets without a mark");
        game.Advance(0.5);

        Assert.DoesNotContain(
            game.Menu.Achievements.EntryContainer.GetAllInChildren<AchievementsEntry>(), entry => entry.Node.IsActive);
        Assert.False(game.Shows("Every pet has earned its mark. Well done!"));
    }

    [Fact]
    public void Outside_english_the_vote_is_sent_at_once_and_back_still_leaves_after_a_failure()
    {
        using var assets = new StartupTests.TwoLanguages();
        using var game = Game.InMenu(new() { Device = device => device with { AssetsFolder = assets.Folder } });
        // The language is changed for this run only and not stored as the player's choice.
        Language.Change("de", persist: false);
        game.Menu.StartFeedback();
        game.Click(game.Menu.Feedback.SurveyButton);
        var form = game.UntilPage<SurveyForm>();
        VoteForOtter();
        // In English the form first leads through "Next" to a page for a message; here the first
        // button already sends the vote.
        Assert.Equal("Send my vote", form.ConfirmButton.Label.Text);

        game.WhileUnreachable(() => game.Click(form.ConfirmButton));
        // After the failure the form still shows the pets, so a single click on the back button
        // must be enough to leave it.
        Assert.True(form.PetContent.IsActive);

        game.Click(form.BackButton);
        game.UntilPage<CommunityFeedback>();
        game.Click(game.Menu.Feedback.SurveyButton);
        game.UntilPage<SurveyForm>();
        // A click on a chosen pet takes it back, so this second vote also relies on the reopened
        // form starting with nothing chosen.
        VoteForOtter();
        game.Click(form.ConfirmButton);
        game.UntilPage<SurveyResult>();

        void VoteForOtter()
        {
            game.Type(form.SearchField, "Otter");
            game.Click(form.ItemContainer.Children.Single(tile => tile.Name == "Otter"));
        }
    }

    [Fact]
    public void A_player_votes_for_up_to_three_pets_once_and_then_sees_all_the_votes()
    {
        using var game = Game.InMenu();
        var other = game.NewRival("arena/queue", new QueueArenaRequest()).Client;
        var vote = new SubmitSurveyRequest { Minions = [MinionEnum.Otter, MinionEnum.Swan] };
        // A second player votes for Otter and Swan beforehand, so the result has votes that are
        // not the player's own.
        game.Elsewhere(() => other.Post("survey/submit", vote));
        game.Click("Community");
        game.Click("Open the survey");
        var form = game.UntilPage<SurveyForm>();
        Assert.False(form.ConfirmButton.GetInteractable());

        // Otter, Hedgehog and Flamingo fill the three places, so Penguin is not taken. Clicking
        // Flamingo again afterwards removes it, which leaves Otter and Hedgehog as the vote. The
        // names are typed in capitals because the search must ignore case.
        foreach (var pet in new[] { "Otter", "Hedgehog", "Flamingo", "Penguin" })
        {
            game.Type(form.SearchField, pet.ToUpperInvariant());
            game.Click(form.ItemContainer.Children.Single(tile => tile.Name == pet));
        }

        game.Click(form.ItemContainer.Children.Single(tile => tile.Name == "Flamingo"));

        // A search that matches nothing hides the other pets and says nothing of its own; no strip of choices.
        game.Type(form.SearchField, "zzz");
        Assert.False(game.Shows("No pet has that name."));
        Assert.DoesNotContain(form.Node.GetAllInChildren<Image>(), image => image.IsRunning
            && image.Sprite == MinionEnum.Otter.ToAsset().Sprite2x && !form.ItemContainer.Subtree().Contains(image.Node));
        game.Type(form.SearchField, " ");
        game.Photograph("survey");
        game.Click("Next");
        game.Type("More otters, please.");
        game.Photograph("survey-message");
        game.Click("Send my vote");

        var result = game.UntilPage<SurveyResult>();
        game.Photograph("survey-result");
        // A row holds the pet's picture and its count, nothing more.
        MinionEnum[] voted = [MinionEnum.Otter, MinionEnum.Hedgehog, MinionEnum.Swan];
        // Rows are traced back to pets by their picture. Single throws for a picture outside the
        // three expected pets, so a row for Flamingo or Penguin would fail here.
        var rows = result.ItemContainer.GetAllInChildren<SurveyResultItem>()
            .Select(row => $"{voted.Single(pet => pet.ToAsset().Sprite2x == row.Image.Sprite)} {row.Label.Text}")
            .ToList();
        Assert.All(
            result.ItemContainer.GetAllInChildren<SurveyResultItem>(),
            row => Assert.Single(row.Node.GetAllInChildren<TextLabel>()));
        // Otter has one vote from each player. The other two tie at 1, so they are sorted before
        // comparing and their order on the page does not matter.
        Assert.Equal("Otter 2", rows[0]);
        Assert.Equal(["Hedgehog 1", "Swan 1"], rows.Skip(1).Order());

        game.Click(result.BackButton);
        game.Click("Open the survey");
        // Once the vote is in, the survey button leads straight to the result, on the same page
        // object as before.
        Assert.Same(result, game.OpenPage);

        // Signing in again keeps what was written in the form.
        SignIn.AutoLogin = false;
        game.Menu.StartSignIn();
        Assert.Equal("More otters, please.", form.MessageField.Text);
    }
}
