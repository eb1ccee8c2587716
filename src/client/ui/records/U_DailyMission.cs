namespace Zarn.Client.Ui.Records;

/// <summary>
/// The day's missions, as the server counts them: a row for each with its goal, progress and reward, and a last row
/// for the reward of taking them all. A day without missions shows the three challenges with no progress, whose take
/// buttons say that the mode is not open.
/// </summary>
public sealed partial class U_DailyMission : SideMenuPanel<U_DailyMission>
{
    private const int PlaceholderRows = 3;

    public List<M_MISSION> DAYMISSION { get; } = [];
    public M_REWARD? AllClear_REWARD { get; set; }
    public int AllClear_GIVE { get; set; }

    public IReadOnlyList<U_Slot_DailyMission> Slots => listUISlot;

    /// <summary>The row of the reward for taking every mission's, while the day has missions.</summary>
    public U_Slot_DailyMission? obj_AllClearREWARD { get; private set; }

    protected override void OnOpen()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_DAYMISSION(OnDayMissions);
    }

    private void OnDayMissions(M_ERROR? error, DayMissionBoard? day)
    {
        if (day == null)
        {
            if (error != null)
                U_Message.instance.View(error.ToString());
            btn_Exit();
            return;
        }
        DAYMISSION.Clear();
        DAYMISSION.AddRange(day.DAYMISSION.Select(M_MISSION.Of));
        AllClear_REWARD = day.ALLCLEAR_REWARD is { } allClear ? M_REWARD.Of(allClear) : null;
        AllClear_GIVE = day.ALLCLEAR_GIVE;
        if (DAYMISSION.Count == 0)
            Invoke(ShowMainUI, 0.2f);
        else
            ShowMissions();
    }

    /// <summary>The placeholder challenges, for a day that has no missions.</summary>
    public void ShowMainUI()
    {
        obj_AllClearREWARD = null;
        header.SetActive(true);
        txtCompleteCount.Text = "0/0";
        txtContent.Key = "DAYMISSION_PILE";
        txtRewardCount.Text = "0";
        imgRewardType.SpriteName = "icon_common_gold_01";
        ShowRows(PlaceholderRows);
        for (var index = 0; index < PlaceholderRows; index++)
            listUISlot[index].InitSlot(index);
    }

    /// <summary>A row for each mission of the day at its 1-based position, then the all-clear row.</summary>
    private void ShowMissions()
    {
        header.SetActive(false);
        var hasAllClear = AllClear_REWARD != null;
        ShowRows(DAYMISSION.Count + (hasAllClear ? 1 : 0));
        for (var index = 0; index < DAYMISSION.Count; index++)
            listUISlot[index].set(DAYMISSION[index], index + 1);
        obj_AllClearREWARD = hasAllClear ? listUISlot[DAYMISSION.Count] : null;
        obj_AllClearREWARD?.set(AllClear_REWARD!, 0, ClearCheck_ATTAIN(0), DAYMISSION.Count);
    }

    private void ShowRows(int count)
    {
        while (listUISlot.Count < count)
            listUISlot.Add(uiGridByUISlot.Piece<U_Slot_DailyMission>());
        for (var index = 0; index < listUISlot.Count; index++)
        {
            listUISlot[index].Entity.Name = NumberText.Of(index);
            listUISlot[index].Entity.SetActive(index < count);
        }
    }

    public void btn_TakeReward() => U_Message.instance.View(Localization.Get("BATTLEMODE_ERROR_MSG01"));

    /// <summary>The reached count of the all-clear reward: the given missions added to the value.</summary>
    public int ClearCheck_ATTAIN(int i_value) => i_value + DAYMISSION.Count(mission => mission.GIVE == 1);

    /// <summary>Marks the mission at a 1-based position given, and moves the all-clear row on.</summary>
    public void MissionClear(int i_index)
    {
        if (i_index >= 1 && i_index <= DAYMISSION.Count)
            DAYMISSION[i_index - 1].GIVE = 1;
        obj_AllClearREWARD?.setREWARD_ATTAIN(ClearCheck_ATTAIN(0));
    }
}
