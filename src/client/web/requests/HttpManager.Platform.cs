namespace Zarn.Client.Web;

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

// What the publisher's platform answers, served by the game's own server. A failure calls back with null.
public partial class HttpManager
{
    public static void WWW_PlatformEnter(Action<bool?> cbIsInMaintenance) =>
        WWW_Dictionary(
            "platform_enter",
            null,
            reply =>
                cbIsInMaintenance(reply is null ? null : NumberText.Read(reply.GetValueOrDefault("MAINTENANCE")) == 1)
        );

    public static void WWW_Promotion(string placement, Action<M_PLACEMENT?> cb) =>
        WWW_String(
            "promotion_get",
            new { PLACEMENT = placement },
            json => cb(MyJson.TryDeserialize<M_PLACEMENT>(json))
        );

    public static void WWW_Offer(string placement, Action<M_PLACEMENT?> cb) =>
        WWW_String("offer_get", new { PLACEMENT = placement }, json => cb(MyJson.TryDeserialize<M_PLACEMENT>(json)));

    public static void WWW_Notices(Action<List<M_NOTICE>?> cb) =>
        WWW_String("notice_list", null, json => cb(MyJson.TryDeserialize<List<M_NOTICE>>(json)));

    /// <param name="info">What customer service is told of the player and the game, as a JSON object's text.</param>
    public static void WWW_SupportSend(string text, string info, Action<M_ERROR?> cb) =>
        WWW_ISOK("support_send", new { TEXT = text, INFO = info }, (error, _) => cb(error));

    public static void WWW_NetworkFriends(int page, Action<M_NETWORK_PAGE?> cb) =>
        WWW_String("network_friends", new { PAGE = page }, json => cb(MyJson.TryDeserialize<M_NETWORK_PAGE>(json)));
}
