namespace Orvane.Client.Frontend;

/// <summary>Has the button on its node open an outside page.</summary>
public abstract class Link : Component
{
    /// <summary>Null where the deployment's settings name none.</summary>
    public abstract string? URL { get; }

    protected override void OnCreate() => Node.Require<ButtonBase>().OnSubmit = _ => HandleSubmit();

    private void HandleSubmit()
    {
        if (URL is { } url)
        {
            App.OpenURL(url);
        }
        else
        {
            PopupManager.Show(Texts.Community.NoAddress.Resolve());
        }
    }
}

public sealed class LinkDiscord : Link
{
    public override string? URL => ServiceWebGlobal.Link("Discord");
}

public sealed class LinkTwitter : Link
{
    public override string? URL => ServiceWebGlobal.Link("Twitter");
}

public sealed class LinkWebsite : Link
{
    public override string? URL => ServiceWebGlobal.WebsiteEndpoint;
}

/// <summary>A new mail to the makers that says what the game is running on.</summary>
public sealed class LinkEmail : Link
{
    private const string Line = "---------------------";

    public override string? URL => ServiceWebGlobal.Link("FeedbackEmail") is { } address
        ? $"mailto:{address}?subject=&body={Uri.EscapeDataString(Body.ReplaceLineEndings("\r\n"))}"
        : null;

    private static string Body =>
        $"\n\n\n\n{Line}\nVersion: {App.GetVersionLabel()}\n"
        + $"Model: {Device.Model}\nOS: {Device.SystemDescription}\n{Line}";
}
