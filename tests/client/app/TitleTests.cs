using Zarn.Client.Tests.Data;
using static Zarn.Client.Web.M_ERROR;

namespace Zarn.Client.Tests.App;

/// <summary>The title chain against replies that the real server never gives.</summary>
public class TitleTests : GameWorld
{
    private const string VersionFile = "a 1\nb 1\nc 1\nd 190\ne 1";

    // The offerwall that asks the server would take answers meant for the chain.
    public TitleTests()
        : base(settings => settings with { Offerwall = new LocalOfferwall() }, withTables: false) =>
        AnswerVersionAndEntry();

    /// <summary>The version file, then the platform's answer to the entry: not in maintenance.</summary>
    private void AnswerVersionAndEntry()
    {
        Server.Answer(VersionFile);
        Server.Succeed("""{"MAINTENANCE":0}""");
    }

    private static bool OffersStart => U_Title.instance.Entity.FindDeep("btnTouchToStart")!.ActiveInTree;

    [Theory]
    [InlineData(false, TYPE_ERROR.FAIL, 7)]
    [InlineData(true, TYPE_ERROR.FAIL, 7)]
    [InlineData(true, TYPE_ERROR.NOTI, 10217)]
    [InlineData(false, TYPE_ERROR.RETRY, 7)]
    public void ARefusedSignInOffersTouchToStartAgain(bool passesPrelogin, TYPE_ERROR type, int number)
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);
        if (passesPrelogin)
            Server.Succeed();
        Server.Refuse(type, number);

        Press(Key.Space);
        StepUntil(() => HttpManager.GetError() != null);

        Assert.True(OffersStart);
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void TheBackKeyRetriesAFailedConfiguration()
    {
        Launch();
        // The back key does nothing until the platform entry's busy overlay has hidden itself.
        StepUntil(() => U_Popup.isActive() && !U_LoadingBar.isActive());
        Server.Answer("{}");

        Press(Key.Escape);

        StepUntil(() => OffersStart);
    }

    [Fact]
    public void TablesThatCannotBeDecryptedEndInARetryPopup()
    {
        var pack = Path.Combine(BuiltIn.ContentFolder, "packs", "tableasset.pack");
        File.Copy(pack, Path.Combine(Directory.CreateDirectory(Profile.PathOf("cache")).FullName, "tableasset@1.pack"));
        var entry = new M_PATCH_RESOURCE
        {
            Bundle = "TableAsset",
            Ver = 1,
            crc = Crc32.OfFile(pack),
            key = "0011223344",
            iv = "0011223344556677",
        };
        Server.Answer(MyJson.Serialize(new { PATCH_RESOURCE = new[] { entry } }));

        Launch();
        StepUntil(U_Popup.isActive);

        Assert.True(Shows(Localization.Get("TITLE_NO_TABLES")));
        Assert.False(OffersStart);
    }

    /// <summary>The caption counts the packs as downloads, also those that the cache holds already.</summary>
    [Fact]
    public void APackThatTheCacheHoldsIsCountedAsADownloadAllTheSame()
    {
        var pack = Path.Combine(BuiltIn.ContentFolder, "packs", "sound.pack");
        File.Copy(pack, Path.Combine(Directory.CreateDirectory(Profile.PathOf("cache")).FullName, "sound@1.pack"));
        var entry = new M_PATCH_RESOURCE
        {
            Bundle = "sound",
            Ver = 1,
            crc = Crc32.OfFile(pack),
        };
        Server.Answer(MyJson.Serialize(new { PATCH_RESOURCE = new[] { entry } }));

        Launch();
        var captions = new HashSet<string>();
        StepUntil(() =>
        {
            captions.UnionWith(
                U_Title
                    .instance.Entity.GetAllInChildren<Label>()
                    .Select(label => label.Text)
                    .Where(text => text.Contains(" / "))
            );
            return U_Popup.isActive() || OffersStart;
        });

        Assert.Equal([$"{Localization.Get("DOWNLOAD")} (1 / 1)"], captions);
    }

    [Fact]
    public void ARestartBeforeThePatchHasEndedRunsTheChainAgain()
    {
        Launch();
        StepUntil(U_Popup.isActive);
        AnswerVersionAndEntry();
        Server.Answer("""{"TIME":77}""");

        GameManager.instance.GameRestart();
        Assert.False(OffersStart);
        StepUntil(() => OffersStart);

        Assert.Equal(77, Store.configData.TIME);
        Assert.True(TableHelper.Isvalid());
    }

    [Fact]
    public void TheBackKeyGoesToThePopupThenToTheLatestHandlerAndNeverPastTheBusyOverlay()
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);
        var handled = "";
        void First() => handled += "1";
        GameManager.instance.AddBack(First);
        GameManager.instance.AddBack(() => handled += "2");
        GameManager.instance.AddBack(First);
        U_Popup.instance.Confirm("MSG_TITLE_NOTICE", "", "OK", () => handled += "ok");

        U_LoadingBar.instance.View(true);
        Press(Key.Escape);
        Assert.True(U_Popup.isActive());
        U_LoadingBar.instance.View(false);
        Press(Key.Escape);
        Press(Key.Escape);
        GameManager.instance.RemoveBack(First);
        Press(Key.Escape);

        Assert.Equal("12", handled);
    }

    /// <summary>
    /// The notices of a lost connection and of a session that expired in the background are plain popups: the back
    /// key closes them, and only their OK restarts the game, which empties the back key's handlers.
    /// </summary>
    [Theory]
    [InlineData("lost")]
    [InlineData("expired")]
    public void TheBackKeyClosesTheRestartNoticesWithoutRestarting(string notice)
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);
        var handled = 0;
        void Handler() => handled++;
        GameManager.instance.AddBack(Handler);
        if (notice == "lost")
            GameManager.instance.AskReStart();
        else
        {
            Application.SetPaused(true);
            Wall.Advance(1801);
            Application.SetPaused(false);
        }
        Assert.True(Shows(Localization.Get("ERROR_NETWORK_EXPIRE")));

        Press(Key.Escape);

        Assert.False(U_Popup.isActive());
        Assert.Equal((0, Handler), (handled, BackKey.Latest));
    }

    /// <summary>The key does exactly one thing: what a sound accompanies is the button that it works, if any.</summary>
    [Fact]
    public void TheBackKeyPlaysNoSoundOfItsOwn()
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
        var handled = 0;
        GameManager.instance.AddBack(() => handled++);

        Press(Key.Escape);

        Assert.Equal(1, handled);
        Assert.False(SoundMgr.Inst.IsPlaying(SoundDefine.Back));
    }

    /// <summary>The platform's error popup leaves the back key free: on the title too, it closes without its OK.</summary>
    [Fact]
    public void TheBackKeyClosesAPlatformErrorWithoutItsOk()
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);
        var isSignedOut = false;
        JuboMgr.Inst.OpenErrorPopup(QuorbRequestTypeTag.QuorbRequestTypeEnterJubo, 10004, () => isSignedOut = true);

        Press(Key.Escape);

        Assert.False(U_Popup.isActive());
        Assert.False(isSignedOut);
    }

    /// <summary>Touch to start hides the button and its caption, and the busy overlay alone tells of the sign-in.</summary>
    [Fact]
    public void WhileSigningInOnlyTheBusyOverlayShows()
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);

        Press(Key.Space);

        Assert.False(OffersStart);
        Assert.True(U_LoadingBar.isActive());
        Assert.False(Shows("Signing in"));
    }

    /// <summary>The version line names the web server, the client's version as three figures and each pack's version.</summary>
    [Fact]
    public void ThePatchVersionNamesTheServerTheClientAndThePacks()
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);
        var address = GlobalConst.WebServerURL;
        GlobalConst.WebServerURL = "http://live.zarn.example/";
        Store.configData.MARKET_URL = [new M_MARKET_ADDRESS { KEY = TYPE_SERVICE.KG, VER = 190 }];
        Store.configData.PATCH_RESOURCE = [new M_PATCH_RESOURCE { Ver = 3 }, new M_PATCH_RESOURCE { Ver = 5 }];

        U_Title.instance.SetPatchVersion();
        GlobalConst.WebServerURL = address;

        Assert.True(Shows("VER LIVE:V 1.9.9.0, P 3.5"));
    }

    /// <summary>Asked once per account; a system above level 18 needs no asking, so nothing shows.</summary>
    [Fact]
    public void ThePermissionIsCheckedOnceAndNotAskedForAboveLevelEighteen()
    {
        Server.Answer("{}");
        Launch();
        StepUntil(() => OffersStart);

        Assert.False(U_Title.instance.CheckPermission());
        Assert.True(Prefs.Has(GlobalFunction.SumGUID("KeyFirstCheckPermission")));
        Assert.False(U_Title.instance.CheckPermission());
        Assert.False(U_Popup.isActive());
    }

    [Fact]
    public void TheRootRunsTheGameAtSixtyFramesASecond()
    {
        Application.TargetFrameRate = 30;

        Launch();

        Assert.Equal(60, Application.TargetFrameRate);
    }

    private static void Launch() => new Entity("game").Add<GameManager>();

    private static void Press(Key key)
    {
        Inputs.PostKey(key, true);
        World.Step(0.02f);
        Inputs.PostKey(key, false);
        World.Step(0.02f);
    }
}
