/*
 * Lets callers pass an interpolated trace text without paying for it while tracing is off. The
 * text argument becomes a TraceText, which is given the logger, collects the pieces in Builder and
 * is written out by TraceLazily.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvane.Core.Actions.Resolver;

internal static class Tracing
{
    /// <summary>Traces an interpolated text, which is not even evaluated unless the logger is tracing.</summary>
    public static void TraceLazily(
        this ICoreLogger logger, [InterpolatedStringHandlerArgument(nameof(logger))] TraceText text)
    {
        if (text.Builder is { } builder)
        {
            logger.Trace(builder.ToString());
        }
    }

    [InterpolatedStringHandler]
    internal readonly struct TraceText
    {
        public TraceText(int literalLength, int formattedCount, ICoreLogger logger, out bool isEnabled)
        {
            // When false, the appends are skipped along with the expressions in the braces, so
            // those must have no needed side effects.
            isEnabled = logger.IsTraceEnabled;
            Builder = isEnabled ? new StringBuilder() : null;
        }

        public StringBuilder? Builder { get; }

        public void AppendLiteral(string text) => Builder?.Append(text);

        public void AppendFormatted<T>(T value) => Builder?.Append(value);
    }
}
