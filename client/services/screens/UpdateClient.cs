namespace Orvane.Client.Services;

/// <summary>What the player is left with when the service refuses this version of the game.</summary>
public sealed class UpdateClient : Component
{
    public required TextLabel Text { get; init; }

    /// <summary>Covers the screen.</summary>
    public required Button ConfirmButton { get; init; }

    protected override void OnCreate()
    {
        var advice = Device.Kind switch
        {
            DeviceKind.Android => Texts.UpdateClient.ClickAnywhereGooglePlayUpdate,
            DeviceKind.Browser => Texts.UpdateClient.PressKeysBrowserUpdate,
            _ => Texts.UpdateClient.PleaseUpdateGame,
        };
        Text.Text = $"{Texts.UpdateClient.ClientOutdated} {advice}";
        if (Device.Kind == DeviceKind.Android)
        {
            ConfirmButton.Clicked += () => App.OpenURL(ServiceWebGlobal.Link("AndroidStore"));
        }
    }
}
