namespace Orvane.Client.Presentation;

/// <summary>A pet's level, and a pip for each point of experience on the way to the next.</summary>
public sealed class MinionInfoExp : Component
{
    /// <summary>The highest level has nothing left to fill, and shows one whole bar.</summary>
    private static readonly int[] PipsByLevel =
        [.. Levels.Zip(Levels.Skip(1), (from, to) => to - from), 1];

    public required TextLabel LevelLabel { get; init; }
    public required PipBar ExpBar { get; init; }

    private static IReadOnlyList<int> Levels => MinionExtensions.LevelRequirements;

    public void SetExp(float progress) => ExpBar.Progress = progress;

    public void SetLevel(int level)
    {
        if (level < 1 || level > PipsByLevel.Length)
        {
            throw new ArgumentException($"Level not set up for levels above 3, level was {level}");
        }

        LevelLabel.SetText(Texts.Board.Level, level);
        ExpBar.Count = PipsByLevel[level - 1];
    }
}

/// <summary>A row of pips, centred on its node and lit from the left.</summary>
public sealed class PipBar(Vector2 size, Color unlit) : Renderer
{
    private LastLook<(int, float, Color)> _look;

    public int Count { get; set; } = 1;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set; }

    public override Rect? LocalBounds => Rect.FromCenter(Vector2.Zero, size);

    protected override bool IsUnchanged() => _look.Keep((Count, Progress, Color));

    protected override void Draw(DrawContext context)
    {
        var (gap, corner) = (size.Y / 4, size.Y / 3);
        var pitch = (size.X + gap) / Count;
        for (var i = 0; i < Count; i++)
        {
            var pip = new Rect(i * pitch - size.X / 2, -size.Y / 2, pitch - gap, size.Y);
            var isLit = i + 0.5f < Progress * Count;
            context.Canvas.DrawRoundRect(pip.ToCanvas(), corner, corner, context.Fill(isLit ? Color : unlit));
        }
    }
}
