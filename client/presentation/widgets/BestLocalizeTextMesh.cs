namespace Orvane.Client.Presentation;

/// <summary>Keeps a label in the player's language. What code writes over it stays until that changes.</summary>
public sealed class BestLocalizeTextMesh(TextLabel textMesh) : Component
{
    private object?[] _arguments = [];

    public TextLabel TextMesh => textMesh;

    public LocalizedString LocalizedString
    {
        get;
        set
        {
            field = value;
            HandleStringChanged(value.Resolve(_arguments));
        }
    }

    /// <summary>The text last taken from <see cref="LocalizedString"/>.</summary>
    public string LocalizedText { get; private set; } = "";

    public FontRole FontType => TextMesh.Role;

    public void Set(LocalizedString text, params object?[] arguments)
    {
        _arguments = arguments;
        LocalizedString = text;
    }

    protected override void OnEnable()
    {
        Localization.LocaleChanged += Refresh;
        Refresh(Localization.Selected);
    }

    protected override void OnDisable() => Localization.LocaleChanged -= Refresh;

    // Shown again, a label keeps what code wrote over it since, and takes the text afresh only when the language
    // has changed it: a notice or a count written into a badge would otherwise fall back to the badge's default.
    private void Refresh(Locale locale)
    {
        if (LocalizedString.Resolve(_arguments) is var text && text != LocalizedText)
        {
            HandleStringChanged(text);
        }
    }

    private void HandleStringChanged(string text) => TextMesh.Text = LocalizedText = text;
}
