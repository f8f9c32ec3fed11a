/*
 * Finds, replaces and removes the matches held by a user, which are one optional arena match and a
 * list of versus matches. Lookups go by participation id: GetArena and GetVersus each search one
 * place, and the update and remove methods use them to decide whether there is anything to act on.
 * UpdateMatch picks the place by mode, and the old record then passes through MergeMatch before
 * the new one is stored. An id that is not found leaves the user unchanged.
 */
namespace Orvane.Core.Actions.User;

public static partial class UserExtensions
{
    public static void AddPoints(this UserModel user, int amount) => user.Points += amount;

    /// <summary>
    /// The arena match wins over versus matches, and among those the first in the list wins. The
    /// result is null for a null user or one without matches.
    /// </summary>
    public static UserMatchModel? GetActiveMatch(this UserModel? user) =>
        user?.ArenaMatch ?? user?.VersusMatches.FirstOrDefault();

    /// <summary>
    /// With no arena match the comparison is between null and an id, which is false, so the result
    /// is null.
    /// </summary>
    public static UserMatchModel? GetArena(this UserModel user, Guid participationId) =>
        user.ArenaMatch?.ParticipationId == participationId ? user.ArenaMatch : null;

    /// <summary>
    /// The null-conditional access lets the search pass over null entries in the list.
    /// </summary>
    public static UserMatchModel? GetVersus(this UserModel user, Guid participationId) =>
        user.VersusMatches.Find(match => match?.ParticipationId == participationId);

    public static UserMatchModel? GetMatch(this UserModel user, Guid participationId) =>
        user.GetArena(participationId) ?? user.GetVersus(participationId);

    /// <summary>The new record, completed from the old one: a live update may come without its build.</summary>
    public static UserMatchModel MergeMatch(this UserModel user, UserMatchModel oldMatch, UserMatchModel newMatch)
    {
        // Only null parts are filled in, so a build that comes with the update replaces the old
        // one. Everything other than these three parts is taken from the new record as it is. The
        // new record itself is changed and returned.
        newMatch.Build ??= oldMatch.Build;
        newMatch.Arena ??= oldMatch.Arena;
        newMatch.Versus ??= oldMatch.Versus;
        return newMatch;
    }

    public static void RemoveMatchByParticipation(this UserModel user, Guid participationId)
    {
        if (user.GetArena(participationId) is not null)
        {
            user.ArenaMatch = null;
        }
        else if (user.GetVersus(participationId) is { } versus)
        {
            // Reached only when the arena match has a different id, so one call removes at most
            // one match.
            user.VersusMatches.Remove(versus);
        }
    }

    public static void UpdateArena(this UserModel user, UserMatchModel match)
    {
        if (user.GetArena(match.ParticipationId) is { } old)
        {
            user.ArenaMatch = user.MergeMatch(old, match);
        }
    }

    public static void UpdateVersus(this UserModel user, UserMatchModel match)
    {
        if (user.GetVersus(match.ParticipationId) is { } old)
        {
            // Writing to the old index keeps the order of the list, on which GetActiveMatch relies
            // when it takes the first entry.
            user.VersusMatches[user.VersusMatches.IndexOf(old)] = user.MergeMatch(old, match);
        }
    }

    /// <summary>Replaces the stored record of the same participation, if there is one.</summary>
    public static void UpdateMatch(this UserModel user, UserMatchModel match)
    {
        // The mode of the incoming record alone decides where to look. A record marked Arena is
        // never matched against the versus list, even if its id is there.
        switch (match.Mode)
        {
            case Mode.Arena:
                user.UpdateArena(match);
                break;
            case Mode.Versus:
                user.UpdateVersus(match);
                break;
            default:
                throw new NotImplementedException($"Invalid mode {match.Mode}");
        }
    }

    /// <summary>Checks the characters only; the service judges the length.</summary>
    public static ErrorCode? ValidateUsername(string value) =>
        value.All(character => char.IsAsciiLetterOrDigit(character) || character is '-' or '.' or '_')
            ? null
            : ErrorCode.UserInvalidUsernameCharacters;
}
