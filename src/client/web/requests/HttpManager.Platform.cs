namespace Zarn.Client.Web;

// What the publisher's platform answers, served by the game's own server. A failure calls back with null.
public partial class HttpManager
{
    public static void WWW_PlatformEnter(Action<bool?> cbIsInMaintenance) =>
        WWW_Typed(new EnterPlatform(), reply => cbIsInMaintenance(reply is null ? null : reply.MAINTENANCE == 1));

    public static void WWW_Promotion(string placement, Action<M_PLACEMENT?> cb) =>
        WWW_Typed(new Promotion(placement), cb);

    public static void WWW_Offer(string placement, Action<M_PLACEMENT?> cb) => WWW_Typed(new Offer(placement), cb);

    public static void WWW_Notices(Action<List<M_NOTICE>?> cb) => WWW_Typed(new ListNotices(), cb);

    /// <param name="info">What customer service is told of the player and the game, as a JSON object's text.</param>
    public static void WWW_SupportSend(string text, string info, Action<M_ERROR?> cb) =>
        WWW_Reply(new SendToSupport(text, info), (error, _) => cb(error));

    public static void WWW_NetworkFriends(int page, Action<M_NETWORK_PAGE?> cb) =>
        WWW_Typed(new NetworkFriends(page), cb);
}
