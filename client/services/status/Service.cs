namespace Orvane.Client.Services;

/// <summary>Turns what the web client is doing into toasts and the UI lock.</summary>
public sealed class Service : StageModule
{
    private int _pretendRunning;

    public Service()
    {
        Web.OnError += (_, message) => PopupManager.Show(message);
        Web.OnStartRunning += _ => UpdateInteractable();
        Web.OnStopRunning += _ => UpdateInteractable();
    }

    /// <summary>Raised each time that the lock is worked out, changed or not.</summary>
    public event Action<Service, bool>? OnInteractable;

    public static Service Instance => Stage.Module<Service>();

    public static ServiceWeb Web => ServiceWeb.Instance;

    public bool IsInteractable =>
        _pretendRunning == 0 && !Web.RequestGroups.Any(group => group.ServiceRequest.ShowLoading);

    internal List<ServiceBehaviour> Behaviours { get; } = [];

    internal List<ServiceConnectionIcon> ConnectionIcons { get; } = [];

    /// <summary>Holds the UI as a request would, until <see cref="DecreasePretend"/>.</summary>
    public void IncreasePretend() => Pretend(_pretendRunning + 1);

    public void DecreasePretend()
    {
        if (_pretendRunning == 0)
        {
            Log.Warning("Service Active Pretend went below 0.");
        }

        Pretend(Math.Max(_pretendRunning - 1, 0));
    }

    /// <summary>Overrides every other hold.</summary>
    public void SetPretend(bool value) => Pretend(value ? 1 : 0);

    public void UpdateInteractable()
    {
        var value = IsInteractable;
        OnInteractable?.Invoke(this, value);
        Behaviours.ToList().ForEach(behaviour => behaviour.SetInteractable(value));
    }

    protected override void HandleInput(InputEvent input)
    {
        if (input.Kind == InputKind.FocusGained)
        {
            Web.RestartHub();
        }
    }

    private void Pretend(int holds)
    {
        _pretendRunning = holds;
        UpdateInteractable();
    }
}
