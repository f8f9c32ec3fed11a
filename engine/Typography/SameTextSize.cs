namespace Orvane.Engine;

/// <summary>
/// Shows labels that stand side by side, such as those of a row of buttons, at one size: the largest at which each of
/// those that are shown fits its box.
/// </summary>
public sealed class SameTextSize(params IReadOnlyList<TextLabel> labels) : Component
{
    public IReadOnlyList<TextLabel> Labels { get; } = labels;

    protected override void OnLateUpdate()
    {
        var size = float.PositiveInfinity;
        foreach (var label in Labels)
        {
            if (label.Node.IsActiveInScene)
            {
                size = Math.Min(size, label.FittingSize);
            }
        }

        foreach (var label in Labels)
        {
            label.SizeLimit = size < label.FontSize ? size : null;
        }
    }
}
