/*
 * Runs the published game through crashes, damaged files, a lost service and whole matches, and
 * records how each ended. RunAll calls RunEach, which hands every case to Trial; Trial turns an
 * exception into a FAILED outcome, so the next case still runs. A case starts games with Start,
 * drives them through Steps or an Autoplayer, and reports with Note and Check, of which only Check
 * can fail it. The first two trials build up the data folder that the damage trials copy, so their
 * order matters. Temporary folders are collected in one list and deleted at the very end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Orvane.Smoke;

/// <summary>
/// Trials of what can go wrong on a player's machine, each on the published game in a real window. Each prints what
/// it did and what came of it; a trial fails only where the game lost what it had accepted, or broke.
/// </summary>
internal sealed class Faults(string gameFolder, string artifacts, VirtualDisplay display, string only = "")
{
    /// <summary>
    /// How long a process may take to end, either by itself in RunToEnd or when asked to in Stop,
    /// before it is killed and the trial fails.
    /// </summary>
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);

    private readonly Pictures _pictures = new(display, artifacts);
    private readonly List<string> _outcomes = [];
    /// <summary>
    /// Each folder made by NewFolder. They are kept until RunAll ends, as one trial may go on with
    /// the data of another.
    /// </summary>
    private readonly List<string> _folders = [];
    /// <summary>
    /// Raised for each game window started, the guest's included, so that each gets its own
    /// numbered folder under the artifacts.
    /// </summary>
    private int _runs;

    /// <summary>
    /// One line for each trial that ran, in order, starting with "ok:" or "FAILED:". Trials skipped
    /// by the filter leave no line.
    /// </summary>
    public IReadOnlyList<string> Outcomes => _outcomes;

    public void RunAll()
    {
        try
        {
            // Failures inside a trial do not get this far, but one between trials does, such as a
            // folder that cannot be created; the finally block deletes the folders in that case
            // too.
            RunEach();
        }
        finally
        {
            _folders.ForEach(folder => Directory.Delete(folder, recursive: true));
        }
    }

    private void RunEach()
    {
        var data = NewFolder("data");
        // Both trials use the same folder, and the second needs what the first leaves there: a
        // signed-in guest in the first turn of an arena run, with one pet.
        Trial("killed during a turn, then started again", () => KilledDuringTurn(data));
        Trial("killed during a battle, then started again", () => KilledDuringBattle(data));
        var saves = Path.Combine(data, "saves");
        // Listed only now, when the two trials above have had the chance to write saves. Damaged
        // works on a copy, so each file is spoiled alone while the others stay as they were.
        foreach (var file in Directory.Exists(saves) ? Directory.GetFiles(saves).Order() : Enumerable.Empty<string>())
        {
            Trial($"{Path.GetFileName(file)} cut short", () => Damaged(data, file, cut: true));
            Trial($"{Path.GetFileName(file)} filled with garbage", () => Damaged(data, file, cut: false));
        }

        Trial("service.db filled with garbage", () => DamagedDatabase(data));
        Trial("a data folder that cannot be written", Unwritable);
        Trial("the window resized and hidden during a battle", ResizedDuringBattle);
        Trial("a separate service stopped and started during a match", ServiceRestarted);
        Trial("two windows play a private match to its end through a separate service", PrivateMatch);
        Trial("a whole arena run, to its end", ArenaRun);
        Trial("two windows play a private match to its end on the first one's own service", PrivateMatchOnHostsService);
    }

    /// <summary>
    /// The kill gives the game no chance to save on its way out, so the pet can come back only if
    /// the purchase had already been stored.
    /// </summary>
    private void KilledDuringTurn(string data)
    {
        using (var game = Start(data))
        {
            var steps = new Steps(game, _pictures);
            steps.SignInAsGuest();
            steps.Arena();
            var pets = steps.BuyPet();
            game.Kill();
            Note($"bought a pet ({pets} in the team), killed the game");
        }

        using (var game = Start(data))
        {
            var steps = new Steps(game, _pictures);
            ToLobby(game);
            steps.Arena();
            // The team is counted in the last report, so the shop has to settle first; counting
            // earlier could miss a pet not yet drawn.
            game.Settled(Steps.IsShopping, "the shop again");
            var pets = Steps.PetsInTeam(game.Last);
            Check(pets == 1, $"after the restart the team has {pets} pets");
            // Killed, not closed, and still in the first turn: KilledDuringBattle goes on from
            // here.
            game.Kill();
        }
    }

    /// <summary>
    /// Ends the turn begun by KilledDuringTurn and kills the game as soon as the battle scene is
    /// reported. The restarted game may show the battle again or go straight to the next shop; both
    /// are accepted, so long as the team and the turn count have moved on correctly.
    /// </summary>
    private void KilledDuringBattle(string data)
    {
        using (var game = Start(data))
        {
            var steps = new Steps(game, _pictures);
            ToLobby(game);
            steps.Arena();
            steps.EndTurn();
            steps.NameTeam();
            game.Until(report => report.Scene == "Battle", "the battle");
            game.Kill();
            Note("ended the turn, named the team, killed the game as the battle began");
        }

        using (var game = Start(data))
        {
            var steps = new Steps(game, _pictures);
            ToLobby(game);
            steps.Arena();
            // Until returns the first answer that is not null, so the text says which of the two
            // came. Only a repeated battle has to be watched and its tally clicked away before the
            // shop.
            var next = game.Until(
                report => report.Scene == "Battle" ? "the battle again" : Steps.IsShopping(report) is not null
                    ? "the next shop" : null,
                "the battle or the next shop");
            Note($"after the restart the game shows {next}");
            if (next == "the battle again")
            {
                steps.WatchBattle();
                steps.Tally();
            }

            var shop = game.Settled(Steps.IsShopping, "the next shop");
            Check(Steps.PetsInTeam(game.Last) >= 1, $"the pet is still in the team ({Steps.PetsInTeam(game.Last)})");
            // The turn number is looked for at its place in the overlay, as a bare "2" may also
            // stand elsewhere on the screen.
            Check(
                game.Last.Labels.Any(label => label.Text == "2" && label.Path.Contains("Overlay/Row/Row/Text")),
                "the shop is the second turn's");
            _ = shop;
            steps.Close();
        }
    }

    /// <summary>
    /// There is no Check here: which page opens and which files were set aside are only noted. The
    /// trial fails if a step throws, for instance when the game does not start or cannot be closed.
    /// </summary>
    private void Damaged(string original, string file, bool cut)
    {
        var data = Copy(original);
        var damaged = Path.Combine(data, "saves", Path.GetFileName(file));
        var bytes = File.ReadAllBytes(damaged);
        if (cut)
        {
            // Keeps the first half, rounded down: of 101 bytes, 50 stay. The garbage below keeps
            // the full length instead, so the two cases differ in size as well as in content.
            File.WriteAllBytes(damaged, bytes[..(bytes.Length / 2)]);
        }
        else
        {
            Random.Shared.NextBytes(bytes);
            File.WriteAllBytes(damaged, bytes);
        }

        using var game = Start(data);
        // Also serves as the wait for the game to come up, so it must come before the picture and
        // the search for files set aside.
        var first = FirstPage(game);
        _pictures.Take($"damaged-{Path.GetFileName(file)}-{(cut ? "cut" : "garbage")}");
        var asides = Directory.GetFiles(Path.Combine(data, "saves"), "*.damaged*").Select(Path.GetFileName);
        Note($"the game opens on {first}; set aside: {string.Join(", ", asides.DefaultIfEmpty("nothing"))}");
        new Steps(game, _pictures).Close();
        ReportErrors(game);
    }

    /// <summary>
    /// Unlike a damaged save, a damaged database must stop the game from starting: it has to end by
    /// itself with a code other than 0 and name the file in its error output.
    /// </summary>
    private void DamagedDatabase(string original)
    {
        var data = Copy(original);
        var database = Path.Combine(data, "service.db");
        var bytes = File.ReadAllBytes(database);
        Random.Shared.NextBytes(bytes);
        File.WriteAllBytes(database, bytes);
        var (code, error) = RunToEnd("--data", data);
        Note($"exit code {code}: {error}");
        Check(code != 0 && error.Contains("service.db", StringComparison.Ordinal), "a clear message and a failure");
    }

    private void Unwritable()
    {
        // The data folder is asked for beneath a plain file, where no folder can be created
        // whoever runs the trial. Taking away permissions would not do, as they do not bind root.
        var file = Path.Combine(NewFolder("unwritable"), "a-file");
        File.WriteAllText(file, "");
        var (code, error) = RunToEnd("--data", Path.Combine(file, "data"));
        Note($"under a file: exit code {code}: {error}");
        Check(code != 0 && error.Contains("cannot be written", StringComparison.Ordinal), "a clear message");
    }

    private void ResizedDuringBattle()
    {
        using var game = Start(NewFolder("resize"));
        var steps = new Steps(game, _pictures);
        steps.SignInAsGuest();
        steps.Arena();
        steps.BuyPet();
        steps.EndTurn();
        steps.NameTeam();
        // The callback is run by WatchBattle while the battle plays. Each change waits until the
        // game itself reports it, or the next one could overtake it and the game would never have
        // drawn the state in between.
        steps.WatchBattle(during: () =>
        {
            game.Resize(900, 560);
            game.Until(report => report.Width == 900 && report.Height == 560, "the game to take the new size");
            _pictures.Take("battle-resized");
            game.Hide();
            game.Until(report => !report.Visible, "the game to know that it is hidden");
            game.Show();
            game.Until(report => report.Visible, "the game to know that it is shown again");
            game.Resize(1280, 720);
            game.Until(report => report.Width == 1280, "the game to take its first size back");
            Note("resized to 900 x 560, hidden, shown, resized back, while the battle ran");
        });
        steps.Tally();
        game.Settled(Steps.IsShopping, "the second shop");
        steps.Close();
        ReportErrors(game);
    }

    /// <summary>
    /// The service is stopped between buying a pet and ending the turn, then started again on the
    /// same address and data, so that the running game can find it and the match is still there.
    /// The second shop must show the pet.
    /// </summary>
    private void ServiceRestarted()
    {
        var port = FreePort();
        var address = $"http://127.0.0.1:{port}";
        var serviceData = NewFolder("service");
        var service = Serve(address, serviceData);
        using var game = Start(NewFolder("client"), "--service", address);
        var steps = new Steps(game, _pictures);
        try
        {
            steps.SignInAsGuest();
            steps.Arena();
            var pets = steps.BuyPet();
            Stop(service);
            Note($"bought a pet ({pets}), stopped the service");
            steps.EndTurn();
            // Whatever Trouble returns is only noted, so a game that says nothing does not fail
            // the trial here.
            Note($"ended the turn without the service; the game says: {Trouble(game)}");
            _pictures.Take("service-stopped");
            // Assigned to the same variable, so that the finally block stops the service now
            // running. If this start fails, the variable still holds the ended one, which Stop
            // leaves alone.
            service = Serve(address, serviceData);
            Note("started the service again, and ended the turn once more");
            steps.EndTurn();
            steps.NameTeam();
            steps.WatchBattle();
            steps.Tally();
            game.Settled(Steps.IsShopping, "the second shop");
            var after = Steps.PetsInTeam(game.Last);
            Check(after >= 1, $"the second shop has {after} pets in the team");
            steps.Close();
            ReportErrors(game);
        }
        finally
        {
            Stop(service);
        }
    }

    private void PrivateMatch() => PlayPrivateMatch(onHostsService: false);

    /// <summary>
    /// The other way to play with a friend: the second game on the service that the first started for itself.
    /// </summary>
    private void PrivateMatchOnHostsService() => PlayPrivateMatch(onHostsService: true);

    /// <summary>
    /// Both ways of playing with a friend differ only in where the service comes from. With
    /// onHostsService the host starts without an address, and OwnService finds the one its service
    /// listens on; otherwise Serve starts a service first and both games are given its address.
    /// </summary>
    private void PlayPrivateMatch(bool onHostsService)
    {
        const string Room = "Friday";
        var address = $"http://127.0.0.1:{FreePort()}";
        Process? service = onHostsService ? null : Serve(address, NewFolder("service"));
        // The guest gets a display of its own, so that clicks and pictures of one window cannot
        // hit the other. That is also why the guest is not made by Start, which uses the shared
        // display.
        using var other = new VirtualDisplay(1280, 720);
        using var host = onHostsService ? Start(NewFolder("host")) : Start(NewFolder("host"), "--service", address);
        address = onHostsService ? OwnService(host) : address;
        using var guest = new GameProcess(
            gameFolder, NewFolder("guest"), other, Path.Combine(artifacts, $"game-{++_runs:00}"), "--service", address);
        var hostSteps = new Steps(host, _pictures);
        // The prefix keeps the guest's pictures from overwriting the host's, as both go to the
        // same folder.
        var guestSteps = new Steps(guest, new Pictures(other, artifacts, "guest-"));
        try
        {
            foreach (var steps in new[] { hostSteps, guestSteps })
            {
                steps.SignInAsGuest();
            }

            // The host makes a match of two lives, so that it ends soon.
            host.Click(host.Settled(Steps.Named("Mode.Versus"), "the versus button"));
            host.Click(host.Settled(Label("Versus.Create"), "the create door"));
            host.Click(host.Settled(Steps.Named("Rules.Title"), "the rules button"));
            host.Click(host.Settled(Steps.Named("Rules.CustomRules"), "the custom rules switch"));
            host.Click(host.Settled(Steps.Named("Rules.StartLives"), "the starting lives switch"));
            host.Type(host.Settled(Steps.Named("Rules.Lives"), "the lives field"), "2");
            host.Click(host.Settled(Steps.Named("Rules.Done"), "the rules' done button"));
            host.Type(host.Settled(Steps.Named("Versus.Name"), "the match name"), Room);
            host.Click(host.Settled(Steps.Named("Versus.CreateSubmit"), "the create button"));
            // The room has to exist before the guest asks to join it by name, so the host's
            // waiting room is awaited first.
            host.Until(report => report.Labels.Any(label => label.Text?.Contains(Room) == true), "the waiting room");

            guest.Click(guest.Settled(Steps.Named("Mode.Versus"), "the versus button"));
            guest.Click(guest.Settled(Label("Versus.Join"), "the join door"));
            guest.Type(guest.Settled(Steps.Named("Versus.Name"), "the match name"), Room);
            guest.Click(guest.Settled(Steps.Named("Versus.JoinSubmit"), "the join button"));
            Note("the host made a private match of two lives; the guest joined it");

            // The play button counts only while a label says "Start game"; until then the
            // condition gives null and Settled goes on waiting.
            host.Click(host.Settled(
                report => report.Labels.Any(label => label.Text?.Contains("Start game") == true)
                    ? Steps.PlayButton(report) : null,
                "the start button"));
            var players = new[] { new Autoplayer(host, hostSteps), new Autoplayer(guest, guestSteps) };
            var watch = Stopwatch.StartNew();
            // The players act in turns on one thread, as a battle needs the turn ended on both
            // sides. One who is done is passed over while the other finishes. The time limit is
            // looked at between rounds, so a round under way is not cut off.
            while (players.Any(player => !player.IsDone))
            {
                if (watch.Elapsed > TimeSpan.FromMinutes(8))
                {
                    throw new TimeoutException("The match has not ended in 8 minutes.");
                }

                foreach (var player in players.Where(player => !player.IsDone))
                {
                    player.Act();
                }
            }

            _pictures.Take("match-over");
            Note($"the match ended after {players[0].Battles} battles, in {watch.Elapsed.TotalSeconds:0} s");
            hostSteps.Close();
            guestSteps.Close();
            ReportErrors(host);
            ReportErrors(guest);
        }
        finally
        {
            // The host's own service is not stopped here, as this method did not start it.
            if (service is not null)
            {
                Stop(service);
            }
        }
    }

    /// <summary>The address at which a game's own service listens, as the system's socket table tells.</summary>
    private static string OwnService(GameProcess game)
    {
        // Asked again until the service listens or 60 seconds have passed, because the game opens
        // its socket some time after it starts.
        string? address = null;
        Wait.Until(
            () =>
            {
                using var ss = Process.Start(new ProcessStartInfo("ss", "-Hltnp") { RedirectStandardOutput = true })!;
                // The output is read to its end before the wait, or a full pipe could hold up both
                // processes. The comma after the id keeps pid=42 from matching pid=421. Split at
                // spaces, a line has the state and two queue sizes first, so index 3 is the local
                // address.
                address = ss.StandardOutput.ReadToEnd().Split('\n')
                    .Where(line => line.Contains($"pid={game.Id},", StringComparison.Ordinal))
                    .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3])
                    .FirstOrDefault(local => local.StartsWith("127.0.0.1:", StringComparison.Ordinal));
                ss.WaitForExit();
                return address is not null;
            },
            TimeSpan.FromSeconds(60),
            "the game's own service");
        return $"http://{address}";
    }

    /// <summary>A new player's arena run, a pet a turn, until it is won or its lives are gone.</summary>
    private void ArenaRun()
    {
        // One Autoplayer is enough, as nobody else has to be driven. The limit of 25 minutes
        // guards against a run that never ends, and is looked at between two acts.
        using var game = Start(NewFolder("arena"));
        var steps = new Steps(game, _pictures);
        steps.SignInAsGuest();
        steps.Arena();
        var player = new Autoplayer(game, steps);
        var watch = Stopwatch.StartNew();
        while (!player.IsDone)
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(25))
            {
                throw new TimeoutException($"The run has not ended after {player.Battles} battles in 25 minutes.");
            }

            player.Act();
        }

        _pictures.Take("arena-over");
        Note($"the run ended after {player.Battles} battles, in {watch.Elapsed.TotalSeconds:0} s");
        steps.Close();
        ReportErrors(game);
    }

    /// <summary>
    /// Builds a condition for Settled: null until a label of this name has a pixel, which means
    /// that there is somewhere to click.
    /// </summary>
    private static Func<Report, Spot?> Label(string name) =>
        report => report.Labels.FirstOrDefault(label => label.Name == name && label.Pixel is not null);

    // The sign-in page shows while the saved login is tried, so only the lobby or the consent card is an answer.
    private static string FirstPage(GameProcess game)
    {
        try
        {
            // The cards are tested before the play button, so where a report shows both, the card
            // is the answer.
            return game.Until(
                report => report.Shows("Consent.Title") ? "the consent card"
                    : report.Shows("Settings.Language") ? "the language card"
                    : Steps.PlayButton(report) is not null ? "the lobby" : null,
                "the lobby",
                TimeSpan.FromSeconds(20));
        }
        catch (TimeoutException)
        {
            // A timeout is an answer here and not a failure. Callers that insist on the lobby go
            // through ToLobby, which checks the returned text.
            return Steps.First(game.Last, "SignIn.Guest") is not null ? "the sign-in page" : $"the {game.Last.Scene}";
        }
    }

    private static string Trouble(GameProcess game)
    {
        // Takes the first label that contains any of the words, in whatever case, and returns its
        // whole text.
        static string? Said(Report report) => report.Labels.Select(label => label.Text).FirstOrDefault(text =>
            text is not null && new[] { "service", "connect", "monkeys", "error" }.Any(word =>
                text.Contains(word, StringComparison.OrdinalIgnoreCase)));
        try
        {
            return game.Until(Said, "a word about the service", TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            // Returned instead of thrown, so that the trial can note the silence and go on to
            // start the service again.
            return $"nothing about it in 30 s, on the {game.Last.Scene} scene";
        }
    }

    /// <summary>
    /// Used where the folder already holds a signed-in player; any other first page means that the
    /// saved login was not taken up.
    /// </summary>
    private static void ToLobby(GameProcess game)
    {
        var page = FirstPage(game);
        Check(page == "the lobby", $"the restarted game opens on {page}");
    }

    /// <summary>
    /// The counter is raised before use, so the first game of a run writes to "game-01".
    /// </summary>
    private GameProcess Start(string data, params string[] arguments) =>
        new(gameFolder, data, display, Path.Combine(artifacts, $"game-{++_runs:00}"), arguments);

    /// <summary>
    /// For starts that are expected to fail: runs the game without a window and gives back its exit
    /// code and its error output, joined into one line. A game that is still running after
    /// ExitLimit is killed with its children, and the trial fails.
    /// </summary>
    private (int Code, string Error) RunToEnd(params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(gameFolder, "orvane"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // With no display, as a box would wait for someone to close it: what the terminal says is the answer here.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        // Both outputs are read while the game runs. If either were left alone, its pipe could
        // fill up and the game would hang until the time limit. Only the error text is used.
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(ExitLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not stop by itself.");
        }

        // The sound library speaks up on a machine with no sound card; that is no part of the answer.
        var lines = error.Result.Split('\n').Where(line => !line.StartsWith("ALSA", StringComparison.Ordinal));
        return (process.ExitCode, string.Join(' ', lines).Trim());
    }

    /// <summary>Starts the service alone, and waits until it says that it listens.</summary>
    private Process Serve(string address, string data)
    {
        var start = new ProcessStartInfo(Path.Combine(gameFolder, "orvane"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--serve", address, "--data", data },
        };
        var service = Process.Start(start)!;
        // Completed from the output handler, which runs on another thread, while this method waits
        // below.
        var listening = new TaskCompletionSource();
        service.OutputDataReceived += (_, line) =>
        {
            // Data is null when the stream ends, hence the question mark. TrySetResult does not
            // throw if a second line should match.
            if (line.Data?.StartsWith("Serving on", StringComparison.Ordinal) == true)
            {
                listening.TrySetResult();
            }
        };
        service.ErrorDataReceived += (_, line) => Note($"service: {line.Data}");
        // Reading begins only after the handlers are attached, so that no line is lost, and goes
        // on for as long as the service lives, which keeps its pipes from filling up.
        service.BeginOutputReadLine();
        service.BeginErrorReadLine();
        if (!listening.Task.Wait(TimeSpan.FromSeconds(60)))
        {
            service.Kill();
            throw new TimeoutException("The service did not say that it listens.");
        }

        return service;
    }

    /// <summary>
    /// Does nothing for a service that has already ended, so a finally block may call it after the
    /// trial has stopped the service itself. A service that ignores the request for ExitLimit is
    /// killed and fails the trial; its exit code is only noted.
    /// </summary>
    private static void Stop(Process service)
    {
        if (!service.HasExited)
        {
            Posix.AskToEnd(service.Id);
            if (!service.WaitForExit(ExitLimit))
            {
                service.Kill();
                throw new TimeoutException("The service did not end when asked to.");
            }

            Note($"the service ended with code {service.ExitCode}");
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick one that is free. The listener is closed on return, so that
        // the service can take the port itself.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Logged errors are printed for the reader and do not fail the trial.
    /// </summary>
    private void ReportErrors(GameProcess game)
    {
        foreach (var line in game.LoggedErrors)
        {
            Note($"logged: {line}");
        }
    }

    /// <summary>
    /// Creates a folder with a unique name and puts it on the list that RunAll deletes, so callers
    /// need not clean up.
    /// </summary>
    private string NewFolder(string name)
    {
        var folder = Directory.CreateTempSubdirectory($"orvane-{name}-").FullName;
        _folders.Add(folder);
        return folder;
    }

    /// <summary>
    /// Copies the files of all subfolders under the same relative paths. A folder that holds no
    /// file is not recreated.
    /// </summary>
    private string Copy(string folder)
    {
        var copy = NewFolder("copy");
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            // File.Copy does not create folders, so the target's folder is made first; making one
            // that exists does no harm.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    /// <summary>
    /// Runs the trial only if its name contains the filter text, with case counting. A failed
    /// Check, a timeout or any other exception becomes an outcome with its message, and the trials
    /// after it go on.
    /// </summary>
    private void Trial(string name, Action trial)
    {
        if (!name.Contains(only, StringComparison.Ordinal))
        {
            return;
        }

        Console.WriteLine($"fault: {name} ...");
        try
        {
            trial();
            _outcomes.Add($"ok: {name}");
            Console.WriteLine($"fault: {name}: ok");
        }
        catch (Exception error)
        {
            _outcomes.Add($"FAILED: {name}: {error.Message}");
            Console.WriteLine($"fault: {name}: FAILED: {error.Message}");
        }
    }

    private static void Note(string what) => Console.WriteLine($"fault:   {what}");

    /// <summary>
    /// The text is printed whether or not the condition holds, and becomes the failure's message if
    /// it does not. So it should state what was found, as in "the second shop has 0 pets in the
    /// team".
    /// </summary>
    private static void Check(bool holds, string what)
    {
        Note(what);
        if (!holds)
        {
            throw new InvalidOperationException(what);
        }
    }

    /// <summary>Plays each turn of a match as soon as the game lets it: ends the turn, and watches the battle.</summary>
    private sealed class Autoplayer(GameProcess game, Steps steps)
    {
        /// <summary>
        /// Keeps the player from buying and ending the turn again while the shop is still shown,
        /// for instance while the other player is not ready. Cleared when the next battle begins.
        /// </summary>
        private bool _hasEndedTurn;
        /// <summary>
        /// The scene of the report before, needed to tell the start of a battle from its later
        /// reports.
        /// </summary>
        private string _scene = "";
        /// <summary>
        /// The number of the last battle whose tally was pictured; it stays behind Battles until
        /// that battle's tally has been taken.
        /// </summary>
        private int _tallies;

        /// <summary>
        /// Set only when a battle has been fought and the menu shows a way on, so the menu before
        /// the match does not count as its end.
        /// </summary>
        public bool IsDone { get; private set; }

        public int Battles { get; private set; }

        /// <summary>
        /// Waits for one report and answers the first thing in it that needs an answer. Tallies,
        /// alerts and the naming of the team are looked for before the shop. When nothing matches,
        /// it checks whether the match is over, and the caller calls again.
        /// </summary>
        public void Act()
        {
            var report = game.NextReport("the match to go on");
            // Counts a battle on entering the scene only: the scenes Shop, Battle, Battle, Menu
            // make one battle, not two.
            if (report.Scene == "Battle" && _scene != "Battle")
            {
                _hasEndedTurn = false;
                Battles++;
            }

            _scene = report.Scene;
            if (Steps.First(report, "Tally.Continue") is { } tally)
            {
                // A tally may show in several reports but is pictured once. With 3 battles and 2
                // pictured tallies, the name becomes "tally-3" and the same expression sets the
                // count to 3. If the screen does not come to rest in 4 seconds, the tally is
                // clicked on without a picture.
                if (_tallies < Battles && game.UntilStill(TimeSpan.FromSeconds(4)))
                {
                    steps.TakePicture($"tally-{_tallies = Battles}");
                }

                game.Click(tally);
            }
            else if ((Steps.First(report, "Alert.Confirm") ?? Steps.First(report, "Alert.Continue")) is { } answer)
            {
                game.Click(answer);
            }
            else if (Steps.IsWaitingForClick(report))
            {
                // The first battle of a run goes step by step, each on a click.
                game.Click(report.Under("UIBattle/Screen/Stack/Stack")[0]);
            }
            else if (report.Named("Dock.Confirm").Count > 0 || report.Under("Dock/Column").Count >= 2)
            {
                steps.NameTeam();
            }
            else if (!_hasEndedTurn && Steps.IsShopping(report) is { } endTurn)
            {
                // A pet a turn, or two empty teams would draw for ever.
                var pets = Steps.PetsInTeam(report);
                // Drags the first pet on the shelf to the first free place: with 2 pets in the
                // team that is index 2. The index stops at 4, so a team of 5 gets the pet dropped
                // on its last pet.
                game.Drag(report.Under("Shelf/Pets/Space")[0], report.Under("Team/Space")[Math.Min(pets, 4)]);
                game.NextReport("the pet to land");
                // The button is looked up again, as its spot in the first report dates from before
                // the pet was moved.
                game.Click(game.Settled(Steps.IsShopping, "the end-turn button"));
                _hasEndedTurn = true;
            }
            else
            {
                // The end of the match takes the player back to the lobby, or offers a guest an account.
                IsDone = Battles > 0 && report.Scene == "Menu"
                    && ((Steps.PlayButton(report) ?? Steps.First(report, "Mode.Versus")) is not null
                        || report.Shows("GuestUpgrade.Title"));
            }
        }
    }
}
