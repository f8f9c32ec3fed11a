namespace Orvane.Engine.Tests;

/// <summary>Writes each step of its life into a shared story, and can be given something to do at one.</summary>
internal sealed class Probe(string name, List<string> story) : Component, ISpawnListener
{
    public (string Step, Action<Probe> Do) At { get; init; }

    public void OnSpawned() => Tell("spawned");

    protected override void OnCreate() => Tell("create");

    protected override void OnEnable() => Tell("enable");

    protected override void OnStart() => Tell("start");

    protected override void OnUpdate() => Tell("update");

    protected override void OnLateUpdate() => Tell("late");

    protected override void OnDisable() => Tell("disable");

    protected override void OnDestroy() => Tell("destroy");

    private void Tell(string step)
    {
        story.Add($"{name} {step}");
        if (At.Step == step)
        {
            At.Do(this);
        }
    }
}
