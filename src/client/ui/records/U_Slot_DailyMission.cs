/*
 * Shows one slot of the daily missions in one of two layouts, a placeholder filled by InitSlot or
 * a mission view filled by the set overloads. The mission view presents a mission or the all-clear
 * reward, with iMissionIndex 0 standing for the latter. Either way the progress is compared with
 * its goal to enable the claim button, and btn_MissionClear checks again before it asks the
 * server. After a successful claim the slot shows itself as complete and brings the popup
 * U_DailyMission up to date.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>
/// One challenge of the day. Without a mission it shows its placeholder with no progress; bound to a mission it
/// shows the goal, the progress and the reward, and claims the reward once the goal is reached.
/// </summary>
public sealed class U_Slot_DailyMission : Piece
{
    /// <summary>
    /// The member names are part of sprite names, as ChallengeIcon puts "Icon_" before them, so
    /// renaming a member changes the icon that is looked up.
    /// </summary>
    public enum DAYMISSIONLISTINFO
    {
        Challenge = 0,
        Teambattle = 1,
        Clanbattle = 2,
        Knife = 3,
        SniperBattle = 4,
        PistolBattle = 5,
        ShotgunBattle = 6,
        ASSIST = 61,
        DOUBLEKILL = 62,
        TRIPLEKILL = 63,
        UTRAKILL = 64,
    }

    /// <summary>
    /// Read with the same index as missionContent and titleIcon, so the three must keep equal
    /// length and order.
    /// </summary>
    private static readonly string[] missionTitle =
    [
        "DAYMISSION_TEAM_TITLE",
        "DAYMISSION_ZOMBIE_TITLE",
        "DAYMISSION_DOUBLE_TITLE",
    ];
    private static readonly string[] missionContent =
    [
        "DAYMISSION_TEAM_TEXT",
        "DAYMISSION_ZOMBIE_TEXT",
        "DAYMISSION_DOUBLE_TEXT",
    ];
    private static readonly string[] titleIcon = ["icon_gamepad", "icon_skull", "icon_target"];

    private Sprite imgTitle = null!;
    private Label txtTitle = null!;
    private Label txtContent = null!;
    private Label txtRewardCount = null!;
    private Sprite imgRewardType = null!;
    private Entity imgTakenCheck = null!;
    private Label txt_goal = null!;
    private Sprite img_challenge = null!;
    private ProgressBar missionProgress = null!;
    private Label txt_missionProgress = null!;
    private Entity txt_missionComplete = null!;
    private Label txt_missionReward = null!;
    private Sprite img_missionReward = null!;
    private Button btn_claim = null!;
    private Entity placeholder = null!;
    private Entity missionMode = null!;

    public M_MISSION? DAYMISSION { get; private set; }
    public M_REWARD? ALLCLEARREWARD { get; private set; }
    public int i_REWARD_ATTAIN { get; private set; }
    public int i_REWARD_COUNT { get; private set; }
    /// <summary>
    /// 0 makes btn_MissionClear claim the all-clear reward by the i_REWARD counters; another value
    /// claims DAYMISSION, which must then be set. The number is also what the server receives.
    /// </summary>
    public int iMissionIndex { get; private set; }

    public bool IsClaimable => btn_claim.Interactable;

    public bool IsCompleteShown => txt_missionComplete.ActiveSelf;

    private static U_DailyMission Popup => U_DailyMission.instance;

    /// <summary>
    /// The index must be 0 to 2, as the arrays throw on another. The reward count and icon are
    /// fixed texts, not taken from a mission.
    /// </summary>
    public void InitSlot(int index)
    {
        ShowMode(isMission: false);
        imgTitle.SpriteName = titleIcon[index];
        txtTitle.Text = Localization.Format(missionTitle[index], 0, 0);
        txtRewardCount.Text = "500";
        imgRewardType.SpriteName = "icon_common_gold_01";
        imgTakenCheck.SetActive(false);
        txtContent.Text = Localization.Format(missionContent[index], 0);
    }

    /// <summary>
    /// Button of the placeholder, which has no mission to claim: it answers with a message and
    /// leaves the slot unchanged.
    /// </summary>
    public void btn_TakeReward() => U_Message.instance.View(Localization.Get("BATTLEMODE_ERROR_MSG01"));

    public void set(M_MISSION mission, int index)
    {
        iMissionIndex = index;
        set(mission);
    }

    public void set(M_MISSION mission)
    {
        ShowMode(isMission: true);
        ShowGiven(mission.GIVE == 1);
        DAYMISSION = mission;
        txt_goal.Text = Localization.Format(mission.GOAL, NumberText.Of(mission.COUNT));
        img_challenge.SpriteName = ChallengeIcon(mission.CODE);
        // A COUNT of 0 would make the float division NaN or infinite, so the bar gets 0.
        missionProgress.Value = mission.COUNT > 0 ? (float)mission.ATTAIN / mission.COUNT : 0;
        // Overshoot is cut in the mission object itself, so its other holders see the change: 7 of
        // 5 becomes 5 and the text reads 5 / 5.
        if (mission.ATTAIN >= mission.COUNT)
            mission.ATTAIN = mission.COUNT;
        btn_claim.Interactable = mission.ATTAIN >= mission.COUNT;
        txt_missionProgress.Text = $"{NumberText.Of(mission.ATTAIN)} / {NumberText.Of(mission.COUNT)}";
        if (mission.REWARD != null)
            DrawReward(mission.REWARD);
    }

    /// <summary>
    /// The counters are stored before the shorter overload runs, because that one draws from them.
    /// </summary>
    public void set(M_REWARD allClear, int index, int iATTAIN, int iCOUNT)
    {
        iMissionIndex = index;
        (i_REWARD_ATTAIN, i_REWARD_COUNT) = (iATTAIN, iCOUNT);
        set(allClear);
    }

    public void set(M_REWARD allClear)
    {
        ShowMode(isMission: true);
        ALLCLEARREWARD = allClear;
        DrawReward(allClear);
        txt_goal.Text = Localization.Get("DAYMISSION_ALLCLEAR");
        // A slot that has held a mission shows that mission's icon, since DAYMISSION is not
        // cleared here; without one it is the trophy.
        img_challenge.SpriteName = DAYMISSION is { } own ? ChallengeIcon(own.CODE) : "icon_trophy";
        setREWARD_ATTAIN(i_REWARD_ATTAIN);
    }

    /// <summary>
    /// Redraws the progress towards the all-clear reward: 2 of 3 fills the bar to two thirds and
    /// leaves the claim button off, while 4 of 3 is stored as 3 and enables it.
    /// </summary>
    public void setREWARD_ATTAIN(int attain)
    {
        i_REWARD_ATTAIN = attain;
        missionProgress.Value = i_REWARD_COUNT > 0 ? (float)attain / i_REWARD_COUNT : 0;
        if (attain >= i_REWARD_COUNT)
            i_REWARD_ATTAIN = i_REWARD_COUNT;
        btn_claim.Interactable = attain >= i_REWARD_COUNT;
        txt_missionProgress.Text = $"{NumberText.Of(i_REWARD_ATTAIN)} / {NumberText.Of(i_REWARD_COUNT)}";
        if (iMissionIndex == 0 && Popup.AllClear_GIVE == 1)
            ShowGiven(true);
    }

    /// <summary>Claims the reward. The mission counts as given only once the server has said so.</summary>
    public void btn_MissionClear()
    {
        if (DAYMISSION == null && ALLCLEARREWARD == null)
            return;
        if (DAYMISSION?.GIVE == 1)
        {
            U_Message.instance.View("[FF0000]" + Localization.Get("#WEB_118"));
            ShowGiven(true);
            return;
        }
        var (reached, goal) =
            iMissionIndex == 0 ? (i_REWARD_ATTAIN, i_REWARD_COUNT) : (DAYMISSION!.ATTAIN, DAYMISSION.COUNT);
        if (reached < goal)
        {
            U_Message.instance.View("[FF0000]" + Localization.Get("#WEB_117"));
            ShowGiven(false);
            return;
        }
        // Copied so that the reply is booked for the mission that was claimed, even if the slot
        // has been given another index by then.
        var index = iMissionIndex;
        HttpManager.WWW_DAYMISSIONCOMPLETE(
            index,
            (error, _) =>
            {
                if (error != null)
                {
                    U_Message.instance.View("[FF0000]" + error);
                    return;
                }
                ShowGiven(true);
                // The server pays the reward into the mailbox, not into the purse.
                U_Message.instance.View(Localization.Get("LETTER_PRESENT"), 1.5f);
                // The popup hears of a single mission while its all-clear reward is still open;
                // claiming that reward marks it as given.
                if (index == 0)
                    Popup.AllClear_GIVE = 1;
                else if (Popup.AllClear_GIVE == 0)
                    Popup.MissionClear(index);
            }
        );
    }

    /// <summary>The icon of a kind of challenge; a kind this client does not know shows the plain challenge's.</summary>
    private static string ChallengeIcon(int code)
    {
        // Code 61 gives Icon_ASSIST; code 7 has no member and gives Icon_7, which falls back to
        // Icon_Challenge unless the catalogue holds it.
        var name =
            "Icon_"
            + (Enum.IsDefined((DAYMISSIONLISTINFO)code) ? ((DAYMISSIONLISTINFO)code).ToString() : NumberText.Of(code));
        return SpriteCatalog.Contains(name) ? name : "Icon_" + DAYMISSIONLISTINFO.Challenge;
    }

    private void DrawReward(M_REWARD reward)
    {
        txt_missionReward.Text = reward.ToString();
        img_missionReward.SpriteName = reward.TYPE switch
        {
            TYPE_REWARD.CASH => "icon_common_cash_01",
            TYPE_REWARD.EXP => "icon_common_exp_01",
            TYPE_REWARD.BOX => "icon_common_box_01",
            TYPE_REWARD.GRENADE => "icon_common_grenade_01",
            _ => "icon_common_gold_01",
        };
    }

    /// <summary>
    /// The parent is the reward row, which also holds the claim button, so showing a reward as
    /// given takes the button away with it.
    /// </summary>
    private void ShowGiven(bool isGiven)
    {
        txt_missionReward.Entity.Parent!.SetActive(!isGiven);
        txt_missionComplete.SetActive(isGiven);
    }

    /// <summary>
    /// The two layouts fill the same row, so exactly one is switched on.
    /// </summary>
    private void ShowMode(bool isMission)
    {
        placeholder.SetActive(!isMission);
        missionMode.SetActive(isMission);
    }

    protected override void Build(Layout ui)
    {
        var row = ui.ListRow("row").Height(84);
        var idle = row.Inside().Row(Space.M).Named("placeholder").Pad(Space.M, Space.S).Fill();
        imgTitle = idle.Icon("icon_gamepad", 32).Named("imgTitle").Tint(Palette.Action);
        var texts = idle.Column(2).Grow();
        txtTitle = texts.Heading().Named("txtTitle");
        txtContent = texts.Caption().Named("txtContent");
        imgRewardType = idle.Sprite("icon_common_gold_01").Named("imgRewardType").Size(32);
        txtRewardCount = idle.Value(TextStyle.Heading).Named("txtRewardCount").Tint(Palette.Action);
        imgTakenCheck = idle.Icon("icon_check", 22).Named("imgTakenCheck").Tint(Palette.Good).Hidden().Entity;
        idle.Button("btn_take", "DAYMISSION_TAKE", btn_TakeReward, Tone.Quiet);
        placeholder = idle.Entity;

        var mission = row.Inside().Row(Space.M).Named("mission_mode").Pad(Space.M, Space.S).Fill().Hidden();
        img_challenge = mission.Icon("Icon_Challenge", 32).Named("img_challenge").Tint(Palette.Action);
        var goal = mission.Column(Space.XS).Grow();
        txt_goal = goal.Heading().Named("txt_goal").Verbatim();
        var progress = goal.Row(Space.S);
        missionProgress = progress.Bar(Palette.Action, 8).Named("missionProgress").Width(220);
        txt_missionProgress = progress.Value(TextStyle.Small).Named("txt_missionProgress").Muted();
        // ShowGiven finds this row as the parent of txt_missionReward; the label has to stay its
        // direct child, or the icon and the button would remain visible.
        var reward = mission.Row(Space.S).Named("reward");
        img_missionReward = reward.Sprite("icon_common_gold_01").Named("img_missionReward").Size(32);
        txt_missionReward = reward.Value(TextStyle.Heading).Named("txt_missionReward").Tint(Palette.Action);
        btn_claim = reward.Button("btn_claim", "DAYMISSION_TAKE", btn_MissionClear, Tone.Primary);
        var complete = mission.Row(Space.XS).Named("txt_missionComplete").Hidden();
        complete.Icon("icon_check", 22).Tint(Palette.Good);
        complete.Heading("DAYMISSION_COMPLETE").Tint(Palette.Good);
        txt_missionComplete = complete.Entity;
        missionMode = mission.Entity;
    }
}
