namespace Orvane.Client.Presentation;

public sealed record LocalizedLevel(int Level, LocalizedString LocalizedString);

public sealed class LocalizedLevelCollection(IEnumerable<LocalizedLevel> levels)
{
    public IReadOnlyList<LocalizedLevel> Levels { get; } = [.. levels];

    public LocalizedLevel? Get(int level) => Levels.FirstOrDefault(entry => entry.Level == level);
}

/// <summary>One text in three grammatical numbers: Polish and Russian have a form of their own for 2 to 4.</summary>
public sealed record LocalizedNumbers(LocalizedString Singular, LocalizedString Is234, LocalizedString Plural)
{
    public string GetString(int value) => value switch
    {
        1 => Singular.Resolve(),
        >= 2 and <= 4 when !string.IsNullOrWhiteSpace(Is234.Resolve()) => Is234.Resolve(),
        _ => Plural.Resolve(),
    };
}
