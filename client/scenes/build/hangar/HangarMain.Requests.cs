using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Orvane.Client.Match;

// Each action goes to the service first, and changes the board only once it has been accepted.
public sealed partial class HangarMain
{
    private readonly CancellationTokenSource _webCTS = new();
    private int _repliesDue;

    /// <summary>While this holds, the board must stay as the service was told it is.</summary>
    public bool IsAwaitingReply => _repliesDue > 0;

    private static ServiceWeb Web => Service.Web;

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    /// <summary>
    /// Opens the shop, unless it is open. Without it there is nothing to play, so it asks again as soon as a refusal
    /// comes back; the web client's own repeats are the only pause.
    /// </summary>
    public async Task StartTurnAsync()
    {
        while (Board.State == BoardState.PreBuild && !_webCTS.IsCancellationRequested)
        {
            Service.Instance.SetPretend(true);
            if (PreResolve(await Reply(Web.StartTurnAsync(BuildModel)), out var accepted))
            {
                Service.Instance.SetPretend(false);
                Analytics.StartTurn(Board.Turn);
                Resolve(accepted);
                return;
            }

            if (_webCTS.IsCancellationRequested)
            {
                Service.Instance.SetPretend(false);
            }
        }
    }

    public async Task RollShopAsync()
    {
        if (PreResolve(await Reply(Web.RollShopAsync(BuildModel)), out var accepted))
        {
            Resolve(accepted);
            Analytics.RollShop(Board.Turn);
        }
        else
        {
            Overlay.Roll.Button.SetInteractable(true);
        }
    }

    public async Task PlayMinionAsync(MinionModel minion, Point point, MinionModel? aimMinion)
    {
        MinionArmy.RemoveMinionView(minion.Id);
        if (PreResolve(await Reply(Web.PlayMinionAsync(BuildModel, minion, point, aimMinion?.Id)), out var accepted))
        {
            Resolve(accepted);
            Analytics.PlayMinion(minion.Template.Name, Board.Turn);
        }
        else
        {
            MinionShop.GetSpace(minion.Id)?.SetMinionBlack(false);
        }

        StateMachine.SetStateDefault();
    }

    public async Task StackMinionAsync(MinionModel minion, ItemId targetMinionId)
    {
        MinionArmy.RemoveMinionView(minion.Id);
        if (PreResolve(await Reply(Web.StackMinionAsync(BuildModel, minion, targetMinionId)), out var accepted))
        {
            Resolve(accepted);
        }

        Analytics.StackMinion(Board.Turn);
        StateMachine.SetStateDefault();
    }

    public async Task PlaySpellAsync(SpellModel spell, MinionModel? minion)
    {
        Finish(await Reply(Web.PlaySpellAsync(BuildModel, spell, minion?.Id)), Resolve);
        Analytics.PlaySpell(spell.Template.Name, Board.Turn);
    }

    public async Task SellMinionAsync(MinionModel minion)
    {
        Finish(await Reply(Web.SellMinionAsync(BuildModel, minion.Id)), accepted =>
        {
            MinionArmy.RemoveMinionView(minion.Id);
            Resolve(accepted);
        });
        Analytics.SellMinion(minion.Template.Name, Board.Turn);
    }

    public async Task EndTurnAsync()
    {
        if (PreResolve(await Reply(Web.EndTurnAsync(BuildModel)), out var accepted))
        {
            SetInteractableMode(false);
            Analytics.EndTurn(Board.Turn);
            Resolve(accepted);
        }

        // Accepted or not, the buttons are live again; in the waiting room the locked bottom bar holds them.
        SetTurnButtons(true);
    }

    /// <summary>Shows the last battle again.</summary>
    public async Task GotoBattleAsync()
    {
        if (MatchModel.BattleId is { } id && PreResolve(await Reply(Web.GetBattleAsync(id)), out var battle))
        {
            (Memory.DebugBoard, Memory.Battle) = (null, battle);
            SceneU.LoadBattleScene();
        }
    }

    /// <summary>Whether the service accepted. A bad request means that its board is not ours.</summary>
    private bool PreResolve<T>(ServiceResponse<T>? reply, [NotNullWhen(true)] out T? accepted)
        where T : class
    {
        accepted = reply is { Success: true } ? reply.Data : null;
        if (accepted is null && reply?.Response?.StatusCode == (int)HttpStatusCode.BadRequest)
        {
            Desync();
        }

        return accepted is not null;
    }

    private void Finish<T>(ServiceResponse<T> reply, Action<T> resolve)
        where T : class
    {
        if (PreResolve(reply, out var accepted))
        {
            resolve(accepted);
        }

        StateMachine.SetStateDefault();
    }

    /// <summary>
    /// Ends as cancelled when the scene has gone, or the board been given up, in the meantime. After a desync the
    /// board is known not to be the service's, so a late answer is not applied to it, nor counted, and the alert
    /// stays the only way on; once the scene has gone its views are gone too.
    /// </summary>
    private async Task<T> Reply<T>(Task<T> request)
    {
        _repliesDue++;
        try
        {
            var reply = await request;
            _webCTS.Token.ThrowIfCancellationRequested();
            return reply;
        }
        finally
        {
            _repliesDue--;
        }
    }
}
