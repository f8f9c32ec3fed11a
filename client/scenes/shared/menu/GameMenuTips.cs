/*
 * Pages through a list of illustrated tips, wrapping round at both ends. Next and Prev go through
 * Turn, which moves CurrentIndex, and UpdateText then redraws picture, text and counter from it.
 */
namespace Orvane.Client.Match;

public sealed class GameMenuTips : Page
{
    public Action<GameMenuTips>? OnBack { get; set; }

    /// <summary>
    /// Must hold at least one tip, as Turn divides by the count and UpdateText reads an entry.
    /// </summary>
    public required IReadOnlyList<(Sprite Picture, LocalizedString Text)> LocalizedTips { get; init; }

    public required ButtonBase NextButton { get; init; }

    public required ButtonBase PrevButton { get; init; }

    public required ButtonBase BackButton { get; init; }

    public required Image Picture { get; init; }

    /// <summary>The page counter.</summary>
    public required TextLabel Label { get; init; }

    public required TextLabel Text { get; init; }

    /// <summary>
    /// Counts from 0 and is not reset by Open, so the page returns to the tip last shown.
    /// </summary>
    public int CurrentIndex { get; private set; }

    public override void Open() => UpdateText();

    public void Next() => Turn(1);

    public void Prev() => Turn(-1);

    protected override void OnCreate()
    {
        NextButton.OnSubmit += _ => Next();
        PrevButton.OnSubmit += _ => Prev();
        BackButton.OnSubmit += _ => OnBack?.Invoke(this);
    }

    private void Turn(int pages)
    {
        // The count is added because % keeps a negative sign: with 10 tips, back from 0 gives (0 -
        // 1 + 10) % 10 = 9.
        CurrentIndex = (CurrentIndex + pages + LocalizedTips.Count) % LocalizedTips.Count;
        UpdateText();
    }

    private void UpdateText()
    {
        Picture.Sprite = LocalizedTips[CurrentIndex].Picture;
        Text.SetText(LocalizedTips[CurrentIndex].Text);
        Label.Text = $"{CurrentIndex + 1} / {LocalizedTips.Count}";
    }
}
