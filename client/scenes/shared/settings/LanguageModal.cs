/*
 * Fills a modal with one button per locale and carries out the choice. A button starts
 * ChangeLanguageAsync, which switches the language and refetches both news texts; OnClose is
 * raised when both have arrived or when the modal itself is closed, and the owner does the hiding.
 */
namespace Orvane.Client.Match;

/// <summary>Lists the game's languages, each in its own words.</summary>
public sealed class LanguageModal : Component
{
    public Action<LanguageModal>? OnClose { get; set; }

    public required Template<ButtonBase> ButtonTemplate { get; init; }

    public required Node ButtonContainer { get; init; }

    public required Modal Modal { get; init; }

    /// <summary>Switches at once, then fetches the news in the new language. It stays open if that fails.</summary>
    public async Task ChangeLanguageAsync(string code)
    {
        Language.Change(code, persist: true);
        Service.Instance.IncreasePretend();
        try
        {
            // Cleared before the request, so that the text in the former language is not kept.
            Service.Web.NewsOneLiner = null;
            if (!(await Service.Web.GetNewsOneLiner()).Success)
            {
                return;
            }

            Service.Web.NewsAnnouncement = null;
            if (!(await Service.Web.GetNewsAnnouncement()).Success)
            {
                return;
            }
        }
        finally
        {
            // Runs on the early returns too, so each increase is matched.
            Service.Instance.DecreasePretend();
        }

        OnClose?.Invoke(this);
    }

    protected override void OnCreate()
    {
        foreach (var locale in Language.GetLocales(all: true))
        {
            var button = ButtonTemplate.Create(ButtonContainer);
            button.Label.Text = locale.NativeName;
            button.Label.Language = locale.Code;
            button.OnSubmit = _ => ChangeLanguageAsync(locale.Code).Forget();
        }

        Modal.OnClose = _ => OnClose?.Invoke(this);
    }
}
