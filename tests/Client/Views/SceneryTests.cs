/*
 * Checks the camera's transitions, framing and shake, and the split background of a battle. Time
 * moves only when a test advances or steps the game, so a test can stop halfway through a
 * transition.
 */
using SkiaSharp;

namespace Orvane.Client.Tests.Views;

public sealed class SceneryTests : ViewTest
{
    [Fact]
    public void Only_a_transition_that_closes_fully_calls_back()
    {
        var camera = OpenCamera(World.BuildFrame);
        var calls = new List<string>();
        // After 0.2 seconds this transition is not yet closed, so opening again interrupts it and
        // its callback must be dropped for good.
        camera.TransitionOut(() => calls.Add("interrupted"));
        Game.Advance(0.2);
        camera.TransitionIn();
        Game.Advance(1);
        camera.TransitionOut(() => calls.Add("closed"));
        Game.Advance(0.6);

        Assert.Equal(["closed"], calls);
        Assert.Equal(Vector2.One, camera.TransitionBottom.Scale);
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void A_window_of_any_shape_stands_the_ground_on_its_bottom_edge_and_gives_the_rest_to_the_sky(
        int width, int height)
    {
        // Set before the camera opens, so the frame is fitted to this shape. The three cases run
        // from 4:3 to wider than 16:9.
        Game.Platform.SurfaceSize = new SKSizeI(width, height);
        var camera = OpenCamera(World.BuildFrame);
        Game.Advance(1);

        // Viewport coordinates run from 0 to 1 starting at the bottom left, so these two points
        // are opposite corners of what is seen.
        var (bottomLeft, topRight) = (camera.Camera.ViewportToWorld(Vector2.Zero), camera.Camera.ViewportToWorld(Vector2.One));
        Assert.Equal(World.BuildFrame.Min.Y, bottomLeft.Y, 0.01f);
        Assert.True(topRight.Y >= World.BuildFrame.Max.Y - 0.01f);
        Assert.True(bottomLeft.X <= World.BuildFrame.Min.X + 0.01f && topRight.X >= World.BuildFrame.Max.X - 0.01f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    public void Shaking_can_be_turned_off(float setting, bool shakes)
    {
        var camera = OpenCamera(World.BattleFrame);
        // Taken before the shake, as the matrix of a camera at rest. Even a multiplier of 0.01 has
        // to change it; 0 must leave it exactly equal.
        var still = camera.Camera.PixelMatrix;
        Persist.Set(PersistKey.GlobalShakeMultiplier, setting);
        camera.ShakeStart(camera.ShakeCritical);
        Game.Step(2);

        Assert.Equal(shakes, camera.Camera.PixelMatrix != still);
    }

    [Fact]
    public void A_battle_is_split_only_between_different_backgrounds()
    {
        var view = Game.Add(BackgroundBattleView.Build());
        Game.Await(view.LoadBackgroundAsync(Background.Snow, Background.LavaCave));
        Assert.True(view.BackgroundSplit.IsActive);

        // Loaded over the split view from before, so the right half has to be hidden and its
        // picture let go.
        Game.Await(view.LoadBackgroundAsync(Background.Snow, Background.Snow));
        Assert.False(view.BackgroundSplit.IsActive);
        Assert.Null(view.Right.Sprite);
        // A value of a later version has no record and shows the default picture, on a half of its own.
        var unknown = Game.ExpectErrors(() => Game.Await(view.LoadBackgroundAsync(Background.Field, (Background)99)));
        Assert.Contains(unknown, error => error.Message.Contains("99 does not exist in the background library"));
        Assert.True(view.BackgroundSplit.IsActive);
        Assert.NotNull(view.Right.Sprite);
    }
}
