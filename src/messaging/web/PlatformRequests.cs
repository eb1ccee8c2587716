namespace Zarn.Messaging.Web;

/// <summary>A notice of the server's board. Its title and text are text keys or, as whoever runs it wrote them, texts.</summary>
public sealed record M_NOTICE(string ID, string DATE, string TITLE, string TEXT);

/// <summary>A promotion or offer card; an empty <c>TITLE</c> means that the placement shows nothing.</summary>
public sealed record M_PLACEMENT(
    string PLACEMENT = "",
    string TITLE = "",
    string TEXT = "",
    string PICTURE = "",
    string PRODUCT = "",
    string META = ""
);

/// <summary>One page of the social network that the server stands in for; <c>NEXT</c> is 0 after the last page.</summary>
public sealed record M_NETWORK_PAGE(int NEXT, List<M_NETWORK_FRIEND> LIST);

public sealed record M_NETWORK_FRIEND(long QUORBSN, string NAME);

/// <summary>Whether the server is in maintenance, asked before signing in.</summary>
[WebCode("platform_enter")]
public sealed record EnterPlatform : IWebRequest;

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
public sealed record SendToSupport(string TEXT, string? INFO = null) : IWebRequest;

/// <summary>A page of the platform's social network.</summary>
[WebCode("network_friends")]
public sealed record NetworkFriends(int PAGE) : IWebRequest<M_NETWORK_PAGE>;
