using Zarn.Client.Tests.Data;
using static Zarn.Client.Web.M_ERROR;

namespace Zarn.Client.Tests.Web;

/// <summary>A run of requests with pauses between them, which the player waits on as one.</summary>
public class WaitRunTests : GameWorld
{
    private static bool Busy => U_LoadingBar.isActive();

    [Fact]
    public void ARunBlocksTheInterfaceAcrossItsRepliesAndPausesUntilItEnds()
    {
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = "{}" });
        List<bool> busy = [];

        var run = HttpManager.WaitingRun();
        HttpManager.WWW_String(new Paused(), _ => busy.Add(Busy));
        AwaitReplies();
        Play(0.5f);
        busy.Add(Busy);
        HttpManager.WWW_String(new Paused(), _ => busy.Add(Busy));
        AwaitReplies();
        run.Dispose();
        busy.Add(Busy);
        run.Dispose();
        using (HttpManager.Waiting())
            HttpManager.WWW_String(new Paused(), _ => busy.Add(Busy));
        AwaitReplies();

        Assert.Equal([true, true, true, false, false], busy);
        Assert.False(Busy);
    }

    /// <summary>
    /// A run whose next step never comes, because the error popup took its reply over or nothing went out or came in
    /// for its seconds, holds the interface no longer: a waited request after it hides the overlay as it is answered.
    /// </summary>
    [Theory]
    [InlineData("taken over by the error popup")]
    [InlineData("lapsed")]
    public void ARunThatItsHolderNeverEndsHoldsTheInterfaceNoLonger(string end)
    {
        var run = HttpManager.WaitingRun(2);
        if (end == "lapsed")
            Play(2.5f);
        else
        {
            Server.Refuse(TYPE_ERROR.FAIL);
            HttpManager.WWW_ISOK(new Paused(), (_, _) => Assert.Fail("The error popup takes the reply over"));
            AwaitReplies();
        }
        Assert.False(run.IsHeld);

        Server.Succeed();
        using (HttpManager.Waiting())
            HttpManager.WWW_ISOK(new Paused(), (_, _) => { });
        Assert.True(Busy);
        AwaitReplies();

        Assert.False(Busy);
    }
}

[WebCode("unlisted")]
file sealed record Paused : IWebRequest;
