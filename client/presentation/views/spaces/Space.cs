/*
 * Holds a cell's model and view, and turns raw pointer events into callbacks that carry the cell
 * itself. SetMinion and SetSpell empty the cell and build a new view, the Reset methods show a new
 * model in the view already there, and the Swap methods take a view over from elsewhere and slide
 * it in. Input reaches the cell only while both interactable flags are true, and each setter
 * passes their combination on to PointerCapture. Model and view fields are meant to change
 * together, so go through these methods.
 */
namespace Orvane.Client.Presentation;

/// <summary>One cell of the team or the shop that the pointer can work on. It owns the pet or food in it.</summary>
public sealed partial class Space : Component
{
    private const float SlideSeconds = 0.25f;

    public required Node ItemContainer { get; init; }
    public required PointerCapture PointerCapture { get; init; }

    public Point Point { get; private set; }
    public MinionView? MinionView { get; private set; }
    public MinionModel? MinionModel { get; private set; }
    public SpellView? SpellView { get; private set; }
    public SpellModel? SpellModel { get; private set; }

    /// <summary>Switched for a whole row at once.</summary>
    public bool IsInteractableGlobal { get; private set; } = true;

    /// <summary>Whether this cell can take part in the current gesture.</summary>
    public bool IsInteractableLocal { get; private set; } = true;

    public bool IsInteractable => IsInteractableGlobal && IsInteractableLocal;

    public Action<Space>? OnClick { get; set; }
    public Action<Space>? OnDown { get; set; }
    public Action<Space>? OnUp { get; set; }
    public Action<Space>? OnEnter { get; set; }
    public Action<Space>? OnExit { get; set; }
    public Action<Space>? OnDragStart { get; set; }
    public Action<Space>? OnDrag { get; set; }
    public Action<Space>? OnDragEnd { get; set; }
    public Action<Space>? OnDragOut { get; set; }

    /// <summary>
    /// Both areas are 1 wide and centred sideways on the cell. The finger one runs from -0.66 -
    /// 1.25 = -1.91 up to 0.59, the other from -0.625 to 0.625.
    /// </summary>
    public static Rect HitArea(bool forFingers) => forFingers
        ? Rect.FromCenter(new Vector2(0, -0.66f), new Vector2(1, 2.5f))
        : Rect.FromCenter(Vector2.Zero, new Vector2(1, 1.25f));

    public void SetPoint(Point value) => Point = value;

    public void SetMinion(MinionModel? minion, MinionViewMode mode)
    {
        // Clearing comes first, so a spell held here goes as well, and a null minion simply leaves
        // the cell empty with its platform as it was.
        Clear();
        if (minion is not null)
        {
            (MinionModel, MinionView) = (minion, ItemContainer.AddChild(MinionViewLayout.Build()));
            MinionView.SetModel(minion, mode);
            SetPlatformVisible(true);
        }
    }

    /// <summary>
    /// Builds nothing: in a cell without a view only the model is stored.
    /// </summary>
    public void ResetMinion(MinionModel minion, MinionViewMode mode)
    {
        MinionModel = minion;
        MinionView?.ResetModel(minion, mode);
    }

    /// <summary>Takes over another space's pet, which slides across.</summary>
    public void SwapMinion(MinionModel? model, MinionView? minionView)
    {
        (MinionModel, MinionView) = (model, minionView);
        Adopt(model, minionView);
    }

    public void SetSpell(SpellModel? spell)
    {
        Clear();
        if (spell is not null)
        {
            SpellView = ItemContainer.AddChild(SpellViewLayout.Build());
            // The view must be assigned before this call, which would otherwise store the model
            // and show nothing.
            ResetSpell(spell);
        }
    }

    public void ResetSpell(SpellModel spell)
    {
        SpellModel = spell;
        SpellView?.ResetModel(spell);
    }

    public void SwapSpell(SpellModel? model, SpellView? spellView)
    {
        (SpellModel, SpellView) = (model, spellView);
        Adopt(model, spellView);
    }

    /// <summary>Empties the space. Its platform, markers and notice stay.</summary>
    public void Clear()
    {
        SetIndicatorBlack(false);
        // Views are destroyed before the references are dropped, as these are the only handles the
        // space has on them.
        MinionView?.Node.Destroy();
        SpellView?.Node.Destroy();
        (MinionView, MinionModel, SpellView, SpellModel) = (null, null, null, null);
    }

    public void SetMinionBlack(bool value) => MinionView?.SetBlack(value);

    public void SetInteractableGlobal(bool value)
    {
        IsInteractableGlobal = value;
        // Passes on the combined value, not the argument: with the row switched on but the local
        // flag false, the cell stays locked.
        PointerCapture.SetInteractable(IsInteractable);
    }

    public void SetInteractableLocal(bool value)
    {
        IsInteractableLocal = value;
        PointerCapture.SetInteractable(IsInteractable);
    }

    /// <summary>On a touch screen, reaches down so that a finger need not cover the pet that it aims at.</summary>
    public void SetTouchScreenFriendly(bool value)
    {
        if (App.TouchFriendly())
        {
            // Without touch the call does nothing, so the shape stays as it was built.
            PointerCapture.Collider.Shape = HitArea(value);
        }
    }

    protected override void OnCreate()
    {
        // A space that was set up while hidden has just had its capture switched on.
        PointerCapture.SetInteractable(IsInteractable);
        // The lambdas read the callback when the event comes, so a listener may be assigned or
        // replaced after creation.
        PointerCapture.OnClick += _ => OnClick?.Invoke(this);
        PointerCapture.OnDown += _ => OnDown?.Invoke(this);
        PointerCapture.OnUp += _ => OnUp?.Invoke(this);
        PointerCapture.OnDragStart += _ => OnDragStart?.Invoke(this);
        PointerCapture.OnDrag += _ => OnDrag?.Invoke(this);
        PointerCapture.OnDragEnd += _ => OnDragEnd?.Invoke(this);
        PointerCapture.OnDragOut += _ => OnDragOut?.Invoke(this);
        PointerCapture.OnEnter += _ => Hover(true);
        PointerCapture.OnExit += _ => Hover(false);
        PointerCapture.OnInteractive += capture =>
        {
            if (!capture.Interactable)
            {
                // A cell locked under the pointer gets white markers at once, without relying on
                // an exit event.
                SetIndicatorBlack(false);
            }
        };
    }

    private void Hover(bool isOver)
    {
        // Repaints before the callback, so a listener that sets the colour itself has the last
        // word.
        SetIndicatorBlack(isOver);
        (isOver ? OnEnter : OnExit)?.Invoke(this);
    }

    /// <summary>
    /// Shared end of both swaps. A null model locks the cell locally, but a real one does not
    /// unlock it: that takes SetInteractableLocal(true).
    /// </summary>
    private void Adopt(ItemModel? model, ItemView? view)
    {
        if (model is null)
        {
            SetInteractableLocal(false);
        }

        if (view is not null)
        {
            // An earlier slide still running would pull against the new one.
            view.Node.KillTweens();
            // Keeping the world position makes the view start where it was seen; its local offset
            // then shrinks to zero over SlideSeconds.
            view.Node.SetParent(ItemContainer, keepWorldPosition: true);
            view.Node.TweenLocalPosition(Vector2.Zero, SlideSeconds).SetEase(Ease.InOutQuad);
        }
    }
}
