/*
 * Creates the record of a newly started match for either mode. Both public factories make a record
 * with a fresh Guid and the part that belongs to their mode, then hand it to Start, which adds the
 * build and marks it active. Neither attaches the record to a user.
 */
namespace Orvane.Core.Actions.User;

public static class UserMatchUtility
{
    public static UserMatchModel GenerateUserArena(
        IRandom random, Mode mode, Pack pack, Cosmetic cosmetic, Background background) =>
        Start(new UserMatchModel(Guid.NewGuid(), new UserMatchModelArena()), random, mode, pack, cosmetic, background);

    public static UserMatchModel GenerateUserVersus(
        IRandom random, Mode mode, Pack pack, Cosmetic cosmetic, Background background) =>
        Start(new UserMatchModel(Guid.NewGuid(), new UserMatchModelVersus()), random, mode, pack, cosmetic, background);

    private static UserMatchModel Start(
        UserMatchModel match, IRandom random, Mode mode, Pack pack, Cosmetic cosmetic, Background background)
    {
        // The mode is used only to generate the build. It is not checked against the factory that
        // was called, so callers must pass the one that fits.
        match.Build = BuildUtility.GenerateBuild(random, mode, pack, cosmetic, background, null);
        match.MatchState = MatchState.Active;
        return match;
    }
}
