namespace Orvane.Client.Frontend;

/// <summary>Everybody's votes, the most first.</summary>
public sealed class SurveyResult : FetchingPage<FetchSurveyResponse>
{
    public Action<SurveyResult>? OnBack { get; set; }

    public required Template<SurveyResultItem> ItemViewTemplate { get; init; }
    public required Node ItemContainer { get; init; }
    public required ButtonBase BackButton { get; init; }

    protected override void OnCreate() => BackButton.OnSubmit = _ => OnBack?.Invoke(this);

    // The votes are everyone's, so an answer that comes after a sign-in began is still the one to show.
    protected override bool IsPlayersOwn => false;

    protected override async Task<FetchSurveyResponse?> RequestAsync() => (await Service.Web.FetchSurvey()).Data;

    protected override void UpdateView()
    {
        var items = Fetched?.Items ?? [];
        ItemContainer.DestroyChildren();
        items.ForEach(item => ItemViewTemplate.Create(ItemContainer).Show(item));
    }
}

public sealed class SurveyResultItem : Component
{
    public required Image Image { get; init; }
    public required TextLabel Label { get; init; }

    /// <summary>The pet's picture and its number of votes.</summary>
    public void Show(SurveyItem item) => (Image.Sprite, Label.Text) = (item.Minion.ToAsset().Sprite2x, $"{item.Count}");
}
