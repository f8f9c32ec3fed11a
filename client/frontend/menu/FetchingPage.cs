namespace Orvane.Client.Frontend;

/// <summary>A page that asks the service for its record when it first opens, and again only after a failure.</summary>
public abstract class FetchingPage<T> : Page
    where T : class
{
    private bool _isFetching;

    // Counts the times it was told to forget. An answer asked for before then was meant for the player who has signed
    // out, and would show their records to the next one, so it is dropped.
    private int _forgotten;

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

    /// <summary>The next opening asks again, even while an earlier request is still out.</summary>
    public void Forget() => (Fetched, _isFetching, _forgotten) = (null, false, _forgotten + 1);

    /// <summary>
    /// Whether the answer belongs to the player who asked, so that one which arrives after a sign-in began is dropped.
    /// </summary>
    protected virtual bool IsPlayersOwn => true;

    /// <summary>Null on a failure, of which the player has been told.</summary>
    protected abstract Task<T?> RequestAsync();

    protected abstract void UpdateView();

    private async Task FetchAsync()
    {
        var forgotten = _forgotten;
        _isFetching = true;
        var answer = await RequestAsync();
        if (forgotten != _forgotten && IsPlayersOwn)
        {
            return;
        }

        (Fetched, _isFetching) = (answer, false);
        if (IsRunning)
        {
            UpdateView();
        }
    }
}
