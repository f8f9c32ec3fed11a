namespace Orvane.Client.Match;

/// <summary>A player's name over their team's: large in the intro, and in a corner during the battle.</summary>
public sealed class UIBattlePlayerLabel : Component
{
    /// <summary>The text inside the name tag; a player without a name shows no tag.</summary>
    public required TextLabel Username { get; init; }

    public required TextLabel TeamName { get; init; }

    public void Show(string? username, string? teamName, bool self)
    {
        Username.Text = UsernameUtility.Filter(username, self);
        NameTag.IsActive = Username.Text != "";

        // The tag stands out over the plate's top edge; without it, the team name sits in the middle.
        var padding = Node.Rect.Padding;
        Node.Rect.Padding = padding with { Top = NameTag.IsActive ? 0 : padding.Bottom };
        TeamName.Text = teamName ?? "";
        TeamName.Node.IsActive = TeamName.Text != "";
    }

    private Node NameTag => Username.Node.Parent ?? Username.Node;
}
