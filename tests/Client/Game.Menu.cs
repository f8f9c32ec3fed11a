using Orvane.Client.Frontend;

namespace Orvane.Client.Tests;

public sealed partial class Game
{
    /// <summary>The player's start, on a machine where neither language nor consent has to be asked.</summary>
    public static GameOptions PlainStart => new()
    {
        Scene = null,
        Device = device => device with { Language = "en", Region = "US" },
    };

    public Menu Menu => Scenes.Find<Menu>() ?? throw new InvalidOperationException("The menu is not loaded.");

    public Page? OpenPage => Scenes.Find<Menu>()?.PageManager.Pages.Find(page => page.Node.IsActive);

    /// <summary>A newcomer on the sign-in page, with the real local service.</summary>
    public static Game AtTitle(GameOptions? options = null) =>
        Online(options ?? PlainStart).SetUp(game => game.UntilPage<SignIn>());

    /// <summary>A new guest in the lobby.</summary>
    public static Game InMenu(GameOptions? options = null) => AsGuest(options).SetUp(game => game.LoadMenu());

    /// <summary>Loads the menu, as the end of a match does, and waits for its data.</summary>
    public void LoadMenu()
    {
        TimeU.SetServerOffset(0);
        SceneU.LoadMenuScene();
        Step(2);
        UntilIdle();
    }

    /// <summary>Waits until no request holds the screen.</summary>
    public void UntilIdle() => Until(() => Service.Instance.IsInteractable);

    /// <summary>Waits for the shop's scene, and returns the match that it was handed.</summary>
    public UserMatchModel UntilInMatch()
    {
        Until(() => SceneU.Current() == SceneU.Build);
        UntilShopping();
        return Memory.UserMatch!;
    }

    public T UntilPage<T>()
        where T : Page
    {
        Until(() => OpenPage is T && Service.Instance.IsInteractable);
        return (T)OpenPage!;
    }

    /// <summary>Runs the steps while the service cannot be reached, and returns what the player was told last.</summary>
    public string WhileUnreachable(Action steps)
    {
        var service = ServiceWebGlobal.Endpoint;
        ServiceWebGlobal.Endpoint = "http://127.0.0.1:9/0.21/api/";
        try
        {
            ExpectErrors(() =>
            {
                steps();
                UntilIdle();
            });
        }
        finally
        {
            ServiceWebGlobal.Endpoint = service;
        }

        return Errors[^1];
    }
}
