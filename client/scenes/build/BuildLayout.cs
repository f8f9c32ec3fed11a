/*
 * Assembles the build scene's node tree and hands its parts to a single BuildMain on the root.
 * Hangar, academy and dock start hidden, since BuildMain shows them as the board's state requires.
 */
namespace Orvane.Client.Match;

public static class BuildLayout
{
    public static BuildMain Build()
    {
        var root = new Node(SceneU.Build);
        var camera = root.AddChild(BestCameraLayout.Build(World.BuildFrame));
        var options = Ui.IconButton(Icons.Gear).Anchor(Anchors.TopRight, -Theme.ScreenMargin, -Theme.ScreenMargin);
        var scene = new BuildMain
        {
            Camera = camera,
            Background = root.AddChild(BackgroundBuildView.Build()),
            Hangar = root.AddChild(HangarLayout.Build(camera).Hidden()),
            Academy = root.AddChild(AcademyLayout.Build().Hidden()),
            Dock = root.AddChild(DockLayout.Build().Hidden()),
            OptionsButton = options,
            Menu = root.AddChild(GameMenuLayout.Build()),
        };
        // BuildMain already holds the button, but only this puts it in the tree.
        root.AddChild(Ui.Screen(options).With(new NotchLayout()));
        return root.Add(scene);
    }
}
