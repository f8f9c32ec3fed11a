/*
 * Builds the node tree that a BoardView works on. Hangar and Battle choose the sides and hand them
 * to Build, which hangs them under one root beside empty containers for pets and ghosts. Whether
 * there is an opponent's side also decides SeperateBoards, so the gap that
 * BoardView.GetLocalPosition puts between the halves exists only in a battle.
 */
namespace Orvane.Client.Presentation;

/// <summary>A board belongs at the world's origin, unscaled.</summary>
public static class BoardViewLayout
{
    private static readonly ParticleStyle Fanfare = new()
    {
        Burst = 9,
        Lifetime = (0.5f, 0.8f),
        Speed = (2, 3.5f),
        Drag = 3,
        Gravity = 2,
        Size = (0.25f, 0.4f),
        Rotation = (0, 360),
        Spin = (-240, 240),
    };

    public static BoardView Hangar() => Build(Side(Owner.Player, -1.2f, 0.9f), null);

    public static BoardView Battle() => Build(Side(Owner.Player, 1.8f, 1.6f), Side(Owner.Opponent, 7.2f, 1.6f));

    private static BoardView Build(PlayerBoardView player, PlayerBoardView? opponent)
    {
        var root = new Node("Board");
        return root.Add(new BoardView
        {
            MinionContainer = root.AddChild("Pets"),
            GhostContainer = root.AddChild("Ghosts").InLayer(Layer.Effects),
            PlayerView = root.AddChild(player),
            OpponentView = opponent is null ? null : root.AddChild(opponent),
            SeperateBoards = opponent is not null,
        });
    }

    private static PlayerBoardView Side(Owner owner, float x, float y)
    {
        var root = new Node($"{owner} side").At(x, y).InLayer(Layer.Stats);
        // Starts at zero to agree with TrumpetView.IsShowing, which starts false: Show(false)
        // returns at once, so a first count of 0 leaves the scale as it is built here.
        var scale = root.AddChild("Scale").Scaled(0);
        var punch = scale.AddChild("Punch");
        var left = punch.AddPicture(Icons.Backup, 0.56f, -0.43f, 0.04f);
        var right = punch.AddPicture(Icons.Backup, 0.56f, 0.43f, 0.04f);
        left.FlipX = true;
        var disc = punch.AddChild("Disc")
            .Add(new EllipseShape(0.54f, 0.54f) { StrokeColor = Theme.Ink, StrokeWidth = World.InkWidth });
        // The fanfare hangs from the root and not from Scale, because ExplodeTrumpets shrinks
        // Scale to zero while the burst plays.
        var counter = root.Add(new TrumpetView
        {
            ScaleContainer = scale,
            PunchContainer = punch,
            Background = disc,
            IconLeft = left,
            IconRight = right,
            Text = punch.AddNumber(0.3f).Colored(Theme.Gold),
            Particles = root.AddChild("Fanfare").Off().Add(new ParticleSystem(Fanfare, Icons.Backup)),
        });
        return root.Add(new PlayerBoardView { Owner = owner, TrumpetView = counter });
    }
}
