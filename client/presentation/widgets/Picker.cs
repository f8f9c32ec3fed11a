namespace Orvane.Client.Presentation;

/// <param name="Value">The caller's key for the item.</param>
public sealed record PickerItem(LocalizedString Label, string Value, Sprite? Icon = null)
{
    public bool Picked { get; set; }
}

/// <summary>A widget that offers a list through the <see cref="Picker"/>.</summary>
public interface IPickerTarget : IOnNode
{
    LocalizedString PickerTitle { get; }

    bool PickerMultiple { get; }

    List<PickerItem> PickerItems { get; }

    void HandlePick(PickerItem item);
}

/// <summary>The one popup in which the player chooses among a widget's items.</summary>
public sealed class Picker : MonoSingleton<Picker>
{
    private IPickerTarget? _target;

    /// <summary>Made when it is first needed, so no scene has to provide it.</summary>
    public static Picker Shared => Find() ?? Scenes.Persistent.AddChild(PickerLayout.Build());

    public required TextLabel Title { get; init; }

    public required ScrollView List { get; init; }

    public required Node Container { get; init; }

    public required Button BackdropButton { get; init; }

    public required Template<ButtonBase> ButtonPrefab { get; init; }

    public ButtonBase? ButtonTarget => _target as ButtonBase;

    public void Open(IPickerTarget target)
    {
        _target = target;
        Node.BringToFront();
        Node.IsActive = true;
        Container.DestroyChildren();
        Title.SetText(target.PickerTitle);
        foreach (var item in target.PickerItems)
        {
            var row = ButtonPrefab.Create(Container);
            row.Label.SetText(item.Label);
            row.OnSubmit = _ => HandleSubmit(target, row, item);
            UpdateItemButton(target, row, item);
        }

        List.ScrollToStart();
    }

    public void Close() => Node.IsActive = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        BackdropButton.Clicked += Close;
        Close();
    }

    // The popup outlives scenes and pages, so it closes when the widget that opened it goes: a choice made after
    // that would reach a widget that nobody can see.
    protected override void OnUpdate()
    {
        if (_target is not { Node.IsActiveInScene: true })
        {
            Close();
        }
    }

    // A list of many ticks each; a list of one choice shows only each row's icon.
    private static void UpdateItemButton(IPickerTarget target, ButtonBase row, PickerItem item) =>
        row.SetIcon(target.PickerMultiple ? Checkbox.Picture(item.Picked) : item.Icon);

    private void HandleSubmit(IPickerTarget target, ButtonBase row, PickerItem item)
    {
        if (target.PickerMultiple)
        {
            item.Picked = !item.Picked;
            UpdateItemButton(target, row, item);
            target.HandlePick(item);
            return;
        }

        target.PickerItems.ForEach(other => other.Picked = ReferenceEquals(other, item));
        target.HandlePick(item);
        Close();
    }
}
