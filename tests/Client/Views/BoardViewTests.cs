/*
 * Checks how a battle board places, removes and animates the views of its pets. Show builds the
 * board with a model of ten spaces, and the tests then read the views' nodes directly. Removing a
 * pet has two stages, hiding its view and later destroying it, and looking up a position by the
 * pet's id has to work in both.
 */
namespace Orvane.Client.Tests.Views;

public sealed class BoardViewTests : ViewTest
{
    [Fact]
    public void The_teams_stand_apart_and_face_each_other()
    {
        var (ours, theirs) = (Pet(MinionEnum.Ant, 4), Pet(MinionEnum.Fish, 5));
        var board = Show(ours, theirs);

        // Points 4 and 5 are neighbours, yet the views stand 1.4 apart: each is moved 0.2 away
        // from the other team.
        Assert.Equal([3.8f, 5.2f], board.MinionViews.Select(view => view.Node.Position.X));
        Assert.Equal([1, -1], board.MinionViews.Select(view => view.Mini.FlipContainer.Scale.X));

        board.SetCamera(OpenCamera(World.BattleFrame));
        // The positions lie one unit beyond the frame, to the left for the player's side and to
        // the right for the other.
        Assert.Equal(World.BattleFrame.Min.X - 1, board.GetOutsideCameraPositionX(default, Owner.Player).X, 0.001);
        Assert.Equal(World.BattleFrame.Max.X + 1, board.GetOutsideCameraPositionX(default, Owner.World).X, 0.001);
    }

    [Fact]
    public void A_removed_pet_frees_its_cell_but_effects_still_find_it()
    {
        var ant = Pet(MinionEnum.Ant, 2);
        var board = Show(ant);
        var view = board.MinionViews[0];
        // Moved away from its cell, so that a position found later shows whether it came from the
        // view or from the cell.
        view.Node.At(7, 7);

        board.RemoveMinion(ant.Point);
        Assert.False(view.Node.IsActive);
        Assert.Null(board.FindMinionView(ant.Point));
        Assert.Equal(new Vector2(7, 7), board.FindMinionPosition(ant.Id));

        // Once the view is destroyed, the lookup by id falls back to the cell where the pet stood.
        board.CleanupMarkedMinions();
        Assert.False(view.IsAlive);
        Assert.Equal(board.GetWorldPosition(ant.Point), board.FindMinionPosition(ant.Id));
    }

    [Fact]
    public void Only_temporary_gains_are_underlined()
    {
        var view = Show(Pet(MinionEnum.Ant)).MinionViews[0];
        // The totals are equal, 3 + 2, 5 + 0 and 6 - 1, so the text is "5" each time and just the
        // underline differs. A negative temporary value counts as no gain.
        foreach (var (permanent, temporary, isUnderlined) in new[] { (3, 2, true), (5, 0, false), (6, -1, false) })
        {
            view.SetAttack(new IntegerStat(permanent) { Temporary = temporary });
            Assert.Equal(("5", isUnderlined), (view.Info.AttackTextMesh.Text, view.Info.AttackTextMesh.IsUnderlined));
        }
    }

    [Fact]
    public void Interrupted_motions_leave_no_trace()
    {
        var board = Show(Pet(MinionEnum.Ant));
        var view = board.MinionViews[0];
        var counter = board.PlayerView!.TrumpetView;
        var glow = view.Highlight(Theme.Gold);
        // Each motion is cut off after three steps by the next one, so anything that starts from a
        // half-finished state would add up over the rounds.
        foreach (var motion in new Action[] { view.DOSelect, view.DOFumble, view.DOBuffAttack, view.DODamage })
        {
            motion();
            view.DOShakeCosmetic(1);
            counter.Punch(positive: true);
            Game.Step(3);
        }

        // The highlight lasts until it is disposed of, so it has to go before the outline is
        // expected to return to 0.
        glow.Dispose();
        Game.Advance(1);
        Node[] moved = [view.Tween, view.Mini.MainJuice, view.Info.AttackTextMesh, counter.PunchContainer];
        Assert.All(moved, node =>
            Assert.Equal((Vector2.Zero, Vector2.One, 0f), (node.LocalPosition, node.Scale, node.LocalRotation)));
        Assert.Equal((Color.White, 0f), (view.SpriteRenderer.Color, view.SpriteRenderer.Material.OutlineAlpha));
    }

    private BoardView Show(params MinionModel[] pets)
    {
        var view = Game.Add(BoardViewLayout.Battle());
        view.SetModel(Board(10, pets));
        return view;
    }
}
