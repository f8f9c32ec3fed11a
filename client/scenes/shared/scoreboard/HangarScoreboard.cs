/*
 * Shows a match as a list of rows. SetModel throws the old rows away and builds new ones from the
 * model: SpawnEntry creates each from the template, fills it and keeps it in Entries, and
 * HangarScoreboardEntry turns lives and outcome into icons and a colour. ShowOutcome is read while
 * the rows are filled, so set it before SetModel.
 */
namespace Orvane.Client.Match;

/// <summary>The players of a versus match: the user first, then the others by the lives that they have left.</summary>
public sealed class HangarScoreboard : Component
{
    public Action<HangarScoreboard>? OnClick { get; set; }

    public required Template<HangarScoreboardEntry> EntryTemplate { get; init; }

    public required Node EntryContainer { get; init; }

    /// <summary>The card, for those who animate it.</summary>
    public required Node LayoutContainer { get; init; }

    public ButtonBase? Button { get; init; }

    /// <summary>Marks those who lost their last battle.</summary>
    public bool ShowOutcome { get; set; }

    public bool ShowMinions { get; init; }

    public List<HangarScoreboardEntry> Entries { get; } = [];

    public void SetModel(UserMatchModel model)
    {
        // For an arena match nothing is touched: the return comes before the clearing, so existing
        // rows stay.
        if (model.Mode == Mode.Arena)
        {
            return;
        }

        // The list and the nodes are emptied together, so that Entries holds just the rows on
        // show.
        Entries.Clear();
        EntryContainer.DestroyChildren();
        var board = model.Build?.Board;
        var you = Texts.Scoreboard.You.Resolve(Service.Web.User?.DisplayName);
        // Without a board the user gets zero lives, and so a skull.
        SpawnEntry(isSelf: true, you, board.GetNameLocalized(), board?.Lives ?? 0, board?.PreviousOutcome);
        // The sort is stable: opponents with equal lives keep the model's order.
        foreach (var other in (model.Versus?.Opponents ?? []).OrderByDescending(other => other.Lives))
        {
            var team = BoardModelExtensions.LocalizeTeamName(other.BoardName);
            var entry = SpawnEntry(isSelf: false, other.DisplayName, team, other.Lives, other.Outcome);
            if (ShowMinions)
            {
                other.Minions?.ForEach(entry.AddMinion);
            }
        }
    }

    /// <summary>
    /// OnClick is read at the click, so an owner may set it after the card is built.
    /// </summary>
    protected override void OnCreate() => Button?.OnSubmit += _ => OnClick?.Invoke(this);

    private HangarScoreboardEntry SpawnEntry(
        bool isSelf, string? displayName, string? boardName, int lives, BattleOutcome? outcome)
    {
        var entry = EntryTemplate.Create(EntryContainer);
        entry.SetModel(isSelf, displayName, boardName, lives, ShowOutcome ? outcome : null);
        Entries.Add(entry);
        return entry;
    }
}

public sealed class HangarScoreboardEntry : Component
{
    public required TextLabel PlayerName { get; init; }

    public required TextLabel BoardName { get; init; }

    public required TextLabel Lives { get; init; }

    public required Panel Background { get; init; }

    public required Image PrimaryIcon { get; init; }

    /// <summary>Shown on a player who has just lost a battle, and lives on.</summary>
    public required Image SecondaryIcon { get; init; }

    public required Node MinionContainer { get; init; }

    public required Template<MinionCanvasView> MinionViewTemplate { get; init; }

    /// <summary>
    /// For example, 3 lives and EnemyWon show the health icon, "3" and the second icon; 0 lives
    /// with the same outcome show the skull and "0" alone.
    /// </summary>
    public void SetModel(bool isSelf, string? displayName, string? boardName, int lives, BattleOutcome? outcome)
    {
        var isOut = lives <= 0;
        MinionContainer.DestroyChildren();
        PlayerName.Text = UsernameUtility.Filter(displayName, isSelf);
        BoardName.Text = boardName ?? Texts.Scoreboard.Unnamed.Resolve();
        Lives.Text = $"{Math.Max(lives, 0)}";
        PrimaryIcon.Sprite = isOut ? Icons.Skull : Icons.Health;
        SecondaryIcon.Node.IsActive = !isOut && outcome == BattleOutcome.EnemyWon;
        // Being the user's row outranks being out: at zero lives it keeps OwnRow.
        Background.Color = isSelf ? HangarScoreboardLayout.OwnRow : isOut ? HangarScoreboardLayout.DeadRow : Theme.Sand;
    }

    public void AddMinion(MinionModel minion)
    {
        var view = MinionViewTemplate.Create(MinionContainer);
        view.SetModel(minion);
        view.SetSmall();
    }
}
