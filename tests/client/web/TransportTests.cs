/*
 * Runs the client's HTTP layer against a scripted local server and checks what goes over the
 * socket and what comes back to callers. A test usually queues its answers, sends through
 * HttpManager, lets replies arrive with AwaitReplies or StepUntil, and then asserts on
 * Server.Requests and on values its callbacks captured. Answers have to be queued before sending,
 * because the server hangs up on a request for which it has none. The request counter, the log
 * sink and the environment are shared state, so tests set the values they rely on, and those that
 * replace the sink or a variable put it back.
 */
using System.Net;
using System.Net.Sockets;
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Foundation;
using Zarn.Messaging.Web;
using static Zarn.Client.Web.M_ERROR;

namespace Zarn.Client.Tests.Web;

public class TransportTests : GameWorld
{
    [Fact]
    public void TheEnvelopeIsSignedAndEscapedAsTheServerExpects()
    {
        (Store.configData.TIME, Store.config.guid, Store.config.token) = (41, 100007, 55);
        Server.Succeed();

        HttpManager.WWW_FIND(TYPE_FIND.USER, "Zoë>?~", (_, _, _) => { });
        AwaitReplies();

        // The envelope is read after unescaping and decoding, which would hide a wrong escape, so
        // the raw target is checked separately below.
        var request = Assert.Single(Server.Requests);
        Assert.Equal(
            """{"MD5":"7f0ea555f1041e66524af1a6a5271988","TIME":"41","GUID":100007,"TOKEN":55,"LANG":"English","CODE":"find","DATA":"{\"TYPE\":0,\"NAME\":\"Zoë>?~\"}"}""",
            request.Envelope
        );
        Assert.StartsWith("/api/find?a=100007&b=eyJNRDUiOiI3ZjBl", request.Target);
        // Base64 may contain a slash, which has to travel as %2F inside the query.
        Assert.EndsWith("Wm%2FDqz4%2FflwifSJ9&c=1", request.Target);
    }

    [Fact]
    public void EachRequestHasAConnectionOfItsOwn()
    {
        // A connection that served a request is about to be hung up; one sent on it again would be lost.
        Server.HangUpDelay = TimeSpan.FromMilliseconds(300);
        Server.Succeed("1");
        Server.Succeed("2");
        List<string?> answers = [];

        // Both requests are issued before any reply is awaited, so the second is already waiting
        // while the first connection lingers for its 300 ms.
        HttpManager.WWW_String(new Unlisted(), answers.Add);
        HttpManager.WWW_String(new Unlisted(), answers.Add);
        AwaitReplies();

        Assert.Equal(["1", "2"], answers);
    }

    [Fact]
    public void RequestsGoOutInOrderAndAnswerInALaterFrame()
    {
        // Each request takes one counter value, so starting at 41 the three envelopes carry 41, 42
        // and 43.
        Store.configData.TIME = 41;
        List<string?> answers = [];
        foreach (var number in new[] { "1", "2", "3" })
        {
            Server.Succeed(number);
            // The method is set per request: only the second goes out as POST, although all three
            // are issued before the first reply is handled.
            HttpManager.SetPost(number == "2");
            HttpManager.WWW_String(new Unlisted(), answers.Add);
        }
        Assert.Equal(HttpMethod.Get, HttpManager.method);
        // The test thread only spins here and runs no frames, so callbacks must still be
        // outstanding even though the server has seen all three requests.
        Assert.True(SpinWait.SpinUntil(() => Server.Requests.Length == 3, TimeSpan.FromSeconds(60)));
        Assert.Empty(answers);
        AwaitReplies();

        Assert.Equal(["1", "2", "3"], answers);
        // DATA is the text "null" for a request without members; a real JSON null would read as an
        // empty string through this indexer.
        Assert.Equal(
            ["GET / 41 null", "POST / 42 null", "GET / 43 null"],
            Server.Requests.Select(each => $"{each.Method} {each.Target.Split('?')[0]} {each["TIME"]} {each["DATA"]}")
        );
    }

    /// <summary>
    /// The rows separate two kinds of failure. No reply, a bad status, an empty body, a body that
    /// is no JSON at all or one that is too large gives WWW; a body that starts as an object but is
    /// cut short, or whose content makes no sense, gives DATA.
    /// </summary>
    [Theory]
    [InlineData(0, null, TYPE_ERROR.WWW)]
    [InlineData(500, """{"RESULT":1,"DATA":"{}"}""", TYPE_ERROR.WWW)]
    [InlineData(200, "", TYPE_ERROR.WWW)]
    [InlineData(200, "<html>", TYPE_ERROR.WWW)]
    [InlineData(200, "oversized", TYPE_ERROR.WWW)]
    [InlineData(200, """{"RESULT":1,"DATA":""", TYPE_ERROR.DATA)]
    [InlineData(200, """{"RESULT":-1,"DATA":"nonsense"}""", TYPE_ERROR.DATA)]
    public void ABadReplyBecomesAnErrorChangesNothingAndIsNotAskedForAgain(int status, string? body, TYPE_ERROR type)
    {
        // The padding is trailing spaces, so the JSON stays valid and only its size, one byte over
        // the limit, can cause the refusal. Were it accepted, WEAPON_1 would become 4 and the
        // check below would fail.
        if (body == "oversized")
            body = """{"RESULT":1,"DATA":"{\"WEAPON_1\":4}"}""".PadRight(HttpExchange.MaxReplyBytes + 1);
        // With a null body nothing is queued, and the server closes the connection without a
        // reply.
        if (body != null)
            Server.Answer(body, status);
        // Starting from null tells a callback that never ran from one that reported failure, as
        // Assert.False fails on null too.
        bool? succeeded = null;

        HttpManager.WWW_MyInventory(result => succeeded = result);
        AwaitReplies();

        Assert.False(succeeded);
        Assert.Equal(
            (type, "#WEB_037", 0),
            (HttpManager.GetError()!.TYPE, HttpManager.GetError()!.TKEY, HttpManager.GetError()!.NO)
        );
        Assert.Equal(1, Player.INVEN.WEAPON_1);
        // A second entry here would mean that the client had retried.
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void TheErrorThatAReplyLeavesIsItsOwn()
    {
        // A reply whose shape drops its error leaves it to be asked for; a later reply's caller must not meet it.
        Server.Answer("<html>");
        // An empty string is a valid answer, which keeps it distinct from the null that a failed
        // request yields.
        Server.Succeed("");
        List<(string?, M_ERROR?)> answers = [];

        // The callback receives only the body, so the error has to be asked for inside it, while
        // this reply is the one being handled.
        HttpManager.WWW_String(new Unlisted(), body => answers.Add((body, HttpManager.GetError())));
        HttpManager.WWW_String(new Unlisted(), body => answers.Add((body, HttpManager.GetError())));
        AwaitReplies();

        Assert.Equal(2, answers.Count);
        Assert.Equal((null, TYPE_ERROR.WWW), (answers[0].Item1, answers[0].Item2?.TYPE));
        Assert.Equal(("", null), (answers[1].Item1, answers[1].Item2));
    }

    /// <summary>
    /// FAIL and EXIT open the popup and the caller hears nothing; RETRY and NOTI reach the caller
    /// and open no popup.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ERROR.FAIL, false)]
    [InlineData(TYPE_ERROR.EXIT, false)]
    [InlineData(TYPE_ERROR.RETRY, true)]
    [InlineData(TYPE_ERROR.NOTI, true)]
    public void ThePopupTakesOverOnlyTheErrorsThatEndARequest(TYPE_ERROR type, bool reachesCaller)
    {
        new Entity("game").Add<GameManager>().Enabled = false;
        Server.Refuse(type);
        M_ERROR? error = null;

        HttpManager.WWW_ShopList((received, _) => error = received);
        AwaitReplies();

        // When the popup takes over, the callback is not run, error stays null and the comparison
        // is false, which matches reachesCaller.
        Assert.Equal(reachesCaller, error?.TYPE == type);
        Assert.Equal(!reachesCaller, U_Popup.isActive());
    }

    [Fact]
    public void TheCounterComesFromTheConfigurationAndASessionErrorResetsIt()
    {
        // The first configuration sets the counter to 41. The second cannot be parsed, so its
        // callback gets null and the counter stays as it was.
        Server.Answer("""{"TIME":41}""");
        Server.Answer("not json");
        HTTP_Query.ServerConfig(Assert.NotNull);
        HTTP_Query.ServerConfig(Assert.Null);
        AwaitReplies();
        Assert.Matches(@"^/init/config\.php\?time=%20\d+$", Server.Requests[0].Target);
        Assert.Equal(41, Store.configData.TIME);

        // The refusal carries the server's counter, 100, and the client goes on from the next
        // value, 101, instead of the 42 it would have reached by itself.
        Server.Refuse(TYPE_ERROR.SESSION, counter: "100");
        HttpManager.WWW_Bool(new OwnMoney(), null);
        AwaitReplies();
        Assert.Equal(101, Store.configData.TIME);
    }

    /// <summary>
    /// Without a key the message is used alone. An unknown key is shown as it stands with the
    /// number, a known one gives its text with PARAM filled in, and number 10205 is left off.
    /// </summary>
    [Theory]
    [InlineData("", 7, "plain")]
    [InlineData("NOT_KNOWN_YET", 7, "NOT_KNOWN_YET(7)")]
    [InlineData("GET", 7, "You received tea!(7)")]
    [InlineData("GET", 10205, "You received tea!")]
    public void AnErrorReadsAsItsTextAndNumber(string key, int number, string expected) =>
        Assert.Equal(
            expected,
            new M_ERROR
            {
                TKEY = key,
                NO = number,
                MSG = "plain",
                PARAM = ["tea"],
            }.ToString()
        );

    [Fact]
    public void APictureIsFetchedOnceAndOnlyOverHttp()
    {
        var local = Path.Combine(Folder.FullName, "face.png");
        File.WriteAllText(local, "secret");
        // Only one answer is queued although the address is loaded twice, so the second load has
        // to be met without a new request, even though the first gave no picture.
        Server.Answer("not a picture");

        foreach (var address in new[] { Server.Address, Server.Address, new Uri(local).AbsoluteUri })
        {
            // Declared inside the loop, so each pass waits for its own callback and cannot be
            // satisfied by an earlier one.
            var isAnswered = false;
            TextureByURLMgr.Inst.LoadTexture(address, picture => isAnswered = picture == null);
            StepUntil(() => isAnswered);
        }

        Assert.Single(Server.Requests);
        // A null picture does not prove that the local file was left unread, since its text is no
        // picture either. Asking the exchange directly shows that no bytes came back.
        var file = new HttpExchange(new Uri(local).AbsoluteUri);
        StepUntil(() => file.IsDone);
        Assert.Null(file.Bytes);
    }

    /// <summary>
    /// The report joins the length of the data and the error flag: "3 False" for three bytes, "
    /// True" when a failure passes null data, and null when an empty body never runs the callback.
    /// </summary>
    [Theory]
    [InlineData(200, "abc", "3 False")]
    [InlineData(404, "abc", " True")]
    [InlineData(200, "", null)]
    public void ADownloadReportsItsBytesOrItsFailureAndAnEmptyOneNothing(int status, string body, string? expected)
    {
        string? report = null;
        Server.Answer(body, status);

        HttpManager.instance.RequestDownload(
            Server.Address,
            "file",
            (_, data, isError) => report = $"{data?.Length} {isError}"
        );
        // An empty download never calls back, so the wait cannot watch the report. It ends once
        // the server has the request and the manager no longer holds one.
        StepUntil(() => Server.Requests.Length == 1 && HttpManager.instance.GetWWWRes() == null);

        Assert.Equal(expected, report);
    }

    [Fact]
    public void TheEnvironmentMayReplaceTheSigningPlaceholder()
    {
        const string Variable = "ZARN_SIGNING_PLACEHOLDER";
        // The variable belongs to the whole process, so its earlier value is put back; null
        // removes it again.
        var before = Environment.GetEnvironmentVariable(Variable);
        Environment.SetEnvironmentVariable(Variable, "ChosenByTheOperator");
        var settings = new ClientSettings { ServerAddress = "" };
        Environment.SetEnvironmentVariable(Variable, before);

        // The variable is already restored here, so the chosen value must have been taken while
        // the settings were being constructed.
        Assert.Equal("ChosenByTheOperator", settings.SigningPlaceholder);
    }

    [Fact]
    public void AStalledDownloadHoldsUpNoReply()
    {
        // This listener never accepts, but the system still completes the connection from its
        // backlog, so the client connects and then waits without an answer.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var (isDownloaded, isAnswered) = (false, false);
        Server.Succeed();

        HttpManager.instance.BDownloadHttp($"http://{silent.LocalEndpoint}", "big", (_, _, _) => isDownloaded = true);
        HttpManager.WWW_Bool(new OwnMoney(), succeeded => isAnswered = succeeded);

        StepUntil(() => isAnswered);
        // The download must still be pending, which shows that the reply did not have to wait for
        // it.
        Assert.False(isDownloaded);
    }

    [Fact]
    public void AFormThatIsNeverAnsweredFailsInTimeAndTheNextRequestStillGoes()
    {
        // Requests go out one at a time: a form left to wait for ever would hold back every later one.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        bool? formFailed = null;
        var isAnswered = false;
        Server.Succeed();

        HttpManager.instance.BPost(
            $"http://{silent.LocalEndpoint}",
            "unlisted",
            new()
            {
                ["a"] = "1",
                ["b"] = "2",
                ["c"] = "1",
            },
            (_, _, isError) => formFailed = isError,
            HttpMethod.Post
        );
        HttpManager.WWW_Bool(new OwnMoney(), succeeded => isAnswered = succeeded);

        StepUntil(() => isAnswered);
        // The later request can only be answered once the form has given up, so its callback must
        // have run by now; null would fail here as well.
        Assert.True(formFailed);
    }

    [Fact]
    public void FailuresAreLoggedWithoutTheAddressOrTheText()
    {
        // The sink is global, so it is swapped only while the requests run and put back before the
        // assertions.
        var (before, log) = (Log.Sink, new KeptLog());
        Log.Sink = log;
        Server.Answer("", 500);
        Server.Answer("""{"RESULT":"secret"}""");
        // Three requests meet two answers: a 500, a malformed RESULT, and for the last one a
        // closed connection. Each should leave one log line.
        for (var i = 0; i < 3; i++)
            HttpManager.WWW_Bool(new OwnMoney(), null);
        AwaitReplies();
        Log.Sink = before;

        Assert.Equal(3, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.DoesNotMatch("/api|b=|secret", line));
    }

    [Theory]
    [InlineData("answered")]
    [InlineData("failed")]
    [InlineData("taken over by the error popup")]
    public void AWaitedRequestBlocksTheInterfaceFromItsSendingUntilItsOutcomeIsHandled(string outcome)
    {
        switch (outcome)
        {
            case "answered":
                Server.Succeed();
                break;
            case "failed":
                Server.Answer("", status: 500);
                break;
            default:
                Server.Refuse(TYPE_ERROR.FAIL);
                break;
        }
        List<bool> busyInCallback = [];

        // The scope covers only the sending. The overlay outlives it and comes down when the reply
        // is handled, as the next assertion shows.
        using (HttpManager.Waiting())
            HttpManager.WWW_ISOK(new Unlisted(), (_, _) => busyInCallback.Add(U_LoadingBar.isActive()));
        Assert.True(U_LoadingBar.isActive());
        AwaitReplies();

        Assert.False(U_LoadingBar.isActive());
        // The overlay is already gone when the callback runs, hence a single false. If the popup
        // takes over, the callback does not run and the list stays empty.
        Assert.Equal(outcome == "taken over by the error popup" ? [] : [false], busyInCallback);
        Assert.Equal(outcome == "taken over by the error popup", U_Popup.isActive());
    }

    [Fact]
    public void ANextStepKeepsTheInterfaceBlockedAndNothingElseBlocksIt()
    {
        // A standing answer serves however many requests follow, including the one sent from
        // within a callback.
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = "{}" });
        List<bool> busy = [];

        HttpManager.WWW_String(new Unlisted(), _ => busy.Add(U_LoadingBar.isActive()));
        // A scope in which nothing is sent must not leave the overlay up, as no reply would ever
        // take it down.
        using (HttpManager.Waiting()) { }
        busy.Add(U_LoadingBar.isActive());
        AwaitReplies();
        using (HttpManager.Waiting())
            HttpManager.WWW_String(
                new Unlisted(),
                _ =>
                {
                    // Sending the next waited request from inside the callback keeps the overlay
                    // up without a gap between the two steps.
                    using (HttpManager.Waiting())
                        HttpManager.WWW_String(new Unlisted(), _ => busy.Add(U_LoadingBar.isActive()));
                    busy.Add(U_LoadingBar.isActive());
                }
            );
        // This unwaited request is queued before the nested one, so its callback runs while the
        // nested reply is still due and sees the overlay.
        HttpManager.WWW_String(new Unlisted(), _ => busy.Add(U_LoadingBar.isActive()));
        AwaitReplies();

        // In order of arrival: after the empty scope, the unwaited reply, the end of the outer
        // callback, the unwaited reply that overtakes the nested one, and the nested reply.
        Assert.Equal([false, false, true, true, false], busy);
        Assert.False(U_LoadingBar.isActive());
    }
}

/// <summary>A code that the server's table does not list, for what the transport does alone.</summary>
[WebCode("unlisted")]
file sealed record Unlisted : IWebRequest;
