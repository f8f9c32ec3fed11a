namespace Orvane.Server;

internal static class ClockExtensions
{
    extension(TimeProvider clock)
    {
        /// <summary>Of kind UTC, so that its JSON names the zone.</summary>
        public DateTime UtcNow => clock.GetUtcNow().UtcDateTime;
    }
}
