/*
 * Checks that automated play aims and clicks only where a player could. Labelled shows a button
 * with a text and logs its clicks in _clicked, and a cover with a hit box hides part of the scene.
 * Game then aims by node or by label, or a test clicks at the pixel read from the automation
 * report.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Orvane.Engine.Tests;

public class AimTests : UiTest
{
    private readonly List<string> _clicked = [];

    [Fact]
    public void The_pointer_is_aimed_only_at_what_a_player_could_click()
    {
        var (left, right) = (Labelled("Left", -300), Labelled("Right", 300));
        // The cover spans x from 140 - 460 = -320 to 600. Left spans -500 to -100, so only its
        // strip left of -320 stays free, while Right, from 100 to 500, is hidden whole.
        var cover = Show(Box(920, 300).Anchor(Anchors.Center, 140, 0).With(new HitBox()));

        Game.Click("Left");
        Assert.Equal(["Left"], _clicked);
        Assert.True(Game.Aim(left).X < Screen.ToPixel(new(-320, 0)).X);
        Assert.False(Game.CanReach(right));
        Assert.Throws<InvalidOperationException>(() => Game.Click("Right"));

        cover.IsActive = false;
        Game.Step();
        Game.Click("Right");
        Assert.Equal(["Left", "Right"], _clicked);
    }

    [Fact]
    public void The_automation_report_tells_where_each_label_can_be_reached()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("orvane-report-").FullName, "report.json");
        Labelled("Left", -300);
        Labelled("Right", 300);
        Show(Box(920, 300).Anchor(Anchors.Center, 140, 0).With(new HitBox()));
        Stage.Module<AutomationReport>().Path = path;
        Game.Step(5);

        var report = JsonNode.Parse(File.ReadAllText(path))!;
        var labels = report["labels"]!.AsArray().ToDictionary(label => (string)label!["text"]!);
        Assert.Equal(Scenes.ActiveName, (string?)report["scene"]);
        // A covered label is still listed, but without a place to click.
        Assert.Null(labels["Right"]!["x"]);
        var left = labels["Left"]!;
        // The reported numbers go to the click as they are, which proves that they are window
        // pixels.
        Game.Click(new Vector2((int)left["x"]!, (int)left["y"]!));
        Assert.Equal(["Left"], _clicked);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    private Node Labelled(string text, float x)
    {
        var label = Label(text).Fill();
        label.FontSize = 40;
        var button = Show(Box(400, 100).Anchor(Anchors.Center, x, 0).Containing(label).Add(new Button()));
        button.Clicked += () => _clicked.Add(text);
        return button.Node;
    }
}
