namespace Orvane.Client.Presentation;

/// <summary>
/// A card over a dimmed backdrop that blocks what is under it. Closing it is left to the listener. Escape does what a
/// click on the backdrop of the frontmost one does.
/// </summary>
public sealed class Modal : Component
{
    public Action<Modal>? OnClose { get; set; }

    /// <summary>What Escape does instead, for a card that the backdrop does not close but that has a way out.</summary>
    public Action? OnEscape { get; set; }

    public required UiRect Container { get; init; }

    public required Button BackdropButton { get; init; }

    private static Shown Cards => Stage.Module<Shown>();

    protected override void OnCreate() => BackdropButton.Clicked += () => OnClose?.Invoke(this);

    protected override void OnEnable()
    {
        Cards.Bring(this);

        // The keys must not go on reaching a widget that is now behind the backdrop.
        Selection.Clear();
    }

    protected override void OnUpdate()
    {
        if (Cards.TakeEscape(this))
        {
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

    protected override void OnLateUpdate() => Cards.WasTyping = Keyboard.Focused is not null;

    protected override void OnDisable() => Cards.Order.Remove(this);

    private sealed class Shown : StageModule
    {
        private long _escapeFrame = -1;

        // In the order they were shown: the last is in front.
        public List<Modal> Order { get; } = [];

        // Escape that takes the keyboard from a field is the field's, not a wish to close the card.
        public bool WasTyping { get; set; }

        public void Bring(Modal modal)
        {
            Order.Remove(modal);
            Order.Add(modal);
        }

        /// <summary>Whether this frame's Escape is the modal's: one press closes one card, the one in front.</summary>
        public bool TakeEscape(Modal modal)
        {
            if (Order.Count == 0 || Order[^1] != modal || _escapeFrame == Time.Frame || WasTyping
                || !Keyboard.WasPressed(Key.Escape))
            {
                return false;
            }

            _escapeFrame = Time.Frame;
            return true;
        }
    }
}
