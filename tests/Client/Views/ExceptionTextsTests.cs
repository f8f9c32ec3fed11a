/*
 * Checks that an AggregateException becomes its own message followed by a line per web failure,
 * with 0 where a failure carries no status.
 */
using System.Net;

namespace Orvane.Client.Tests.Views;

public sealed class ExceptionTextsTests
{
    [Fact]
    public void Bundled_web_failures_get_a_line_each_and_no_stack_trace()
    {
        var bundle = new AggregateException(
            new HttpRequestException("Refused"), new HttpRequestException("Busy", null, HttpStatusCode.BadGateway));

        Assert.Equal(
            $"{bundle.Message}\nStatusCode: 0, Message: Refused\nStatusCode: 502, Message: Busy\n",
            bundle.ToUserFriendlyMessage());
    }
}
