/*
 * Carriers for the client version, configuration, news, texts, packs, decks and the survey.
 * Constructor parameters have defaults, so an instance can be made empty and filled later. Members
 * typed as models stay null until set, while plain ids and numbers start at Guid.Empty and zero.
 */
namespace Orvane.Core.DTO;

public sealed class VersionResponse(int major = 0, int minor = 0, int patch = 0, int minimumClientPatch = 0)
    : BaseResponse
{
    public int Major { get; set; } = major;
    public int Minor { get; set; } = minor;
    public int Patch { get; set; } = patch;
    public int MinimumClientPatch { get; set; } = minimumClientPatch;
}

public sealed class ClientConfigRequest;

public sealed class ClientConfigResponse(ClientConfigModel? model = null)
{
    public ClientConfigModel? Model { get; set; } = model;
}

public sealed class NewsResponse(NewsModel? model = null) : BaseResponse
{
    public NewsModel? Model { get; set; } = model;
}

public sealed class TextResponse : BaseResponse
{
    public string? Text { get; set; }
    public DateTimeOffset UpdatedOn { get; set; }
}

/// <summary>
/// Pack.Custom does not say which custom pack is meant; CustomPackId is there to name it. With no
/// arguments Pack is Pack1, the zero value.
/// </summary>
public sealed class ChangePackRequest(Pack pack = default, Guid? customPackId = null) : BaseRequest
{
    public Pack Pack { get; set; } = pack;
    public Guid? CustomPackId { get; set; } = customPackId;
}

/// <summary>
/// Id is nullable here, unlike in DeleteDeckRequest, so a deck can be sent without one.
/// </summary>
public sealed class AddOrUpdateDeckRequest(Guid? id = null, DeckModel? model = null)
{
    public Guid? Id { get; set; } = id;
    public DeckModel? Model { get; set; } = model;
}

public sealed class AddOrUpdateDeckResponse(Guid deckId = default)
{
    public Guid DeckId { get; set; } = deckId;
}

public sealed class DeleteDeckRequest(Guid id = default)
{
    public Guid Id { get; set; } = id;
}

public sealed class DeleteDeckResponse;

public sealed class SubmitSurveyRequest
{
    public string? Message { get; set; }
    /// <summary>
    /// Null unless set, whereas FetchSurveyResponse.Items starts as an empty list and can be looped
    /// over straight away.
    /// </summary>
    public List<MinionEnum>? Minions { get; set; }
}

public sealed class SubmitSurveyResponse;

public sealed class FetchSurveyRequest;

public sealed class FetchSurveyResponse
{
    public List<SurveyItem> Items { get; set; } = [];
}

public sealed class SurveyItem(MinionEnum minion = default, int count = 0)
{
    public MinionEnum Minion { get; set; } = minion;
    public int Count { get; set; } = count;
}
