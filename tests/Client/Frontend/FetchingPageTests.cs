/*
 * Checks that a fetching page asks once per player: opening it after Forget starts a new request,
 * and the late answer to the older one is not shown. The nested page hands out requests that the
 * test completes by hand, in the order it likes.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Tests.Widgets;

namespace Orvane.Client.Tests.Frontend;

public sealed class FetchingPageTests : WidgetTest
{
    [Fact]
    public void After_a_sign_out_the_page_asks_again_and_drops_the_answer_meant_for_the_player_before()
    {
        var page = Game.Add(new Node("Records")).Add(new Records());
        page.Open();
        page.Forget();
        page.Open();
        Assert.Equal(2, page.Asked.Count);

        // The newer request is answered first, so a late "first" would replace "second" if the
        // page still accepted it.
        page.Asked[1].SetResult("second");
        page.Asked[0].SetResult("first");
        Game.Step();
        Assert.Equal("second", page.Shown);

        page.Open();
        Assert.Equal(2, page.Asked.Count);
    }

    private sealed class Records : FetchingPage<string>
    {
        public List<TaskCompletionSource<string?>> Asked { get; } = [];

        public string? Shown { get; private set; }

        protected override Task<string?> RequestAsync()
        {
            Asked.Add(new TaskCompletionSource<string?>());
            return Asked[^1].Task;
        }

        protected override void UpdateView() => Shown = Fetched;
    }
}
