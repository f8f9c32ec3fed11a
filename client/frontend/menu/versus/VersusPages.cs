/*
 * Holds the pages inside the versus lobby. VersusFront only carries buttons, which the lobby
 * wires. VersusJoiner and VersusCreator share MatchNamePage, which refuses a blank name with a
 * popup and otherwise calls their SubmitAsync; each then asks the service and reports success
 * through its callback.
 */
namespace Orvane.Client.Frontend;

public sealed class VersusFront : Page
{
    public required ButtonBase PublicSettingsButton { get; init; }
    public required ButtonBase JoinPublicButton { get; init; }
    public required ButtonBase JoinPrivateButton { get; init; }
    public required ButtonBase CreatePrivateButton { get; init; }
}

/// <summary>A page that asks for the name of a private match.</summary>
public abstract class MatchNamePage : Page
{
    public required InputFieldBase GameName { get; init; }
    public required ButtonBase SubmitButton { get; init; }

    public override void Open() => GameName.Select();

    /// <summary>
    /// The name is never blank, but it comes as typed, with any spaces around it.
    /// </summary>
    protected abstract Task SubmitAsync(string name);

    protected override void OnCreate() => SubmitButton.OnSubmit = _ =>
    {
        if (string.IsNullOrWhiteSpace(GameName.Text))
        {
            PopupManager.Show(Texts.Versus.NameMissing.Resolve());
        }
        else
        {
            SubmitAsync(GameName.Text).Forget();
        }
    };
}

public sealed class VersusJoiner : MatchNamePage
{
    public Action<VersusJoiner>? OnJoin { get; set; }

    protected override async Task SubmitAsync(string name)
    {
        var response = await Service.Web.JoinVersusAsync(name);
        // Checked before plain success: a match that is already active is played at once and
        // OnJoin is not called. If neither case holds, the page stays as it is.
        if (response.Data is { MatchState: MatchState.Active } running)
        {
            await MenuUtility.PlayMatchAsync(running);
        }
        else if (response.Success)
        {
            OnJoin?.Invoke(this);
        }
    }
}

public sealed class VersusCreator : MatchNamePage
{
    public Action<VersusCreator>? OnCreated { get; set; }

    public required ButtonBase SettingsButton { get; init; }

    protected override async Task SubmitAsync(string name)
    {
        // Fill is passed as a method and not called here, so that the saved rules can be written
        // into the request for the match.
        if ((await Service.Web.CreateVersusAsync(name, VersusConstants.MaxPlayers, PrivateRules.Fill)).Success)
        {
            OnCreated?.Invoke(this);
        }
    }
}
