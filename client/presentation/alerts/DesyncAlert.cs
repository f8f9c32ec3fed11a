namespace Orvane.Client.Presentation;

/// <summary>Shown when the board no longer matches the service's. It fetches the match again.</summary>
public sealed class DesyncAlert : Component
{
    public required ButtonBase ConfirmButton { get; init; }

    /// <summary>When the request fails, the box stays for another try.</summary>
    /// <remarks>
    /// Reloading without the match would tell the player, after a mere network failure, that a match that is still
    /// running is gone, and leave an empty scene.
    /// </remarks>
    public async Task ReloadAsync()
    {
        var response = await Service.Web.GetCurrentUserAsync();
        if (IsAlive && response.Success)
        {
            Memory.UserMatch = response.Data.GetActiveMatch();
            SceneU.LoadBuildScene();
        }
    }

    protected override void OnCreate() => ConfirmButton.OnSubmit += _ => ReloadAsync().Forget();
}
