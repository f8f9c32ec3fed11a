/*
 * Keeps the base's answers to gestures, and hands the army the live board once playback ends.
 */
namespace Orvane.Client.Match;

/// <summary>Nothing is in hand.</summary>
public sealed class HangarStateDefault(HangarMain hangar) : HangarStateBase(hangar)
{
    public override HangarState Enum => HangarState.Default;

    public override void OnResolvedAll() => Hangar.MinionArmy.SoftResetModel(BoardModel);
}
