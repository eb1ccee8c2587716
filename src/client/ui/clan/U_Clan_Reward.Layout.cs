/*
 * Builds the dialog of the weekly box rewards: a hint, a scrolling table and a closing button. No
 * rows are made here; U_Clan_Reward.Init calls itemSample for each step that has no row yet, so
 * Build must come first.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Reward
{
    private Layout rewardTable = null!;

    /// <summary>Adds a fresh reward row under the table.</summary>
    private Func<U_Clan_Reward_Item> itemSample = null!;
    private ScrollView uiScroll = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_UI_REWARDS", btn_Close, 560, 520);
        dialog.Paragraph("CLAN_UI_REWARD_HINT").Muted();
        uiScroll = dialog.Scroll("uiScroll", gap: Space.XS);
        rewardTable = uiScroll.Content.Inside();
        itemSample = () => rewardTable.Piece<U_Clan_Reward_Item>();
        dialog.Footer.Button("btn_Close", "OK", btn_Close, Tone.Primary);
    }
}
