/*
 * Opens the lobby and the pages reached from it, and wires each page's exits to the next. The
 * versus lobby, achievements and feedback return to the lobby; replays and stats return to the
 * history menu, and the survey pages to feedback. StartSignIn calls ForgetPlayerRecords before
 * another player can sign in.
 */
namespace Orvane.Client.Frontend;

// The lobby, and the pages about matches, records and the community.
public sealed partial class Menu
{
    public required Lobby Lobby { get; init; }
    public required VersusLobby VersusLobby { get; init; }
    public required Achievements Achievements { get; init; }
    public required HistoryMenu HistoryMenu { get; init; }
    public required Replay Replay { get; init; }
    public required Stats Stats { get; init; }
    public required CommunityFeedback Feedback { get; init; }
    public required SurveyForm SurveyForm { get; init; }
    public required SurveyResult SurveyResult { get; init; }

    public void StartLobby()
    {
        PageManager.Open(Lobby);
        UpdateNewsOneLiner(Web);
    }

    public void StartVersusLobby() => PageManager.Open(VersusLobby);

    public void StartAchievements() => PageManager.Open(Achievements);

    public void StartHistoryMenu() => PageManager.Open(HistoryMenu);

    public void StartHistoryBattle() => StartReplay(hallFame: false);

    public void StartHallFame() => StartReplay(hallFame: true);

    public void StartStats() => PageManager.Open(Stats);

    public void StartFeedback() => PageManager.Open(Feedback);

    public async Task StartSurveyFormOrResultAsync()
    {
        // Null means the answer is not known yet. If it is still null after asking, the comparison
        // below is false and the form opens.
        if (Web.Surveyed is null)
        {
            await Web.HasSurvey();
        }

        PageManager.Open(Web.Surveyed == true ? SurveyResult : SurveyForm);
    }

    /// <summary>
    /// History battle and hall of fame share one page, told apart by HallFame, which is set first
    /// so that the page opens on the right one.
    /// </summary>
    private void StartReplay(bool hallFame)
    {
        Replay.HallFame = hallFame;
        PageManager.Open(Replay);
    }

    private void WirePlayPages()
    {
        Lobby.OnSignOut = _ => StartSignIn();
        Lobby.OnVersus = _ => StartVersusLobby();
        Lobby.OnPack = _ => StartPackShop();
        Lobby.OnCustomize = _ => StartCustomize();
        Lobby.OnAchievements = _ => StartAchievements();
        // Leads to the history menu; the Stats page is one step further, through OnGotoStats.
        Lobby.OnStats = _ => StartHistoryMenu();
        Lobby.OnFeedback = _ => StartFeedback();
        VersusLobby.OnBack = VersusLobby.OnJoinPublic = _ => StartLobby();
        VersusLobby.OnJoinPrivate = VersusLobby.OnCreatePrivate = _ => StartLobby();

        Achievements.OnBack = _ => StartLobby();
        HistoryMenu.OnBack = _ => StartLobby();
        HistoryMenu.OnGotoHistoryBattle = _ => StartHistoryBattle();
        HistoryMenu.OnGotoHallFame = _ => StartHallFame();
        HistoryMenu.OnGotoStats = _ => StartStats();
        // This holds too when FetchDataAsync opened the replay directly: going back then leads to
        // the history menu, not the lobby.
        Replay.OnBack = _ => StartHistoryMenu();
        Stats.OnBack = _ => StartHistoryMenu();

        Feedback.OnBack = _ => StartLobby();
        Feedback.OnSurvey = _ => StartSurveyFormOrResultAsync().Forget();
        SurveyForm.OnClose = _ => StartFeedback();
        // Skips the check in StartSurveyFormOrResultAsync, as the form has just been submitted.
        SurveyForm.OnSubmitted = _ => PageManager.Open(SurveyResult);
        SurveyResult.OnBack = _ => StartFeedback();
    }

    /// <summary>Drops what the pages have fetched about the signed-in player.</summary>
    private void ForgetPlayerRecords()
    {
        // A page that keeps records of the player has to be listed here, or the next player could
        // see them.
        Replay.Forget();
        Stats.Forget();
        SurveyResult.Forget();
    }
}
