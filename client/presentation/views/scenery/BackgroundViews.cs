namespace Orvane.Client.Presentation;

/// <summary>Loads pictures off the frame thread. A load that outlives the view ends as cancelled.</summary>
public abstract class BackgroundView : Component
{
    private readonly CancellationTokenSource _loading = new();

    protected async Task LoadAsync(Sprite picture)
    {
        await picture.PrepareAsync(_loading.Token);
        _loading.Token.ThrowIfCancellationRequested();
    }

    protected override void OnDestroy() => _loading.Cancel();
}

/// <summary>The player's background, behind the team and the shop.</summary>
public sealed class BackgroundBuildView : BackgroundView
{
    public required Backdrop Backdrop { get; init; }

    public static BackgroundBuildView Build()
    {
        var root = new Node("Background");
        return root.Add(new BackgroundBuildView { Backdrop = root.AddChild(Backdrop.Behind(World.BuildFrame)) });
    }

    public async Task LoadBackgroundAsync(Background background)
    {
        Unload();
        var asset = BackgroundLibrary.Instance.Get(background);
        await LoadAsync(asset.BuildSprite);
        Backdrop.Show(asset, asset.BuildSprite);
    }

    public void Unload() => Backdrop.Unload();
}

/// <summary>Each side's background behind its half of a battle.</summary>
public sealed class BackgroundBattleView : BackgroundView
{
    /// <summary>Spans the window, and is all there is when both sides have the same background.</summary>
    public required Backdrop Left { get; init; }

    public required Backdrop Right { get; init; }
    public required Node BackgroundSplit { get; init; }

    public static BackgroundBattleView Build()
    {
        var root = new Node("Background").InLayer(Layer.Backdrop);
        var line = new BoxShape(0.07f, 100) { Color = Theme.Cream, StrokeColor = Theme.Ink, StrokeWidth = 0.025f };
        return root.Add(new BackgroundBattleView
        {
            Left = root.AddChild(Backdrop.Behind(World.BattleFrame)),
            Right = root.AddChild(Backdrop.Behind(World.BattleFrame, isRightHalf: true)),
            BackgroundSplit = root.AddChild("Split", World.BattleFrame.Center.X).With(line).Off(),
        });
    }

    public async Task LoadBackgroundAsync(Background backgroundLeft, Background backgroundRight)
    {
        Unload();
        var left = BackgroundLibrary.Instance.Get(backgroundLeft);
        var right = BackgroundLibrary.Instance.Get(backgroundRight);
        await LoadAsync(left.BattleSprite);
        // The two values decide, not their records: a value with no record of its own shows the default picture on its
        // half, and still a line between the halves.
        var isSplit = backgroundRight != backgroundLeft;
        if (isSplit)
        {
            await LoadAsync(right.BattleSprite);
            Right.Show(right, right.BattleSprite);
        }

        Left.Show(left, left.BattleSprite);
        BackgroundSplit.IsActive = isSplit;
    }

    public void Unload()
    {
        Left.Unload();
        Right.Unload();
    }
}
