namespace Orvane.Client.Services;

public static class UsernameUtility
{
    /// <summary>The name to show for a player, who may be hidden unless it is the user.</summary>
    public static string Filter(string? value, bool self) =>
        !self && Persist.Get<bool>(PersistKey.GlobalHideUsernames) ? "Opponent" : value ?? "";
}
