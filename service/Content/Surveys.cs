/*
 * Takes votes for up to three pets and counts them per pet. Submit stores the whole request as
 * JSON in the votes table, and GetResults reads back just the pets and tallies them afresh on each
 * call.
 */
namespace Orvane.Server.Content;

/// <summary>The one standing survey, in which each user has one vote.</summary>
internal sealed class Surveys(Database database)
{
    private const int MostPets = 3;
    private const int MaxMessageLength = 1000;

    public bool HasVoted(Guid userId) => database.Number($"SELECT count(*) FROM votes WHERE user_id = {userId}") > 0;

    public SubmitSurveyResponse Submit(Guid userId, SubmitSurveyRequest vote)
    {
        Refusal.Unless(!HasVoted(userId), ErrorCode.SurveyAlreadySubmitted);
        Refusal.Unless(
            vote.Message is not { Length: > MaxMessageLength }, ErrorCode.SurveyMessageMustBeAtMost, MaxMessageLength);
        // Repeats and unknown pets both make the distinct known count fall short: two entries of
        // one pet give 1 against 2, so the vote is refused. A missing or empty list is refused
        // too.
        if (vote.Minions is not { Count: > 0 and <= MostPets } pets
            || pets.Distinct().Count(MinionConstants.HasMinion) != pets.Count)
        {
            throw new Refusal($"A vote is for 1 to {MostPets} different pets.");
        }

        database.Execute($"INSERT INTO votes VALUES ({userId}, {vote})");
        return new SubmitSurveyResponse();
    }

    /// <summary>A vote that no longer reads counts for nothing.</summary>
    public FetchSurveyResponse GetResults() => new()
    {
        Items = [.. database.ReadableRecords<Vote>($"SELECT json, rowid FROM votes")
            .SelectMany(vote => vote.Minions)
            .GroupBy(pet => pet)
            .OrderBy(pets => pets.Key)
            .Select(pets => new SurveyItem(pets.Key, pets.Count()))],
    };

    /// <summary>A stored vote: the request as it came.</summary>
    private sealed class Vote
    {
        /// <summary>
        /// Must keep the name that the request gives its list, since stored votes are read back
        /// through it.
        /// </summary>
        public required List<MinionEnum> Minions { get; init; }
    }
}
