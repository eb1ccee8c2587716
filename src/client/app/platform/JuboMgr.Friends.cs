/*
 * Carries out what a screen wants of the social network: share, invite, or list friends. The Check
 * methods store the wish in snsContentType and ask for the link status. OnSnsStatus then either
 * runs the wish through CarryOut or starts linking, after which a successful connect result runs
 * it. Friend lists come in pages through NextPage and OnFriendsPage, which share hasNextState to
 * know which list a page belongs to.
 */
using Newtonsoft.Json.Linq;

namespace Zarn.Client.App.Platform;

/// <summary>
/// The values index getFriendsHasNext, so a new member needs a longer array there.
/// </summary>
public enum SNSHasNextState
{
    fbGetFriends,
    fbGetInviteFriends,
    twitterGetFriends,
    twitterGetInviteFriends,
}

public enum SnsContentType
{
    None,
    FBAppInvite,
    FBShare,
    FBFriendList,
}

// A screen says what it wants of the social network; the account is linked if need be, and then the wish is carried out.
public partial class JuboMgr
{
    private const QuorbSnsType Facebook = QuorbSnsType.QuorbSnsTypeFaceBook;
    private const QuorbSnsType Twitter = QuorbSnsType.QuorbSnsTypeTwitter;

    /// <summary>For each list, the paging value that its last page carried.</summary>
    private readonly int[] getFriendsHasNext = new int[4];
    /// <summary>
    /// Names the list last asked for. OnFriendsPage files the paging value under it, so a second
    /// list should not be requested while a page is still on its way.
    /// </summary>
    private SNSHasNextState hasNextState;
    /// <summary>
    /// None means that no wish is pending, which lets a bare status check end without starting to
    /// link.
    /// </summary>
    private SnsContentType snsContentType;
    private Action<bool>? m_deleCheckFBStatus;

    public void CheckFBAppInvite() => Want(SnsContentType.FBAppInvite);

    public void CheckFBShare() => Want(SnsContentType.FBShare);

    public void CheckFBAppFriendList() => Want(SnsContentType.FBFriendList);

    public void ConnectFBAppFriendList() => CheckFBAppFriendList();

    /// <summary>
    /// Skips the status check and links at once; the stored wish is carried out when the connect
    /// result succeeds.
    /// </summary>
    public void GetFBAppFriendList()
    {
        snsContentType = SnsContentType.FBFriendList;
        SnsConnect(Facebook);
    }

    /// <summary>
    /// The callback runs once, on the next status result with code 0. Another call before then
    /// replaces it.
    /// </summary>
    public void CheckFBStatus(Action<bool> callback)
    {
        m_deleCheckFBStatus = callback;
        GetSnsConnectionStatus();
    }

    public void GetSnsConnectionStatus() => account.getSnsConnectionStatus(this);

    public void SnsConnect(QuorbSnsType type) => account.snsConnect(type, this);

    public void GetFriends(QuorbSnsType type) =>
        NextPage(type, SNSHasNextState.fbGetFriends, QuorbAccount.FRIEND_FILTER_TYPE_FRIENDS);

    public void GetFriendsInvite(QuorbSnsType type) =>
        NextPage(type, SNSHasNextState.fbGetInviteFriends, QuorbAccount.FRIEND_FILTER_TYPE_INVITES);

    public void GetFriendsByTwitter() =>
        NextPage(Twitter, SNSHasNextState.twitterGetFriends, QuorbAccount.FRIEND_FILTER_TYPE_FRIENDS);

    public void GetFriendsInviteByTwitter() =>
        NextPage(Twitter, SNSHasNextState.twitterGetInviteFriends, QuorbAccount.FRIEND_FILTER_TYPE_INVITES);

    public void FBFriendList() => CarryOut(SnsContentType.FBFriendList);

    public void FBAppInvite() => CarryOut(SnsContentType.FBAppInvite);

    public void FBShare() => CarryOut(SnsContentType.FBShare);

    private void Want(SnsContentType wish)
    {
        snsContentType = wish;
        GetSnsConnectionStatus();
    }

    private void CarryOut(SnsContentType wish)
    {
        var settings = GameClient.Settings;
        if (wish == SnsContentType.FBFriendList)
            GetFriends(Facebook);
        else if (wish == SnsContentType.FBAppInvite)
            account.FBAppInvite(settings.AppLinkAddress, GlobalConst.JUBOPreviewImageUrl, this);
        else if (wish == SnsContentType.FBShare)
            account.FBShare("Play Account", "공유합니다", settings.AppLinkAddress, settings.SharePictureAddress, this);
        // Cleared so that a later status check does not repeat the wish.
        snsContentType = SnsContentType.None;
    }

    private void NextPage(QuorbSnsType type, SNSHasNextState list, string filter)
    {
        hasNextState = list;
        account.GetFriends(type, getFriendsHasNext[(int)list], filter, this);
    }

    private void OnFriendsPage(JToken? page)
    {
        // The stored value is sent with the next request for the same list. If page 0 answers 1,
        // the next call asks for 1, and an answer of 0 starts again from the beginning.
        getFriendsHasNext[(int)hasNextState] = page.Number("hasNext");
        var pending = U_Friend.instance.GetSaveSnsUserList();
        foreach (var user in page.Items("friends").Select(SNSUserInfo.From))
            if (!U_Friend.instance.ExistsSaveSnsUserList(user.Quorbsn))
                pending.Add(user);
        U_Friend.instance.WWW_UserInfoList(pending);
    }

    private void OnSnsStatus(JToken? status)
    {
        bool isLinked =
            status.Items("list").LastOrDefault(network => network.Text("name") == "facebook").Number("isConnect") == 1;
        if (isLinked)
            CarryOut(snsContentType);
        else if (snsContentType != SnsContentType.None)
            SnsConnect(Facebook);
        // The callback is taken out of the field before it runs, so it fires once and may itself
        // start a new check.
        Interlocked.Exchange(ref m_deleCheckFBStatus, null)?.Invoke(isLinked);
    }
}
