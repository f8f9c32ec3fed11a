/*
 * Runs the survey as one page with two steps, first the choice of pets and then a message. Clicks
 * and typing change only the fields, and UpdateView then redraws both steps from `_vote`,
 * `_isAtMessage` and the search text. ConfirmButton goes on to the message or sends the survey, as
 * IsLastStep decides, so outside English the first step already sends. Leaving the page is up to
 * its owner, through OnClose and OnSubmitted.
 */
namespace Orvane.Client.Frontend;

/// <summary>Collects a vote for up to three pets, and then a message.</summary>
public sealed class SurveyForm : Page
{
    public const int MostPets = 3;

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    private readonly List<(MinionEnum Minion, ButtonBase Button)> _items = [];
    private readonly List<MinionEnum> _vote = [];
    private bool _isAtMessage;

    public Action<SurveyForm>? OnClose { get; set; }
    public Action<SurveyForm>? OnSubmitted { get; set; }

    public required Node PetContent { get; init; }
    public required InputFieldBase SearchField { get; init; }
    public required Template<ButtonBase> ItemViewTemplate { get; init; }
    public required Node ItemContainer { get; init; }
    public required Node MessageContent { get; init; }
    public required InputFieldBase MessageField { get; init; }
    public required ButtonBase BackButton { get; init; }
    public required ButtonBase ConfirmButton { get; init; }

    // Messages are taken in English only.
    private bool IsLastStep => _isAtMessage || Language.GetCurrentCode() != Localization.English;

    public override void Open()
    {
        // The tiles are made once in OnCreate and outlive a visit, so the vote has to be emptied
        // here for the page to open with nothing chosen.
        _vote.Clear();
        SetStep(isAtMessage: false);
    }

    protected override void OnCreate()
    {
        BackButton.OnSubmit = _ => HandleBack();
        ConfirmButton.OnSubmit = _ => SubmitAsync().Forget();
        SearchField.OnValueChanged = (_, _) => UpdateView();

        // Shuffled with the shared source, so that no pet wins votes by its place in the list.
        List<MinionTemplate> offered = [.. MinionConstants.GetPublicMinions().Where(pet => pet.Rollable)];
        offered.Shuffle(random: null);
        foreach (var pet in offered)
        {
            var button = ItemViewTemplate.Create(ItemContainer).Named(pet.Name);
            button.SetIcon(pet.Enum.ToAsset().Sprite2x);
            button.OnSubmit = _ => HandleItemClick(pet.Enum);
            _items.Add((pet.Enum, button));
        }
    }

    private void SetStep(bool isAtMessage)
    {
        _isAtMessage = isAtMessage;
        UpdateView();

        // The message step is there to be typed in.
        if (isAtMessage)
        {
            MessageField.InputField.Focus();
        }
    }

    private void UpdateView()
    {
        (PetContent.IsActive, MessageContent.IsActive) = (!_isAtMessage, _isAtMessage);
        foreach (var (pet, button) in _items)
        {
            var isChosen = _vote.Contains(pet);
            // A chosen pet stays in view even when the search does not match it, so that it can
            // still be taken back.
            button.Node.IsActive = isChosen || IsSearchedFor(pet);
            button.SetCurrent(isChosen);
            // This keeps the vote within MostPets, as HandleItemClick does not count. With three
            // chosen, the other tiles lock, while the chosen three stay clickable to free a place.
            button.SetInteractable(isChosen || _vote.Count < MostPets);
            button.Icon.Color = button.Interactable ? Color.White : Dimmed;
        }

        ConfirmButton.SetInteractable(_vote.Count > 0);
        ConfirmButton.Label.SetText(IsLastStep ? Texts.Survey.Send : Texts.Survey.Next);
    }

    private bool IsSearchedFor(MinionEnum pet) => string.IsNullOrWhiteSpace(SearchField.Text)
        || pet.ToAsset().Name.Resolve().Contains(SearchField.Text, StringComparison.OrdinalIgnoreCase);

    private void HandleItemClick(MinionEnum pet)
    {
        // Remove returns false for a pet that was not in the vote, so the same click adds it or
        // takes it back.
        if (!_vote.Remove(pet))
        {
            _vote.Add(pet);
        }

        UpdateView();
    }

    private void HandleBack()
    {
        if (_isAtMessage)
        {
            SetStep(isAtMessage: false);
        }
        else
        {
            OnClose?.Invoke(this);
        }
    }

    /// <summary>
    /// Sending reads the vote and the message but leaves both as they are. When the request does
    /// not succeed, nothing is raised and the player stays on the step with the choices kept.
    /// </summary>
    private async Task SubmitAsync()
    {
        if (!IsLastStep)
        {
            SetStep(isAtMessage: true);
        }
        else if ((await Service.Web.SubmitSurvey([.. _vote], MessageField.Text)).Success)
        {
            OnSubmitted?.Invoke(this);
        }
    }
}
