using System.Diagnostics;
using Orvane.Client.Match;
using Orvane.Client.Tests;

namespace Orvane.Bench;

/// <summary>
/// Arena runs one after another in one game, through the real scenes and the real local service, every frame drawn.
/// The shop gets random presses and drags, the battle random presses of its controls. It counts the boards that fell
/// out of step with the service's and the errors, and follows the process's memory.
/// </summary>
internal static class SoakBenchmark
{
    private const int Runs = 20;
    private const int GesturesPerTurn = 10;
    private const int MostTurns = 40;
    private const double MegaByte = 1024 * 1024;

    public static void Run()
    {
        var random = new Random(1);
        var (desyncs, errors) = (0, 0);
        List<double> memory = [];
        var game = Start();
        try
        {
            for (var run = 1; run <= Runs; run++)
            {
                var logged = game.Logged.Count;
                try
                {
                    var (turns, outOfStep) = PlayRun(game, random);
                    desyncs += outOfStep;
                    Console.Error.Write($"Run {run}: {turns} turns, ");
                    errors += game.Errors.Count;
                    game.Errors.Clear();
                }
                catch (Exception error)
                {
                    // Whatever broke may have left the game unfit for the next run.
                    errors++;
                    Console.Error.WriteLine($"Run {run} failed: {error}");
                    game.Dispose();
                    game = Start();
                    logged = 0;
                }

                desyncs += game.Logged.Skip(logged).Count(entry => entry.Message.Contains("differed"));
                memory.Add(SettledMegabytes());
                Console.Error.WriteLine($"{memory[^1]:0} MB");
            }
        }
        finally
        {
            game.Dispose();
        }

        using var process = Process.GetCurrentProcess();
        Report.Figure("desyncs", desyncs);
        Report.Figure("errors", errors);
        Report.Figure("peak_mb", process.PeakWorkingSet64 / MegaByte);
        Report.Figure("growth_mb", memory[^1] - memory[1]);
    }

    private static Game Start()
    {
        var game = Game.AsGuest();
        (game.FrameSeconds, game.DrawsFrames) = (1.0 / 20, true);
        Persist.Set(PersistKey.GlobalDisablePrompts, true);
        return game;
    }

    /// <summary>Plays one arena run from the lobby to its finale; returns its turns and how often the shop fell out of step.</summary>
    private static (int Turns, int Desyncs) PlayRun(Game game, Random random)
    {
        var desyncs = 0;
        game.Web.User?.MatchesStarted = 99;
        Memory.UserMatch = game.Succeed(game.Web.QueueArenaAsync());
        game.OpenHangar();
        var turn = 1;
        for (; SceneU.Current() == SceneU.Build; turn++)
        {
            if (turn > MostTurns)
            {
                throw new InvalidOperationException($"The run did not end in {MostTurns} turns.");
            }

            game.UntilShopping();
            for (var gesture = 0; gesture < GesturesPerTurn; gesture++)
            {
                Gesture(game, random);
                if (game.Hangar.DesyncAlert.Node.IsActive)
                {
                    // Its button loads the scene again with the service's board.
                    desyncs++;
                    game.Click(game.Hangar.DesyncAlert.ConfirmButton);
                    game.UntilShopping();
                }
            }

            game.EndTurn();
            if (turn == 1)
            {
                game.NameTeam();
            }

            Watch(game, random);
        }

        game.UntilIdle();
        return (turn - 1, desyncs);
    }

    /// <summary>A press, a click or a drag from one random place of the shop to another, and the service's answer.</summary>
    private static void Gesture(Game game, Random random)
    {
        var (hangar, bars) = (game.Hangar, game.Hangar.Overlay);
        Node[] places =
        [
            .. hangar.MinionShop.Spaces, .. hangar.SpellShop.Spaces, .. hangar.MinionArmy.AllSpaces,
            bars.Roll.Button, bars.SellButton, bars.Freeze.Button,
        ];
        Vector2 Anywhere()
        {
            var place = places[random.Next(places.Length)];
            var jitter = new Vector2(random.Next(-30, 30), random.Next(-30, 30));
            return (game.CanReach(place) ? game.Aim(place) : Game.PixelOf(place)) + jitter;
        }

        game.MovePointer(Anywhere());
        game.Press();
        for (var stops = random.Next(3); stops > 0; stops--)
        {
            game.GlideTo(Anywhere());
        }

        game.Release();
        game.Settle();
        if (hangar.Alert.IsRunning)
        {
            game.Click(random.Next(2) == 0 ? hangar.Alert.ConfirmButton : hangar.Alert.CancelButton);
        }
    }

    /// <summary>Sees the battle and its tallies through, with a random press of its controls now and then.</summary>
    private static void Watch(Game game, Random random)
    {
        game.Until(() => Scenes.Find<UIBattle>() is { Speed.IsRunning: true, Controls.Interactable: true });
        var ui = UIBattle.Instance!;
        var speed = ui.Speed;
        ButtonBase[] controls =
        [
            speed.PlayButton.Button, speed.PauseButton.Button, speed.AutoPlayButton.Button,
            speed.FastForwardButton.Button, speed.RewindButton.Button,
        ];
        ButtonBase[] onwards = [speed.PlayButton.Button, ui.TallyArena.Button, ui.TallyArenaFinale.Button];
        for (var presses = 0; ui.IsAlive; presses++)
        {
            if (presses > 500)
            {
                throw new InvalidOperationException("The battle did not end.");
            }

            if (random.Next(4) == 0 && controls[random.Next(controls.Length)] is var control && game.CanReach(control))
            {
                game.Click(control);
            }

            game.Until(() => !ui.IsAlive || onwards.Any(button => game.CanReach(button)));
            foreach (var button in onwards.Where(button => game.CanReach(button)))
            {
                game.Click(button);
            }

            game.Advance(0.3);
        }

        game.Step(2);
    }

    /// <summary>The process's memory once the garbage is gone and its room handed back to the system.</summary>
    private static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        Console.Error.Write($"{GC.GetTotalMemory(forceFullCollection: false) / MegaByte:0.0} MB managed, ");
        return process.WorkingSet64 / MegaByte;
    }
}
