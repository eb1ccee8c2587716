using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Net;

public sealed class ClanNoticeTests : GameWorld
{
    [Fact]
    public void TheOwnClanFollowsTheLobbysNotices()
    {
        Server.Succeed("""{"ID":5,"NAME":"Owls"}""");
        LobbyUserHandleable.HandleMessage(new ClanIdModificationNotify { ClanId = 5 });
        AwaitReplies();
        Assert.Equal("Owls", Player.CLAN.NAME);

        LobbyUserHandleable.HandleMessage(new ClanIdModificationNotify());
        Assert.False(Player.IsClan());
    }
}
