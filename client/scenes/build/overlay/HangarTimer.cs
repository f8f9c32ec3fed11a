/*
 * Compares EndTime with the server's clock on each update and redraws only when the rounded number
 * of seconds changes, which also limits the ticking sound to once a second.
 */
using System.Globalization;

namespace Orvane.Client.Match;

/// <summary>Counts down the last minutes of a versus turn. In its last seconds it ticks and pulses.</summary>
public sealed class HangarTimer : Component
{
    private const int UrgentSeconds = 15;

    private static readonly TimeSpan ShownFrom = TimeSpan.FromMinutes(5);

    private int? _secondsShown;

    /// <summary>The text and its picture.</summary>
    public required Node Face { get; init; }

    public required TextLabel Text { get; init; }

    public DateTimeOffset EndTime { get; set; }

    protected override void OnUpdate()
    {
        var left = EndTime - TimeU.GetServerDateTime();
        var seconds = (int)MathF.Round((float)left.TotalSeconds);
        if (seconds == _secondsShown)
        {
            return;
        }

        _secondsShown = seconds;
        Face.IsActive = left <= ShownFrom;
        // Odd seconds are drawn at 150% and even ones at normal size, so 15 is large, 14 normal
        // and 13 large. Below zero the text stays at 0:00 in silence.
        var isUrgent = seconds is >= 0 and <= UrgentSeconds;
        if (isUrgent)
        {
            Audio.Play(Sounds.Clock);
        }

        var time = (seconds < 0 ? TimeSpan.Zero : left).ToString(@"m\:ss", CultureInfo.InvariantCulture);
        Text.Text = isUrgent && int.IsOddInteger(seconds) ? $"<size=150%>{time}" : time;
    }
}
