/*
 * Admit makes a user's seat with a loadout taken from the account and no board; Begin builds the
 * board from that loadout once the rules are settled. Admit saves nothing and Begin saves only the
 * account, so storing the participation is the caller's part.
 */
namespace Orvane.Server.Matches;

/// <summary>Lets users into matches, one match at a time.</summary>
internal sealed class Entrance(
    AccountStore accounts, MatchStore matches, Decks decks, WeeklyPack weeklyPack, IRandom random, TimeProvider clock)
{
    public Loadout GetLoadout(Guid userId)
    {
        var account = accounts.Get(userId);
        var deck = account.Pack switch
        {
            Pack.Custom => decks.GetComplete(userId, account.DeckId),
            Pack.Challenge => weeklyPack.GetCurrent(),
            _ => null,
        };
        return new Loadout(account.Pack, deck, account.Cosmetic, account.Background);
    }

    public Participation Admit(Guid userId, Mode mode, Guid matchId, bool samePack = false)
    {
        Refusal.Unless(matches.FindPlayable(userId, clock.UtcNow) is null, ErrorCode.MatchAlreadyJoined);
        return new Participation
        {
            MatchId = matchId,
            Mode = mode,
            UserId = userId,
            DisplayName = accounts.Get(userId).DisplayName,
            Loadout = GetLoadout(userId),
            SamePack = samePack,
        };
    }

    /// <summary>Gives the player their board.</summary>
    public void Begin(Participation player, MatchRules rules)
    {
        player.Build = rules.NewBuild(player.Mode, player.Loadout, random);
        // Computer players are not looked up in the accounts. A person's match counts from here,
        // not from Admit, so leaving a room before it starts adds nothing.
        if (!player.IsComputer)
        {
            var account = accounts.Get(player.UserId);
            account.MatchesStarted++;
            accounts.Save(account);
        }
    }
}
