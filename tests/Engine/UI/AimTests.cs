namespace Orvane.Engine.Tests;

public class AimTests : UiTest
{
    private readonly List<string> _clicked = [];

    [Fact]
    public void The_pointer_is_aimed_only_at_what_a_player_could_click()
    {
        var (left, right) = (Labelled("Left", -300), Labelled("Right", 300));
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

    private Node Labelled(string text, float x)
    {
        var label = Label(text).Fill();
        label.FontSize = 40;
        var button = Show(Box(400, 100).Anchor(Anchors.Center, x, 0).Containing(label).Add(new Button()));
        button.Clicked += () => _clicked.Add(text);
        return button.Node;
    }
}
