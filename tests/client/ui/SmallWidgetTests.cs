/*
 * Checks a handful of small interface pieces against the running game world: a bar's animation, a
 * combo box, the mix effect, the popup and the insignia. The tests set a value or press a control,
 * let game time pass with Play where the piece works over time, and then read the state that is
 * left. Pieces are built under the current UI root through Root, while the effect and the popup
 * are shared instances.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class SmallWidgetTests : GameWorld
{
    private static Layout Root => UiRoot.Current!.Inside();

    [Fact]
    public void An_animated_bar_rises_to_exactly_its_target_and_drops_at_once()
    {
        var bar = Root.Bar(Palette.Good);
        var animation = bar.Entity.Add<UIProgressBarAnimation>();
        bar.Value = 0.2f;
        animation.SetPlayValue(0.8f, time: 1);
        // Halfway through the second the bar has to be on its way from 0.2 to 0.8, so any value
        // from 0.4 to 0.6 passes. The later, longer Play overshoots the end, where the value must
        // be exactly 0.8.
        Play(0.5f);
        Assert.InRange(bar.Value, 0.4f, 0.6f);
        Play(1);
        Assert.Equal(0.8f, bar.Value);
        animation.SetPlayValue(0.1f, time: 1);
        Assert.Equal(0.1f, bar.Value);
    }

    [Fact]
    public void A_combo_box_tells_its_owner_and_shows_its_menu_while_it_is_on()
    {
        var (combo, told) = (Root.Piece<UIComboBox>(), 0);
        combo.Init(() => told++);
        combo.checkBox.Click();
        Assert.True(combo.menu.Entity.ActiveSelf);
        combo.checkBox.Click();
        Assert.Equal((2, false), (told, combo.menu.Entity.ActiveSelf));
    }

    [Fact]
    public void The_mix_effect_blocks_input_until_the_last_call_has_ended()
    {
        var calls = 0;
        U_FxCommon.instance.PlayUIWeaponMixResult(() => calls++, 1.3f);
        Play(1);
        U_FxCommon.instance.PlayUIWeaponMixResult(() => calls++, 1.3f);
        // Two seconds in, both callbacks have run, yet input is still blocked because the second
        // call began only at one second. Half a second later the block is gone.
        Play(1);
        Assert.Equal((2, true), (calls, UiRoot.Current!.IsInputBlocked));
        Play(0.5f);
        Assert.False(UiRoot.Current.IsInputBlocked);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_popup_takes_in_an_object_only_with_its_whole_pose(int entries, bool isTaken)
    {
        var shown = new Entity("weapon");
        object[] value = [shown, Vector3.UnitX, Vector3.Zero, Vector3.One];
        // Three entries cut off the last vector, and the entity must then stay outside the popup.
        U_Popup.instance.View(
            ePopupKind.FRIEND_SCENEOBJECT,
            new PopupData("MSG_TITLE_NOTICE", "", value: value[..entries])
        );
        Assert.Equal(isTaken, shown.IsInside(U_Popup.instance.Entity));
    }

    [Fact]
    public void An_insignia_shows_the_level_reached_and_hides_without_one()
    {
        var (mark, second) = (Root.Piece<Mark>(), TableManager.instance.scores[1]);
        // One point past the second row's EXP must still select that row, not the next.
        mark.set_Exp(second.EXP + 1);
        Assert.Equal(
            [second.BG, second.ICON, second.GRADE],
            mark.Entity.GetAllInChildren<Sprite>().Select(layer => layer.SpriteName)
        );
        mark.set_Id(9999);
        Assert.False(mark.Entity.ActiveSelf);
    }
}
