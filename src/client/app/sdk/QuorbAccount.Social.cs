namespace Zarn.Client.App.Sdk;

// Social networks.
public partial class QuorbAccount
{
    public void snsConnect(QuorbSnsType snsType, IQuorbListener listener) => Ask(listener, "snsConnect", snsType);

    public void snsDisconnect(QuorbSnsType snsType, IQuorbListener listener) => Ask(listener, "snsDisconnect", snsType);

    public void getSnsConnectionStatus(IQuorbListener listener) => Ask(listener, "getSnsConnectionStatus");

    public void getSnsUserInfo(QuorbSnsType snsType, IQuorbListener listener) =>
        Ask(listener, "getSnsUserInfo", snsType);

    public void getSnsTokenList(IQuorbListener listener) => Ask(listener, "getSnsTokenList");

    public void GetFriends(QuorbSnsType snsType, int next, string filterType, IQuorbListener listener) =>
        Ask(listener, "getFriends", snsType, next, filterType);

    /// <summary>Asks the network that the account signed in with. Any other account is refused at once.</summary>
    public void GetFriends(int next, string filterType, IQuorbListener listener)
    {
        if (GetLoginType() is var loginType && isSnsType(loginType))
            GetFriends((QuorbSnsType)loginType, next, filterType, listener);
        else
            listener.OnResult(
                new(
                    QuorbResult.Json(
                        QuorbRequestTypeTag.QuorbRequestTypeGetFriends,
                        QuorbErrorCode.CODE_SNS_DONT_CONNECT_WITH_GUEST
                    )
                )
            );
    }

    public static bool isSnsType(QuorbLoginType loginType) => Enum.IsDefined((QuorbSnsType)loginType);

    public void Share(string title, string content, string url) => Tell("commonShare", title, content, url);

    public void Post(string msg, string description, string link, IQuorbListener listener) =>
        Ask(listener, "post", msg, description, link);

    public void PostImage(string msg, string imageURL, IQuorbListener listener) =>
        Ask(listener, "postImage", msg, imageURL);

    public void FBAppInvite(string appLinkUrl, string previewImageUrl, IQuorbListener listener) =>
        Ask(listener, "fbAppInvite", appLinkUrl, previewImageUrl);

    public void FBShare(
        string title,
        string description,
        string? contentUrl,
        string? imageUrl,
        IQuorbListener listener
    ) => Ask(listener, "fbShare", title, description, contentUrl, imageUrl);

    public void FBGetFriends(int nextPage, IQuorbListener listener) => Ask(listener, "fbGetFriends", nextPage);

    public void FBFetchDeferredAppLink(IQuorbListener listener) => Ask(listener, "fbFetchDeferredAppLink");

    public void FbAddPermission(IEnumerable<string>? perms, string type, IQuorbListener listener) =>
        Ask(listener, "fbAddPermission", perms ?? [], type);

    public void FBLogEvent(string eventName, double? valueToSum = null, Dictionary<string, string?>? param = null)
    {
        object?[] arguments = [eventName, valueToSum, param?.Count > 0 ? SdkText.Write(SdkText.Members(param)) : null];
        Tell("fbLogEvent", [.. arguments.OfType<object>()]);
    }

    public void FBActivateApp() => Tell("fbActivateApp");

    public void FBDeactivateApp() => Tell("fbDeactivateApp");

    public void FBSetIsDebugEnabled(bool enabled) => Tell("fbSetIsDebugEnabled", enabled);
}
