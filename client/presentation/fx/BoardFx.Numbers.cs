namespace Orvane.Client.Presentation;

public static partial class BoardFx
{
    public static readonly Template<FxText> Text = new(() =>
    {
        var root = new Node(nameof(Text)).InLayer(Layer.FloatingText);
        return root.Add(new FxText { TextMesh = Number(root, 0.55f) });
    });

    public static readonly Template<FxGain> AttackGainFX = Gain(nameof(AttackGainFX), Icons.Attack);

    public static readonly Template<FxGain> HealthGainFX = Gain(nameof(HealthGainFX), Icons.Health);

    private static Template<FxGain> Gain(string name, Sprite icon) => new(() =>
    {
        var root = new Node(name).InLayer(Layer.FloatingText);
        root.AddChild("Icon").Scaled(0.56f).Add(new SpriteRenderer(icon));
        return root.Add(new FxGain { AmountText = Number(root, 0.32f) });
    });

    private static TextLabel Number(Node parent, float size) =>
        parent.AddChild("Number").Add(new TextLabel()).Sized(size).Heavy().OverScenery();
}
