/*
 * Draws small scenes on a TestStage and reads the pixels back. Scenes, cameras, sprites and time
 * are reached through static members, so each test makes a stage first and disposes it at the end,
 * and no two stages overlap. Some tests ask for a picture with Render or ColorAt; those that set
 * DrawsFrames let Step draw, as they are about which parts of a frame are drawn and shown again.
 * Positions are in world units with y upwards, and (0, 0) is the middle of the window unless a
 * camera is moved.
 */
using System.Numerics;
using Orvane.Harness;
using SkiaSharp;

namespace Orvane.Engine.Tests;

public sealed class DrawingTests
{
    private static readonly Color Red = Color.Hex(0xFF0000);
    private static readonly Color Green = Color.Hex(0x00FF00);
    /// <summary>
    /// At 4 units wide, Flag reaches from -2 to 2 and fills the half above y = 0. The sample points
    /// of the tests below rest on this.
    /// </summary>
    private static readonly SpriteStyle Large = new() { Size = new Vector2(4) };

    [Fact]
    public void Layers_come_before_tree_order()
    {
        using var stage = new TestStage();
        var red = stage.Add(new BoxShape(1, 1) { Color = Red }).Node;
        // Green sits one level deeper and comes later in the tree, so it covers red while both
        // share a layer.
        var green = stage.Add(new Node()).AddChild(new Node().With(new BoxShape(1, 1) { Color = Green }));
        Assert.Equal(SKColors.Lime, stage.ColorAt(0, 0));
        Assert.True(Node.CompareDrawOrder(green, red) > 0);

        // The second child of the root is green's parent. The layer set there counts for green as
        // well and puts it behind red, whatever their order in the tree.
        Scenes.Root.Children[1].Layer = Layer.Aura;
        Assert.Equal(SKColors.Red, stage.ColorAt(0, 0));
        Assert.True(Node.CompareDrawOrder(green, red) < 0);
    }

    [Fact]
    public void A_sprite_is_flipped_multiplied_tinted_outlined_and_dissolved()
    {
        using var stage = new TestStage();
        var flag = stage.Add(new SpriteRenderer(Art.Flag(Large)));
        // The points lie on the left half, on the right half and just below the lower edge, where
        // only an outline can show.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], Samples());

        flag.FlipX = true;
        flag.Color = Red;
        // Flipped, the left point lies on blue, and blue times red is black. The right point lies
        // on red, which stays red.
        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.Black], Samples());

        flag.Color = Color.White;
        flag.Material = new Material { TintColor = Green, TintBlend = 1, OutlineAlpha = 1, OutlineWidth = 0.05f };
        // A full tint replaces both colours, and the third point now falls within the outline.
        Assert.Equal([SKColors.Lime, SKColors.Lime, SKColors.White], Samples());

        // Both the green tint and the white outline are high in green and the ground is black, so
        // counting green pixels measures how much of the sprite is left.
        var whole = Lit();
        flag.Material.Dissolve = 0.5f;
        Assert.InRange(Lit(), whole * 0.3, whole * 0.7);

        SKColor[] Samples() => [stage.ColorAt(-1, 1), stage.ColorAt(1, 1), stage.ColorAt(0, -0.1f)];

        int Lit() => stage.Render().Pixels.Count(pixel => pixel.Green > 127);
    }

    [Fact]
    public void Art_is_mirrored_inked_and_stood_on_the_bottom_of_its_frame()
    {
        using var stage = new TestStage();
        // Ink takes 0.05 × 4 = 0.2 units on each side, which leaves 3.6 by 1.8 for the picture.
        // Standing at the bottom, the picture reaches from y = -1.8 to 0, with ink down to -2.
        var sprite = Art.Flag(Large with { Fit = ArtFit.Standing, Mirror = true, InkWidth = 0.05f, Ink = Green });
        stage.Add(new SpriteRenderer(sprite));

        // Mirrored, blue is on the left. The points at -1.7 and -1.9 lie either side of the line
        // between picture and ink, and 0.3 is above the ink on top.
        Assert.Equal(SKColors.Blue, stage.ColorAt(-1, -1.7f));
        Assert.Equal(SKColors.Lime, stage.ColorAt(-1, -1.9f));
        Assert.Equal(SKColors.Black, stage.ColorAt(-1, 0.3f));
        // The upper left corner of the page lands on the right, at half of 3.6, because the art is
        // mirrored.
        Assert.Equal(0, Vector2.Distance(new Vector2(1.8f, 0), sprite.PageToLocal(Vector2.Zero)), 0.01f);
    }

    [Fact]
    public void A_sprite_that_comes_to_rest_is_as_crisp_as_one_that_never_moved()
    {
        using var stage = new TestStage { DrawsFrames = true };
        var grown = stage.Add(new SpriteRenderer(Art.Chick()));
        // The sprite is drawn at many sizes on the way from 0 and overshoots before it settles.
        // Nothing rasterised for those sizes may remain in the final picture.
        stage.Await(grown.Node.TweenScale(0, 0.3f).From().SetEase(Ease.OutBack).ToTask());
        // One more frame lets the sprite be drawn at rest.
        stage.Step();
        // Bytes hands out a copy, so the render below cannot change it.
        var afterGrowing = stage.Platform.Pixels.Bytes;

        // A new sprite has kept nothing from the growing, so drawing it in the same place gives
        // the picture to match, byte for byte.
        grown.Sprite = Art.Chick();
        Assert.Equal(stage.Render().Bytes, afterGrowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_still_picture_is_not_shown_again_and_a_change_shows_only_its_place(bool onScreen)
    {
        using var stage = new TestStage { DrawsFrames = true };
        // When the platform keeps its picture, a frame lists the boxes that changed. Otherwise the
        // entry is null and the frame is shown whole.
        stage.Platform.KeepsPicture = onScreen;
        var mover = stage.Add(new BoxShape(1, 1) { Color = Red });
        stage.Add(new Node().At(4, 2)).With(new BoxShape(1, 1) { Color = Green });
        // The first frames draw the new scene. Only after them is the count taken that must not
        // grow over thirty idle steps.
        stage.Step(3);
        var shown = stage.Platform.Presented.Count;
        stage.Step(30);
        Assert.Equal(shown, stage.Platform.Presented.Count);

        // The box is 1 wide, so its old place ends at -0.5 and its new one starts at -2.5. The
        // point at -1.5 lies in neither, and a single rectangle around both places would fail the
        // test.
        mover.Node.Position = new Vector2(-3, 0);
        stage.Step();
        var changed = Assert.Single(stage.Platform.Presented.Skip(shown));
        if (!onScreen)
        {
            // Copied whole from a picture kept aside, a change is shown whole.
            Assert.Null(changed);
            return;
        }

        Assert.NotNull(changed);
        Assert.True(IsShown(0, 0) && IsShown(-3, 0), "Where the box was and where it is are shown.");
        Assert.False(IsShown(4, 2), "What did not change is shown again.");
        Assert.False(IsShown(-1.5f, 0), "What lies between the two places is shown again.");
        var (x, y) = PixelOf(-3, 0);
        // The right boxes are not enough: the picture itself must hold the box at its new place.
        Assert.Equal(SKColors.Red, stage.Platform.Pixels.GetPixel(x, y));

        bool IsShown(float x, float y) => changed.Any(box => box.Contains(PixelOf(x, y).X, PixelOf(x, y).Y));

        static (int X, int Y) PixelOf(float x, float y)
        {
            // PixelMatrix leads from world units to pixels, the units in which the boxes are
            // given.
            var pixel = Vector2.Transform(new Vector2(x, y), Camera.Main.PixelMatrix);
            return ((int)pixel.X, (int)pixel.Y);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_picture_shows_every_change_as_a_fresh_one_would(bool onScreen)
    {
        // The last picture outlives its stage, because it is compared with one drawn on a second
        // stage.
        SKBitmap kept;
        using (var stage = new TestStage { DrawsFrames = true })
        {
            stage.Platform.KeepsPicture = onScreen;
            var (chick, flag, box, label) = Scene(stage);
            // The sparks live 5 seconds, so they are still in the air through the few frames
            // between being thrown and being hidden.
            var sparks = stage.Add(new ParticleSystem(
                new ParticleStyle { Burst = 12, Speed = 3, Lifetime = 5, Size = 0.3f, Colors = [Red] })
            {
                // Playing at once would have the sparks in the picture before the step that is
                // meant to throw them.
                PlaysOnEnable = false,
            });
            stage.Step(3);
            (Action Change, string What)[] changes =
            [
                (() => chick.Node.Scale = new Vector2(1.002f, 0.999f), "sways within its pixels"),
                (() => chick.Node.Position += new Vector2(0.37f, 0), "moves"),
                (() => chick.Node.Scale = new Vector2(1.1f, 1.1f), "grows"),
                (() => flag.Color = Red, "is recoloured"),
                (() => (chick.Material.OutlineWidth, chick.Material.OutlineAlpha, chick.Material.OutlineColor) = (0.12f, 1, Green), "grows an outline"),
                (sparks.Play, "throws sparks"),
                (() => { }, "lets its sparks fly"),
                (() => sparks.Node.IsActive = false, "puts its sparks out"),
                (() => box.Size = new Vector2(1, 0.5f), "shrinks"),
                (() => box.Node.IsActive = false, "is hidden"),
                (() => Patch(flag), "appears among the rest"),
                (() => label.Text = "Bye", "says something else"),
                (() => flag.Node.Layer = Layer.Backdrop, "goes behind the rest"),
                (() => Camera.Main.ClearColor = Color.Hex(0x334455), "changes the ground"),
            ];
            foreach (var (change, what) in changes)
            {
                change();
                // The first frame takes up the change and the second shows that nothing goes stale
                // after it.
                stage.Step(2);
                // The fresh picture is drawn on the same stage, so the kept one is copied before
                // it is drawn over.
                using var shown = stage.Platform.Pixels.Copy();
                using var fresh = FreshPicture(stage);
                // A pixel counts as different when its three channels are off by more than 96
                // together: 30 in each passes, 33 in each does not.
                Assert.True(Differs(shown, fresh) < 8, $"The picture is stale where something {what}.");
            }

            kept = stage.Platform.Pixels.Copy();
        }

        using (kept)
        using (var stage = new TestStage())
        {
            // This stage starts from the same scene and gets only what the changes add up to. The
            // hidden box needs no new size, and the sparks are left out because they were put out
            // before the end.
            var (chick, flag, box, label) = Scene(stage);
            (chick.Node.Position, chick.Node.Scale) = (new Vector2(-2 + 0.37f, 0), new Vector2(1.1f, 1.1f));
            (flag.Color, flag.Node.Layer, box.Node.IsActive, label.Text) = (Red, Layer.Backdrop, false, "Bye");
            (chick.Material.OutlineWidth, chick.Material.OutlineAlpha, chick.Material.OutlineColor) = (0.12f, 1, Green);
            Patch(flag);
            Camera.Main.ClearColor = Color.Hex(0x334455);
            Assert.True(Differs(kept, stage.Render()) < 8);
        }

        static (SpriteRenderer, SpriteRenderer, BoxShape, TextLabel) Scene(TestStage stage)
        {
            var fonts = Path.Combine(Device.AssetsFolder, "fonts");
            var font = Path.Combine(fonts, "Nunito_700Bold.ttf");
            // The label needs a known font, since both stages must draw its text alike.
            Fonts.SetRole(FontRole.Body, font, font);
            var flag = stage.Add(new SpriteRenderer(Art.Flag(Large)));
            // The chick is given a parent of its own, so its place comes from a node above it and
            // not from its own offset.
            var chick = stage.Add(new Node().At(-2, 0)).AddChild(new Node().With(new SpriteRenderer(Art.Chick())));
            var box = stage.Add(new BoxShape(2, 1) { Color = Green, CornerRadius = 0.2f });
            box.Node.Position = new Vector2(2, -1);
            var label = stage.Add(new TextLabel("Hello") { FontSize = 0.8f, Color = Color.White });
            label.Node.Position = new Vector2(0, 2.5f);
            return (chick.Get<SpriteRenderer>()!, flag, box, label);
        }

        static void Patch(SpriteRenderer flag) =>
            flag.Node.AddChild(new Node().At(0.3f, 0.2f).With(new EllipseShape(0.6f, 0.4f) { Color = Green }));

        // A window of another size has no picture to keep, so the one after it is drawn whole.
        static SKBitmap FreshPicture(TestStage stage)
        {
            stage.Platform.SurfaceSize = new SKSizeI(1280, 721);
            stage.Render();
            stage.Platform.SurfaceSize = new SKSizeI(1280, 720);
            return stage.Render().Copy();
        }

        // Only the odd pixel may differ, where antialiasing met the edge of what was drawn again.
        static int Differs(SKBitmap one, SKBitmap other) => one.Pixels.Zip(other.Pixels).Count(pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
            + Math.Abs(pair.First.Blue - pair.Second.Blue) > 96);
    }

    [Fact]
    public void Sprites_load_by_key_and_a_missing_or_broken_one_is_logged_once()
    {
        using var stage = new TestStage();
        Sprites.AddSource(key => key == "flag" ? Art.Flag() : null);
        // A cancelled load must throw and still leave the key free, as the same key is loaded
        // successfully below.
        var cancelled = Sprites.LoadAsync("flag", new CancellationToken(canceled: true));
        Assert.ThrowsAny<OperationCanceledException>(() => stage.Await(cancelled));

        stage.Add(new SpriteRenderer(stage.Await(Sprites.LoadAsync("flag"))));
        stage.Render();
        // Releasing gives up the key only; a sprite that a renderer still holds goes on being
        // drawn.
        Sprites.Release("flag");
        Assert.Equal(SKColors.Red, stage.ColorAt(-0.2f, 0.2f));

        stage.Add(new SpriteRenderer(Sprite.FromSvg("torn", () => "<svg")));
        var errors = stage.ExpectErrors(() =>
        {
            // The right side runs because the first Get returns null, so the missing key is asked
            // for twice.
            Assert.Null(Sprites.Get("nothing") ?? Sprites.Get("nothing"));
            stage.Render();
            stage.Render();
        });
        // One error is for the missing key and one for the torn SVG, although each was met twice.
        Assert.Equal(2, errors.Count);
    }

    /// <summary>
    /// The targets span 16 by 9. A 4:3 window is narrower than that, so the width of 16 decides and
    /// the height becomes 12. At 21:9 the height of 9 decides and the width becomes 21.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 16, 12)]
    [InlineData(2100, 900, 21, 9)]
    public void The_rig_keeps_its_targets_in_any_window_and_a_shake_leaves_no_trace(
        int width, int height, float seenWidth, float seenHeight)
    {
        using var stage = new TestStage(width, height);
        var rig = new CameraRig { Targets = { new Node().At(0, 0), new Node().At(16, 9) } };
        stage.Add(new Node().With(new Camera(), rig));
        Assert.Equal(Rect.FromCenter(new(8, 4.5f), new(seenWidth, seenHeight)), Camera.Main.Bounds);

        var still = Camera.Main.PixelMatrix;
        rig.Shake(new ShakePreset(0.3f, 1));
        stage.Step(5);
        Assert.NotEqual(still, Camera.Main.PixelMatrix);
        rig.StopShaking();
        // The matrices are compared exactly, so a shake must not leave even a small offset in the
        // camera.
        Assert.Equal(still, Camera.Main.PixelMatrix);
    }

    [Fact]
    public void A_burst_plays_from_the_start_waits_out_a_pause_and_dies()
    {
        using var stage = new TestStage();
        var burst = stage.Add(new ParticleSystem(new ParticleStyle { Burst = 8, Lifetime = 0.5f }));
        burst.Play();
        Assert.True(burst.IsPlaying);

        Time.Scale = 0;
        // A whole second passes, twice the lifetime, but at scale 0 none of it reaches the
        // particles and all eight remain.
        stage.Advance(1);
        Assert.Equal(8, burst.ParticleCount);

        Time.Scale = 1;
        // Slightly more than the lifetime of 0.5, so the last particle is gone and the system has
        // stopped by itself.
        stage.Advance(0.55);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void A_trail_is_left_along_the_way()
    {
        using var stage = new TestStage();
        var style = new ParticleStyle { RateOverDistance = 10, IsLooping = true, IsWorldSpace = true };
        var trail = stage.Add(new ParticleSystem(style) { Color = Red });
        // The system needs a frame at its first place, from which the distance is then measured.
        stage.Step();
        // The jump of 4 units happens in one step, so red halfway at 2 shows that particles are
        // spread along the way and not just put at its end.
        trail.Node.At(4, 0);
        stage.Step();
        Assert.Equal(SKColors.Red, stage.ColorAt(2, 0));

        trail.Stop();
        // Stop ends the supply, but the system counts as playing until the particles already out
        // have died.
        stage.Until(() => !trail.IsPlaying, seconds: 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void Every_effect_is_shown_for_people_to_look_at(int width, int height)
    {
        using var stage = new TestStage(width, height);
        stage.Add(new Camera { ClearColor = Color.Hex(0x8CCB68) });
        var chick = Art.Chick();
        Action<SpriteRenderer>[] looks =
        [
            _ => { },
            body => body.FlipX = true,
            body => body.Material.OutlineAlpha = 1,
            body => body.Material = new Material { TintColor = Red, TintBlend = 0.5f },
            body => body.Material = new Material { Dissolve = 0.4f, OutlineAlpha = 1 },
            body => body.Color = Color.White with { A = 0.5f },
            body => body.Node.LocalRotation = -30,
        ];
        // Seven looks stand 2.4 apart from -7.2 to 7.2, which centres the row.
        foreach (var (index, look) in looks.Index())
        {
            var spot = Scenes.Root.AddChild("Spot", 2.4f * index - 7.2f, 2.5f);
            spot.AddChild("Shadow", 0, -0.9f).Add(new EllipseShape(1.8f, 0.4f) { Color = new Color(0, 0, 0, 0.2f) });
            // The look is applied once the renderer is on its node, because some looks turn the
            // node and not the renderer.
            look(spot.AddChild("Body").Add(new SpriteRenderer(chick)));
        }

        var style = new ParticleStyle { Burst = 12, Speed = (2, 5), Size = (0.3f, 0.6f), Rotation = (0, 360) };
        foreach (var shape in Enum.GetValues<ParticleShape>())
        {
            // The number of the shape sets its place: shape 0 stands at -6.4 and shape 3 at 3.2,
            // which leaves 6.4 for the burst of chicks below.
            stage.Add(new ParticleSystem(style with { Shape = shape })).Node.At(3.2f * (int)shape - 6.4f, -1.5f);
        }

        stage.Add(new ParticleSystem(style, chick)).Node.At(6.4f, -1.5f);
        stage.Add(new LineRenderer(new(-7, -4), new(0, -4.5f), new(7, -4)));
        // A quarter of a second catches the bursts in flight, spread out but not yet gone.
        stage.Advance(0.25);
        // Only the writing of the file is asserted, as the looks are left to the eye. The height
        // in the name keeps the two window sizes from overwriting each other.
        Assert.True(File.Exists(stage.Screenshot($"engine/sprites-{height}")));
    }
}
