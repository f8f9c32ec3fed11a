namespace Orvane.Engine;

/// <summary>
/// State that lives as long as one stage and may take part in its frames. A static facade keeps its state in one of
/// these, reached through <see cref="Stage.Module{T}"/>.
/// </summary>
public abstract class StageModule
{
    /// <summary>Starts the input phase, before the frame's events.</summary>
    protected internal virtual void BeginInput()
    {
    }

    protected internal virtual void HandleInput(InputEvent input)
    {
    }

    /// <summary>Ends the input phase, also in a frame without events.</summary>
    protected internal virtual void EndInput()
    {
    }

    /// <summary>Runs after the components' updates.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs after the late updates, also in a frame that is not drawn.</summary>
    protected internal virtual void Layout()
    {
    }

    /// <summary>Runs when the stage ends, after every node has been destroyed.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
