/*
 * Checks the text that the account layer hands to its SDK and how it reads the answers, with
 * FakeAccountSdk in the SDK's place. The fake records the calls as text in Calls, and its Receiver
 * takes result messages. The test class is itself the listener it passes in, so the results that
 * come back collect in its list.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.App;

public class AccountSdkTests() : GameWorld(FakeAccountSdk.Into), IQuorbListener
{
    private readonly List<QuorbResult> results = [];

    private static QuorbAccount Account => QuorbAccount.Instance;
    private static FakeAccountSdk Sdk => FakeAccountSdk.Current;

    void IQuorbListener.OnResult(QuorbResult result) => results.Add(result);

    /// <summary>
    /// Covers the awkward values: a null text becomes "", a null list becomes empty brackets,
    /// quotes and line breaks are escaped while é stays, and a call without arguments has no
    /// brackets.
    /// </summary>
    [Fact]
    public void ArgumentsAreWrittenInTheSdksTextForm()
    {
        Account.GetUserInfo(this);
        Account.Login(QuorbLoginType.QuorbLoginTypeFaceBook, this);
        Account.SetMapOptions(false, null);
        Account.ShowWeb("a\"b\\", "line\nbreak é");
        Account.FbAddPermission(null, "read", this);
        Account.ShowPlate(0, new() { questionInfos = ["q1", "q2"], ["Version"] = null });
        Account.dispatchLocalPush(new(1, "m", "", new(2, 3, 4, 5, 6, 7), 1));

        Assert.Equal(
            [
                "getUserInfo",
                """login [ "101" ]""",
                """setMapOptions [ "false", "" ]""",
                """showWeb [ "a\"b\\", "line\nbreak é" ]""",
                """fbAddPermission [ [  ], "read" ]""",
                """showPlate [ "0", "{\"questionInfos\":[ \"q1\", \"q2\" ], \"Version\":\"\"}" ]""",
                """dispatchLocalPush {"notificationID":"1", "message":"m", "meta":"", "pushType":"1", "badgeNumber":"0", "time":{"year":"2", "month":"3", "day":"4", "hour":"5", "minute":"6", "sec":"7"}}""",
            ],
            Sdk.Calls
        );
    }

    /// <summary>
    /// The entry of another type leaves nothing behind, not even a comma, though it comes first in
    /// the map; numbers and booleans are written without quotes.
    /// </summary>
    [Fact]
    public void TheDictionaryWriterEscapesTextsAndSkipsOtherTypes() =>
        Assert.Equal(
            """{ "level" :3, "na\"me" :"a\",\"b", "on" :true}""",
            SdkText.WriteMap(
                new Dictionary<string, object?>
                {
                    ["skipped"] = new object(),
                    ["level"] = 3,
                    ["na\"me"] = "a\",\"b",
                    ["on"] = true,
                }
            )
        );

    /// <summary>
    /// The call made here answers to Id2. Four messages are dropped: one with another id, one with
    /// broken JSON and two without a "$". The url "a$b" shows that the id is split off at the last
    /// "$". Two results arrive, so the listener stays registered after the first.
    /// </summary>
    [Fact]
    public void AResultReachesOnlyTheListenerOfItsCall()
    {
        Account.GetUserInfo(this);

        foreach (
            var message in new[]
            {
                "{}$Id3",
                "{broken$Id2",
                "{}",
                "Id2",
                """{"requestTag":"5","errorCode":7,"url":"a$b"}$Id2""",
                "{}$Id2",
            }
        )
            Sdk.Receiver.OnResult(message);

        Assert.Equal([(5, 7), (0, 0)], results.Select(result => ((int)result.requestTag, result.errorCode)));
    }

    /// <summary>
    /// With no login type stored, the first call gets 91005 and no getFriends goes out. Once the
    /// type is "101", the second call reaches the SDK and adds no result.
    /// </summary>
    [Fact]
    public void AGuestIsRefusedItsFriendsAtOnce()
    {
        Account.GetFriends(0, "friends", this);
        Sdk.Fields["loginType"] = "101";
        Account.GetFriends(0, "friends", this);

        Assert.Equal(91005, Assert.Single(results).errorCode);
        Assert.Equal(["loadLoginType", "loadLoginType", """getFriends [ "101", "0", "friends" ]"""], Sdk.Calls);
    }

    [Fact]
    public void OptionsAreWrittenAsTheSdkReadsThemAndAnUnreadableTextLeavesThemUnset()
    {
        var options = new QuorbOptions();
        Assert.False(options.isSkipPushAgree() || options.isGoogleSignInInsteadOfGcidLogin());
        Assert.Equal(
            "{\n  \"defaultLoginTypeList\": [],\n  \"skipPushAgree\": -1,\n  \"googleSignInInsteadOfGcidLogin\": -1\n}",
            options.ToString().ReplaceLineEndings("\n")
        );

        options.setSkipPushAgree(true);
        options.DefaultLoginTypeList = [QuorbLoginType.QuorbLoginTypeGuest];
        var read = QuorbOptions.FromJson(options.ToString());
        Assert.Equal((QuorbOptions.PushAgreeOption)1, read.skipPushAgree);
        Assert.True(read.isSkipPushAgree());
        Assert.Equal([QuorbLoginType.QuorbLoginTypeGuest], read.DefaultLoginTypeList!);

        // Null, empty text, a JSON array, a bare number and broken JSON each give unset options
        // rather than an exception.
        foreach (var text in new[] { null, "", "[1, 2]", "7", "{broken" })
        {
            var unset = QuorbOptions.FromJson(text);
            Assert.Equal(
                (
                    QuorbOptions.PushAgreeOption.NOT_INITIALIZED,
                    QuorbOptions.GoogleSignInInsteadOfGcidLoginOption.NOT_INITIALIZED
                ),
                (unset.skipPushAgree, unset.googleSignInInsteadOfGcidLogin)
            );
            Assert.Null(unset.DefaultLoginTypeList);
        }
    }
}
