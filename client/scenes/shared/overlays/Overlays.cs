namespace Orvane.Client.Match;

/// <summary>What lies over every scene and outlives them all.</summary>
public static class Overlays
{
    public static void Install()
    {
        // From back to front.
        Scenes.Persistent.AddChild(SettingsMenuLayout.Build());
        Scenes.Persistent.AddChild(ServiceLayouts.Consent());
        Scenes.Persistent.AddChild(AchievementToastLayout.Build());
        Scenes.Persistent.AddChild(StatusLayout.Build());
        Scenes.Register(SceneU.UpdateClient, root => root.AddChild(ServiceLayouts.Update()));

        // A scene that stops every tween as it ends would leave the busy indicator half faded.
        Scenes.Changed += Service.Instance.UpdateInteractable;
    }
}
