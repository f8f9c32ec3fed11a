using System.Text.Json;

namespace Orvane.Client.Services;

/// <summary>A credited work and who holds it; the row names both, as the works credit themselves.</summary>
public readonly record struct AttributionModel(string Name, string Holder, string LicenseLink, string SourceLink)
{
    public string Title => $"{Name} by {Holder}";
}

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

/// <summary>Lists the art that the game borrows, and the libraries that its folder holds.</summary>
public sealed class Credits : Component
{
    /// <summary>Written by the build beside the notices, for the libraries that it put in the folder.</summary>
    private const string LibrariesFile = "licenses/libraries.json";

    private static readonly AttributionModel[] Attributions =
    [
        new("Twemoji", "Twitter", "https://creativecommons.org/licenses/by/4.0/", "https://github.com/twitter/twemoji"),
        new(
            "Noto",
            "Google",
            "https://www.apache.org/licenses/LICENSE-2.0",
            "https://github.com/googlefonts/noto-emoji"),
        new(
            "FxEmojis",
            "Mozilla",
            "https://github.com/mozilla/fxemoji/blob/gh-pages/LICENSE.md",
            "https://github.com/mozilla/fxemoji"),
    ];

    public required Node AttributionContainer { get; init; }
    public required Node LibraryContainer { get; init; }
    public required Template<Attribution> AttributionPrefab { get; init; }

    /// <summary>The libraries in the game's folder, or none where the build wrote no list of them.</summary>
    public static IReadOnlyList<AttributionModel> Libraries()
    {
        if (Device.ShippedFile(LibrariesFile) is not { } file)
        {
            return [];
        }

        try
        {
            var libraries = JsonSerializer.Deserialize<List<Library>>(File.ReadAllText(file.LocalPath), Json) ?? [];
            return
            [
                .. libraries.Select(library => new AttributionModel(
                    library.Name,
                    library.Holder,
                    $"https://spdx.org/licenses/{library.License}.html",
                    library.Source ?? $"https://www.nuget.org/packages/{library.Name}")),
            ];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Log.Warning($"The list of libraries cannot be read: {error.Message}");
            return [];
        }
    }

    protected override void OnCreate()
    {
        AttributionContainer.DestroyChildren();
        foreach (var model in Attributions)
        {
            AttributionPrefab.Create(AttributionContainer).SetModel(model);
        }

        LibraryContainer.DestroyChildren();
        foreach (var model in Libraries())
        {
            AttributionPrefab.Create(LibraryContainer).SetModel(model);
        }
    }

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    private sealed record Library(string Name, string License, string Holder, string? Source);
}
