/*
 * Holds one shared host whose State makes an object per type on first request and returns that
 * same one afterwards.
 */
namespace Orvane.Engine;

internal sealed class Host
{
    private readonly Dictionary<Type, object> _states = [];

    public static Host Current { get; } = new();

    public DeviceInfo Device { get; } = new(Path.GetTempPath());

    public Action<Uri> OpenAddress { get; } = _ => { };

    public T State<T>()
        where T : new() => (T)(_states.GetValueOrDefault(typeof(T)) ?? (_states[typeof(T)] = new T()));
}
