/*
 * Drives components through the steps of a frame. Enlist takes a component that has begun running,
 * RunStarts starts it, and RunUpdates and RunLateUpdates step only those that are both running and
 * started. Destruction waits as queued actions until RunDestroys carries them out.
 */
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Knows which components are due to be started, updated and destroyed.</summary>
internal sealed class LifeCycle
{
    private static readonly Dictionary<Type, bool> UpdatingTypes = [];

    private readonly Queue<Component> _starting = [];
    private readonly List<Component> _updating = [];
    private readonly Queue<Action> _destroying = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _starting.Enqueue(component);
        }

        if (!component.IsInUpdateList && Updates(component.GetType()))
        {
            component.IsInUpdateList = true;
            _updating.Add(component);
        }
    }

    public void DestroyLater(Action finish) => _destroying.Enqueue(finish);

    public void RunStarts()
    {
        while (_starting.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice but starts once.
            // One that is off now is dropped, and its next Enlist queues it again.
            if (component is { IsRunning: true, HasStarted: false })
            {
                component.HasStarted = true;
                component.RunStart();
            }
        }
    }

    public void RunUpdates()
    {
        // The assignment clears the flag of each component it removes, so that Enlist can add it
        // again later.
        _updating.RemoveAll(static component => !(component.IsInUpdateList = component.IsRunning));
        ForEachStarted(static component => component.RunUpdate());
    }

    public void RunLateUpdates() => ForEachStarted(static component => component.RunLateUpdate());

    public void RunDestroys()
    {
        while (_destroying.TryDequeue(out var finish))
        {
            finish();
        }
    }

    // Most components only draw or wait for events; leaving them out makes a frame's cost follow what moves.
    private static bool Updates(Type type)
    {
        if (!UpdatingTypes.TryGetValue(type, out var updates))
        {
            UpdatingTypes[type] = updates = Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");
        }

        return updates;
    }

    /// <summary>
    /// An override in any class below Component changes DeclaringType. The step names must match
    /// Component's methods, since a failed lookup gives null and counts as an override.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

    private void ForEachStarted(Action<Component> step)
    {
        // A step may enlist components and so grow the list, which would make a foreach throw.
        for (var i = 0; i < _updating.Count; i++)
        {
            if (_updating[i] is { IsRunning: true, HasStarted: true } component)
            {
                step(component);
            }
        }
    }
}
