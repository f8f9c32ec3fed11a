namespace Orvane.Client.Match;

/// <summary>A show that the player may cut short at any point with its one button.</summary>
public abstract class TallyOverlay : Component
{
    protected const float PopSeconds = 0.5f;

    public required UiGroup Canvas { get; init; }
    public required ButtonBase Button { get; init; }
    public required Node ParticleContainer { get; init; }

    /// <summary>The player has pressed the button.</summary>
    public bool Continue { get; private set; }

    protected override void OnCreate()
    {
        Button.OnSubmit = _ => HandleSubmit();
        Canvas.Node.IsActive = false;
    }

    protected void Show()
    {
        Continue = false;
        Canvas.Node.IsActive = true;
        Canvas.Alpha = 1;
    }

    /// <summary>Plays one step of the show, unless or until the button is pressed.</summary>
    protected Task Perform(Func<Tween?> step, CancellationToken cancellation) =>
        (Continue ? null : step())?.SetId(this).SetLink(Node).FinishOrThrow(cancellation) ?? Task.CompletedTask;

    /// <summary>Runs to its end whatever else is stopped, so the canvas is always hidden after it.</summary>
    protected async Task Close(IEnumerable<Node> parts)
    {
        try
        {
            await Tween.Together(parts.Select(part => part.TweenScale(0, PopSeconds))).SetLink(Node)
                .FinishOrThrow(CancellationToken.None);
        }
        finally
        {
            Canvas.Node.IsActive = false;
        }
    }

    protected void Spawn(Template effect, Node over) => effect.Create(ParticleContainer).Position = over.Position;

    private void HandleSubmit()
    {
        Continue = true;
        this.KillTweens();
    }
}
