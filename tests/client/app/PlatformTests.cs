/*
 * Drives JuboMgr by answering as the account SDK and checks the popups, the follow-up calls and
 * the stored state. The constructor leaves a disabled GameManager and an empty call record, so a
 * test sees only the calls that it causes itself. Results are handled inside Answer, which is why
 * the checks follow without stepping the world. The last tests turn to GameManager itself: opening
 * pages and the time spent paused.
 */
using Newtonsoft.Json.Linq;
using Zarn.Client.Tests.Data;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.Tests.App;

public class PlatformTests : GameWorld
{
    public PlatformTests()
        : base(FakeAccountSdk.Into)
    {
        // The tests need GameManager.instance, but not the title chain that an enabled one would
        // start.
        new Entity("game").Add<GameManager>().Enabled = false;
        Jubo.GetUserInfo();
        Sdk.Calls.Clear();
    }

    private static JuboMgr Jubo => JuboMgr.Inst;
    private static FakeAccountSdk Sdk => FakeAccountSdk.Current;

    /// <summary>
    /// A null popup means that none may be open. The tag matters as much as the code: 10006 opens a
    /// popup for a guest login but none for QuorbRequestTypeLogin. Code 5001 on the user info leads
    /// to two calls in order, initAccount and then login.
    /// </summary>
    [Theory]
    [InlineData(QuorbRequestTypeEnterJubo, 7200, "This account has been suspended.", "")]
    [InlineData(QuorbRequestTypeEnterJubo, 1009, "][QuorbRequestTypeEnterJubo]", "")]
    [InlineData(QuorbRequestTypeEnterJubo, -9, null, """getPromotion [ "2" ]""")]
    [InlineData(QuorbRequestTypeGetUserInfo, 5001, null, "initAccount,login")]
    [InlineData(QuorbRequestTypeLogin, 10006, null, "")]
    [InlineData(QuorbRequestTypeLoginWithGuest, 10006, "JuboErrorCode_10006", "")]
    [InlineData(QuorbRequestTypeLoginWithGuest, 1202, null, "resolveAlreadyLoginedUser")]
    [InlineData(QuorbRequestTypeLoginWithFB, 1301, "Do you want it back?", "")]
    [InlineData(QuorbRequestTypeLoginWithPartnerA, 10006, null, "")]
    [InlineData((QuorbRequestTypeTag)9994, 10006, null, "")]
    public void AFailedResultLeadsToItsPopupOrItsNextCall(
        QuorbRequestTypeTag tag,
        int code,
        string? popup,
        string calls
    )
    {
        Sdk.Answer(tag, code);
        Forgive("JuboErrorCode_");

        Assert.True(popup == null ? !U_Popup.isActive() : Shows(popup));
        Assert.Equal(calls, string.Join(',', Sdk.Calls));
    }

    /// <summary>Only a refused login brings touch to start back; the busy overlay of the sign-in hides by itself.</summary>
    [Theory]
    [InlineData(QuorbRequestTypeLoginWithFB, 1301, false)]
    [InlineData(QuorbRequestTypeLoginWithGuest, 10006, true)]
    [InlineData(QuorbRequestTypeLogin, 10006, true)]
    public void AFailedLoginLeavesTheBusyOverlayAndARecoveryPromptOffersNoStart(
        QuorbRequestTypeTag tag,
        int code,
        bool offersStart
    )
    {
        // The button is hidden and the overlay shown beforehand, so the checks tell what the
        // answer changed and what it left.
        U_Title.instance.ShowButtonTouchToStart(false);
        U_LoadingBar.instance.View(true, 10);

        Sdk.Answer(tag, code);
        Forgive("JuboErrorCode_");

        Assert.True(U_LoadingBar.isActive());
        // ActiveSelf reads the button's own flag, so the result does not depend on whether its
        // parents are shown.
        Assert.Equal(offersStart, U_Title.instance.Entity.FindDeep("btnTouchToStart")!.ActiveSelf);
    }

    /// <summary>The entry's result, whatever it is, leaves the busy overlay of the entry to hide by itself.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10004)]
    public void TheEntrysResultLeavesItsBusyOverlayToHideByItself(int code)
    {
        // EnterJubo raises the overlay itself. No world step follows, so it cannot have run out by
        // the time it is checked.
        Jubo.EnterJubo();

        Sdk.Answer(QuorbRequestTypeEnterJubo, code);
        Forgive("JuboErrorCode_");

        Assert.True(U_LoadingBar.isActive());
    }

    /// <summary>Closing the notice has no effect on the game: the busy overlay keeps to its own time.</summary>
    [Fact]
    public void ClosingTheNoticeLeavesTheBusyOverlayToHideByItself()
    {
        U_LoadingBar.instance.View(true, 10);

        Jubo.OnClose(new(JObject.FromObject(new { screenName = "notice" })));

        Assert.True(U_LoadingBar.isActive());
    }

    /// <summary>
    /// An unknown memType keeps the serial and yields None. A serial that is not a number gives 0,
    /// and then the type is None even for a Guest.
    /// </summary>
    [Theory]
    [InlineData("42", "Guest", 42, LOGIN_TYPE.Guest)]
    [InlineData("42", "Pigeon", 42, LOGIN_TYPE.None)]
    [InlineData("forty", "Guest", 0, LOGIN_TYPE.None)]
    public void OnlyAUserWithASerialNumberIsSignedIn(string quorbsn, string memType, long serial, LOGIN_TYPE type)
    {
        // The parameter names quorbsn and memType become JSON keys through the anonymous objects,
        // so renaming them changes the payload.
        Sdk.Answer(
            QuorbRequestTypeGetUserInfo,
            0,
            new
            {
                quorbsn,
                quorbToken = "t",
                quorbsnUserInfo = new { memType },
            }
        );

        Assert.Equal((serial, type), (Store.config.QUORBSN, GameManager.instance.LoginType));
        // A usable serial sends a web request at once; with 0 nothing is sent.
        Assert.Equal(serial != 0, HttpManager.instance.IsBusy);
    }

    /// <summary>Each achievement is unlocked on the game platform once, whatever its id, and only while connected.</summary>
    [Theory]
    [InlineData("ace", "true", 1)]
    [InlineData("", "true", 1)]
    [InlineData("ace", "false", 0)]
    public void AnAchievementIsUnlockedOnceWhileThePlatformIsConnected(string id, string connected, int unlocks)
    {
        // The connection is told by the text that ReadField returns. When it is "true", the second
        // unlock below is held back; when "false", both are.
        Sdk.Fields["isEnableGamePlatform"] = connected;
        var achievement = new AchieveData { TableData = new() { GID = id } };

        Jubo.unlockAchievement(achievement);
        Jubo.unlockAchievement(achievement);

        Assert.Equal(unlocks, Sdk.Calls.Count(call => call.StartsWith("unlockAchievement")));
    }

    [Fact]
    public void TheStoredAchievementsAreTheUnlockedIdsEachFollowedByACommaAndNoEmptyOne()
    {
        Sdk.Fields["isEnableGamePlatform"] = "true";

        foreach (var id in (string[])["", "ace", "ten"])
            Jubo.unlockAchievement(new AchieveData { TableData = new() { GID = id } });

        Assert.Equal("ace,ten,", Prefs.GetString(GlobalFunction.SumGUID("JuboAchieveList")));
    }

    [Fact]
    public void WhatIsKnownOfOneAccountDoesNotPassToTheNext()
    {
        Sdk.Fields["isEnableGamePlatform"] = "true";
        var achievement = new AchieveData { TableData = new() { GID = "ace" } };
        Jubo.unlockAchievement(achievement);
        Jubo.unlockAchievement(achievement);
        Jubo.HelpCenter();

        // The logout must drop what was remembered for the first account; only then can the same
        // achievement go out again.
        Sdk.Answer(QuorbRequestTypeLogout);
        Player.ID = 100008;
        Jubo.unlockAchievement(achievement);
        Jubo.HelpCenter();

        // Three unlocks make two calls, one for each account. The very last call comes from
        // HelpCenter and has to carry the new player's id.
        Assert.Equal(2, Sdk.Calls.Count(call => call.StartsWith("unlockAchievement")));
        Assert.Contains("(100008)", Sdk.Calls[^1]);
    }

    [Fact]
    public void AFriendListIsFetchedOnceTheAccountIsLinked()
    {
        List<bool> statuses = [];
        Jubo.CheckFBStatus(statuses.Add);
        Jubo.CheckFBAppFriendList();
        // The list names twitter alone, so the callback gets false and the manager goes on to
        // connect the account.
        Sdk.Answer(
            QuorbRequestTypeGetSnsConnectionStatus,
            0,
            new { list = new[] { new { name = "twitter", isConnect = 1 } } }
        );
        Sdk.Answer(QuorbRequestTypeSNSConnectWithFacebook);
        // A hasNext of 20 makes the manager ask for the next page from 20. The serial 7 comes
        // twice but is stored once.
        Sdk.Answer(
            QuorbRequestTypeGetFriends,
            0,
            new { hasNext = 20, friends = new[] { new { quorbsn = 7 }, new { quorbsn = 7 } } }
        );
        // A later status result must not run the callback again, and FBFriendList must not start
        // another fetch: statuses keeps its single false, and no third getFriends appears.
        Sdk.Answer(QuorbRequestTypeGetSnsConnectionStatus);
        Jubo.FBFriendList();

        Assert.Equal([false], statuses);
        Assert.Single(U_Friend.instance.GetSaveSnsUserList());
        Assert.Equal(
            [
                """snsConnect [ "101" ]""",
                """getFriends [ "101", "0", "friends" ]""",
                """getFriends [ "101", "20", "friends" ]""",
            ],
            Sdk.Calls[2..]
        );
    }

    /// <summary>
    /// A notice of NONE gives way to the fallback, a notice ending in a slash gets en appended, and
    /// a file address opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/blocked/", "", "https://example.org/blocked/en")]
    [InlineData("NONE", "https://example.org/page", "https://example.org/page")]
    [InlineData("file:///etc/", "", null)]
    public void OnlyWebPagesAreOpened(string notice, string fallback, string? opened)
    {
        // This host keeps the opened addresses in a list, where the test can read them.
        // SingleOrDefault gives null for none and throws if there are several.
        var host = new HeadlessHost();
        Application.Host = host;
        (Store.configData.ACCOUNT_BLOCK_NOTICE_URL, Store.configData.ACCOUNT_BLOCK_NOTICE_FACEBOOK) = (
            notice,
            fallback
        );

        GameManager.instance.OpenUrl();

        Assert.Equal(opened, host.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
    }

    /// <summary>
    /// The limit lies between 1799 and 1801 seconds. The clock moves while the game is paused, and
    /// the popup is looked for after it resumes.
    /// </summary>
    [Theory]
    [InlineData(1799, false)]
    [InlineData(1801, true)]
    public void ALongPauseEndsTheSession(int seconds, bool expires)
    {
        Application.SetPaused(true);
        Wall.Advance(seconds);
        Application.SetPaused(false);

        Assert.Equal(expires, U_Popup.isActive());
    }
}
