namespace Orvane.Client.Frontend;

/// <summary>Asks a new player for their language: the likely ones first, and all of them on request.</summary>
public sealed class LanguagePicker : Component
{
    public Action<LanguagePicker>? OnChangeLanguage { get; set; }

    public required Template<ButtonBase> ItemViewTemplate { get; init; }

    public required Node Canvas { get; init; }

    public required Node Container { get; init; }

    public required ButtonBase AllButton { get; init; }

    /// <summary>Asks even when a language is saved, or there is only one to offer.</summary>
    public bool ForceOpen { get; init; }

    public void Open()
    {
        var likely = Language.GetLocales(all: false);
        if (likely is [var only] && !ForceOpen)
        {
            ChangeLanguage(only.Code);
            return;
        }

        Canvas.IsActive = true;
        AllButton.Node.IsActive = true;
        AllButton.OnSubmit = _ =>
        {
            SetOptions(null);
            AllButton.Node.IsActive = false;
        };
        SetOptions(likely);
    }

    public void Close() => Canvas.IsActive = false;

    /// <summary>Null lists every language.</summary>
    public void SetOptions(List<Locale>? locales)
    {
        locales ??= Language.GetLocales(all: true);
        Container.DestroyChildren();
        foreach (var locale in locales)
        {
            var button = ItemViewTemplate.Create(Container);
            button.Label.Text = locale.NativeName;
            button.Label.Language = locale.Code;
            button.OnSubmit = _ => ChangeLanguage(locale.Code);
        }
    }

    public void ChangeLanguage(string code)
    {
        // Saved even if it is the language in use, or the question would return at every start.
        Language.Change(code, persist: true);
        OnChangeLanguage?.Invoke(this);
    }
}
