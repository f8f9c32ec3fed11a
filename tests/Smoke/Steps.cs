using System.Diagnostics;

namespace Orvane.Smoke;

/// <summary>
/// A new player's way from the first start to the second shop. Each step waits until the game shows what it needs,
/// takes a picture of that, and then acts as the player would.
/// </summary>
internal sealed class Steps(GameProcess game, Pictures pictures)
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);

    // The first battle waits for a click at each of its steps; this many more means that it is stuck.
    private const int MostBattleClicks = 400;

    private static readonly TimeSpan RestLimit = TimeSpan.FromSeconds(4);

    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public void Play()
    {
        Step("first start", () => game.Until(report => report.Visible && report.Scene != "", "the first frame"));
        Step(
            "consent",
            () => game.Settled(
                report => report.Shows("Consent.Title") ? First(report, "Alert.Continue") : null, "the consent card"),
            game.Click);
        Step("guest", () => game.Settled(Named("SignIn.Guest"), "the guest button"), game.Click);
        Step("arena", () => game.Settled(Named("Lobby.Arena"), "the arena button"), game.Click);
        Step(
            "buy a pet by dragging it",
            () => game.Settled(IsShopping, "the first shop"),
            _ =>
            {
                var report = game.Last;
                game.Drag(report.Under("Shelf/Pets/Space")[0], report.Under("Team/Space")[0]);
                game.Until(
                    report => report.Labels.Any(label => label.Path.Contains("/Board/Pets/Pet/")),
                    "the pet in the team");
            });
        Step(
            "end the turn",
            () => game.Settled(Named("Hangar.EndTurn"), "the end-turn button"),
            endTurn =>
            {
                game.Click(endTurn);
                var answer = game.Until(
                    report => First(report, "Alert.Confirm") ?? (IsNaming(report) ? report.Targets[0] : null),
                    "the warning about unspent gold, or the naming");
                if (answer.Name == "Alert.Confirm")
                {
                    game.Click(game.Settled(Named("Alert.Confirm"), "the warning's confirm button"));
                }
            });
        Step(
            "name the team",
            () => game.Settled(report => IsNaming(report) ? report.Under("Dock/Column")[0] : null, "the names to pick"),
            first =>
            {
                game.Click(first);
                game.Click(game.Settled(
                    report => report.Under("Dock/Column").FirstOrDefault(word => word.Y > first.Y), "the second word"));
                game.Click(game.Settled(Named("Dock.Confirm"), "the name's confirm button"));
            });
        Step(
            "watch the battle",
            () => game.Until(
                report => report.Scene == "Battle" && report.Under("Board/Pets/Pet").Count > 0, "the battle"),
            _ => PlayOutTheBattle());
        Step(
            "see the tally",
            () => game.Settled(
                report => report.Shows("Tally.Continue") ? First(report, "Tally.Continue") : null, "the tally"),
            game.Click);
        Step("reach the second shop", () => game.Settled(IsShopping, "the second shop"));
        Step("close the window", () => game.Last, _ =>
        {
            game.RequestClose();
            if (game.WaitForExit(ExitLimit) is var code and not 0)
            {
                throw new InvalidOperationException($"The game ended with code {code}.");
            }
        });
    }

    private static Spot? First(Report report, string name) => report.Named(name).FirstOrDefault();

    private static Func<Report, Spot?> Named(string name) => report => First(report, name);

    private static Spot? IsShopping(Report report) =>
        report.Scene == "Build" && report.Under("Shelf/Pets/Space").Count > 0 && report.Under("Team/Space").Count > 0
            ? First(report, "Hangar.EndTurn")
            : null;

    private static bool IsNaming(Report report) =>
        report.Named("Dock.Confirm").Count > 0 || report.Under("Dock/Column").Count >= 2;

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

    private static bool IsWaitingForClick(Report report) =>
        report.Shows("Battle.StepHint") && report.Under("UIBattle/Screen/Stack/Stack").Count > 0;

    private void Step<T>(string name, Func<T> awaited, Action<T>? act = null)
    {
        var started = _watch.Elapsed;
        Console.WriteLine($"smoke: {name} ...");
        var found = awaited();
        var still = game.UntilStill(RestLimit) ? "" : " (still moving)";
        var picture = pictures.Take(name.Replace(' ', '-'));
        act?.Invoke(found);
        Console.WriteLine($"smoke: {name}: ok in {(_watch.Elapsed - started).TotalSeconds:0.0} s, {picture}{still}");
    }
}
