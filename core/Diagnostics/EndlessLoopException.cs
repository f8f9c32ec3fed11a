namespace Orvane.Core.Diagnostics;

/// <summary>Thrown by a loop that could run away when it reaches its bound.</summary>
public sealed class EndlessLoopException(string message = "A loop ran longer than the maximum iterations allowed")
    : Exception(message);
