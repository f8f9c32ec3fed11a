namespace Orvane.Client.Match;

// An action changes the live board at once, and is then played out on a copy of the board as it was before. So the
// player never waits for an animation.
public sealed partial class HangarMain
{
    private readonly Queue<ResolveEvent> _eventQueue = [];

    /// <summary>Whether the views are still catching up with the live board.</summary>
    public bool IsResolving { get; private set; }

    /// <summary>The service can ask for the order and the freezes with every request, changed or not.</summary>
    private static bool IsBoardAlwaysDirty => Web.ClientConfig?.BoardAlwaysDirty == true;

    /// <summary>Freezes or thaws an offer. The service hears of it with the next request.</summary>
    public void FreezeItem(ItemModel item)
    {
        if (Board.FindItem(item.Id) is not { } live)
        {
            return;
        }

        (Board.DirtyFreezes, live.Frozen) = (true, !live.Frozen);
        switch (live)
        {
            case MinionModel minion:
                MinionShop.FreezeMinion(minion, live.Frozen);
                break;
            case SpellModel spell:
                SpellShop.FreezeSpell(spell, live.Frozen);
                break;
        }
    }

    /// <summary>Moves pets within the team. The service hears of it with the next request.</summary>
    public void Rearrange<TEvent>(TEvent move)
        where TEvent : class, IBoardEvent
    {
        Board.DirtyPositions = true;
        Resolve(seed: 0, hash: null, move);
    }

    public void Resolve<TEvent>(BuildResponse<TEvent> response)
        where TEvent : class, IBoardEvent
    {
        Board.DirtyFreezes = Board.DirtyPositions = IsBoardAlwaysDirty;
        Resolve(response.Data.Seed, response.Data.Hash, response.Event);
    }

    public void Resolve<TEvent>(int seed, int? hash, TEvent boardEvent)
        where TEvent : class, IBoardEvent
    {
        // Resolving may change the records in an event, so the playback gets its own.
        var playback = new ResolveEvent(Board.Copy(), CoreJson.Clone(boardEvent), seed);
        BoardController.ResolveEventImmediately(boardEvent, Board, seed);
        var agrees = hash is null || hash == Board.Hash();
        State.OnResolvedImmediately();
        if (!agrees)
        {
            // Not queued: a running playback would otherwise go on to show a result that the service does not hold.
            Desync();
            return;
        }

        Board.Hash = hash ?? Board.Hash;
        _eventQueue.Enqueue(playback);
        if (!IsResolving)
        {
            ResolveAsync().Forget();
        }
    }

    /// <summary>Gives this board up. The alert's button loads the scene again with the service's.</summary>
    public void Desync()
    {
        _webCTS.Cancel();
        DesyncAlert.Node.IsActive = true;
    }

    private async Task ResolveAsync()
    {
        IsResolving = true;
        Tutorial.SetOpen(false);
        var wasShown = true;
        while (_eventQueue.TryDequeue(out var next))
        {
            wasShown &= await TryPlay(next);
        }

        IsResolving = false;
        if (!wasShown)
        {
            StateMachine.SetStateDefault();
            ShowBoard();
            Overlay.Roll.Button.SetInteractable(Overlay.DoneButton.Interactable);
        }

        BoardView.ResetModel(Board);
        MinionShop.CatchUp(Board);
        SpellShop.CatchUp(Board);
        if (Board.State == BoardState.Build)
        {
            State.OnResolvedAll();
            OpenTutorial();
        }
        else
        {
            OnEndTurn?.Invoke(this, BuildModel);
        }
    }

    private async Task<bool> TryPlay(ResolveEvent action)
    {
        try
        {
            await BoardController.PlayEvent(action.Event, action.Board, action.Seed);
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The live board is sound whatever became of the animation, so the turn goes on.
            Log.Exception(exception);
            return false;
        }
    }
}
