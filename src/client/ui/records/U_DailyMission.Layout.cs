/*
 * Builds the daily missions dialog: a header for the all-clear reward above a column of mission
 * rows. The header serves only the placeholder view, since ShowMissions hides it and puts that
 * reward in a last row instead. ShowRows adds rows to the column as needed and hides the surplus.
 */
namespace Zarn.Client.Ui.Records;

public sealed partial class U_DailyMission
{
    private Label txtCompleteCount = null!;
    private Label txtContent = null!;
    private Label txtRewardCount = null!;
    private Sprite imgRewardType = null!;
    private readonly List<U_Slot_DailyMission> listUISlot = [];
    private Layout uiGridByUISlot = null!;
    private Entity header = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("DAYMISSION_TITLE", btn_Exit, 760);
        dialog.Hint("DAYMISSION_HINT");
        var header = dialog.Row(Space.M).Named("header").Plated(Palette.Raised).Pad(Space.M, Space.S);
        header.Icon("icon_target", 28).Tint(Palette.Action);
        var texts = header.Column(2).Grow();
        texts.Heading("DAYMISSION_ALLCLEAR");
        txtContent = texts.Caption().Named("txtContent");
        txtCompleteCount = header.Value(TextStyle.Heading).Named("txtCompleteCount");
        imgRewardType = header.Sprite("icon_common_gold_01").Named("imgRewardType").Size(36);
        txtRewardCount = header.Value(TextStyle.Heading).Named("txtRewardCount").Tint(Palette.Action);
        header.Button("btn_take", "DAYMISSION_TAKE", btn_TakeReward);
        // The local Layout hides the field of the same name, so the field needs "this".
        this.header = header.Entity;
        uiGridByUISlot = dialog.Column(Space.S).Named("grid");
    }
}
