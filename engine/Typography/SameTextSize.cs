namespace Orvane.Engine;

/// <summary>
/// Shows labels that stand side by side, such as those of a row of buttons, at one size: the largest at which each of
/// those that are shown fits its box.
/// </summary>
public sealed class SameTextSize : Component
{
    private readonly Func<IEnumerable<TextLabel>> _labels;

    public SameTextSize(params IReadOnlyList<TextLabel> labels) => _labels = () => labels;

    /// <summary>Asks for the labels at every frame, for a list that is filled and emptied later.</summary>
    public SameTextSize(Func<IEnumerable<TextLabel>> labels) => _labels = labels;

    protected override void OnLateUpdate()
    {
        var labels = _labels().ToList();
        var size = float.PositiveInfinity;
        foreach (var label in labels)
        {
            if (label.Node.IsActiveInScene)
            {
                size = Math.Min(size, label.FittingSize);
            }
        }

        foreach (var label in labels)
        {
            label.SizeLimit = size < label.FontSize ? size : null;
        }
    }
}
