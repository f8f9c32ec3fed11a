/*
 * Gives UI tests a 1920 by 1080 stage with one screen root on it, and helpers that build small
 * node trees. A test passes its content to Show, which puts it under Root and steps one frame, and
 * then checks the result with AssertBounds or PixelAt. Game is made by its initializer before the
 * constructor body runs, so Root can be added there.
 */
using System.Numerics;
using Orvane.Harness;

namespace Orvane.Engine.Tests;

/// <summary>A full-screen box on a stage whose pixels are screen units, and short ways to fill it.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Fonts.SetRole(FontRole.Body, Font("Nunito_700Bold"), Font("Nunito_900Black"));
        Fonts.SetFallbacks(Font("KosugiMaru_400Regular"), Font("Jua_400Regular"), Font("ZCOOLKuaiLe_400Regular"));
        Root = Game.Add(new Node("Screen") { IsScreenRoot = true }.Fill());
    }

    protected TestStage Game { get; } = new(1920, 1080);

    protected Node Root { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static Node Box(float width, float height) => new Node().Size(width, height);

    protected static Node Row(params Node[] children) =>
        new Node().With(new LineLayout(Axis.Horizontal)).Containing(children);

    protected static Node Column(params Node[] children) =>
        new Node().With(new LineLayout(Axis.Vertical)).Containing(children);

    protected static TextLabel Label(string text) =>
        new Node().With(new UiRect()).Add(new TextLabel(text) { FontSize = 100 });

    protected static Vector2 PixelAt(float x, float y) => Screen.ToPixel(new Vector2(x, y));

    protected static void AssertBounds(Node node, float x, float y, float width, float height)
    {
        var bounds = node.Rect.Bounds;
        float[] actual = [bounds.Min.X, bounds.Min.Y, bounds.Width, bounds.Height];
        // Rounds to one decimal to absorb layout noise. Adding 0 turns a negative zero into plain
        // 0, as when -0.04 rounds to -0.
        Assert.Equal([x, y, width, height], actual.Select(value => MathF.Round(value, 1) + 0));
    }

    protected T Show<T>(T content)
        where T : IOnNode
    {
        Root.Containing(content.Node);
        // Without this frame, bounds would be read before the stage had processed the new content.
        Game.Step();
        return content;
    }

    protected static string Font(string name) => Path.Combine(Device.AssetsFolder, "fonts", $"{name}.ttf");
}
