namespace Orvane.Client.Presentation;

/// <summary>One of the screens that a <see cref="PageManager"/> switches between.</summary>
public class Page : Component
{
    /// <summary>Called after the page was made visible.</summary>
    public virtual void Open()
    {
    }

    /// <summary>Called before the page is hidden.</summary>
    public virtual void Close()
    {
    }
}

/// <summary>Keeps at most one of its pages open.</summary>
public sealed class PageManager : Component
{
    public List<Page> Pages { get; } = [];

    public Action<PageManager, Page>? OnOpen { get; set; }

    /// <summary>A page that it does not manage leaves none open.</summary>
    public void Open(Page page)
    {
        Close();
        if (!Pages.Contains(page))
        {
            return;
        }

        OnOpen?.Invoke(this, page);
        page.Node.IsActive = true;
        page.Open();
    }

    public void Close()
    {
        foreach (var page in Pages.Where(page => page.Node.IsActive))
        {
            page.Close();
            page.Node.IsActive = false;
        }
    }
}
