/*
 * Sorts out once, at creation, whether a system takes batches or changes the board, sparing the
 * bus repeated type tests.
 */
namespace Orvane.Core.Actions.Resolver;

/// <summary>The events waiting for one system.</summary>
internal sealed class SystemPool(BoardSystem system)
{
    public BoardSystem System { get; } = system;

    public IGreedySystem? Greedy { get; } = system as IGreedySystem;

    public bool Mutates { get; } = system is IBoardMutator;

    public Queue<IBoardEvent> Pending { get; } = new();
}
