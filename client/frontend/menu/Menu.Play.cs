namespace Orvane.Client.Frontend;

// The lobby, and the pages about matches, records and the community.
public sealed partial class Menu
{
    public required CommunityFeedback Feedback { get; init; }

    public void StartLobby()
    {
        PageManager.Close();
        UpdateNewsOneLiner(Web);
    }

    public void StartHistoryBattle() => StartLobby();

    public void StartFeedback() => PageManager.Open(Feedback);

    private void WirePlayPages()
    {
        Feedback.OnBack = _ => StartLobby();
    }

    /// <summary>Drops what the pages have fetched about the signed-in player.</summary>
    private void ForgetPlayerRecords()
    {
    }
}
