namespace Orvane.Engine;

/// <summary>
/// A press on this node, or on anything under it, leaves the keyboard with the text input being typed in: for a
/// notice that may be waved away in passing, which is no place to type.
/// </summary>
public sealed class KeepsTyping : Component;
