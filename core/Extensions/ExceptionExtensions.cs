/*
 * Finds the first exception of type T, starting at the given one and following InnerException
 * inwards.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Extensions;

public static class ExceptionExtensions
{
    public static bool IsOrHasInner<T>(this Exception? ex, [NotNullWhen(true)] out T? match)
        where T : Exception
    {
        // Recursion ends at a null exception, which gives false and a null match.
        match = ex as T;
        return match is not null || (ex is not null && ex.InnerException.IsOrHasInner(out match));
    }
}
