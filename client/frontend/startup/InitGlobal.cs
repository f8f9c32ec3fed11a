using Orvane.Client.Match;

namespace Orvane.Client.Frontend;

/// <summary>Sets up what lasts for the whole run, whichever scene comes first.</summary>
public static class InitGlobal
{
    public static void Install()
    {
        // From here on it listens to the web client.
        _ = Service.Instance;
        TavroTasks.Start();
        Sprites.AddSource(Art.Find);
        GameFonts.Install();
        Audio.Load(SoundLibrary.Bank);
        Overlays.Install();
        Scenes.Persistent.AddChild("Notifications").Add(new NotificationsInitializer());

        // A battle that ends paused or sped up must not hand its pace to the next scene.
        Scenes.Changed += () => Time.Scale = 1;
        Persist.UpdateAll();
    }
}
