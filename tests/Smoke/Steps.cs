using System.Diagnostics;
using SkiaSharp;

namespace Orvane.Smoke;

/// <summary>
/// What a player does, one step at a time. Each step waits until the game shows what it needs, takes a picture of
/// that, and then acts as the player would.
/// </summary>
internal sealed class Steps(GameProcess game, Pictures pictures)
{
    // The first battle waits for a click at each of its steps; this many more means that it is stuck.
    private const int MostBattleClicks = 400;

    private const int BlankFrameAttempts = 20;

    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan OutsideEndLimit = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RestLimit = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan StillLimit = TimeSpan.FromSeconds(30);

    // What a step that needs no click waits for.
    private static readonly Spot NoSpot = new("", null, null, null);

    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <summary>A new player's way from the first start to the second shop.</summary>
    public void Play()
    {
        FirstStart();
        ShownAgain();
        Language();
        Consent();
        Guest();
        CarriedIcu();
        Arena();
        BuyPet();
        EndTurn();
        NameTeam();
        WatchBattle();
        Tally();
        Step("reach the second shop", () => game.Settled(IsShopping, "the second shop"));
    }

    /// <summary>A returning player's way from the start back into the run, to the shop of its second turn.</summary>
    public void BackToTheRun()
    {
        FirstStart();
        Step("the lobby offers the run", () => game.Settled(PlayButton, "the button that goes on with the run"), game.Click);
        Step("the second shop again", () => game.Settled(IsShopping, "the shop"), _ =>
        {
            var pets = PetsInTeam(game.Last);
            var turn = game.Last.Labels.Any(label => label.Text == "2" && label.Path.Contains("Overlay/Row/Row/Text"));
            if (pets < 1 || !turn)
            {
                throw new InvalidOperationException($"The run came back with {pets} pets, at turn 2: {turn}.");
            }
        });
    }

    /// <summary>
    /// Ends the window from outside with xdotool, as another program or a broken connection to the X server can:
    /// the game must end as a close ends it, soon, with code 0 and a line in its log that says why.
    /// </summary>
    public void EndFromOutside(string command, string logged) => Step($"xdotool {command}", () => game.Last, _ =>
    {
        var watch = Stopwatch.StartNew();
        using (var tool = game.StartXDo([command, "%WINDOW"]))
        {
            tool.WaitForExit();
        }

        var code = game.WaitForExit(ExitLimit);
        var took = watch.Elapsed;
        if (code != 0 || took > OutsideEndLimit)
        {
            throw new InvalidOperationException(
                $"The game ended with code {code} {took.TotalSeconds:0.0} s after xdotool {command}.");
        }

        if (!game.Logged(logged))
        {
            throw new InvalidOperationException($"The game's log does not say '{logged}'.");
        }

        // Closed as at a close: the socket taken away, and the database's journal folded back into it.
        var left = new[] { "orvane.socket", "service.db-wal", "service.db-shm" }
            .Where(name => File.Exists(Path.Combine(game.DataFolder, name)));
        if (left.ToList() is [_, ..] files)
        {
            throw new InvalidOperationException($"The game left {string.Join(", ", files)} behind.");
        }

        Console.WriteLine($"smoke: ended {took.TotalSeconds:0.00} s after xdotool {command}");
    });

    /// <summary>A new player's first start, up to the lobby.</summary>
    public void SignInAsGuest()
    {
        FirstStart();
        Language();
        Consent();
        Guest();
    }

    public void FirstStart() =>
        Step("first start", () => game.Until(report => report.Visible && report.Scene != "", "the first frame"));

    /// <summary>
    /// Hides the window and shows it again, as a desktop without a compositor does when it is minimised and restored:
    /// what it shows then must be the picture that it showed before, pixel for pixel, not only what moved since.
    /// </summary>
    public void ShownAgain() => Step(
        "hide and show the window",
        () => game.Settled(
            report => report.Shows("Settings.Language") ? EnglishButton(report)
                : report.Shows("Consent.Title") ? First(report, "Alert.Continue") : null,
            "the first card's button"),
        button =>
        {
            using var before = StillPicture();
            var pointer = game.Pointer();

            // Shown again under the pointer, the button moves as the window comes back: what changed then is not
            // all that the window has to show.
            game.Hide();
            game.Until(report => !report.Visible, "the game to know that it is hidden");
            game.MovePointer(button);
            game.Show();
            game.Until(report => report.Visible, "the game to know that it is shown again");
            game.UntilStill(RestLimit);
            game.MovePointer(pointer);
            game.NextReport("a frame after the pointer left");
            var saved = TakePicture("shown-again");

            // The scenery moves now and then and comes back to rest; what the window failed to show stays missing.
            var watch = Stopwatch.StartNew();
            var fewest = int.MaxValue;
            while (fewest > 0 && watch.Elapsed < StillLimit)
            {
                using var after = pictures.Capture();
                fewest = Math.Min(fewest, Pictures.Differing(before, after));
                Thread.Sleep(TimeSpan.FromMilliseconds(200));
            }

            if (fewest > 0)
            {
                throw new InvalidOperationException(
                    $"Shown again, the window differs from before in {fewest} pixels or more: {saved}");
            }
        });

    /// <summary>What the screen shows once it has not changed for a while: the scenery may still be settling in.</summary>
    private SKBitmap StillPicture()
    {
        var last = pictures.Capture();
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var next = pictures.Capture();
            var isStill = Pictures.Differing(last, next) == 0;
            last.Dispose();
            last = next;
            if (isStill)
            {
                return last;
            }

            if (watch.Elapsed > StillLimit)
            {
                last.Dispose();
                throw new InvalidOperationException($"The screen still moves after {StillLimit.TotalSeconds:0} s.");
            }
        }
    }

    /// <summary>Picks English where the machine names no language; where it does, nothing is asked.</summary>
    public void Language() => Step(
        "language",
        () => game.Until(
            report => report.Shows("Settings.Language") ? EnglishButton(report)
                : report.Shows("Consent.Title") ? NoSpot : null,
            "the language card or the consent card"),
        english =>
        {
            if (english != NoSpot)
            {
                game.Click(game.Settled(EnglishButton, "the English button"));
            }
        });

    public void Consent() => Step(
        "consent",
        () => game.Settled(
            report => report.Shows("Consent.Title") ? First(report, "Alert.Continue") : null, "the consent card"),
        game.Click);

    public void Guest() => Step("guest", () => game.Settled(Named("SignIn.Guest"), "the guest button"), game.Click);

    /// <summary>Starts an arena run, or goes on with the one under way.</summary>
    /// <summary>The game speaks its languages with the language data that it carries, not with the system's.</summary>
    public void CarriedIcu() => Step("use the language data it carries", game.LoadedIcu, loaded =>
    {
        if (loaded.Count == 0 || loaded.Any(path => !path.StartsWith(game.Folder + "/", StringComparison.Ordinal)))
        {
            throw new InvalidOperationException(
                $"The game should load ICU from its own folder, but loaded: {string.Join(", ", loaded)}");
        }
    });

    public void Arena() => Step("arena", () => game.Settled(PlayButton, "the arena button"), game.Click);

    /// <summary>The lobby's button that starts a run, or that goes on with one, which has no name of its own.</summary>
    public static Spot? PlayButton(Report report) => First(report, "Lobby.Arena")
        ?? (First(report, "Lobby.Abandon") is null ? null
            : report.Targets.FirstOrDefault(target =>
                target.Path.EndsWith("/Pages/Screen/Row/Button", StringComparison.Ordinal)));

    /// <summary>Drags the first pet of the shop to the first free space, and returns the number of pets then.</summary>
    public int BuyPet()
    {
        var pets = 0;
        Step(
            "buy a pet by dragging it",
            () => game.Settled(IsShopping, "a shop"),
            _ =>
            {
                var before = PetsInTeam(game.Last);
                var team = game.Last.Under("Team/Space");
                game.Drag(game.Last.Under("Shelf/Pets/Space")[0], team[team.Count - 1]);
                pets = PetsInTeam(game.Until(report => PetsInTeam(report) > before, "the pet in the team"));
            });
        return pets;
    }

    public void EndTurn() => Step(
        "end the turn",
        () => game.Settled(Named("Hangar.EndTurn"), "the end-turn button"),
        endTurn =>
        {
            game.Click(endTurn);
            var answer = game.Until(
                report => First(report, "Alert.Confirm") ?? (report.Scene != "Build" || IsNaming(report)
                    ? endTurn : null),
                "the warning about unspent gold, or the next scene");
            if (answer.Name == "Alert.Confirm")
            {
                game.Click(game.Settled(Named("Alert.Confirm"), "the warning's confirm button"));
            }
        });

    public void NameTeam() => Step(
        "name the team",
        () => game.Settled(report => IsNaming(report) ? report.Under("Dock/Column")[0] : null, "the names to pick"),
        first =>
        {
            game.Click(first);
            game.Click(game.Settled(
                report => report.Under("Dock/Column").FirstOrDefault(word => word.Y > first.Y), "the second word"));
            game.Click(game.Settled(Named("Dock.Confirm"), "the name's confirm button"));
        });

    public void WatchBattle(Action? during = null) => Step(
        "watch the battle",
        () => game.Until(
            report => report.Scene == "Battle" && report.Under("Board/Pets/Pet").Count > 0, "the battle"),
        _ =>
        {
            during?.Invoke();
            PlayOutTheBattle();
        });

    public void Tally() => Step(
        "see the tally",
        () => game.Settled(
            report => report.Shows("Tally.Continue") ? First(report, "Tally.Continue") : null, "the tally"),
        game.Click);

    /// <summary>Closes the window as its close button would; the game must end with code 0.</summary>
    public void Close() => Step("close the window", () => game.Last, _ =>
    {
        game.RequestClose();
        if (game.WaitForExit(ExitLimit) is var code and not 0)
        {
            throw new InvalidOperationException($"The game ended with code {code}.");
        }
    });

    public void Step<T>(string name, Func<T> awaited, Action<T>? act = null)
    {
        var started = _watch.Elapsed;
        Console.WriteLine($"smoke: {name} ...");
        var found = awaited();
        var still = game.UntilStill(RestLimit) ? "" : " (still moving)";
        var picture = TakePicture(name.Replace(' ', '-'));
        act?.Invoke(found);
        Console.WriteLine($"smoke: {name}: ok in {(_watch.Elapsed - started).TotalSeconds:0.0} s, {picture}{still}");
    }

    /// <summary>
    /// Takes a picture of the window. One that is blank is taken again a few frames on: the window may not have shown
    /// its first frame yet. Still blank after that, it fails.
    /// </summary>
    public string TakePicture(string name)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return pictures.Take(name);
            }
            catch (BlankFrameException) when (attempt < BlankFrameAttempts)
            {
                game.NextReport("another frame");
            }
        }
    }

    public static Spot? IsShopping(Report report) =>
        report.Scene == "Build" && report.Under("Shelf/Pets/Space").Count > 0 && report.Under("Team/Space").Count > 0
            ? First(report, "Hangar.EndTurn")
            : null;

    public static int PetsInTeam(Report report) =>
        report.Labels.Count(label =>
            label.Path.Contains("/Board/Pets/Pet/", StringComparison.Ordinal)
            && label.Path.EndsWith("/Level/Anchor/Text", StringComparison.Ordinal));

    // Each language is named in its own words, so this one reads the same whatever the game speaks.
    private static Spot? EnglishButton(Report report) =>
        report.Labels.FirstOrDefault(label => label.Text == "English" && label.Pixel is not null);

    public static Spot? First(Report report, string name) => report.Named(name).FirstOrDefault();

    public static Func<Report, Spot?> Named(string name) => report => First(report, name);

    private static bool IsNaming(Report report) =>
        report.Named("Dock.Confirm").Count > 0 || report.Under("Dock/Column").Count >= 2;

    public static bool IsWaitingForClick(Report report) =>
        report.Shows("Battle.StepHint") && report.Under("UIBattle/Screen/Stack/Stack").Count > 0;

    // The first battle goes step by step, each on a click anywhere, until the tally shows.
    private void PlayOutTheBattle()
    {
        for (var clicks = 0; clicks <= MostBattleClicks; clicks++)
        {
            var report = game.Until(
                report => report.Named("Tally.Continue").Count > 0 || IsWaitingForClick(report) ? report : null,
                "the battle to go on");
            if (report.Named("Tally.Continue").Count > 0)
            {
                return;
            }

            game.Click(report.Under("UIBattle/Screen/Stack/Stack")[0]);
            game.NextReport("the click to be taken in");
        }

        throw new InvalidOperationException($"The battle has not ended after {MostBattleClicks} clicks.");
    }
}
