namespace Orvane.Client.Services;

/// <summary>Locks a panel while the player waits for the service.</summary>
public class ServiceBehaviour : Component
{
    /// <summary>The group on the same node, unless another is given.</summary>
    public UiGroup? CanvasGroup { get => field ??= Node.Get<UiGroup>(); init; }

    public virtual void SetInteractable(bool value) => CanvasGroup?.Interactable = value;

    protected override void OnCreate()
    {
        Service.Instance.Behaviours.Add(this);
        SetInteractable(Service.Web.RequestGroups.Count == 0);
    }

    protected override void OnDestroy() => Service.Instance.Behaviours.Remove(this);
}

/// <summary>The busy indicator. It holds back for a moment, so that a quick request never shows it.</summary>
public sealed class ServiceBehaviourLoader : ServiceBehaviour
{
    private const float FadeSeconds = 0.5f;

    private Tween? _tween;

    public float DelayMultiplier { get; init; } = 1;

    /// <summary>Puts the sign where the scene shown just now has room for it.</summary>
    public Action<Node>? Place { get; init; }

    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        if (CanvasGroup is not { } group)
        {
            return;
        }

        _tween?.Kill();
        if (value)
        {
            _tween = group.TweenAlpha(0, FadeSeconds).OnComplete(() => Node.SetActive(false));
        }
        else
        {
            Place?.Invoke(Node);
            Node.SetActive(true);
            _tween = group.TweenAlpha(1, FadeSeconds).SetDelay(DelayMultiplier * FadeSeconds);
        }
    }

    protected override void OnCreate()
    {
        CanvasGroup?.Alpha = 0;
        Node.SetActive(false);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _tween?.Kill();
    }
}
