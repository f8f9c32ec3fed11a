/*
 * Templates for effects that carry a label: a plain floating text, and a badge with an amount for
 * attack and for health. Their factories build a new node in the floating-text layer and hand its
 * label to the component, through which callers set the words or the number.
 */
namespace Orvane.Client.Presentation;

public static partial class BoardFx
{
    public static readonly Template<FxText> Text = new(() =>
    {
        var root = new Node(nameof(Text)).InLayer(Layer.FloatingText);
        return root.Add(new FxText { TextMesh = root.AddNumber(0.55f) });
    });

    public static readonly Template<FxGain> AttackGainFX = Gain(nameof(AttackGainFX), Icons.AttackBadge);

    public static readonly Template<FxGain> HealthGainFX = Gain(nameof(HealthGainFX), Icons.HealthBadge);

    private static Template<FxGain> Gain(string name, Sprite icon) => new(() =>
    {
        var root = new Node(name).InLayer(Layer.FloatingText);
        root.AddPicture(icon, 0.54f);
        return root.Add(new FxGain { AmountText = root.AddNumber(0.32f) });
    });
}
