namespace Orvane.Client.Frontend;

/// <summary>A page that asks the service for its record when it first opens, and again only after a failure.</summary>
public abstract class FetchingPage<T> : Page
    where T : class
{
    private bool _isFetching;

    /// <summary>Null until it has arrived.</summary>
    protected T? Fetched { get; private set; }

    public override void Open()
    {
        UpdateView();
        if (Fetched is null && !_isFetching)
        {
            FetchAsync().Forget();
        }
    }

    public void Forget() => Fetched = null;

    /// <summary>Null on a failure, of which the player has been told.</summary>
    protected abstract Task<T?> RequestAsync();

    protected abstract void UpdateView();

    private async Task FetchAsync()
    {
        _isFetching = true;
        Fetched = await RequestAsync();
        _isFetching = false;
        if (IsRunning)
        {
            UpdateView();
        }
    }
}
