namespace Orvane.Client.Services;

public sealed partial class ServiceWeb
{
    /// <summary>The user's custom packs.</summary>
    public List<DeckModel>? Decks { get; set; }

    /// <summary>Whether the user has answered the survey; null until asked.</summary>
    public bool? Surveyed { get; set; }

    public Task<ServiceResponse<UserMatchModel>> GetParticipationAsync(
        UserMatchModel userMatch, ServiceRequestSettings? settings = null) => OnData(
        GetHttpRequestAsync<UserMatchModel>($"user/participation/{userMatch.ParticipationId}", Present, settings),
        match => User?.UpdateMatch(match));

    public Task<ServiceResponse<UserModel>> CustomizeCosmeticAsync(Cosmetic cosmetic) =>
        CustomizeAsync("customize/cosmetic", cosmetic.ToString());

    public Task<ServiceResponse<UserModel>> CustomizeBackgroundAsync(Background background) =>
        CustomizeAsync("customize/background", background.ToString());

    public Task<ServiceResponse<UserModel>> CustomizePackAsync(Pack pack, Guid? customPackId = null) =>
        CustomizeAsync("customize/pack", new ChangePackRequest(pack, customPackId));

    public Task<ServiceResponse<List<DeckModel>>> GetAllDecksAsync() =>
        OnSuccess(GetHttpRequestAsync<List<DeckModel>>("deck/all"), decks => Decks = decks);

    /// <summary>On success the deck takes the id that the service knows it by.</summary>
    public Task<ServiceResponse<AddOrUpdateDeckResponse>> AddOrUpdateDeckAsync(Guid? deckId, DeckModel deck) => OnData(
        PostHttpRequestAsync<AddOrUpdateDeckResponse>(
            "deck/add-or-update", new AddOrUpdateDeckRequest(deckId, deck), Present),
        reply =>
        {
            Decks ??= [];
            if (Decks.FindIndex(held => held.Id == deckId) is >= 0 and var index)
            {
                Decks[index] = deck;
            }
            else
            {
                Decks.Add(deck);
            }

            deck.Id = reply.DeckId;
        });

    public Task<ServiceResponse<DeleteDeckResponse>> DeleteDeckAsync(Guid deckId) =>
        OnSuccess(PostHttpRequestAsync<DeleteDeckResponse>("deck/delete", new DeleteDeckRequest(deckId)), _ =>
        {
            Decks?.RemoveAll(deck => deck.Id == deckId);
            if (User?.DeckId == deckId)
            {
                User.Pack = Pack.Pack1;
            }
        });

    public Task<ServiceResponse<UserProductModel>> BuyProductAsync(string productNameId) => OnData(
        PostHttpRequestAsync<UserProductModel>("product/buy", productNameId, Present),
        product => User?.Products.Add(product));

    public async Task<ServiceResponse<SubmitSurveyResponse>> SubmitSurvey(List<MinionEnum> vote, string? message)
    {
        var response = await PostHttpRequestAsync<SubmitSurveyResponse>(
            "survey/submit",
            new SubmitSurveyRequest { Minions = vote, Message = string.IsNullOrWhiteSpace(message) ? null : message });
        // After any reply of the service, refused or not, the menu's survey button leads to the results; a vote that
        // never reached it (no reply at all) is not counted, or the player would be shown results without their vote.
        if (HasUser && response.Response is not null)
        {
            Surveyed = true;
        }

        return response;
    }

    public async Task<ServiceResponse<bool>> HasSurvey()
    {
        var response = await GetHttpRequestAsync<bool>("survey/has");
        Surveyed = response.Data;
        return response;
    }

    /// <summary>Null when nobody is signed in.</summary>
    public Task<ServiceResponse<FetchStatsResponse>?> GetStatsAsync() =>
        GetWithUserAsync<FetchStatsResponse>("stats/all", "stats", Present);

    /// <summary>Null when nobody is signed in.</summary>
    public Task<ServiceResponse<HistoryResponse>?> GetHistoryAsync() =>
        GetWithUserAsync<HistoryResponse>("history/fetch", "history", Present);

    /// <summary>Null when nobody is signed in.</summary>
    public async Task<ServiceResponse<AchievementCollection>?> GetAchievementAsync()
    {
        var response = await GetWithUserAsync<AchievementCollection>("achievement/fetch", "achievements", null);
        if (response is { Success: true })
        {
            Achievements = response.Data;
        }

        return response;
    }

    private Task<ServiceResponse<UserModel>> CustomizeAsync(string uri, object choice) =>
        OnData(PostHttpRequestAsync<UserModel>(uri, choice, Present), user => User = user);
}
