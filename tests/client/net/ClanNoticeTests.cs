/*
 * Queues the web reply for clan 5, then calls the lobby's notice handler directly: an id loads
 * that clan, and a notice without one clears it.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Net;

public sealed class ClanNoticeTests : GameWorld
{
    [Fact]
    public void TheOwnClanFollowsTheLobbysNotices()
    {
        Server.Succeed(Replies.Clan(5, "Owls"));
        LobbyUserHandleable.HandleMessage(new ClanIdModificationNotify { ClanId = 5 });
        AwaitReplies();
        Assert.Equal("Owls", Player.CLAN.NAME);

        LobbyUserHandleable.HandleMessage(new ClanIdModificationNotify());
        Assert.False(Player.IsClan());
    }
}
