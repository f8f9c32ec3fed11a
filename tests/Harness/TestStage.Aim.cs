using System.Numerics;
using Orvane.Engine;

namespace Orvane.Harness;

// Aiming goes through the real hit list, so a test cannot click what a player could not reach.
public partial class TestStage
{
    /// <summary>Every label that is shown, in tree order.</summary>
    public IEnumerable<TextLabel> Labels => Orvane.Engine.Aim.Labels;

    /// <summary>Whether a label that is shown reads exactly so, without its tags.</summary>
    public bool Shows(string text) => Labels.Any(label => label.PlainText == text);

    /// <summary>A pixel at which the node's hit box, or the one it lies in, is the topmost hit.</summary>
    public Vector2 Aim(Node node) => TryAim(node) ?? throw OutOfReach(node);

    /// <summary>Aims at the first thing within reach whose label reads so.</summary>
    public Vector2 Aim(string text) =>
        Labels.Where(label => label.PlainText == text).Select(label => TryAim(label)).FirstOrDefault(hit => hit != null)
        ?? throw OutOfReach($"anything that reads '{text}'");

    public bool CanReach(Node node) => TryAim(node).HasValue;

    public void Hover(Node node) => MovePointer(Aim(node));

    public void Click(Node node) => Click(Aim(node));

    public void Click(string text) => Click(Aim(text));

    public void Drag(Node from, Node to)
    {
        Hover(from);
        Press();

        // What it is dropped on may only become a target once the drag has begun.
        GlideTo(Orvane.Engine.Aim.CenterOf(to));
        MovePointer(TryAim(to) ?? PointerPixel);
        Release();
    }

    /// <summary>Clicks into a field and types over what it holds.</summary>
    public void Type(Node field, string text)
    {
        Click(field);
        PressKey(Key.A, KeyModifiers.Control);
        PressKey(Key.Backspace);
        Type(text);
    }

    private InvalidOperationException OutOfReach(object target) =>
        new($"The pointer cannot reach {target}; see {Screenshot("out-of-reach")}");

    private static Vector2? TryAim(Node node) => Orvane.Engine.Aim.At(node);
}
