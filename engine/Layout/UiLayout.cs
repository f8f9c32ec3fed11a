using System.Numerics;

namespace Orvane.Engine;

/// <summary>Content that gives its node's box a natural size.</summary>
internal interface IMeasurable
{
    Vector2 Measure(float room);
}

/// <summary>Places the boxes of a node's shown children, in their order.</summary>
public abstract class UiLayout : Component
{
    internal abstract Vector2 Measure(List<UiRect> items, float room);

    internal abstract void Arrange(List<UiRect> items, Rect box);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached)
        {
            Node.Get<UiRect>()?.Invalidate();
        }
    }
}

/// <summary>Brings every box in the scene up to date. With nothing changed it looks only at the outermost.</summary>
internal sealed class LayoutPass : StageModule
{
    private readonly HashSet<UiRect> _running = [];
    private readonly List<UiRect> _roots = [];
    private int _treeVersion;

    public void Add(UiRect rect) => _running.Add(rect);

    public void Remove(UiRect rect) => _running.Remove(rect);

    protected internal override void Layout()
    {
        if (_treeVersion != Node.TreeVersion)
        {
            _treeVersion = Node.TreeVersion;
            _roots.Clear();
            foreach (var rect in _running)
            {
                if (rect.ParentRect is null)
                {
                    _roots.Add(rect);
                }
            }
        }

        foreach (var root in _roots)
        {
            root.Rebuild();
        }
    }
}
