namespace Orvane.Server.Content;

internal sealed class News(ServiceOptions options)
{
    private const string FallbackLanguage = "en";

    /// <summary>Null when there is none: the client takes an empty reply, but not a reply without its model.</summary>
    public NewsResponse? Get(NewsType type, string? language) =>
        (Find(type, language) ?? Find(type, FallbackLanguage)) is { } news ? new NewsResponse(news) : null;

    private NewsModel? Find(NewsType type, string? language) => options.News.FirstOrDefault(news =>
        news.Type == type
        && (news.LanguageCode ?? FallbackLanguage).Equals(language, StringComparison.OrdinalIgnoreCase));
}
