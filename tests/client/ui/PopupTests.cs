/*
 * Tests the one shared popup: how requests replace one another, how pending ones come back, and
 * how the input and invitation kinds behave. A test shows a request through Confirm, Select or
 * View, or stores it with POPUP_PUSH_DATA, and then clicks or types as a player would. Callbacks
 * add to the heard list, so its content and order show which request was answered. Submit and
 * Retype serve the tests of the input that stays open.
 */
using static Zarn.Client.Ui.Framework.Popups.U_Popup;

namespace Zarn.Client.Tests.Ui;

public class PopupTests : InterfaceTest
{
    private readonly List<string> heard = [];

    private static U_Popup Popup => U_Popup.instance;

    [Fact]
    public void A_callback_may_open_the_next_popup_and_Enter_presses_the_main_button()
    {
        Popup.Confirm(
            "MSG_TITLE_NOTICE",
            "first",
            "OK",
            () => Popup.Select("MSG_TITLE_NOTICE", "second", () => heard.Add("yes"), () => heard.Add("no"))
        );
        Click("btn_confirm");
        Assert.Contains("second", Texts(Popup));
        Inputs.PostKey(Key.Enter, true);
        Play(0.1f);
        Assert.Equal(["yes"], heard);
        Assert.False(U_Popup.isActive() || U_PopupBack.isActive());
    }

    [Fact]
    public void The_back_key_no_longer_presses_a_confirm_that_was_replaced()
    {
        Popup.Confirm("MSG_TITLE_NOTICE", "", "OK", isBlockBackKey: true);
        Assert.True(Popup.IsBlockConfirmBackKey);
        // The new request says nothing about the back key, so the block set by the confirm must be
        // cleared by the View itself.
        Popup.View(ePopupKind.NORMAL_2, new PopupData("MSG_TITLE_NOTICE", ""));
        Assert.False(Popup.IsBlockConfirmBackKey);
    }

    [Fact]
    public void Pending_requests_return_latest_first_without_taking_the_callback_of_the_one_that_closed()
    {
        // Pushing only stores a request, and it appears when the one on view closes. The last one
        // pushed returns first, so the three clicks answer shown, newer and older.
        foreach (var name in new[] { "older", "newer" })
            Popup.OnEvent(UIDefine.UIMsg.POPUP_PUSH_DATA, Question(name));
        Popup.View(ePopupKind.NORMAL_2, Question("shown"));
        for (var i = 0; i < 3; i++)
            Click("U_Popup/btn_ok");
        Assert.Equal(["shown", "newer", "older"], heard);

        PopupData Question(string name) =>
            new("MSG_TITLE_NOTICE", name, () => heard.Add(name), ePopupKind: ePopupKind.NORMAL_2);
    }

    [Theory]
    [InlineData("", 10, 10, "MSG_TEXT_ERROR_NULL", 0)]
    [InlineData("123456789", 10, 10, "MSG_TEXT_ERROR_LENGTH_INVAID", 10)]
    [InlineData("1", 2, 12, "MSG_TEXT_ERROR_LENGTH_MIN", 2)]
    [InlineData("1234567890123", 2, 12, "MSG_TEXT_ERROR_LENGTH", 12)]
    public void The_staying_input_refuses_a_wrong_length(string typed, int min, int max, string complaint, int figure)
    {
        Submit(typed, min, max);
        Assert.Equal([Localization.Format(complaint, figure)], Texts(U_Message.instance));
        Assert.Empty(heard);
    }

    /// <summary>The closing input shows its message as its placeholder, a text that is no key as it stands.</summary>
    [Theory]
    [InlineData("GIFT_INPUT_LABEL_01")]
    [InlineData("Type a name")]
    public void The_closing_input_shows_the_message_of_each_request(string message)
    {
        Popup.View(ePopupKind.INPUT_2, new PopupData("GIFT_TITLE", "CLAN_CREATE_INFO_1", delInput: heard.Add));
        Popup.UnView();
        // The first request carried another message, so a placeholder left over from it would fail
        // the check below.
        Popup.View(ePopupKind.INPUT_2, new PopupData("GIFT_TITLE", message, delInput: heard.Add));
        var shown = Localization.Exists(message) ? Localization.Get(message) : message;
        Assert.Equal(shown, TextInput.Focused?.Placeholder.Text);
    }

    [Fact]
    public void The_staying_input_opens_with_its_message_and_each_OK_queues_it_again_after_sending()
    {
        var pendingWhenSent = new List<bool>();
        Popup.View(
            ePopupKind.INPUT_2_NONCLOSE,
            new PopupData(
                "GIFT_TITLE",
                "GIFT_INPUT_LABEL_01",
                delInput: text =>
                {
                    heard.Add(text);
                    // Records whether anything was pending while the callback ran. Both entries
                    // end up false, so the input is queued again only after its text has been
                    // sent.
                    pendingWhenSent.Add(Popup.IsHasNextPopup());
                },
                value: new[] { 2, 12 }
            )
        );
        Assert.Equal(Localization.Get("GIFT_INPUT_LABEL_01"), TextInput.Focused?.Text);
        Retype("abc");
        Click("U_Popup/btn_ok");
        // The second OK sends nothing more, but it does queue the input again, so two copies are
        // now waiting.
        Click("U_Popup/btn_ok");
        Assert.Equal(["abc"], heard);

        Popup.Confirm("MSG_TITLE_ERROR", "refused");
        Click("btn_confirm");
        Assert.Equal("abc", TextInput.Focused?.Text);
        // Closing the error brought back the first copy with the typed text. Cancelling that one
        // reveals the second, whose OK then sends "abc" again.
        Click("U_Popup/btn_cancel");
        Assert.Equal("abc", TextInput.Focused?.Text);
        Click("U_Popup/btn_ok");
        Assert.Equal(["abc", "abc"], heard);
        Assert.Equal([false, false], pendingWhenSent);
    }

    [Fact]
    public void An_invitation_counts_down_and_declines_by_itself()
    {
        Popup.View(ePopupKind.FRIEND_INVITE, new PopupData("MSG_TITLE_NOTICE", "Come along"));
        // The popup is gone by 20.31 seconds in all. A time of 20 leaves 13.69 at this point,
        // shown as the whole number 13, and the bar has shrunk with it.
        Play(6.31f);
        Assert.Contains(Localization.Format("TIME_SS", 13), Texts(Popup));
        Assert.InRange(Popup.Entity.FindDeep("Foreground")!.Get<Widget>()!.Width, 368, 370);
        Play(14);
        Assert.False(U_Popup.isActive());
    }

    [Fact]
    public void A_notice_replaces_an_invitation_which_comes_back_only_when_it_was_pushed_as_pending()
    {
        var invitation = new PopupData("MSG_TITLE_NOTICE", "Come along", ePopupKind: ePopupKind.FRIEND_INVITE);
        Popup.View(ePopupKind.FRIEND_INVITE, invitation);
        // The notice drops the invitation for good, as nothing is pending after the click. In the
        // second round the same data is also pushed as pending, and so it returns.
        Popup.Confirm("MSG_TITLE_NOTICE", "Mail received");
        Click("btn_confirm");
        Assert.False(U_Popup.isActive() || Popup.IsHasNextPopup());

        Popup.View(ePopupKind.FRIEND_INVITE, invitation);
        Popup.OnEvent(UIDefine.UIMsg.POPUP_PUSH_DATA, invitation);
        Popup.Confirm("MSG_TITLE_NOTICE", "Mail received");
        Click("btn_confirm");
        Assert.Contains("Come along", Texts(Popup));
    }

    [Theory]
    [InlineData(ePopupKind.None)]
    [InlineData(ePopupKind.NORMAL_1)]
    public void A_request_of_a_kind_without_an_item_hides_the_item_shown_and_leaves_the_popup_up(ePopupKind kind)
    {
        Popup.View(ePopupKind.NORMAL_2, new PopupData("MSG_TITLE_NOTICE", "Shown"));
        // Neither kind has an item to show. The item of the earlier request must still be hidden,
        // or its text would stand under the new one.
        Popup.View(kind, new PopupData("MSG_TITLE_NOTICE", "Nothing to show it in"));
        Assert.True(U_Popup.isActive());
        Assert.DoesNotContain("Shown", Texts(Popup));
    }

    private void Submit(string typed, int min, int max)
    {
        Popup.View(
            ePopupKind.INPUT_2_NONCLOSE,
            new PopupData("GIFT_TITLE", "GIFT_INPUT_LABEL_01", delInput: heard.Add, value: new[] { min, max })
        );
        Retype(typed);
        Click("U_Popup/btn_ok");
    }

    /// <summary>Clears the field as a player does, and types in it.</summary>
    private static void Retype(string typed)
    {
        // Control is held while Backspace is pressed, which empties the field, including the
        // message it opens with. It is released before the text is posted, and the short play lets
        // the input arrive before the test clicks.
        Inputs.PostKey(Key.Control, true);
        Inputs.PostKey(Key.Backspace, true);
        Inputs.PostKey(Key.Backspace, false);
        Inputs.PostKey(Key.Control, false);
        Inputs.PostText(typed);
        Play(0.06f);
    }
}
