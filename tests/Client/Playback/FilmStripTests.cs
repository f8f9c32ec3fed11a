/*
 * Plays short fights and one shop event, and shoots a strip of frames from each at the moment its
 * animation is under way. A test fixes the teams, the moment and the part of the board, and Film
 * takes and saves the pictures. The playback task is not awaited, as the shots are taken while it
 * runs and the arena is disposed of afterwards. Nothing is asserted about the pictures.
 */
using Orvane.Client.Tests.Effects;

namespace Orvane.Client.Tests.Playback;

/// <summary>Films the main animations into <c>artifacts/screens/</c>, for a person to look over.</summary>
public class FilmStripTests
{
    [Fact]
    public void A_trade()
    {
        using var arena = Arena.Battle().WithScenery();
        arena.Fight("Fish 4/9, Otter", "Pig 3/8 Melon, Beaver");
        arena.UntilReached<IDone<MinionTrade>>();
        Film(arena, "trade", Area(left: 2.3f, right: 6.7f, top: 1.6f), interval: 0.13);
    }

    [Fact]
    public void A_knock_out()
    {
        using var arena = Arena.Battle().WithScenery();
        arena.Fight("Fish 9/9, Otter", "Pig 3/2, Beaver");
        arena.Game.Until(() => arena.Pets.Any(view => view.MarkedForDestruction));
        Film(arena, "knock-out", Area(left: 3.4f, right: 10.1f, top: 3), interval: 0.08);
    }

    [Fact]
    public void A_summon()
    {
        using var arena = Arena.Battle().WithScenery();
        arena.Fight("Sheep, Otter", "Pig 9/9");
        arena.Game.Until(() => arena.View.GhostContainer.Children.Count > 0);
        Film(arena, "summon", Area(left: 1.2f, right: 6, top: 2.4f), interval: 0.2);
    }

    [Fact]
    public void A_projectile()
    {
        using var arena = Arena.Battle().WithScenery();
        arena.Fight("Fish, Mosquito L2", "Pig 3/4, Beaver 3/4");
        // Goes by the clock and not by an event, so a change to the timings of the start shifts
        // what the strip shows.
        arena.Game.Advance(0.4);
        Film(arena, "projectile", Area(left: 0.8f, right: 6.8f, top: 2.6f), interval: 0.11);
    }

    [Fact]
    public void A_level_up()
    {
        using var arena = Arena.Shop().WithScenery();
        // Made only for what its constructor does with the arena, so it has to come before Play.
        _ = new RecordingHangar(arena);
        var board = Teams.Board("Otter, Fish, Pig", "Fish");
        // The Fish in cell 1 already has one Exp, so the shop's Fish played onto it brings the
        // level-up.
        board.At(1).Exp = 1;
        arena.Play(board, new PlayMinion(Owner.Player, board.MinionShop[0].Id, Teams.Cell(1), null));
        Film(arena, "level-up", Area(left: 1.2f, right: 4.8f, top: 2.3f), interval: 0.16);
    }

    private static Rect Area(float left, float right, float top) => new(new Vector2(left, -1), new Vector2(right, top));

    private static void Film(Arena arena, string name, Rect area, double interval)
    {
        var strip = new FilmStrip(arena.Game);
        for (var row = 0; row < 3; row++)
        {
            strip.Shoot(area, 0, interval, 2 * interval, 3 * interval);
            // A row ends at three intervals, so one more keeps the spacing even into the next: 0
            // to 3, 4 to 7, 8 to 11. At 0.13 seconds the twelfth shot falls at 1.43.
            arena.Game.Advance(interval);
        }

        strip.Save($"playback-{name}");
    }
}
