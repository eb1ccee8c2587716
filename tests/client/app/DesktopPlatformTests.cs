/*
 * Runs the game's platform features in a simulated world: notices, push consent, achievements,
 * local notifications, account backup, friends and offers. Where the server is needed, a test
 * scripts its replies with Server.Succeed, in the order in which the requests will come and before
 * the action that sends them. It then steps the world until a window appears or the replies are
 * in. What the player sees is checked through Shows and the windows' state, what was asked through
 * Server.Requests.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.App;

/// <summary>The platform's services as the desktop's account layer gives them, with the server scripted.</summary>
public class DesktopPlatformTests : GameWorld
{
    private static JuboMgr Jubo => JuboMgr.Inst;

    public DesktopPlatformTests() => new Entity("game").Add<GameManager>().Enabled = false;

    /// <summary>
    /// Two frames make 0.04 seconds of game time. The wall clock is separate: a test moves it with
    /// Wall.Advance and then steps, so that the game can act on it.
    /// </summary>
    private static void Step(int frames = 2)
    {
        for (var frame = 0; frame < frames; frame++)
            World.Step(0.02f);
    }

    private void Notices(params object[] notices) => Server.Succeed(JsonConvert.SerializeObject(notices));

    /// <summary>
    /// Null when the cohort is missing or not a text, so a choice that was not reported fails the
    /// comparison with "disagree".
    /// </summary>
    private static string? PushCohort =>
        ((LocalOfferwall)GameClient.Settings.Offerwall).User.GetValueOrDefault("cohort 5") as string;

    /// <summary>
    /// The notices cover both kinds of text: the first holds localisation keys, which the board
    /// must translate, the second plain words, which must show as they are.
    /// </summary>
    [Fact]
    public void TheBoardShowsTheServersNoticesMarksThemReadAndClosesWithTheNoticeScreensResult()
    {
        Notices(
            new
            {
                ID = "1",
                DATE = "2027-01-01",
                TITLE = "NOTICE_WELCOME_TITLE",
                TEXT = "NOTICE_WELCOME_TEXT",
            },
            new
            {
                ID = "2",
                DATE = "2027-01-02",
                TITLE = "Tonight",
                TEXT = "Bring friends, and grenades.",
            }
        );
        Jubo.ShowNotice();
        Assert.True(U_LoadingBar.isActive());
        StepUntil(U_NoticeBoard.isActive);

        // The newest opens first and is read; the other stays marked.
        Assert.False(U_LoadingBar.isActive());
        Assert.True(Shows("Bring friends, and grenades."));
        Assert.Equal(["2", "1"], U_NoticeBoard.instance.Rows.Select(row => row.Notice.ID));
        Assert.True(NoticeBoard.HasUnread);
        // Notices keeps the server's order while Rows puts the newest first, so index 0 is the
        // older notice, the one still unread.
        U_NoticeBoard.instance.Choose(NoticeBoard.Notices[0]);
        Assert.False(NoticeBoard.HasUnread);
        Assert.True(Shows(Localization.Get("NOTICE_WELCOME_TEXT")));

        U_NoticeBoard.instance.btn_Exit();
        Step();
        Assert.False(U_NoticeBoard.isActive());
    }

    [Fact]
    public void PushConsentIsKeptAndReportedAsTheOnAndOffResults()
    {
        Jubo.ShowPushNSms();
        Step();
        Assert.True(U_PushSetting.isActive() && U_PushSetting.instance.IsPushOn);
        Assert.False(U_LoadingBar.isActive());

        U_PushSetting.instance.Entity.FindDeep("toggle_push")!.Get<Toggle>()!.Click();
        Step();
        Assert.Equal("disagree", PushCohort);
        // The default of 1 makes a missing key fail here, so the zero must have been stored.
        Assert.Equal(0, Prefs.GetInt("platform.push", 1));

        // The user information that the next sign-in brings says the same.
        Jubo.GetUserInfo();
        StepUntil(() => HttpManager.instance.IsBusy);
        Assert.Equal("disagree", PushCohort);
    }

    [Fact]
    public void TheGamePlatformRecordsEachAchievementOnceAfterItIsConnectedAndListsThem()
    {
        // The same achievement is offered three times: before the connection, after it, and
        // straight to the account layer once the game's own record is gone. The final list must
        // hold it once.
        var rookie = new AchieveData { TableData = TableManager.instance.achieves.Find(row => row.GID == "rookie")! };
        Jubo.unlockAchievement(rookie);
        Assert.False(Jubo.IsEnableGamePlatform());

        Jubo.ConnectGamePlatform();
        Step();
        Assert.True(Jubo.IsEnableGamePlatform());
        Jubo.unlockAchievement(rookie);
        // The platform itself takes an id once, even from a game that forgot what it sent.
        Prefs.Delete(GlobalFunction.SumGUID("JuboAchieveList"));
        QuorbAccount.Instance.unlockAchievement("rookie");
        Assert.Equal(["rookie"], DesktopAccountSdk.Unlocked().Select(achievement => achievement.Id));

        Jubo.showAchievement();
        Assert.True(Shows(Localization.Get("ACHIEVE_ROOKIE")));
        // The loading bar is raised by hand, so that its absence at the end proves that closing
        // the list takes it down.
        U_LoadingBar.instance.View(true, 10);
        U_PlatformAchievements.instance.btn_Exit();
        Step();
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void TheOptionsGivenToTheLayerAreReadBackAndNoneReadAsUnset()
    {
        var account = QuorbAccount.Instance;
        Assert.Equal(QuorbOptions.PushAgreeOption.NOT_INITIALIZED, account.GetOptions().skipPushAgree);

        var options = new QuorbOptions { DefaultLoginTypeList = [QuorbLoginType.QuorbLoginTypeGuest] };
        options.setSkipPushAgree(true);
        account.SetOptions(options);
        var read = account.GetOptions();
        Assert.True(read.isSkipPushAgree());
        Assert.Equal([QuorbLoginType.QuorbLoginTypeGuest], read.DefaultLoginTypeList!);
    }

    [Fact]
    public void ALocalNotificationIsAToastWhenItsTimeComesUnlessCancelled()
    {
        // The last two numbers are minutes and seconds, so this one is due after 90 seconds and
        // the cancelled one after 10. At 60 seconds nothing may show, which also rules out the
        // cancelled one; 31 more make 91, and the first appears.
        Jubo.LocalPushByAfter(1, "Your hearts are full.", "", new(0, 0, 0, 0, 1, 30));
        Jubo.LocalPushByAfter(2, "Never shown.", "", new(0, 0, 0, 0, 0, 10));
        Jubo.CancelLocalPush(2);
        Wall.Advance(60);
        Step();
        Assert.False(U_Message.isActive());

        Wall.Advance(31);
        Step();
        Assert.True(Shows("Your hearts are full."));
        Assert.False(Shows("Never shown."));
    }

    [Fact]
    public void ABackupIsTheOwnersAloneAndRestoringItSignsInAsItsAccount()
    {
        var backup = Path.Combine(Folder.FullName, "account-backup.txt");
        Jubo.ShowDataRestore();
        Assert.True(Shows(Localization.Format("SERVICE_RESTORE_NONE", backup)));
        U_Popup.instance.UnView();

        Jubo.ShowDataBackup();
        var saved = File.ReadAllText(backup).Trim();
        Assert.Matches("^[1-9]{14}:[0-9a-f]{64}$", saved);
        // Windows has no Unix file mode to ask for, so the owner-only permission is checked on
        // other systems alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(backup));
        U_Popup.instance.UnView();

        // Another account's line replaces the saved one, so the stored credentials can match it
        // only if the restore has read the file.
        File.WriteAllText(backup, "12345678901234:another");
        Jubo.ShowDataRestore();
        U_Popup.instance.Entity.FindDeep("btn_ok")!.Get<Button>()!.Click();
        Assert.Equal("12345678901234:another", Credentials.Get("account.guest"));
    }

    [Fact]
    public void TheFriendsWindowsInvitationAndShareLinkTheNetworkFirstAndThenReachItsMembers()
    {
        List<bool> statuses = [];
        Jubo.CheckFBStatus(statuses.Add);
        Step();
        Assert.Equal([false], statuses);

        Server.Succeed("[]");
        U_Friend.instance.View(true);
        U_Friend.instance.ChangeTab(U_Friend.eItemKind.FRIEND_FACEBOOK);
        Step();
        // The first button is pressed while the network is unlinked and must link it on the way;
        // the second finds it linked. Each must end with its own message, and the probe's obstacle
        // becomes the failure text if a button can't be reached.
        foreach (
            var (button, said) in (ReadOnlySpan<(string, string)>)
                [("btn_network_invite", "NETWORK_INVITED"), ("btn_network_share", "NETWORK_SHARED")]
        )
        {
            StepUntil(() => !U_LoadingBar.isActive());
            var probe = ControlProbe.Find(button);
            Assert.True(probe.IsReachable, probe.Obstacle);
            ((Button)probe.Control!).Click();
            StepUntil(() => Shows(Localization.Get(said)));
        }

        Jubo.CheckFBStatus(statuses.Add);
        Step();
        Assert.Equal([false, true], statuses);
    }

    [Fact]
    public void AnInvitationThatLinksTheNetworkCarriesOutTheInvitationAndNothingElse()
    {
        Server.Succeed("[]");
        U_Friend.instance.View(true);
        U_Friend.instance.ChangeTab(U_Friend.eItemKind.FRIEND_FACEBOOK);
        // The window's own friend list, once answered, lays the tab out again, which asks for the network's state again.
        StepUntil(() => !HttpManager.instance.IsBusy && ControlProbe.Find("btn_connect_network").IsReachable);

        ((Button)ControlProbe.Find("btn_network_invite").Control!).Click();
        StepUntil(() => Shows(Localization.Get("NETWORK_INVITED")));
        // Lets the remaining replies come in before the requests are searched; a friend page asked
        // for late would otherwise be missed.
        AwaitReplies();

        Assert.DoesNotContain(Server.Requests, request => request["CODE"] == "network_friends");
    }

    [Fact]
    public void AServerInMaintenanceShowsItsPromotionAndGoesNoFurther()
    {
        // The replies answer the requests in order: first platform_enter, then promotion_get. The
        // exact list at the end shows that nothing was sent after them.
        Server.Succeed("""{"MAINTENANCE":1}""");
        Server.Succeed(
            """{"PLACEMENT":"2","TITLE":"PROMOTION_MAINTENANCE_TITLE","TEXT":"PROMOTION_MAINTENANCE_TEXT","META":"periodicalInspection"}"""
        );
        Jubo.EnterJubo();
        StepUntil(U_Popup.isActive);

        Assert.True(Shows(Localization.Get("PROMOTION_MAINTENANCE_TEXT")));
        Assert.Equal(["platform_enter", "promotion_get"], Server.Requests.Select(request => request["CODE"]));
    }

    [Fact]
    public void AnOfferCardAsksToBuyWhatItOffersAndItsDismissalBringsTheNextPlacement()
    {
        var host = new HeadlessHost();
        Application.Host = host;
        Server.Succeed(
            """{"PLACEMENT":"AtLobby1","TITLE":"Winter sale","TEXT":"Half price.","PICTURE":"shop_boost","PRODUCT":"HTTPS://example.org/sale"}"""
        );
        OfferwallMgr.Inst.CreatePlacementByList("AtLobby1", "", "AtLobby2");
        StepUntil(U_OfferCard.isActive);
        Assert.True(Shows("Winter sale") && Shows("Half price."));

        U_OfferCard.instance.Entity.FindDeep("btn_open")!.Get<Button>()!.Click();
        // The product's scheme is written in capitals and must still be taken as an address; Uri
        // gives it back in lower case.
        Assert.Equal("https://example.org/sale", host.OpenedAddresses.Single().AbsoluteUri);

        // The empty reply carries no offer for the second placement, so no new card may open and
        // the loading bar must be gone.
        Server.Succeed("{}");
        U_OfferCard.instance.btn_Exit();
        AwaitReplies();
        Step();
        Assert.False(U_OfferCard.isActive());
        Assert.False(U_LoadingBar.isActive());
        Assert.Equal(
            ["""{"PLACEMENT":"AtLobby1"}""", """{"PLACEMENT":"AtLobby2"}"""],
            Server.Requests.Where(request => request["CODE"] == "offer_get").Select(request => request["DATA"])
        );
    }

    [Fact]
    public void PlatformFriendsResolveTenAtATimeAndTheNetworkIsAskedForAPageOnlyWhenTenOrFewerWait()
    {
        Jubo.SnsConnect(QuorbSnsType.QuorbSnsTypeFaceBook);
        Step();
        var window = U_Friend.instance;
        // Scripts one reply holding a run of numbered friends: Resolve(11, 10) answers for serials
        // 11 to 20.
        void Resolve(int from, int count) =>
            Server.Succeed(
                Enumerable
                    .Range(from, count)
                    .Select(n => Replies.Friend(100200 + n, 0, serial: n, name: $"P{n}"))
                    .ToList()
            );

        Resolve(1, 10);
        window.WWW_UserInfoList([.. Enumerable.Range(1, 23).Select(serial => new SNSUserInfo(serial, ""))]);
        AwaitReplies();
        Resolve(11, 10);
        // Ten of the 23 are resolved and 13 wait. That is more than ten, so the next ten are
        // resolved without asking the network, which leaves 3.
        window.CheckFacebookEndLine();
        AwaitReplies();
        Assert.Equal(3, window.GetSaveSnsUserList().Count);

        // Only 3 wait now, so a page is fetched first. Serial 5 is known already and adds nothing,
        // 24 is new, so 21 to 24 make the last request of 4 and the list ends at 24 friends.
        Server.Succeed("""{"NEXT":0,"LIST":[{"QUORBSN":5,"NAME":"P5"},{"QUORBSN":24,"NAME":"P24"}]}""");
        Resolve(21, 4);
        window.CheckFacebookEndLine();
        StepUntil(() => Store.friendsByFacebook.Count == 24);

        Assert.Equal(
            ["user_for_quorbsn_list 10", "user_for_quorbsn_list 10", "network_friends", "user_for_quorbsn_list 4"],
            Server.Requests.Select(request =>
                request["CODE"] == "network_friends"
                    ? request["CODE"]
                    : $"{request["CODE"]} {JObject.Parse(request["DATA"])["QUORBSN_LIST"]!.Count()}"
            )
        );
    }
}
