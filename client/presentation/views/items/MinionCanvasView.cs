namespace Orvane.Client.Presentation;

/// <summary>A still picture of a pet and its numbers for a screen's layout. It grows to fit any box.</summary>
public sealed class MinionCanvasView : Component
{
    /// <summary>The room that the pet and its numbers take, in cells.</summary>
    public static readonly Vector2 Extent = new(1.05f, 1.62f);

    private const float MetaLift = 0.1f;

    /// <summary>How far left of the middle a mirrored view puts its level, in cells: the middle of the left half.</summary>
    private const float MirroredLevelX = 0.26f;

    public required Node Content { get; init; }
    public required Node Layout { get; init; }
    public required Node Placeholder { get; init; }
    public required Node FlipContainer { get; init; }
    public required Node MetaContainer { get; init; }
    public required SpriteRenderer MainImage { get; init; }
    public required SpriteRenderer PerkImage { get; init; }
    public required MinionInfoExp Exp { get; init; }
    public required TextLabel AttackTextMesh { get; init; }
    public required TextLabel HealthTextMesh { get; init; }

    public MinionModel? Model { get; private set; }

    public void SetModel(MinionModel? model)
    {
        Model = model;
        (Layout.IsActive, Placeholder.IsActive) = (model is not null, model is null);
        if (model is null)
        {
            return;
        }

        Show(model.Enum.ToAsset().Sprite);
        AttackTextMesh.Text = FormattableString.Invariant($"{model.Attack.Total}");
        HealthTextMesh.Text = FormattableString.Invariant($"{model.Health.Total}");
        Exp.SetExp(model.GetExpProgress());
        Exp.SetLevel(model.Level);
        PerkImage.Sprite = model.Perk is { } perk ? PerkLibrary.Instance.Get(perk).Sprite1x : null;
    }

    /// <summary>For lists, where even a little pet has to fill its frame to be recognised.</summary>
    public void SetSmall()
    {
        if (Model is not null)
        {
            Show(Model.Enum.ToAsset().Sprite2x);
        }
    }

    /// <summary>
    /// For the other side: the pet's picture turns to face the other way, the perk moves to the right half unturned
    /// and the level to the left half.
    /// </summary>
    public void Mirror()
    {
        var picture = MainImage.Node;
        picture.Scale = new Vector2(-Math.Abs(picture.Scale.X), picture.Scale.Y);
        var perk = PerkImage.Node;
        perk.LocalPosition = new Vector2(Math.Abs(perk.LocalPosition.X), perk.LocalPosition.Y);
        var level = Exp.Node.Parent!;
        level.LocalPosition = new Vector2(-MirroredLevelX, level.LocalPosition.Y);
    }

    public void LiftMeta() => MetaContainer.At(0, MetaLift);

    protected override void OnLateUpdate()
    {
        var box = Node.Rect.LocalBounds;
        var room = box.Size / Extent;
        Content.Scaled(Math.Min(room.X, room.Y)).LocalPosition = box.Center;
    }

    private void Show(Sprite sprite)
    {
        MainImage.Sprite = sprite;
        MainImage.Node.At(0, -sprite.Bounds.Min.Y);
    }
}
