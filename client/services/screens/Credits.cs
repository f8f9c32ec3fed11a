namespace Orvane.Client.Services;

public readonly record struct AttributionModel(string Title, string LicenseLink, string SourceLink);

/// <summary>One row of the <see cref="Credits"/>.</summary>
public sealed class Attribution : Component
{
    public required TextLabel Title { get; init; }
    public required Button LicenseButton { get; init; }
    public required Button SourceButton { get; init; }

    public AttributionModel Model { get; private set; }

    public void SetModel(AttributionModel model)
    {
        Model = model;
        Title.Text = model.Title;
    }

    protected override void OnCreate()
    {
        LicenseButton.Clicked += () => App.OpenURL(Model.LicenseLink);
        SourceButton.Clicked += () => App.OpenURL(Model.SourceLink);
    }
}

/// <summary>Lists the art that the game borrows.</summary>
public sealed class Credits : Component
{
    private static readonly AttributionModel[] Attributions =
    [
        new("Twemoji by Twitter", "https://creativecommons.org/licenses/by/4.0/", "https://github.com/twitter/twemoji"),
        new(
            "Noto by Google",
            "https://www.apache.org/licenses/LICENSE-2.0",
            "https://github.com/googlefonts/noto-emoji"),
        new(
            "FxEmojis by Mozilla",
            "https://github.com/mozilla/fxemoji/blob/gh-pages/LICENSE.md",
            "https://github.com/mozilla/fxemoji"),
    ];

    public required Node AttributionContainer { get; init; }
    public required Template<Attribution> AttributionPrefab { get; init; }

    protected override void OnCreate()
    {
        AttributionContainer.DestroyChildren();
        foreach (var model in Attributions)
        {
            AttributionPrefab.Create(AttributionContainer).SetModel(model);
        }
    }
}
