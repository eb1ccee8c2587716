/*
 * Tests what is drawn over the screens: the toast, the busy overlay, the fading cover, the dimmer
 * behind popups and the tooltip. Nearly all of it depends on time, so a test opens an overlay
 * through its instance, moves the clock with Play and checks the state just before and after a
 * deadline. Successive Play calls add up, which is why the order and the size of the steps matter.
 */
namespace Zarn.Client.Tests.Ui;

public class OverlayTests : InterfaceTest
{
    [Fact]
    public void A_new_toast_replaces_the_old_one_restarts_the_time_and_is_cut_short()
    {
        U_Message.instance.View("first", 1.5f);
        Play(1);
        U_Message.instance.View(new string('x', 150), 1.5f);
        // 2.4 seconds have passed since the first toast, more than its 1.5, but only 1.4 since the
        // second. The toast still standing shows that the time began anew, and the next step takes
        // it to 1.6.
        Play(1.4f);
        Assert.Equal([new string('x', 100) + "..."], Texts(U_Message.instance));
        Play(0.2f);
        Assert.False(U_Message.isActive());
    }

    /// <summary>A toast stays the time its caller asks, whatever the length of its text.</summary>
    [Theory]
    [InlineData(5, 1.5f)]
    [InlineData(100, 1.5f)]
    [InlineData(5, 5)]
    public void A_toast_stays_as_long_as_asked(int letters, float asked)
    {
        U_Message.instance.View(new string('x', letters), asked);
        Play(asked - 0.1f);
        Assert.True(U_Message.isActive());
        Play(0.2f);
        Assert.False(U_Message.isActive());
    }

    [Theory]
    [InlineData(TYPE_REWARD.GOLD, 3000, "You received 3,000 Gold!")]
    [InlineData(TYPE_REWARD.CASH, 25, "You received 25 Gems!")]
    [InlineData(TYPE_REWARD.GRENADE, 7200, "You received Grenades 2h!")]
    public void What_was_received_reads_as_one_sentence_with_its_amount_and_name(
        TYPE_REWARD type,
        int amount,
        string text
    ) => Assert.Equal(text, Localization.Format("GET", new M_REWARD { TYPE = type, ITEM = [amount] }.Named()));

    [Fact]
    public void The_busy_overlay_ends_at_its_earliest_deadline_and_leaves_none_behind()
    {
        var overlay = U_LoadingBar.instance;
        overlay.View(true, 2);
        overlay.View(true, 3);
        // The deadline at 2 ends the overlay although a later request asked for 3.
        Play(2.1f);
        Assert.False(U_LoadingBar.isActive());
        overlay.View(true, 10);
        // The clock is now at 4.1, past the old deadline at 3. Had that one been left behind, it
        // would have closed this new request, which runs for 10.
        Play(2);
        Assert.True(U_LoadingBar.isActive());
    }

    [Fact]
    public void A_cover_calls_back_once_it_is_opaque_and_clears_itself_when_forgotten()
    {
        var (fade, calls) = (U_Fade.instance, 0);
        fade.View(true, () => calls++);
        Assert.True(fade.IsPlaying());
        // By now the cover has become opaque and called back once, but is still up. Nobody takes
        // it away, and within one more second it clears itself without a second call.
        Play(4.9f);
        Assert.Equal((1, false, true), (calls, fade.IsPlaying(), fade.IsFading()));
        Play(1);
        Assert.Equal((1, false), (calls, fade.IsFading()));
    }

    [Fact]
    public void The_dimmer_drops_one_hidden_panel_a_frame_then_follows_the_next_and_goes_with_the_last()
    {
        var panels = new[] { 50, 60 }
            .Select(depth => (Panel)Manager.UIRoot.Inside().Panel("popup", depth).Widget)
            .ToList();
        panels.ForEach(U_PopupBack.instance.View);
        // The dimmer lies one below the highest panel: 60 - 1 = 59, and 50 - 1 = 49 once the upper
        // panel has been dropped.
        Assert.Equal(59, U_PopupBack.instance.Panel.Depth);
        panels[1].Hidden();
        // In the first step the hidden panel is only dropped, so the depth has not changed yet.
        // The second step moves the dimmer to the next panel.
        Play(0.02f);
        Assert.Equal(59, U_PopupBack.instance.Panel.Depth);
        Play(0.02f);
        Assert.Equal(49, U_PopupBack.instance.Panel.Depth);
        panels[0].Hidden();
        Play(0.04f);
        Assert.False(U_PopupBack.isActive());
    }

    [Fact]
    public void A_panel_registered_twice_with_the_dimmer_is_dropped_once_a_frame()
    {
        var popup = (Panel)Manager.UIRoot.Inside().Panel("popup", 50).Widget;
        U_PopupBack.instance.View(popup);
        U_PopupBack.instance.View(popup);
        popup.Hidden();
        // One registration would be gone after this time, as in the test above. The second one
        // takes a further step, so the dimmer outlasts it.
        Play(0.04f);
        Assert.True(U_PopupBack.isActive());
        Play(0.02f);
        Assert.False(U_PopupBack.isActive());
    }

    [Fact]
    public void A_tooltip_appears_under_a_resting_mouse_stays_in_the_picture_and_leaves_by_itself()
    {
        Manager.UIRoot.Inside().IconButton("corner", "icon_help", "TIP_1_TEXT", null).Dock(Anchor.TopRight);
        Inputs.PostMouseMove(new Vector2(630, 350));
        Play(1);
        var tip = Manager.UIRoot.Tooltip!.Widget;
        Assert.Equal([Localization.Get("TIP_1_TEXT")], Texts(tip));
        // Its place is rounded to whole units once it is kept within the picture.
        var farCorner = tip.DrawnCenter + tip.Size / 2;
        // The picture ends at 640 by 360 from its centre, and the extra half unit allows for the
        // rounding.
        Assert.True(farCorner is { X: <= 640.5f, Y: <= 360.5f }, $"{farCorner}");
        Play(2.5f);
        Assert.Empty(Texts(tip));
    }
}
