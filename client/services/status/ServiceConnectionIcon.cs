/*
 * Icons join the Service's list when created and leave it when destroyed, so that UpdateAllStates
 * can refresh them together.
 */
namespace Orvane.Client.Services;

/// <summary>Shows while a hub that once got through is cut off.</summary>
public sealed class ServiceConnectionIcon : Component
{
    public required Node Layout { get; init; }

    public static void UpdateAllStates() => Service.Instance.ConnectionIcons.ForEach(icon => icon.UpdateState());

    public void UpdateState() => Layout.SetActive(
        Service.Web is { HubConnection: not null, HubConnectionEstablished: true, HubConnected: false });

    protected override void OnCreate()
    {
        Service.Instance.ConnectionIcons.Add(this);
        // The hub may already be cut off, so the icon does not wait for the next update.
        UpdateState();
    }

    protected override void OnDestroy() => Service.Instance.ConnectionIcons.Remove(this);
}
