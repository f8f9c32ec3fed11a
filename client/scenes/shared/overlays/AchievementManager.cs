namespace Orvane.Client.Match;

/// <summary>Shows newly earned achievements one after the other, on a toast that slides in from the left.</summary>
public sealed class AchievementManager : MonoSingleton<AchievementManager>
{
    private const float LeadInSeconds = 1;
    private const float SlideSeconds = 0.5f;
    private const float HoldSeconds = 4;

    private readonly Queue<AchievementItem> _backlog = [];
    private Sequence? _showing;

    /// <summary>Hidden between toasts, so it lies under this component's node and is not that node.</summary>
    public required UiRect Toast { get; init; }
    public required Button Button { get; init; }
    public required TextLabel TextRender { get; init; }
    public required Image Image { get; init; }
    public required Image StarImage { get; init; }

    /// <summary>The toast's distance from the top of the screen, unless the open console reaches further.</summary>
    public required float Top { get; init; }

    public void UnlockAchievement(AchievementCollection unlocked)
    {
        // A flawless run has no toast of its own: it comes with a victory.
        foreach (var item in unlocked.GetItems().Where(item => item.Type != AchievementType.MinionsFlawless))
        {
            _backlog.Enqueue(item);
        }

        if (_showing is null)
        {
            ShowNext(isFirst: true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Button.Clicked += Dismiss;
    }

    protected override void OnEnable()
    {
        Service.Web.OnAchievementsUnlocked += UnlockAchievement;
        Scenes.Changed += Dismiss;
    }

    protected override void OnDisable()
    {
        Service.Web.OnAchievementsUnlocked -= UnlockAchievement;
        Scenes.Changed -= Dismiss;
        Dismiss();
    }

    private void Dismiss()
    {
        var showing = _showing;
        _showing = null;
        showing?.Kill();
        _backlog.Clear();
        Toast.Node.IsActive = false;
    }

    private void ShowNext(bool isFirst)
    {
        if (!_backlog.TryDequeue(out var item))
        {
            Dismiss();
            return;
        }

        var isVictory = item.Type == AchievementType.MinionsVictory;
        var deed = isVictory ? Texts.Achievement.Victory : Texts.Achievement.MaxLevel;
        TextRender.Text = $"<b>{Texts.Achievement.Unlocked}</b>\n{deed}";
        (Image.Sprite, StarImage.Node.IsActive) = (item.Minion.ToAsset().Sprite2x, isVictory);
        (Toast.Node.IsActive, Toast.Node.LocalRotation) = (true, 0);
        Toast.Node.Margin(Theme.ScreenMargin, Math.Max(Top, (Global.Console?.Depth ?? 0) + Theme.Gap));
        var outside = Toast.AnchoredPosition = new Vector2(-Toast.Size.X - 2 * Theme.ScreenMargin, 0);

        var sequence = _showing = Tween.Sequence()
            .AppendInterval(isFirst ? LeadInSeconds : 0)
            .Append(Toast.TweenAnchoredPosition(default, SlideSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(Toast.TweenAnchoredPosition(outside, SlideSeconds).SetEase(Ease.InQuad));
        if (isFirst)
        {
            sequence.InsertCallback(LeadInSeconds, () => Audio.Play(Sounds.AchievementUnlocked));
            sequence.Insert(LeadInSeconds, Tween.Punch(
                Toast, () => default, tilt => Toast.Node.LocalRotation = tilt.X, new Vector2(30, 0), 0.75f, 30));
        }

        // On game time, so a battle's speed carries its toasts along.
        sequence.OnComplete(() => ShowNext(isFirst: false)).OnKill(() =>
        {
            if (_showing == sequence)
            {
                Dismiss();
            }
        });
    }
}
