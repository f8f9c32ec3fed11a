namespace Orvane.Core.Models;

/// <summary>A board in its shop phase, with the captains and team-name words on offer.</summary>
public sealed class BuildModel
{
    public Guid Id { get; set; }
    public BoardModel Board { get; set; } = null!;
    public List<CaptainEnum>? AvailableCaptains { get; set; }
    public List<string>? AvailableAdjectives { get; set; }
    public List<string>? AvailableNouns { get; set; }
}
