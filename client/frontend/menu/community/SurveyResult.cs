namespace Orvane.Client.Frontend;

/// <summary>Everybody's votes, the most first.</summary>
public sealed class SurveyResult : FetchingPage<FetchSurveyResponse>
{
    public Action<SurveyResult>? OnBack { get; set; }

    public required Template<SurveyResultItem> ItemViewTemplate { get; init; }
    public required Node ItemContainer { get; init; }
    public required Node Empty { get; init; }
    public required ButtonBase BackButton { get; init; }

    protected override void OnCreate() => BackButton.OnSubmit = _ => OnBack?.Invoke(this);

    protected override async Task<FetchSurveyResponse?> RequestAsync() => (await Service.Web.FetchSurvey()).Data;

    protected override void UpdateView()
    {
        var items = Fetched?.Items ?? [];
        ItemContainer.DestroyChildren();
        items.ForEach(item => ItemViewTemplate.Create(ItemContainer).Show(item, mostVotes: items[0].Count));
        Empty.IsActive = Fetched is { Items: [] };
    }
}

public sealed class SurveyResultItem : Component
{
    public required Image Image { get; init; }
    public required TextLabel Title { get; init; }
    public required TextLabel Label { get; init; }
    public required Node Bar { get; init; }

    public void Show(SurveyItem item, int mostVotes)
    {
        var pet = item.Minion.ToAsset();
        (Image.Sprite, Label.Text) = (pet.Sprite2x, $"{item.Count}");
        Title.SetText(pet.Name);
        Bar.Span(Anchors.BottomLeft, new Vector2((float)item.Count / Math.Max(1, mostVotes), 1));
    }
}
