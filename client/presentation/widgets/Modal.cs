namespace Orvane.Client.Presentation;

/// <summary>
/// A card over a dimmed backdrop that blocks what is under it. Closing it is left to the listener. Escape does what a
/// click on the backdrop of the frontmost one does.
/// </summary>
public sealed class Modal : Component
{
    // In the order they were shown: the last is in front.
    private static readonly List<Modal> Shown = [];

    private static long _escapeFrame = -1;

    // Escape that takes the keyboard from a field is the field's, not a wish to close the card.
    private static bool _wasTyping;

    public Action<Modal>? OnClose { get; set; }

    /// <summary>What Escape does instead, for a card that the backdrop does not close but that has a way out.</summary>
    public Action? OnEscape { get; set; }

    public required UiRect Container { get; init; }

    public required Button BackdropButton { get; init; }

    protected override void OnCreate() => BackdropButton.Clicked += () => OnClose?.Invoke(this);

    protected override void OnEnable()
    {
        Shown.Remove(this);
        Shown.Add(this);

        // The keys must not go on reaching a widget that is now behind the backdrop.
        Selection.Clear();
        Container.Node.TweenScale(0.9f, 0.18f).From().SetEase(Ease.OutBack).SetUnscaled();
    }

    protected override void OnUpdate()
    {
        if (Shown[^1] == this && _escapeFrame != Time.Frame && !_wasTyping && Keyboard.WasPressed(Key.Escape))
        {
            // One press closes one card, even when closing it brings another to the front in this frame.
            _escapeFrame = Time.Frame;
            if (OnEscape is { } escape)
            {
                escape();
            }
            else
            {
                BackdropButton.Click();
            }
        }
    }

    protected override void OnLateUpdate() => _wasTyping = Keyboard.Focused is not null;

    protected override void OnDisable()
    {
        Shown.Remove(this);
        Container.Node.CompleteTweens();
    }
}
