namespace Orvane.Client.Frontend;

/// <summary>Has the button on its node open an outside page. A link that has no address hides its button.</summary>
public abstract class Link : Component
{
    /// <summary>Null where the deployment's settings name none.</summary>
    public abstract string? URL { get; }

    public ButtonBase Button => Node.Require<ButtonBase>();

    protected override void OnCreate()
    {
        Button.OnSubmit = _ => HandleSubmit();
        Node.IsActive &= URL is not null;
    }

    private void HandleSubmit() => App.OpenURL(URL);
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
    public override string? URL => ServiceWebGlobal.LinkWebsite;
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
