using System.Reflection;
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

/// <summary>Notes each call on any interface, with its numbers.</summary>
public class Recorder : DispatchProxy
{
    public Action<string>? Note { get; set; }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Note?.Invoke($"{targetMethod?.Name} {string.Join(' ', args?.OfType<int>() ?? [])}".TrimEnd());

        // Whatever a row is asked to find, it has a space for.
        return targetMethod?.ReturnType == typeof(Node) ? new Node(targetMethod.Name) : null;
    }
}

/// <summary>The build scene's views as a list of the calls the playback makes on them.</summary>
internal sealed class RecordingHangar : IHangarViews
{
    public RecordingHangar(Arena arena)
    {
        IconAlert = arena.Game.Add(AlertLayout.Icon());
        arena.Controller.Hangar = this;
    }

    public List<string> Calls { get; } = [];

    public string? BrokenCall { get; init; }

    public IMinionShop MinionShop => Record<IMinionShop>();

    public ISpellShop SpellShop => Record<ISpellShop>();

    public IHangarOverlay Overlay => Record<IHangarOverlay>();

    public IconAlert IconAlert { get; }

    /// <summary>Plays a step to its end, confirming each alert that it opens on the way.</summary>
    public void Confirming(Arena arena, Task played)
    {
        while (!played.IsCompleted)
        {
            arena.Game.Until(() => played.IsCompleted || IconAlert.Node.IsActive);
            if (IconAlert.Node.IsActive)
            {
                arena.Game.Click(IconAlert.ConfirmButton);
                arena.Game.Until(() => played.IsCompleted || !IconAlert.Node.IsActive);
            }
        }

        arena.Game.Await(played);
    }

    private T Record<T>()
    {
        var recorder = (Recorder)DispatchProxy.Create(typeof(T), typeof(Recorder));
        recorder.Note = call => Calls.Add(call == BrokenCall ? throw new InvalidOperationException(call) : call);
        return (T)(object)recorder;
    }
}
