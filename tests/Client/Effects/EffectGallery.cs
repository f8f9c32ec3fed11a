/*
 * Plays the board's effects one after another and cuts frames from the running game into picture
 * sheets. A test starts an effect through the inherited View, and Film shoots one row of frames,
 * then runs the game until nothing is left on screen before the next effect may start. The rows
 * gather in _strip until the test ends with Save, which writes them as one sheet. The wait in
 * Film, limited to two seconds, is what checks that effects clear themselves away.
 */
namespace Orvane.Client.Tests.Effects;

/// <summary>Films every effect on the real background, and checks that each one clears itself away.</summary>
public sealed class EffectGallery : BoardTest
{
    /// <summary>
    /// Each test gets a new instance of the class and so its own strip. Save disposes the pictures
    /// it draws, so it comes once, at the end of a test.
    /// </summary>
    private readonly FilmStrip _strip;

    public EffectGallery()
    {
        _strip = new FilmStrip(Game);
        // The loading is awaited here, so the background is in place before a test cuts its first
        // frame.
        Game.Await(Game.Add(BackgroundBattleView.Build()).LoadBackgroundAsync(default, default));
    }

    [Fact]
    public void Gains()
    {
        CloseUp(() => View.BuffAfterFX(Fish.Id, 2, 12, Fish.Attack, Fish.Health));
        CloseUp(() => View.GainGold(Fish.Id));
        CloseUp(() => View.GiveMinionExp(Fish.Id, Fish));
        CloseUp(() => View.GiveMinionLevel(Fish.Id, Fish));
        CloseUp(() => View.ChargeMinionPartially(Fish.Id, 3, 2));
        _strip.Save("fx-gains");
    }

    [Fact]
    public void Blows()
    {
        CloseUp(() => View.DamageMinion(Fish.Id, Fish, 4, criticalHit: false, Fish.Health));
        CloseUp(() => View.DamageMinion(Fish.Id, Fish, 23, criticalHit: true, Fish.Health));
        CloseUp(() => View.SetMinionStats(Fish.Id, Fish, SetMinionStatsType.Standard));
        CloseUp(() => View.PerkLost(Fish.Id, Fish, Perk.Melon));
        CloseUp(() => View.FumbleMinion(Fish.Id));
        _strip.Save("fx-blows");
    }

    [Fact]
    public void Comings_and_goings()
    {
        CloseUp(() => View.Spawn(Fish.Id, BoardFx.SoundFX));
        CloseUp(() => View.ActivateAbility(Fish.Id));
        CloseUp(() => View.TransformMinion(Fish.Id, Fish));
        CloseUp(() => View.SellMinion(Fish.Id));
        CloseUp(() => View.ActivateGhost(Fish));
        _strip.Save("fx-comings-and-goings");
    }

    [Fact]
    public void Projectiles()
    {
        Flight(View.PlayBuffProjectileAsync(Pig.Id, Fish.Id, 400));
        Flight(View.PlayDebuffProjectileAsync(Pig.Id, Fish.Id, 400));
        Flight(View.FireAbility(Fish.Id, Pig.Id, 400));
        Flight(View.DestroyProjectile(Fish.Id, Pig.Id, 400));
        // Swallow takes the place to fly to, not the id of a pet as the flights above do.
        Flight(View.Swallow(Fish.Id, View.FindMinionPosition(Pig.Id)));
        _strip.Save("fx-projectiles");
    }

    [Fact]
    public void Knock_outs()
    {
        View.DestroyPunch(Ant, 0.45f, 1).Forget();
        Film(new Rect(-1.1f, -0.9f, 5.5f, 4), 0.2, 0.4, 0.55);
        View.DestroyPunch(Pig, 0.45f, 1).Forget();
        Film(new Rect(4.6f, -0.9f, 5.5f, 4), 0.1, 0.3, 0.45);
        _strip.Save("fx-knock-outs");
    }

    [Fact]
    public void Trumpets_and_tumbles()
    {
        var area = new Rect(0.6f, -0.9f, 3.9f, 3.1f);
        var side = Assert.IsType<PlayerBoardView>(View.PlayerView);
        side.SetTrumpets(2);
        Game.Advance(0.5);
        side.DoGain(View.Spawn(Ant.Id, BoardFx.TrumpetProjectileFx));
        Film(area, 0.05, 0.15, 0.3, 0.45);

        var bee = Board.GenerateMinion(MinionEnum.Bee, 1, Owner.Player, Location.Team);
        // The bee is given the Ant's point by hand, so the failed summon plays inside the area
        // already framed for the Ant.
        bee.Point = Ant.Point;
        View.SummonMinionFailAsync(bee, 2, 0.7f).Forget();
        Film(area, 0.03, 0.1, 0.2, 0.7);

        View.LaunchMinion(Ant.Id, new Point(-3, 0), 0.35f, forcefully: true).Forget();
        Film(area, 0.04, 0.1, 0.5, 1.3);
        _strip.Save("fx-trumpets-and-tumbles");
    }

    private void CloseUp(Action play)
    {
        play();
        Film(new Rect(1.65f, -0.9f, 2.3f, 2.4f), 0.05, 0.12, 0.22, 0.35, 0.5, 0.8);
    }

    /// <summary>
    /// The flight is already under way when it is passed in, so the frames count from its start.
    /// With flights of 400 the last frame, at 0.5, falls just after the landing. Awaiting the task
    /// at the end makes sure the call itself has finished, not only its effects.
    /// </summary>
    private void Flight(Task flight)
    {
        Film(new Rect(2.2f, -0.8f, 3.8f, 2.7f), 0.1, 0.22, 0.35, 0.5);
        Game.Await(flight);
    }

    /// <summary>
    /// The times are offsets from this call and must rise: 0.05, 0.12 advances the game by 0.05 and
    /// then by 0.07.
    /// </summary>
    private void Film(Rect area, params double[] times)
    {
        _strip.Shoot(area, times);
        // A ghost stays with the board once it has faded to nothing.
        Game.Until(
            () => Effects == ""
                && View.GhostContainer.Children.All(ghost => ghost.Get<SpriteRenderer>()!.Color.A < 0.001f),
            seconds: 2);
    }
}
