namespace Orvane.Client.Presentation;

public static class ExceptionTexts
{
    /// <summary>What the start-up screen says of a failure. A request that got no reply has the status 0.</summary>
    public static string ToUserFriendlyMessage(this Exception exception) => exception switch
    {
        AggregateException bundle => string.Concat(
            bundle.InnerExceptions.Select(ToUserFriendlyMessage).Prepend(bundle.Message).Select(line => line + "\n")),
        HttpRequestException web => $"StatusCode: {(int?)web.StatusCode ?? 0}, Message: {web.Message}",
        _ => exception.ToString(),
    };
}
