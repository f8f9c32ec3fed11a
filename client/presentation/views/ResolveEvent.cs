namespace Orvane.Client.Presentation;

/// <summary>A build action waiting to be played back.</summary>
/// <param name="Board">A copy of the board from before the action.</param>
public sealed record ResolveEvent(BoardModel Board, IBoardEvent Event, int Seed);
