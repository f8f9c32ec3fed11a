/*
 * Opens and closes the in-match menu and moves between its front page and its tips. The pages only
 * report button presses through their callbacks, and GameMenu decides in OnCreate what each one
 * does.
 */
namespace Orvane.Client.Match;

/// <summary>The menu over a match, which goes on beneath it.</summary>
public sealed class GameMenu : Component
{
    public required PageManager PageManager { get; init; }

    public required Node Container { get; init; }

    public required GameMenuFront Front { get; init; }

    public required GameMenuTips Tips { get; init; }

    public void Open()
    {
        Container.IsActive = true;
        // Going to Front each time means the menu starts there even if it was closed from the
        // tips.
        PageManager.Open(Front);
    }

    public void Close() => Container.IsActive = false;

    protected override void OnCreate()
    {
        Front.OnResume = _ => Close();
        // Does nothing when there is no settings menu instance.
        Front.OnSettings = _ => SettingsMenu.Instance?.Open();
        Front.OnTips = _ => PageManager.Open(Tips);
        Front.OnMenu = _ => SceneU.LoadMenuScene();
        Tips.OnBack = _ => PageManager.Open(Front);
    }
}

/// <summary>
/// Passes its four buttons on as callbacks. Each callback is looked up at the press, so GameMenu
/// may assign it before or after this page is created.
/// </summary>
public sealed class GameMenuFront : Page
{
    public Action<GameMenuFront>? OnResume { get; set; }

    public Action<GameMenuFront>? OnSettings { get; set; }

    public Action<GameMenuFront>? OnTips { get; set; }

    public Action<GameMenuFront>? OnMenu { get; set; }

    public required ButtonBase ResumeButton { get; init; }

    public required ButtonBase SettingsButton { get; init; }

    public required ButtonBase TipsButton { get; init; }

    public required ButtonBase ReturnButton { get; init; }

    protected override void OnCreate()
    {
        ResumeButton.OnSubmit += _ => OnResume?.Invoke(this);
        SettingsButton.OnSubmit += _ => OnSettings?.Invoke(this);
        TipsButton.OnSubmit += _ => OnTips?.Invoke(this);
        ReturnButton.OnSubmit += _ => OnMenu?.Invoke(this);
    }
}
