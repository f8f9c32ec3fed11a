namespace Orvane.Client.Presentation;

/// <summary>Shown when the board no longer matches the service's. It fetches the match again.</summary>
public sealed class DesyncAlert : Component
{
    public required ButtonBase ConfirmButton { get; init; }

    /// <summary>
    /// A failed request still reloads, with no match: the build scene then says the match is gone and leads out, so
    /// the player is never held in the box while the service cannot be reached.
    /// </summary>
    public async Task ReloadAsync()
    {
        var response = await Service.Web.GetCurrentUserAsync();
        if (IsAlive)
        {
            Memory.UserMatch = response.Success ? response.Data.GetActiveMatch() : null;
            SceneU.LoadBuildScene();
        }
    }

    protected override void OnCreate() => ConfirmButton.OnSubmit += _ => ReloadAsync().Forget();
}
