/*
 * Fills one row of the replay list from a battle's history entry and the player's board recorded
 * in it. SetModel may be called again on the same row, as it sets every text and replaces the
 * pets.
 */
namespace Orvane.Client.Frontend;

public sealed class ReplayItem : Component
{
    public required ButtonBase Button { get; init; }
    public required TextLabel DateText { get; init; }
    public required TextLabel BoardNameText { get; init; }
    public required TextLabel VictoryText { get; init; }
    public required TextLabel LivesText { get; init; }
    public required TextLabel TurnText { get; init; }
    public required Template<MinionCanvasView> MinionTemplate { get; init; }
    public required Node MinionContainer { get; init; }

    public void SetModel(HistoryModel entry, BoardModel board)
    {
        // Only an exact match of versions can be played; any other entry stays in the list with
        // its button disabled and a red notice in place of mode and date.
        var isPlayable = entry.Version == CoreConstants.Version;
        Button.SetInteractable(isPlayable);
        DateText.Text = isPlayable
            ? $"{(board.Mode == Mode.Arena ? Texts.Mode.Arena : Texts.Mode.Versus)} - {entry.CreatedOn:dd. MMMM yyyy}"
            : $"<color=#ff0000>{Texts.Replay.Incompatible}";
        BoardNameText.Text = board.GetNameLocalized() ?? "";
        VictoryText.Text = $"{entry.Victories}";
        // Lives below zero are shown as none: -1 becomes 0.
        LivesText.Text = $"{Math.Max(0, entry.Lives)}";
        TurnText.Text = $"{board.Turn}";

        MinionContainer.DestroyChildren();
        foreach (var minion in board.Minions.Items)
        {
            var view = MinionTemplate.Create(MinionContainer);
            view.SetModel(minion);
            view.Mirror();
            view.SetSmall();
        }
    }
}
