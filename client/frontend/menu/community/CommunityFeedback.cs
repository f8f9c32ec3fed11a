/*
 * Raises events for going back and for the survey; the three community buttons get no handler
 * here, since each carries a Link component from its layout.
 */
namespace Orvane.Client.Frontend;

/// <summary>The way to the survey and to the community's pages.</summary>
public sealed class CommunityFeedback : Page
{
    public Action<CommunityFeedback>? OnBack { get; set; }

    public Action<CommunityFeedback>? OnSurvey { get; set; }

    public required ButtonBase BackButton { get; init; }

    public required ButtonBase SurveyButton { get; init; }

    public required ButtonBase TwitterButton { get; init; }

    public required ButtonBase DiscordButton { get; init; }

    public required ButtonBase WebsiteButton { get; init; }

    protected override void OnCreate()
    {
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        SurveyButton.OnSubmit = _ => OnSurvey?.Invoke(this);
        // The &= can hide the button but never show one that was already hidden; it hides it on
        // Windows desktops.
        WebsiteButton.Node.IsActive &= !(Device.Kind == DeviceKind.Desktop && OperatingSystem.IsWindows());
    }
}
