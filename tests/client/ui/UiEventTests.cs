/*
 * Pins the numbers of the interface events and checks that windows react to them by number. The
 * first test fixes the enum's values; the others cast raw numbers to UIMsg and hand them to a
 * window's OnEvent, whose result says whether the event was one of its own.
 */
namespace Zarn.Client.Tests.Ui;

public class UiEventTests : InterfaceTest
{
    [Theory]
    [InlineData("INVENTORY_SELECT_SLOT", 256)]
    [InlineData("CHAT_POPUP_WHISPER", 1024)]
    [InlineData("CHAT_POPUP_BLOCK", 1025)]
    [InlineData("CHAT_FRIEND_WHISPER", 1026)]
    [InlineData("FRIEND_LIST", 1536)]
    [InlineData("FRIEND_BOOK_MARK_DELETE", 1543)]
    [InlineData("FRIEND_INVITE_POPUP", 1544)]
    [InlineData("FRIEND_INVITE_ROOM", 1545)]
    [InlineData("FRIEND_INFO", 1552)]
    [InlineData("FRIEND_CLANPARTY_INVITE_POPUP", 1554)]
    [InlineData("FRIEND_JOIN_CLANPARTY", 1556)]
    [InlineData("POPUP_PUSH_DATA", 1793)]
    [InlineData("INGAME_DEMOL_JOIN_PLAYER", 2115)]
    public void Each_of_the_seventy_events_has_its_number(string name, uint value)
    {
        // The count notices an event added or removed, and the listed values notice one that
        // shifts the numbers after it.
        Assert.Equal(70, Enum.GetValues<UIDefine.UIMsg>().Length);
        Assert.Equal(value, (uint)Enum.Parse<UIDefine.UIMsg>(name));
    }

    [Fact]
    public void An_invitation_reaches_the_friends_window_as_its_numbered_event_and_other_numbers_are_not_its_own()
    {
        var invitation = new InviteRoomNotify { InviteUserCodeName = "Rook" };
        // 1544 is FRIEND_INVITE_POPUP in the list above; the inviter's name must end up in the
        // popup's text.
        Assert.True(U_Friend.instance.OnEvent((UIDefine.UIMsg)1544, invitation));
        Assert.Contains(Localization.Format("INVITATION_POPUP_001", "Rook"), Texts(U_Popup.instance));
        Assert.False(U_Friend.instance.OnEvent((UIDefine.UIMsg)1546, null));
        // The friends window must leave this event unhandled, so the popup opened by the
        // invitation is still there afterwards.
        Assert.False(U_Friend.instance.OnEvent(UIDefine.UIMsg.POPUP_UNVIEW, null));
        Assert.True(U_Popup.isActive());
    }

    [Fact]
    public void The_chat_takes_its_whisper_and_block_events_by_number()
    {
        var chat = U_Chat_Main.instance;
        Assert.True(chat.OnEvent((UIDefine.UIMsg)1025, 7));
        Assert.True(chat.IsBanId(7));
        Assert.True(chat.OnEvent((UIDefine.UIMsg)1024, "Rook"));
        Assert.Equal("Rook", chat.Target);
        // 1536 is FRIEND_LIST, an event of the friends window, which the chat must turn down.
        Assert.False(chat.OnEvent((UIDefine.UIMsg)1536, "Rook"));
    }
}
