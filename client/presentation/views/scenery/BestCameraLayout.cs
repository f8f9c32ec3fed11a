/*
 * Builds the node tree that a BestCamera drives. The rig targets the two corner markers and the
 * sky marker, which BestCamera goes on moving, and the two bars are handed over for it to scale in
 * transitions.
 */
namespace Orvane.Client.Presentation;

public static class BestCameraLayout
{
    /// <param name="frame">What it shows at first: <see cref="World.BuildFrame"/>, for one.</param>
    public static BestCamera Build(Rect frame)
    {
        var root = new Node("Camera");
        var bottomLeft = root.AddChild("Bottom left", frame.Min.X, frame.Min.Y);
        var topRight = root.AddChild("Top right", frame.Max.X, frame.Max.Y);
        var sky = root.AddChild("Sky", frame.Min.X, frame.Max.Y);
        var eye = root.AddChild("Eye");
        var (top, bottom) = (Bar(edge: 1), Bar(edge: 0));
        return root.Add(new BestCamera
        {
            Camera = eye.Add(new Camera { ClearColor = Theme.Ink }),
            Rig = eye.Add(new CameraRig { Targets = { bottomLeft, topRight, sky } }),
            BottomLeft = bottomLeft,
            TopRight = topRight,
            Sky = sky,
            Transition = root.AddChild(Ui.Screen(top, bottom).InLayer(Layer.Transition)),
            TransitionTop = top,
            TransitionBottom = bottom,
        });
    }

    /// <summary>Hangs from the top (1) or the bottom (0) of the window, a hair past its middle.</summary>
    private static Node Bar(float edge)
    {
        var rim = 1 - edge;
        var trim = Ui.Stack().Span(new(0, rim), new(1, rim)).Height(Theme.Lip).With(Theme.Flat(Theme.Orange, 0));
        // The pivot sits on the window's edge, so scaling Y to 0 folds the bar away into that
        // edge. At full scale the top bar reaches down to 0.498 and the bottom one up to 0.502,
        // and the overlap leaves no slit between them.
        return Ui.Stack(trim).Span(new(0, edge), new(1, float.Lerp(edge, rim, 0.502f))).Pivot(new(0.5f, edge))
            .With(Theme.Flat(Theme.Ink, 0));
    }
}
