/*
 * Gives the view tests ready-made boards, pets and an opened camera, on top of the stage from
 * WidgetTest.
 */
using Orvane.Client.Tests.Widgets;

namespace Orvane.Client.Tests.Views;

public abstract class ViewTest : WidgetTest
{
    private int _ids;

    protected static BoardModel Board(int width, params MinionModel[] pets)
    {
        var board = new BoardModel { Minions = new Grid<MinionModel>(new Point(width, 1)) };
        Array.ForEach(pets, pet => board.Minions.Set(pet.Point, pet));
        return board;
    }

    /// <summary>
    /// Ids count up from 1 within a test, and the column decides the owner. The change runs last,
    /// so it can override what was set before.
    /// </summary>
    protected MinionModel Pet(MinionEnum kind, int column = 0, Action<MinionModel>? change = null)
    {
        var owner = column > World.LastPlayerColumn ? Owner.Opponent : Owner.Player;
        var pet = new MinionModel(new ItemId(Guid.Empty, ++_ids), kind, 1, owner, Location.Team)
        {
            Point = new Point(column, 0),
        };
        change?.Invoke(pet);
        return pet;
    }

    protected BestCamera OpenCamera(Rect frame)
    {
        var camera = Game.Add(BestCameraLayout.Build(frame));
        Game.Await(camera.TransitionInAsync());
        return camera;
    }
}
