/*
 * Fetches shared content and holds most of it in properties. News and products go through
 * GetOnceAsync, which answers from the held value or else fetches and stores it; the configuration
 * does the same with its whole response. The challenge is asked for on each call, and the survey
 * is not held.
 */
namespace Orvane.Client.Services;

// What is the same for every player. An empty reply leaves nothing held, so the next call asks again.
public sealed partial class ServiceWeb
{
    public event Action<ServiceWeb>? OnNewsAnnouncementChanged;

    public event Action<ServiceWeb>? OnNewsOneLineChanged;

    public ServiceResponse<ClientConfigResponse>? ClientConfigResponse { get; private set; }

    public ClientConfigModel? ClientConfig { get; set; }

    /// <summary>Clear it to have it fetched again.</summary>
    public NewsResponse? NewsAnnouncement { get; set; }

    /// <inheritdoc cref="NewsAnnouncement"/>
    public NewsResponse? NewsOneLiner { get; set; }

    public List<ProductModel>? Products { get; set; }

    public DeckModel? Challenge { get; set; }

    public async Task<ServiceResponse<ClientConfigResponse>> GetClientConfigAsync()
    {
        var response = ClientConfigResponse ?? await GetHttpRequestAsync<ClientConfigResponse>("clientconfig");
        if (response.Success)
        {
            // Runs for a held response too, so each successful call sets ClientConfig back to that
            // response's model.
            ClientConfig = response.Data?.Model;
            ClientConfigResponse = response.HasData ? response : null;
        }

        return response;
    }

    /// <summary>
    /// The event is raised only after a successful fetch, not when the held news is returned.
    /// </summary>
    public Task<ServiceResponse<NewsResponse>> GetNewsAnnouncement() => GetOnceAsync(NewsAnnouncement, "news/0", news =>
    {
        NewsAnnouncement = news;
        OnNewsAnnouncementChanged?.Invoke(this);
    });

    public Task<ServiceResponse<NewsResponse>> GetNewsOneLiner() => GetOnceAsync(NewsOneLiner, "news/1", news =>
    {
        NewsOneLiner = news;
        OnNewsOneLineChanged?.Invoke(this);
    });

    public Task<ServiceResponse<List<ProductModel>>> GetAllProductsAsync() =>
        GetOnceAsync(Products, "product/all", products => Products = products);

    /// <summary>
    /// An empty success sets Challenge to null; a failure leaves the earlier deck.
    /// </summary>
    public Task<ServiceResponse<DeckModel>> GetChallengeAsync() =>
        OnSuccess(GetHttpRequestAsync<DeckModel>("challenge/current"), deck => Challenge = deck);

    /// <summary>
    /// A reply without Items is a failure, so the sort has a list to work on. Counts of 2, 5 and 3
    /// come out as 5, 3, 2.
    /// </summary>
    public Task<ServiceResponse<FetchSurveyResponse>> FetchSurvey() => OnData(
        GetHttpRequestAsync<FetchSurveyResponse>("survey/fetch", reply => Present(reply?.Items)),
        reply => reply.Items = [.. reply.Items.OrderByDescending(item => item.Count)]);

    private Task<ServiceResponse<T>> GetOnceAsync<T>(T? held, string uri, Action<T?> hold)
        where T : class => held is null
        ? OnSuccess(GetHttpRequestAsync<T>(uri), hold)
        : Task.FromResult(ServiceResponse.CreateFake(held, success: true));
}
