/*
 * Picks the one tutorial prompt to show in the shop. OnCreate loads the saved goals first and
 * marks their lessons Completed. After that, SetModel judges the lessons against a new board,
 * while SetState and SetOpen record the shop's focus and whether prompts may show. All three end
 * in UpdatePrompts, which takes the first Active lesson, has Choose turn it into a step, and swaps
 * the prompts. The Set...Played kind of call, or a click on a prompt, goes through CompleteLesson,
 * which saves the goal and moves on to the next lesson.
 */
using Goal = Orvane.Client.Match.HangarTutorialGoal;
using Step = Orvane.Client.Match.HangarTutorialStep;

namespace Orvane.Client.Match;

/// <summary>Teaches the shop, one lesson at a time. While it is hidden it neither teaches nor takes note.</summary>
public sealed partial class HangarTutorialMain : Component
{
    private const int PetPrice = 3;

    private BoardModel? _board;
    private HangarState _state;
    private bool _isOpen;

    /// <summary>
    /// Needs an entry for every step that Choose can return, since UpdatePrompts indexes it without
    /// a check.
    /// </summary>
    public required IReadOnlyDictionary<Step, HangarTutorialPrompt> Prompts { get; init; }

    /// <summary>Of those that are due, the first is taught.</summary>
    public IReadOnlyList<HangarTutorialLesson> Lessons { get; } =
    [
        new(Goal.PlayMinion, null),
        new(Goal.PlaySpell, board => board.Gold > 1 && board.GridMinions().Any()),
        new(Goal.StackMinion, board => board.Turn > 2 && FindStackableOffer(board) >= 0),
        new(Goal.Roll, null),
        new(Goal.FreezeMinion, board => board.Turn > 3),
        new(Goal.EndTurn, board => board.Gold < PetPrice),
        new(Goal.SellMinion, board => board.Gold > 1 && board.Minions.Items.All(pet => pet is not null)),
        new(Goal.OrderMinion, board => board.Turn > 1 && board.GridMinions().Count() > 1),
        new(Goal.WatchBattle, board => board.Turn > 4),
    ];

    /// <summary>The prompt on screen.</summary>
    public Step? Prompt { get; private set; }

    public void SetModel(BoardModel board)
    {
        _board = board;
        foreach (var lesson in Lessons)
        {
            // Leaves Completed lessons and those without a condition alone, and overwrites
            // whatever ToggleLesson set on the others.
            lesson.Evaluate(board);
        }

        UpdatePrompts();
    }

    public void SetState(HangarState state)
    {
        _state = state;
        UpdatePrompts();
    }

    /// <summary>It is closed while the board's events play.</summary>
    public void SetOpen(bool value)
    {
        _isOpen = value;
        UpdatePrompts();
    }

    /// <summary>Makes a lesson due, or not, whatever the board says, until the next board is set.</summary>
    public void ToggleLesson(Goal goal, bool value)
    {
        if (Lessons.FirstOrDefault(lesson => lesson.Goal == goal) is { Status: not HangarTutorialStatus.Completed } lesson)
        {
            // Only the status changes here. The prompt on screen follows at the next call that
            // reaches UpdatePrompts.
            lesson.Status = value ? HangarTutorialStatus.Active : HangarTutorialStatus.Pending;
        }
    }

    public void SetMinionPlayed() => CompleteLesson(Goal.PlayMinion);

    public void SetSpellPlayed() => CompleteLesson(Goal.PlaySpell);

    public void SetMinionOrdered() => CompleteLesson(Goal.OrderMinion);

    public void SetMinionSold() => CompleteLesson(Goal.SellMinion);

    public void SetMinionFrozen() => CompleteLesson(Goal.FreezeMinion);

    public void SetMinionStacked() => CompleteLesson(Goal.StackMinion);

    public void SetRolled() => CompleteLesson(Goal.Roll);

    public void SetEndedTurn() => CompleteLesson(Goal.EndTurn);

    public void SetBattleWatched() => CompleteLesson(Goal.WatchBattle);

    protected override void OnCreate()
    {
        LoadModel();
        // Statuses are not saved themselves: they are rebuilt from the saved goals, so this must
        // come after LoadModel.
        foreach (var lesson in Lessons.Where(lesson => Model.CompletedGoals.Contains(lesson.Goal)))
        {
            lesson.Status = HangarTutorialStatus.Completed;
        }

        foreach (var prompt in Prompts.Values)
        {
            // A click completes whichever lesson is Active at that moment, not one tied to the
            // prompt. With none Active the goal is null and nothing happens.
            prompt.OnClick = _ => CompleteLesson(GetActiveLesson()?.Goal);
        }
    }

    /// <summary>The place in the shop of a pet that could be bought onto its twin, or -1.</summary>
    private static int FindStackableOffer(BoardModel board) =>
        board.Gold < PetPrice ? -1 : board.MinionShop.FindIndex(offer => board.FindStackableMinion(offer) is not null);

    /// <summary>Where in the world the thing to press stands, for the prompts whose target moves.</summary>
    private static int? ColumnOf(Step step, BoardModel board) => step switch
    {
        Step.ShopMinionToStack => Math.Max(FindStackableOffer(board), 0),
        Step.ArmyToOrder or Step.ArmyToSell => board.GridMinions().LastOrDefault()?.Point.x,
        _ => null,
    };

    /// <summary>
    /// List order is priority. With 2 gold on turn 1, one pet on the grid and PlayMinion done,
    /// PlaySpell (2 &gt; 1) and EndTurn (2 &lt; 3) are both Active, and PlaySpell wins by standing
    /// first.
    /// </summary>
    private HangarTutorialLesson? GetActiveLesson() =>
        Lessons.FirstOrDefault(lesson => lesson.Status == HangarTutorialStatus.Active);

    /// <summary>What the player does unprompted counts too.</summary>
    private void CompleteLesson(Goal? goal)
    {
        var done = Lessons.FirstOrDefault(lesson => lesson.Goal == goal);
        // The status check keeps a goal from being added to the saved list twice.
        if (Node.IsActiveInScene && done is { Status: not HangarTutorialStatus.Completed })
        {
            done.Status = HangarTutorialStatus.Completed;
            Model.CompletedGoals.Add(done.Goal);
            SaveModel();
            UpdatePrompts();
        }
    }

    private void UpdatePrompts()
    {
        // Prompt stays as it was, but the board, state and open flag are already stored, so the
        // next call that gets past here uses them.
        if (!Node.IsActiveInScene || _board is null)
        {
            return;
        }

        // Choose may answer with the present Prompt, so it has to run before Prompt is
        // overwritten. While closed the step is null, which also forgets a prompt that Choose
        // would otherwise have kept.
        var (before, next) = (Prompt, _isOpen ? Choose(GetActiveLesson()?.Goal) : null);
        Prompt = next;
        if (before is { } old && old != next)
        {
            Prompts[old].Close();
        }

        if (next is not { } step)
        {
            return;
        }

        // Opening only on a change keeps the box from sliding in again at each new board or state.
        if (step != before)
        {
            Prompts[step].Open();
        }

        // Runs for an unchanged step too, as its target may have moved with the board. Null leaves
        // the prompt where it stands.
        if (ColumnOf(step, _board) is { } column)
        {
            Prompts[step].PointAt(column);
        }
    }

    /// <summary>
    /// Pairs not listed keep the present prompt: with SellMinion due, focus on a shop pet leaves
    /// ArmyToSell up. The null arms hide the prompt while the player holds the right thing.
    /// </summary>
    private Step? Choose(Goal? goal) => (goal, _state) switch
    {
        (null, _) => null,
        (Goal.Roll, _) => Step.Roll,
        (Goal.EndTurn, _) => Step.EndTurn,
        (Goal.PlayMinion, HangarState.Default) => Step.ShopMinionToPlay,
        (Goal.StackMinion, HangarState.Default) => Step.ShopMinionToStack,
        (Goal.PlayMinion or Goal.StackMinion, HangarState.ShopMinionFocus) => null,
        (Goal.FreezeMinion, HangarState.Default) => Step.ShopMinionToFreeze,
        (Goal.FreezeMinion, HangarState.ShopMinionFocus) => Step.Freeze,
        (Goal.PlaySpell, HangarState.Default) => Step.ShopSpellToPlay,
        (Goal.PlaySpell, HangarState.SpellFocus) => null,
        (Goal.SellMinion, HangarState.Default) => Step.ArmyToSell,
        (Goal.SellMinion, HangarState.ArmyMinionFocus) => Step.Sell,
        (Goal.OrderMinion, HangarState.Default) => Step.ArmyToOrder,
        (Goal.OrderMinion, HangarState.ArmyMinionFocus) => null,
        _ => Prompt,
    };
}
