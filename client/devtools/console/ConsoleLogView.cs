using System.Text.RegularExpressions;

namespace Orvane.Client.DevTools;

/// <summary>The end of the log. It follows new entries unless it has been scrolled back.</summary>
public sealed partial class ConsoleLogView : Component
{
    public const string Prompt = "> ";

    private const int LongestEntry = 600;

    public required ScrollView Scroll { get; init; }

    public required Node Lines { get; init; }

    /// <summary>Makes the empty label for an entry.</summary>
    public required Func<LogEntry, TextLabel> CreateLine { get; init; }

    public void Follow() => Scroll.ScrollToEnd();

    public void Clear()
    {
        ShowUnread();
        Lines.DestroyChildren();
    }

    protected override void OnUpdate() => ShowUnread();

    // The web client colours its status codes.
    [GeneratedRegex(@"</?color(=\w+)?>")]
    private static partial Regex ColorTag();

    private void ShowUnread()
    {
        var isAtEnd = Scroll.Range - Scroll.Offset < 1;
        while (ConsoleHost.Instance.TakeUnread() is { } entry)
        {
            var text = ColorTag().Replace(entry.Message, "");
            Lines.AddChild(CreateLine(entry)).Text =
                text.Length > LongestEntry ? $"{text[..LongestEntry]}… (the log file has the rest)" : text;
        }

        foreach (var old in Lines.Children.SkipLast(ConsoleHost.Capacity).ToList())
        {
            old.SetParent(null);
            old.Destroy();
        }

        if (isAtEnd)
        {
            Follow();
        }
    }
}
