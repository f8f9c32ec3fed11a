namespace Orvane.Client.Match;

/// <summary>A player's name over their team's: large in the intro, and in a corner during the battle.</summary>
public sealed class UIBattlePlayerLabel : Component
{
    public required TextLabel Username { get; init; }
    public required TextLabel TeamName { get; init; }

    public void Show(string? username, string? teamName, bool self)
    {
        Username.Text = UsernameUtility.Filter(username, self);
        TeamName.Text = teamName ?? "";
        TeamName.Node.IsActive = TeamName.Text != "";
    }
}
