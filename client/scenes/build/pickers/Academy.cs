/*
 * Fills a row with one card for each captain on offer and sends the player's choice to the
 * service. Hovering over a card or submitting it once gives it the focus, and submitting the
 * focused card picks it. When the service answers with data, OnDone receives the new build model,
 * and its subscriber decides what follows.
 */
namespace Orvane.Client.Match;

/// <summary>Has the player choose a captain.</summary>
public sealed class Academy : Component
{
    public Action<Academy, BuildModel>? OnDone { get; set; }

    public required Template<AcadamyCaptain> AcadamyCaptainTemplate { get; init; }

    public required Node CaptainContainer { get; init; }

    /// <summary>What the camera shows behind it.</summary>
    public required Rect Frame { get; init; }

    /// <summary>The card under the pointer, or the one that a finger has tapped once.</summary>
    public AcadamyCaptain? Focused { get; private set; }

    public void SetModel(BuildModel model)
    {
        CaptainContainer.DestroyChildren();
        foreach (var captain in model.AvailableCaptains ?? [])
        {
            var card = AcadamyCaptainTemplate.Create(CaptainContainer);
            card.SetValue(captain);
            // Each card's handlers hold that card and the model it was made from, so a pick is
            // sent with the model that offered it.
            card.Button.OnSubmit = _ => HandleCaptainSubmit(model, card);
            card.Button.OnPointerEnter = _ => SetFocus(card);
            card.Button.OnPointerExit = _ => SetFocus(null);
        }
    }

    public void SetFocus(AcadamyCaptain? target)
    {
        // The old card is unmarked before the new one is marked, so giving the focus to the same
        // card again leaves it marked.
        Focused?.Button.SetCurrent(false);
        Focused = target;
        Focused?.Button.SetCurrent(true);
    }

    private void HandleCaptainSubmit(BuildModel model, AcadamyCaptain target)
    {
        // A mouse has already focused the card by entering it, so one click picks. Without a
        // hover, the first tap only focuses and the second picks.
        if (Focused == target)
        {
            SubmitAsync(model, target.Value).Forget();
        }
        else
        {
            SetFocus(target);
        }
    }

    private async Task SubmitAsync(BuildModel model, CaptainEnum captain)
    {
        // The screen may be gone by the time the answer comes, hence IsAlive. Without data nothing
        // happens, and the player can submit again.
        if (await Service.Web.PickCaptainAsync(model, captain) is { HasData: true } response && IsAlive)
        {
            OnDone?.Invoke(this, response.Data);
        }
    }
}

public sealed class AcadamyCaptain : Component
{
    public required ButtonBase Button { get; init; }

    public required Image AvatarImage { get; init; }

    public required TextLabel NameText { get; init; }

    public required TextLabel AboutText { get; init; }

    public CaptainEnum Value { get; private set; }

    public void SetValue(CaptainEnum captain)
    {
        var asset = captain.ToAsset();
        (Value, AvatarImage.Sprite, NameText.Text, AboutText.Text) = (captain, asset.Avatar, asset.Name, asset.About);
    }
}
