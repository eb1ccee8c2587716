namespace Zarn.Client.Ui.Records;

/// <summary>
/// The day's missions. No mode runs them yet: the popup shows its three challenges with no progress, and its take
/// buttons say that the mode is not open. A row bound to a mission claims its reward from the server.
/// </summary>
public sealed partial class U_DailyMission : Screen<U_DailyMission>
{
    private const int PlaceholderRows = 3;

    public List<M_MISSION> DAYMISSION { get; } = [];
    public M_REWARD? AllClear_REWARD { get; set; }
    public int AllClear_GIVE { get; set; }

    public IReadOnlyList<U_Slot_DailyMission> Slots => listUISlot;

    public void View(bool isView)
    {
        if (!isView)
        {
            Entity.SetActive(false);
            return;
        }
        this.OpenDimmed();
        Invoke(ShowMainUI, 0.2f);
    }

    public void ShowMainUI()
    {
        U_LoadingBar.instance.View(false);
        txtCompleteCount.Text = "0/0";
        txtContent.Key = "DAYMISSION_PILE";
        txtRewardCount.Text = "0";
        imgRewardType.SpriteName = "icon_common_gold_01";
        for (var index = 0; index < PlaceholderRows; index++)
        {
            if (index == listUISlot.Count)
                listUISlot.Add(uiGridByUISlot.Piece<U_Slot_DailyMission>());
            listUISlot[index].Entity.Name = NumberText.Of(index);
            listUISlot[index].InitSlot(index);
        }
    }

    public void btn_TakeReward() => U_Message.instance.View(Localization.Get("BATTLEMODE_ERROR_MSG01"));

    /// <summary>The reached count of the all-clear reward: the given missions added to the value.</summary>
    public int ClearCheck_ATTAIN(int i_value) => i_value + DAYMISSION.Count(mission => mission.GIVE == 1);

    /// <summary>Marks the mission at a 1-based position given.</summary>
    public void MissionClear(int i_index)
    {
        if (i_index >= 1 && i_index <= DAYMISSION.Count)
            DAYMISSION[i_index - 1].GIVE = 1;
    }

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    public override void UI_Exit() => View(false);
}
