namespace Orvane.Client.Match;

/// <summary>Has the player name the team, from a row of adjectives and a row of nouns.</summary>
public sealed class Dock : Component
{
    public Action<Dock, BuildModel>? OnDone { get; set; }

    public required Template<DockBox> BoxTemplate { get; init; }

    public required Node AdjectiveContainer { get; init; }

    public required Node NounContainer { get; init; }

    public required TextLabel NameText { get; init; }

    public required ButtonBase ConfirmButton { get; init; }

    /// <summary>What the camera shows behind it.</summary>
    public required Rect Frame { get; init; }

    private BuildModel? _model;

    public List<DockBox> Adjectives { get; private set; } = [];

    public List<DockBox> Nouns { get; private set; } = [];

    private string? Adjective => Chosen(Adjectives);

    private string? Noun => Chosen(Nouns);

    /// <summary>The rows stand in the order of the language's team name, as its table writes the template.</summary>
    public static bool PutsNounFirst(string locale) => LanguageLibrary.PutsNounFirst(
        Localization.Locales.FirstOrDefault(table => table.Code == locale)?.Entries
            .GetValueOrDefault(LanguageLibrary.Instance.TeamNameTemplate.Key ?? "") ?? "");

    public void SetModel(BuildModel model)
    {
        _model = model;
        Node.IsActive = true;
        Adjectives = Fill(
            AdjectiveContainer, model.AvailableAdjectives, BoardModelExtensions.GetAdjectiveLocalized, Adjective);
        Nouns = Fill(NounContainer, model.AvailableNouns, BoardModelExtensions.GetNounLocalized, Noun);
        ConfirmButton.OnPointerClick = _ => PickNameAsync(model).Forget();

        // The row that is brought to the front stands lower.
        (PutsNounFirst(Language.GetCurrentCode()) ? AdjectiveContainer : NounContainer).BringToFront();
        UpdateName();
    }

    protected override void OnEnable() => Localization.LocaleChanged += Follow;

    protected override void OnDisable() => Localization.LocaleChanged -= Follow;

    // The words are set in code, and the order of the rows depends on the language too.
    private void Follow(Locale locale)
    {
        if (_model is { } model)
        {
            SetModel(model);
        }
    }

    private static string? Chosen(List<DockBox> row) => row.Find(box => box.IsPressed)?.Model;

    private List<DockBox> Fill(Node container, List<string>? words, Func<string, string> localize, string? chosen)
    {
        container.DestroyChildren();
        List<DockBox> row = [];
        foreach (var word in words ?? [])
        {
            var box = BoxTemplate.Create(container);
            (box.Model, box.Button.Label.Text, box.IsPressed) = (word, localize(word), word == chosen);
            box.Button.OnPointerClick = _ =>
            {
                row.ForEach(other => other.IsPressed = other == box);
                UpdateName();
            };
            row.Add(box);
        }

        return row;
    }

    private void UpdateName()
    {
        NameText.Text = BoardModelExtensions.GetNameLocalized(Adjective, Noun);
        ConfirmButton.Node.IsActive = Adjective is not null && Noun is not null;
    }

    private async Task PickNameAsync(BuildModel model)
    {
        ConfirmButton.SetInteractable(false);
        var response = await Service.Web.PickNameAsync(model, Adjective, Noun);
        if (response.HasData && IsAlive)
        {
            Adjectives.Concat(Nouns).ToList().ForEach(box => box.Button.SetInteractable(false));
            OnDone?.Invoke(this, response.Data);
        }
        else
        {
            ConfirmButton.SetInteractable(true);
        }
    }
}

/// <summary>One word on offer.</summary>
public sealed class DockBox : Component
{
    public required ButtonBase Button { get; init; }

    /// <summary>The word as the service knows it.</summary>
    public string? Model { get; set; }

    public bool IsPressed
    {
        get;
        set
        {
            field = value;
            Button.Style = value ? DockLayout.Chosen : Theme.Secondary;
        }
    }
}
