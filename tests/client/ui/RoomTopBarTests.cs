/*
 * Checks that a press on the room bar's chat button brings up the BATTLEMODE_ERROR_MSG01 message
 * and leaves the chat screen closed.
 */
namespace Zarn.Client.Tests.Ui;

public class RoomTopBarTests : LobbyWorld
{
    [Fact]
    public void The_room_bar_offers_no_chat_and_says_so()
    {
        var bar = UiRoot.Current!.Inside().Piece<U_TopRoom>();
        bar.Entity.FindDeep("btn_chat")!.Get<Button>()!.Click();

        Assert.True(U_Message.isActive());
        Assert.True(Shows(Localization.Get("BATTLEMODE_ERROR_MSG01")));
        Assert.False(U_Chat_Main.isActive());
    }
}
