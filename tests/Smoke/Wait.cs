using System.Diagnostics;

namespace Orvane.Smoke;

internal static class Wait
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    /// <summary>Checks again and again until the condition holds, and fails when the time is up.</summary>
    public static void Until(Func<bool> condition, TimeSpan limit, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit)
            {
                throw new TimeoutException($"Waited {limit.TotalSeconds:0} s in vain for {what}.");
            }

            Thread.Sleep(Poll);
        }
    }
}
