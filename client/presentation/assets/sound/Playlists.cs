using Orvane.Engine;

namespace Orvane.Client.Presentation;

public static class Playlists
{
    public const string Build = "Build";
    public const string Menu = "Menu";
    public const string Battle = "Battle";
    public const string Blank = "Blank";

    /// <summary>Starts a playlist, unless it is the one playing.</summary>
    public static void Start(string name)
    {
        if (Audio.CurrentPlaylist != name)
        {
            Audio.StartPlaylist(name);
        }
    }
}
