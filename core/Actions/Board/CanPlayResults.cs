/*
 * Carries the answer to a purchase check: an enum value for food, and for a minion either a list
 * of plays or a failure reason, depending on the constructor used.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Actions.Board;

/// <summary>Where a shop minion can go and how, or why it cannot be bought.</summary>
public sealed class CanPlayMinionResult
{
    public CanPlayMinionResult(List<MinionPlay> successPoints) => SuccessPoints = successPoints;

    public CanPlayMinionResult(PlayFailure failureReason) => FailureReason = failureReason;

    /// <summary>
    /// Only null means failure; an empty list still counts as success.
    /// </summary>
    [MemberNotNullWhen(true, nameof(SuccessPoints))]
    public bool Success => SuccessPoints is not null;

    public List<MinionPlay>? SuccessPoints { get; }

    public PlayFailure? FailureReason { get; }

    public int? SpentGold { get; set; }

    public int? NewGoldValue { get; set; }

    /// <summary>
    /// The nullable cast makes a missing point give null instead of a default play.
    /// </summary>
    public MinionPlay? GetPlay(Point point) =>
        SuccessPoints?.Where(play => play.Point == point).Cast<MinionPlay?>().FirstOrDefault();
}

public enum CanPlaySpellResult
{
    Ok,
    NullSpell,
    WrongBoardState,
    NeedGold,
    NoTargets,
}
