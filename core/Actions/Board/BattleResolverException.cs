namespace Orvane.Core.Actions.Board;

/// <summary>A rule asked for a move that the grid does not allow.</summary>
public sealed class BattleResolverException(string message) : Exception(message);
