namespace Orvane.Client.DevTools;

/// <summary>The lines entered so far. Stepping past the newest gives back what was being typed.</summary>
internal sealed class ConsoleHistory
{
    private readonly List<string> _lines = [];
    private int _index;
    private string _draft = "";

    public void Add(string line)
    {
        _lines.Remove(line);
        _lines.Add(line);
        _index = _lines.Count;
    }

    public string Step(int direction, string current)
    {
        if (_index == _lines.Count)
        {
            _draft = current;
        }

        _index = Math.Clamp(_index + direction, 0, _lines.Count);
        return _lines.ElementAtOrDefault(_index) ?? _draft;
    }
}
