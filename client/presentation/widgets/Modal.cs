namespace Orvane.Client.Presentation;

/// <summary>A card over a dimmed backdrop that blocks what is under it. Closing it is left to the listener.</summary>
public sealed class Modal : Component
{
    public Action<Modal>? OnClose { get; set; }

    public required UiRect Container { get; init; }

    public required Button BackdropButton { get; init; }

    protected override void OnCreate() => BackdropButton.Clicked += () => OnClose?.Invoke(this);

    protected override void OnEnable()
    {
        // The keys must not go on reaching a widget that is now behind the backdrop.
        Selection.Clear();
        Container.Node.TweenScale(0.9f, 0.18f).From().SetEase(Ease.OutBack).SetUnscaled();
    }

    protected override void OnDisable() => Container.Node.CompleteTweens();
}
