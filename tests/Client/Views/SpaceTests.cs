/*
 * Checks which pointer events a MinionArmy passes on for its spaces. Army hooks up handlers that
 * write each event into _heard with the x of its space, and the tests compare the whole list, so
 * order and repetition count.
 */
namespace Orvane.Client.Tests.Views;

public sealed class SpaceTests : ViewTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_drag_leaves_its_space_once_and_ends_there()
    {
        var army = Army(Board(2));
        var (first, second) = (Game.Aim(army.Spaces[0, 0]!), Game.Aim(army.Spaces[1, 0]!));

        Game.MovePointer(first);
        Game.Press();
        Game.GlideTo(second);
        Game.GlideTo(first);
        Game.GlideTo(second);
        Game.Release();

        // "out 0" appears at the first crossing only, while enter and exit repeat at each one. The
        // drag ends with "end 0", naming the space where it began, although the pointer is
        // released over space 1.
        Assert.Equal("enter 0, exit 0, out 0, enter 1, exit 1, exit 0, enter 1, end 0", string.Join(", ", _heard));
    }

    [Fact]
    public void A_space_is_clicked_only_while_both_switches_are_on_but_is_always_hovered()
    {
        var board = Board(2, Pet(MinionEnum.Ant, 1));
        var army = Army(board);
        army.SetInteractable(false);
        // Resetting the model while the army is off must not make the space with the ant clickable
        // again.
        army.ResetModel(board);
        Game.Click(army.Spaces[1, 0]!);
        army.SetInteractable(true);
        Game.Click(army.Spaces[0, 0]!);
        Game.Click(army.Spaces[1, 0]!);

        // The first click on space 1 leaves just a hover, since the army is off. Space 0, which
        // has no pet, is hovered but not clicked even with the army on. The last click is the one
        // that counts.
        Assert.Equal("enter 1, exit 1, enter 0, exit 0, enter 1, click 1", string.Join(", ", _heard));
    }

    [Fact]
    public void A_space_that_is_switched_off_stays_off_and_unpressed()
    {
        var army = Army(Board(1));
        var capture = army.Spaces[0, 0]!.PointerCapture;
        Game.Hover(capture);
        Game.Press();
        // The space is hidden while pressed and switched off while hidden; showing it again must
        // restore neither the press nor the switch.
        army.Node.IsActive = false;
        army.SetInteractable(false);
        army.Node.IsActive = true;

        Assert.Equal((false, false), (capture.Interactable, capture.IsPressed));
    }

    private MinionArmy Army(BoardModel board)
    {
        var army = Game.Add(new Node()).Add(new MinionArmy
        {
            OnEnter = Note("enter"),
            OnExit = Note("exit"),
            OnClick = Note("click"),
            OnDragOut = Note("out"),
            OnDragEnd = Note("end"),
        });
        army.SetModel(board);
        return army;
    }

    /// <summary>
    /// Leaves out the army and records the event's name with the space's x, as in "enter 0".
    /// </summary>
    private Action<MinionArmy, Space> Note(string what) => (_, space) => _heard.Add($"{what} {space.Point.x}");
}
