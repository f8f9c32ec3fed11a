/*
 * Registers small scenes for trying out single features by hand. Each build method fills the root
 * node with its subject and a component that drives it, and the private Register wraps it with
 * what they share, a camera and a visible way into the console. The wrapper runs when a scene is
 * built, not when it is registered.
 */
using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

/// <summary>The scenes that only <c>--dev --scene NAME</c> opens.</summary>
public static class TestScenes
{
    /// <summary>
    /// TestAsync loads its scene again by this name, so both must use the constant.
    /// </summary>
    public const string Async = "Test";

    public static void Register()
    {
        Register(Async, BuildAsyncTest);
        Register(nameof(TestHat), BuildHats);
        Register(nameof(TestScoreboard), BuildScoreboard);
        Register(nameof(TestService), BuildService);
    }

    private static void Register(string name, Action<Node> build) => Scenes.Register(name, root =>
    {
        // Added before the scene's own nodes. TestHat moves the main camera over its grid.
        root.AddChild("Camera").Add(new Camera { ClearColor = Theme.Frost });
        build(root);

        // They report to the log, and have no hidden button to open the console by.
        if (!ConsoleHost.Instance.Console.Window.IsActive)
        {
            ConsoleHost.Instance.Console.Fold();
        }
    });

    private static void BuildAsyncTest(Node root)
    {
        root.AddChild(Caption("Each pet waits, then swells. Space cancels that and starts again."));
        // Each pet has its own TestAsync, so one load starts two runs with two numbers in the log.
        foreach (var (x, pet) in new[] { (-3, MinionEnum.Ant), (3, MinionEnum.Fish) })
        {
            root.AddChild($"{pet}", x, -2).Scaled(1.5f)
                .With(new SpriteRenderer { Sprite = pet.ToAsset().Sprite }, new TestAsync());
        }
    }

    private static void BuildHats(Node root)
    {
        root.AddChild("Hats").Add(new TestHat
        {
            MiniView = new Template<MinionMiniView>(() => MinionViewLayout.Body()),
        });
        root.AddChild(Caption("Move with the arrow keys, Page Up and Page Down."));
    }

    private static void BuildScoreboard(Node root)
    {
        var scoreboard = HangarScoreboardLayout.Build();
        // Stays hidden until TestScoreboard finds an active versus match, and for good if there is
        // none. The test component has a node of its own, which is not switched off with the
        // scoreboard.
        root.AddChild(scoreboard).Node.IsActive = false;
        root.AddChild("Scoreboard test").Add(new TestScoreboard { Scoreboard = scoreboard });
    }

    private static void BuildService(Node root)
    {
        var path = Ui.Input(default);
        var send = DevUi.Button("Send", Theme.Primary);
        var status = Ui.Text().Literal();
        // Shows the fixed start of the address, to which TestService appends the typed path.
        var address = Ui.Note().Left().Literal().Saying($"GET {ServiceWebGlobal.LocalEndpoint}");
        var card = Ui.Card(address, path, send, status).Width(Theme.NarrowWidth).With(new Form(send, path));
        root.AddChild(Ui.Page(card)).Add(new TestService { PathInput = path, SendButton = send, Status = status });
    }

    /// <summary>
    /// Returns a whole screen holding one pill at the top, so callers add it to the root and not to
    /// another layout.
    /// </summary>
    private static Node Caption(string text)
    {
        var pill = Ui.Pill(null).Anchor(Anchors.Top, 0, -Theme.ScreenMargin);
        pill.Text.Sized(Theme.NoteText).Text = text;
        return Ui.Screen(pill);
    }
}
