namespace Orvane.Client.Services;

/// <summary>The toast. A new message replaces the one on screen; there is no queue.</summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    private const float SlideSeconds = 0.25f;

    /// <summary>Hidden between toasts, so it lies under this component's node and is not that node.</summary>
    public required Node Canvas { get; init; }

    public required TextLabel TextRender { get; init; }

    /// <summary>Slides in from the left, to where layout puts it.</summary>
    public required UiRect MessageBox { get; init; }

    /// <summary>Whether a toast is on screen, sliding or still.</summary>
    public bool IsShowing => Canvas.IsActive;

    /// <summary>Shows a toast for the usual three seconds.</summary>
    public static void Show(string? message) => Find()?.AddMessage(message, 3);

    public void AddMessage(string? message, float time)
    {
        if (string.IsNullOrWhiteSpace(message))
        {
            return;
        }

        Tween.Kill(this);
        Canvas.SetActive(true);
        TextRender.Text = message;
        var shown = MessageBox.AnchoredPosition with { X = 0 };
        var hidden = shown with { X = -2 * MessageBox.Size.X };
        MessageBox.AnchoredPosition = hidden;
        Tween.Sequence()
            .Append(MessageBox.TweenAnchoredPosition(shown, SlideSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(time)
            .Append(MessageBox.TweenAnchoredPosition(hidden, SlideSeconds).SetEase(Ease.InQuad))
            .OnKill(() => Canvas.SetActive(false))
            .SetId(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas.SetActive(false);

        // A message may quote the service or another player.
        TextRender.IsRich = false;
    }

    protected override void OnDestroy() => Tween.Kill(this);
}
