namespace Orvane.Client.Services;

/// <summary>
/// The web client: who is signed in, what the service has told us, and one operation for each endpoint. A failure of
/// the service or the network comes back as a <see cref="ServiceResponse"/> and changes nothing here.
/// </summary>
public sealed partial class ServiceWeb : StageModule
{
    private readonly ClientLogger _logger = new();

    /// <summary>Raised with what a reply newly unlocked, once that is merged into <see cref="Achievements"/>.</summary>
    public event Action<AchievementCollection>? OnAchievementsUnlocked;

    public static ServiceWeb Instance => Stage.Module<ServiceWeb>();

    public string? AuthToken { get; set; } = "";

    /// <summary>Null until <see cref="GetCurrentUserAsync"/> has followed a sign-in.</summary>
    public UserModel? User { get; set; }

    public bool HasUser => User is not null;

    public AchievementCollection? Achievements { get; set; }

    protected override void Shutdown()
    {
        AbortGroups();
        StopHub();
    }

    private void Unlock(AchievementCollection? unlocked)
    {
        if (Achievements is not null && unlocked is not null)
        {
            Achievements.Merge(unlocked);
            OnAchievementsUnlocked?.Invoke(unlocked);
        }
    }

    private async Task<ServiceResponse<T>?> GetWithUserAsync<T>(string uri, string what, Func<T?, bool>? isWhole)
    {
        if (HasUser)
        {
            return await GetHttpRequestAsync(uri, isWhole);
        }

        _logger.Warn($"Trying to get {what} with no user");
        return null;
    }
}
