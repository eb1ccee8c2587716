using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>A notice of the server's board. Its title and text are text keys or, as whoever runs it wrote them, texts.</summary>
public sealed record M_NOTICE(string ID, string DATE, string TITLE, string TEXT);

/// <summary>
/// A promotion or offer card; an empty <c>TITLE</c> means that the placement shows nothing. A promotion carries no
/// picture or product and an offer no meta: a member that the card was not given reads as "" and is left out of its
/// text.
/// </summary>
public sealed record M_PLACEMENT
{
    private readonly string? givenPlacement;
    private readonly string? givenTitle;
    private readonly string? givenText;
    private readonly string? givenPicture;
    private readonly string? givenProduct;
    private readonly string? givenMeta;

    public M_PLACEMENT(
        string? PLACEMENT = null,
        string? TITLE = null,
        string? TEXT = null,
        string? PICTURE = null,
        string? PRODUCT = null,
        string? META = null
    )
    {
        givenPlacement = PLACEMENT;
        givenTitle = TITLE;
        givenText = TEXT;
        givenPicture = PICTURE;
        givenProduct = PRODUCT;
        givenMeta = META;
    }

    [JsonIgnore]
    public string PLACEMENT => givenPlacement ?? "";

    [JsonIgnore]
    public string TITLE => givenTitle ?? "";

    [JsonIgnore]
    public string TEXT => givenText ?? "";

    [JsonIgnore]
    public string PICTURE => givenPicture ?? "";

    [JsonIgnore]
    public string PRODUCT => givenProduct ?? "";

    [JsonIgnore]
    public string META => givenMeta ?? "";

    // Read member by member, since the members that travel are not those that the other constructor names.
    [JsonConstructor]
    internal M_PLACEMENT() { }

    // What the card was given, as it travels.
    [JsonInclude, JsonPropertyName("PLACEMENT"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? WrittenPlacement
    {
        get => givenPlacement;
        init => givenPlacement = value;
    }

    [JsonInclude, JsonPropertyName("TITLE"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? WrittenTitle
    {
        get => givenTitle;
        init => givenTitle = value;
    }

    [JsonInclude, JsonPropertyName("TEXT"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? WrittenText
    {
        get => givenText;
        init => givenText = value;
    }

    [JsonInclude, JsonPropertyName("PICTURE"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? WrittenPicture
    {
        get => givenPicture;
        init => givenPicture = value;
    }

    [JsonInclude, JsonPropertyName("PRODUCT"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? WrittenProduct
    {
        get => givenProduct;
        init => givenProduct = value;
    }

    [JsonInclude, JsonPropertyName("META"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? WrittenMeta
    {
        get => givenMeta;
        init => givenMeta = value;
    }
}

/// <summary>One page of the social network that the server stands in for; <c>NEXT</c> is 0 after the last page.</summary>
public sealed record M_NETWORK_PAGE(int NEXT, List<M_NETWORK_FRIEND> LIST);

public sealed record M_NETWORK_FRIEND(long QUORBSN, string NAME);

/// <summary>Whether the server is in maintenance, asked before signing in.</summary>
[WebCode("platform_enter")]
public sealed record EnterPlatform : IWebRequest<MaintenanceState>;

/// <summary>1 while the server is in maintenance, 0 otherwise.</summary>
public sealed record MaintenanceState(int MAINTENANCE);

/// <summary>The promotion of a placement.</summary>
[WebCode("promotion_get")]
public sealed record Promotion(string PLACEMENT) : IWebRequest<M_PLACEMENT>;

/// <summary>The offer card of a placement.</summary>
[WebCode("offer_get")]
public sealed record Offer(string PLACEMENT) : IWebRequest<M_PLACEMENT>;

/// <summary>The notice board.</summary>
[WebCode("notice_list")]
public sealed record ListNotices : IWebRequest<List<M_NOTICE>>;

/// <summary>A message to customer service, with what the client tells of the player and the game.</summary>
[WebCode("support_send")]
public sealed record SendToSupport(string TEXT, string? INFO = null) : IWebRequest<Done>;

/// <summary>A page of the platform's social network.</summary>
[WebCode("network_friends")]
public sealed record NetworkFriends(int PAGE) : IWebRequest<M_NETWORK_PAGE>;
