namespace Orvane.Client.DevTools;

public static class DeveloperTools
{
    /// <summary>The console is in every build. The rest needs developer mode.</summary>
    public static void Install(Launch launch)
    {
        Global.Console = ConsoleHost.Instance;
        if (!Device.IsDeveloperMode)
        {
            return;
        }

        TestScenes.Register();
        Scenes.Persistent.AddChild(DebugPanelLayout.Build());
        if (launch.Bot)
        {
            Scenes.Persistent.AddChild(nameof(Bot)).Add(new Bot());
        }
    }
}
