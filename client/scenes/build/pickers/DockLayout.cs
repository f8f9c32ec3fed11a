namespace Orvane.Client.Match;

public static class DockLayout
{
    public static readonly ButtonStyle Chosen = new(Theme.Gold, Theme.Orange, Theme.Ink);

    /// <summary>The camera looks up, so that the words hang in the sky over the team that they will name.</summary>
    private const float Rise = 2.2f;

    /// <summary>The narrowest screen that the frame fills from top to bottom, so that the team stands as low on each.</summary>
    private const float NarrowestAspect = 4f / 3;

    public static Dock Build()
    {
        var name = Ui.Title().Sized(Theme.TitleText + 24).OneLine().Literal().Height(140);
        var (adjectives, nouns) = (Ui.Row(), Ui.Row());
        var call = Ui.Title(Texts.Dock.Title).Sized(Theme.HeadingText);
        var page = Ui.Column(call, name, Ui.Column(adjectives, nouns)).Width(1560).Anchor(Anchors.Center, y: 190);
        var confirm = Ui.Button(Texts.Dock.Confirm, Theme.Primary, Icons.Swords).Large().Width(460);
        var frame = World.BuildFrame;
        return Ui.Screen(page, confirm.Anchor(Anchors.Center, 640, -380)).Named(nameof(Dock)).Add(new Dock
        {
            BoxTemplate = new(Box),
            AdjectiveContainer = adjectives,
            NounContainer = nouns,
            NameText = name,
            ConfirmButton = confirm,
            Frame = Rect.FromCenter(
                frame.Center + new Vector2(0, Rise), new Vector2(frame.Height * NarrowestAspect, frame.Height)),
        });
    }

    private static DockBox Box()
    {
        var button = Ui.Button(default).Large().Width(480);
        return button.Node.Add(new DockBox { Button = button });
    }
}
