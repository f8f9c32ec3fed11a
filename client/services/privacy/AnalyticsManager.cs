/*
 * Gives each game moment an event name and values, and passes them to SendAnalytics, which writes
 * the log and then, with a user and consent, raises Sent. Moments that count once go through
 * SendOnce or LevelMinion, which ask AnalyticsPersist.FirstTimeSave first; its flags are kept in a
 * file, so a recorded event is not repeated at the next start.
 */
using static Orvane.Client.Services.AnalyticsPersistEvent;

namespace Orvane.Client.Services;

/// <summary>Turns moments of the game into analytics events. Each is logged; none leaves this machine.</summary>
public sealed class AnalyticsManager : StageModule
{
    /// <summary>Where an analytics service would listen: raised only with consent and a signed-in user.</summary>
    public event Action<string, IReadOnlyDictionary<string, object?>?>? Sent;

    public static AnalyticsManager Instance => Stage.Module<AnalyticsManager>();

    /// <summary>
    /// True while there is no user; events are then logged but Sent is not raised.
    /// </summary>
    public static bool IsTesting => !Service.Web.HasUser;

    public void FirstInteraction() => SendOnce(
        Interaction, "first_interaction",
        ("core_version", CoreConstants.Version), ("client_patch", CoreConstants.ClientPatch));

    /// <param name="screen">Such as "lobby" or "sign_in". It is sent in lower case, as a page's name may not be.</param>
    public void VisitScreen(string screen) =>
        SendAnalytics("screen_visit", ("screen_name", screen.ToLowerInvariant()));

    public void OpenShop(string shop) => SendAnalytics("store_opened", ("shop", shop), ("type", "premium"));

    public void OpenShopItem(string? productNameId) =>
        SendAnalytics("store_item_click", ("type", "premium"), ("item_id", productNameId));

    /// <summary>
    /// The cast to object lets ?? fall back from a Pack to the text "NoPack".
    /// </summary>
    public void QueueMatch(Mode mode, Pack? pack = null) => SendAnalytics(
        "queued_match",
        ("mode", $"{mode}"), ("core-version", CoreConstants.Version), ("pack", (object?)pack ?? "NoPack"));

    public void JoinedMatch(Mode mode, Pack pack) =>
        SendAnalytics("joined_match", ("mode", $"{mode}"), ("pack", $"{pack}"));

    public void StartTurn(int turn) => SendAnalytics("start_turn", ("turn", turn));

    public void EndTurn(int turn) => SendAnalytics("level_complete", ("turn", turn));

    public void AbandonMatch(int turn, Mode mode) => SendAnalytics("game_over", ("turn", turn), ("mode", mode));

    public void BattleOver(Mode mode, Pack pack, int turn, BattleOutcome outcome) =>
        SendAnalytics("battle_over", ("mode", $"{mode}"), ("turn", turn), ("pack", pack), ("outcome", $"{outcome}"));

    public void MatchOver(Mode mode, Pack pack, int turn, bool victory) =>
        SendAnalytics("match_over", ("mode", $"{mode}"), ("turn", turn), ("pack", pack), ("victory", victory));

    public void PlayMinion(string? minion, int turn) =>
        SendOnce(PlayedMinion, "first_play_minion", ("minion", minion), ("turn", turn));

    /// <summary>
    /// The flag is written with its type because the bare name would mean this method. The same
    /// goes for PressedPlay.
    /// </summary>
    public void SellMinion(string? minion, int turn) =>
        SendOnce(AnalyticsPersistEvent.SellMinion, "first_sell_minion", ("minion", minion), ("turn", turn));

    public void StackMinion(int turn) => SendOnce(StackedMinion, "first_stack_minion", ("turn", turn));

    /// <summary>
    /// Once for each level, not once in all: levels 2 and 3 are saved as LevelUpMinion_2 and
    /// LevelUpMinion_3. SendOnce takes no postfix, so the check is made here.
    /// </summary>
    public void LevelMinion(int level, int turn)
    {
        if (AnalyticsPersist.FirstTimeSave(LevelUpMinion, $"{level}"))
        {
            SendAnalytics("first_leveled_minion", ("turn", turn), ("level", level));
        }
    }

    public void PlaySpell(string? spell, int turn) =>
        SendOnce(PlayedSpell, "first_play_spell", ("spell", spell), ("turn", turn));

    public void RollShop(int turn) => SendOnce(RolledShop, "first_roll_shop", ("turn", turn));

    public void PressedAutoPlay() => SendOnce(PressedAutoplay, "first_press_autoplay");

    public void PressedPlay() => SendOnce(AnalyticsPersistEvent.PressedPlay, "first_press_play");

    private void SendOnce(AnalyticsPersistEvent flag, string eventName, params (string, object?)[] values)
    {
        // Asking also sets the flag, so ask only when the event is to be recorded. The flag is
        // used up even if Sent is not raised.
        if (AnalyticsPersist.FirstTimeSave(flag))
        {
            SendAnalytics(eventName, values);
        }
    }

    private void SendAnalytics(string eventName, params (string, object?)[] values)
    {
        // An event without values carries null, not an empty map. Names must differ within an
        // event, as ToDictionary throws on a repeated key.
        var data = values is [] ? null : values.ToDictionary();
        Log.Info($"[Analytics] Event: {eventName}, Data: {CoreJson.Serialize(data)}");
        if (!IsTesting && DataPrivacy.Instance.AnalyticsEnabled)
        {
            // Handlers are called one by one, so that a failing one does not stop those after it;
            // with no subscriber the loop does not run.
            foreach (var send in Delegate.EnumerateInvocationList(Sent))
            {
                // A service that fails costs the game nothing, and the event has already been logged.
                try
                {
                    send(eventName, data);
                }
                catch (Exception)
                {
                }
            }
        }
    }
}
