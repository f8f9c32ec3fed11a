/*
 * Compares the image's sprite with the chosen background on each late update, so a sign-in, a
 * sign-out or a new choice shows without an event; without a user the library's default stands in.
 */
namespace Orvane.Client.Frontend;

/// <summary>Keeps the menu standing on the background that the player chose.</summary>
public sealed class MenuBackground : Component
{
    public required Image Image { get; init; }

    /// <summary>
    /// Run once at creation, so that the image has its sprite before the first late update.
    /// </summary>
    protected override void OnCreate() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var library = BackgroundLibrary.Instance;
        var chosen = (Service.Web.User is { } user ? library.Get(user.Background) : library.Default).BuildSprite;
        if (Image.Sprite != chosen)
        {
            Image.Sprite?.Release();
            Image.Sprite = chosen;
        }
    }
}
