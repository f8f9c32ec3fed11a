/*
 * Loads what the menu needs after sign-in and decides which page comes first. FetchDataAsync runs
 * the requests, shows the announcement if it is new, then picks guest upgrade, replay or lobby, in
 * that order of precedence. If a request fails, no page is opened and the caller gets false.
 */
using System.Globalization;

namespace Orvane.Client.Frontend;

public sealed partial class Menu
{
    public const string SaveFileKey = "Announcement";
    public const string SaveFilePath = "QLX_Announcement.es3";

    /// <summary>Fetches all that the pages show and opens the one that is due. False if anything failed.</summary>
    public async Task<bool> FetchDataAsync()
    {
        // Without this the menu would unlock between the requests.
        Service.Instance.IncreasePretend();
        // The finally block pairs with IncreasePretend on each way out, the early return and an
        // exception included.
        try
        {
            // A menu that was left meanwhile has no pages to open.
            if (!await FetchAllAsync() || !IsAlive)
            {
                return false;
            }
        }
        finally
        {
            Service.Instance.DecreasePretend();
        }

        AnnounceOnce();
        // Each flag is cleared as it is used, so it acts once. If both are set for a guest, the
        // upgrade opens and HistoryPlaying waits for a later fetch.
        if (Memory.PromptGuestUpdate && Web.User is { Guest: true })
        {
            Memory.PromptGuestUpdate = false;
            StartGuestUpgrade();
        }
        else if (Memory.HistoryPlaying)
        {
            Memory.HistoryPlaying = false;
            StartHistoryBattle();
        }
        else
        {
            StartLobby();
        }

        return true;
    }

    public async Task FetchGuestDataAsync()
    {
        if ((await Web.RegisterGuestAsync()).Success)
        {
            await FetchDataAsync();
        }
    }

    public void OpenAnnouncement()
    {
        if (Web.NewsAnnouncement?.Model is { } news)
        {
            Announcement.Open(news);
        }
    }

    /// <summary>
    /// The requests run one after another, and the first failure stops the rest.
    /// </summary>
    private static async Task<bool> FetchAllAsync() =>
        await Web.GetCurrentUserAsync() is { Success: true }
        && await Web.GetAchievementAsync() is { Success: true }
        && await Web.GetClientConfigAsync() is { Success: true }
        && await Web.GetAllProductsAsync() is { Success: true }
        && await Web.GetAllDecksAsync() is { Success: true }
        && await Web.GetChallengeAsync() is { Success: true }
        && await Web.GetNewsOneLiner() is { Success: true }
        && await Web.GetNewsAnnouncement() is { Success: true }
        && await TimeU.SyncAsync();

    /// <summary>Shows the announcement unless the player has seen this version of it.</summary>
    private void AnnounceOnce()
    {
        if (Web.NewsAnnouncement?.Model is not { } news)
        {
            Announcement.Close();
            return;
        }

        try
        {
            // The invariant culture keeps the text the same whatever the device's language, so a
            // stored version still matches after the language changes.
            var (file, version) = (new SaveFile(SaveFilePath), news.UpdatedOn.ToString(CultureInfo.InvariantCulture));
            if (file.TryLoad<string>(SaveFileKey, out var seen) && seen == version)
            {
                return;
            }

            if (!string.IsNullOrWhiteSpace(news.Text))
            {
                OpenAnnouncement();
            }

            // A blank announcement is marked as seen too, without being shown.
            file.Save(SaveFileKey, version);
        }
        catch (Exception error)
        {
            // A failing save file must not keep FetchDataAsync from opening its page, so the error
            // ends here.
            Announcement.Close();
            Log.Error("The announcement cannot be shown.", error);
        }
    }
}
