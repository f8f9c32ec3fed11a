/*
 * Builds the battle scene's node tree and returns its controller. Parts are made in the order in
 * which they need each other: the cards take the board, and the UI takes the board and the
 * background's split.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Match;

public static class BattleLayout
{
    public static BattleController Build()
    {
        var root = new Node(SceneU.Battle);
        var camera = root.AddChild(BestCameraLayout.Build(World.BattleFrame));
        var background = root.AddChild(BackgroundBattleView.Build());
        var board = root.AddChild(BoardViewLayout.Battle());
        var cards = root.AddChild(CardLayout.Controller(board, root.AddChild("Card", World.BattleFrame.Center.X, 2)));
        root.Add(new BattlePointerController { BoardView = board, CardController = cards });
        // The grid and the playback share the one board view and camera, so both act on the same
        // picture.
        return root.Add(new BattleController
        {
            Camera = camera,
            Background = background,
            BattleGrid = board.Node.Add(new BattleGrid { View = board, Camera = camera }),
            Playback = root.Add(new BoardController { BoardView = board, Camera = camera, CardController = cards }),
            UI = root.AddChild(UIBattleLayout.Build(board, background.BackgroundSplit)),
        });
    }
}
