/*
 * Shows one step of the weekly clan box as a row with its number and two reward slots. Build
 * creates the widgets and stores those of a slot under the same index in three arrays; Set then
 * goes through the two rewards, hides a slot whose type is NONE and fills the others.
 * U_Clan_Reward calls Set again on rows it already holds, so each call sets the visibility of both
 * slots and of the shade anew.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>One step of the weekly box: its number and its rewards.</summary>
public sealed class U_Clan_Reward_Item : Piece
{
    private Label txt_boxID = null!;
    /// <summary>
    /// Index 0 belongs to the REWARD1 fields and index 1 to the REWARD2 fields, in this array and
    /// the next two. The entries are null until Build has run.
    /// </summary>
    private readonly Sprite[] img_RewardIcon = new Sprite[2];
    private readonly Label[] txt_RewardNum = new Label[2];
    private readonly Widget[] img_RewardBG = new Widget[2];
    private Widget Obj_transparent = null!;

    public void Set(T_CLAN_BOX_REWARD data, bool isTransparent)
    {
        txt_boxID.Text = data.BOXID.ToString(CultureInfo.InvariantCulture);
        (TYPE_REWARD Type, string Icon)[] slots =
        [
            (data.REWARD1_TYPE, data.REWARD1_ICON),
            (data.REWARD2_TYPE, data.REWARD2_ICON),
        ];
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var isShown = slots[slot].Type != TYPE_REWARD.NONE;
            // Must come before the skip below, so that a slot left visible by an earlier Set is
            // hidden too.
            SetItemActive(slot, isShown);
            if (!isShown)
                continue;
            img_RewardIcon[slot].SpriteName = slots[slot].Icon;
            txt_RewardNum[slot].Text = GetRewardValue(slot, data);
        }
        // True switches the tinted layer on. U_Clan_Reward passes true for even places, so the
        // first, third and fifth rows are shaded.
        Obj_transparent.Entity.SetActive(isTransparent);
    }

    public void SetItemActive(int slot, bool isActive)
    {
        img_RewardIcon[slot].Entity.SetActive(isActive);
        txt_RewardNum[slot].Entity.SetActive(isActive);
        img_RewardBG[slot].Entity.SetActive(isActive);
    }

    /// <summary>Gold and cash are counted by the id field; every other reward by its first parameter.</summary>
    public static string GetRewardValue(int slot, T_CLAN_BOX_REWARD data)
    {
        // Any slot other than 0 reads the second reward. With an id of 500 and a first parameter
        // of 3, GOLD gives 500 and a type other than GOLD or CASH gives 3.
        var (type, id, param) =
            slot == 0
                ? (data.REWARD1_TYPE, data.REWARD1_ID, data.REWARD1_PARAM_1)
                : (data.REWARD2_TYPE, data.REWARD2_ID, data.REWARD2_PARAM_1);
        var amount = type is TYPE_REWARD.GOLD or TYPE_REWARD.CASH ? id : param;
        return amount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.M).Tint(Palette.Raised).Round(Metrics.Radius).Pad(Space.M, 0).Height(56);
        Obj_transparent = ui.Group("Obj_transparent")
            .Fill()
            .Tint(Palette.Ink.WithAlpha(0.3f))
            .Round(Metrics.Radius)
            .Widget;
        ui.Icon("icon_gift", 28).Tint(Palette.Action);
        txt_boxID = ui.Value(TextStyle.Heading).Named("txt_boxID").Grow();
        // The count must equal the length of the slot arrays and the number of slots in Set; with
        // fewer, Set would meet null entries, and with more, this loop would run past the arrays.
        for (var slot = 0; slot < 2; slot++)
        {
            var reward = ui.Row(Space.XS).Named($"reward_{slot}").Pad(Space.S, Space.XS);
            // The slot's own row serves as its background, and the icon and the number are built
            // inside it.
            img_RewardBG[slot] = reward.Widget;
            reward.Tint(Palette.Ink.WithAlpha(0.5f)).Round(Metrics.Radius);
            img_RewardIcon[slot] = reward.Icon("", 24).Named("img_RewardIcon");
            txt_RewardNum[slot] = reward.Value(TextStyle.Heading).Named("txt_RewardNum").Width(64);
        }
    }
}
