namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Reward
{
    private Layout rewardTable = null!;
    private ScrollView uiScroll = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_UI_REWARDS", btn_Close, 560, 520);
        dialog.Paragraph("CLAN_UI_REWARD_HINT").Muted();
        uiScroll = dialog.Scroll("uiScroll", gap: Space.XS);
        rewardTable = uiScroll.Content.Inside();
        dialog.Footer.Button("btn_Close", "OK", btn_Close, Tone.Primary);
    }
}
