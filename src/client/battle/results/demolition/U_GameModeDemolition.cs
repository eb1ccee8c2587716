/*
 * Turns the battle's demolition messages into changes of the HUD for one round. Initialize binds
 * the top bar and the panel and sets up the gauge; OnUpdate then holds the game UI back until that
 * gauge finishes, and from there on runs the mission banner and the site markers. OnEvent handles
 * clock, score, planting, defusing and the round's result. Both paths share the banner's timer,
 * fMissionMsgTime: UpdateMission counts it down and a result ends it early.
 */
using static Zarn.Client.Ui.Framework.UIDefine;

namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>Shows one demolition round. The next round's object takes over the same panel.</summary>
public sealed partial class U_GameModeDemolition : U_GameModeBase
{
    private const float MissionSeconds = 3;

    private readonly U_GameGauge m_gauge = new();
    private DemolitionPanel panel = null!;
    private U_TopDemolition top = null!;
    /// <summary>
    /// Kept because the banner, drawn later by UpdateMission, needs the number as well as the top
    /// bar.
    /// </summary>
    private int m_nRound;
    /// <summary>
    /// Once set, UpdateMission no longer switches the game UI on.
    /// </summary>
    private bool m_isJoinPlayer;

    /// <summary>The owner's side when the round's HUD opened; free without an owner.</summary>
    private TYPE_TEAM m_eTeam;

    /// <summary>The seconds for which the round's mission still shows; null once it has gone.</summary>
    private float? fMissionMsgTime = MissionSeconds;

    private static U_Game Game => U_Game.instance;

    public override bool Initialize(object? obj)
    {
        // Fails without a root or when the top part is not the demolition one, before any field of
        // this class is set.
        if (!base.Initialize(obj) || m_root == null || m_TopUI is not U_TopDemolition topPart)
            return false;
        m_eTeam = m_owner?.Team ?? TYPE_TEAM.FREE;
        top = topPart;
        top.SetTeam(m_eTeam);
        // Looks for the last round's panel, even an inactive one, before building; Clear then
        // removes what that round left showing.
        panel =
            m_root.GetInChildren<DemolitionPanel>(includeInactive: true) ?? Layout.Of(m_root).Piece<DemolitionPanel>();
        panel.Clear();
        m_gauge.Initialize(panel.WaitGauge);
        if (Game.IsObserverSlot())
            m_gauge.SetGuageTime(0);
        return true;
    }

    public override void Terminate()
    {
        m_gauge.Terminate();
        panel.Clear();
        base.Terminate();
    }

    public void SetRound(int round)
    {
        m_nRound = round;
        top.SetRound(round);
    }

    public bool IsGaugeNextStep() => m_gauge.IsFinishGauge;

    public override void OnUpdate(float delta)
    {
        if (!IsGaugeNextStep())
        {
            m_gauge.OnUpdate(delta);
            m_GameUI?.SetActive(false);
        }
        else
        {
            UpdateMission(delta);
            UpdateMarker();
        }
    }

    public override bool OnEvent(UIMsg msg, object? obj)
    {
        // A message is handled only if its payload fits too: INGAME_TIME with anything but a float
        // falls to the default and returns false.
        switch (msg, obj)
        {
            // The scene goes on to end the battle.
            case (UIMsg.INGAME_BATTLE_END, _):
                panel.Message.HideRoundStart();
                return false;
            case (UIMsg.INGAME_TIME, float seconds):
                top.OnUpdateTime(seconds);
                break;
            case (UIMsg.INGAME_DEMOL_GOAL_COUNTDOWN, float seconds):
                if (panel.Work.Entity.ActiveInTree)
                    panel.Work.Hidden();
                // Show returns true on the frame a blink ends, so the effect follows the blink's
                // rhythm: 1 second apart, then 0.5 below 15 seconds left and 0.2 below 5.
                if (panel.CountDown.Show(seconds))
                    Game.OnEvent(UIMsg.INGAME_DEMOL_C4_EFFECT, null);
                break;
            case (UIMsg.INGAME_DEMOL_GOAL_COUNTDOWN_STOP or UIMsg.INGAME_DEMOL_ROUND_FINISH, _):
                panel.CountDown.Hidden();
                break;
            case (UIMsg.INGAME_DEMOL_INSTALL_C4 or UIMsg.INGAME_DEMOL_UNINSTALL_C4, float progress):
                panel.Work.Show(isInstall: msg == UIMsg.INGAME_DEMOL_INSTALL_C4, progress);
                break;
            case (UIMsg.INGAME_DEMOL_INSTALL_C4_STOP or UIMsg.INGAME_DEMOL_UNINSTALL_C4_STOP, _):
                panel.Work.Hidden();
                break;
            case (UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_ALL, object[] and [_, DemBombSite site]):
                OnPlanted(site);
                break;
            case (UIMsg.INGAME_DEMOL_UNINSTALL_C4_SUCCESS_ALL, _):
                OnDefused();
                break;
            case (UIMsg.INGAME_DEMOL_ROUND_START, int round):
                SetRound(round);
                break;
            // The pattern needs exactly eight items; when the last one is false, the gauge's time
            // is set to 0.
            case (
                UIMsg.INGAME_DEMOL_ROUND_DATA,
                object[]
                    and [int round, int red, int blue, _, _, _, _, bool canGauge]
            ):
                top.SetRoundScore(red, blue);
                SetRound(round);
                if (!canGauge)
                    m_gauge.SetGuageTime(0);
                break;
            case (UIMsg.INGAME_DEMOL_ROUND_SCORE, object[] and [int red, int blue]):
                top.SetRoundScore(red, blue);
                break;
            case (
                UIMsg.INGAME_DEMOL_ROUND_FINISH_WAIT_TIME,
                DemRoundData { WinTeam: RoomTeamType.Red or RoomTeamType.Blue } result
            ):
                // The start banner's timer would otherwise take the result down with it.
                fMissionMsgTime = null;
                panel.Message.ShowRoundFinish(result);
                break;
            case (UIMsg.INGAME_DEMOL_FIND_BOMB, DemBombSite site):
                m_eSite = site;
                break;
            case (UIMsg.INGAME_DEMOL_JOIN_PLAYER, _):
                m_isJoinPlayer = true;
                m_gauge.SetGuageTime(0);
                break;
            default:
                return false;
        }
        return true;
    }

    private void UpdateMission(float delta)
    {
        // Null means that the mission is over or a result has taken the banner, which must then be
        // left alone.
        if (fMissionMsgTime is not { } left)
            return;
        if (!m_isJoinPlayer)
            m_GameUI?.SetActive(true);
        if (left <= 0)
        {
            panel.Message.HideRoundStart();
            fMissionMsgTime = null;
            return;
        }
        panel.Message.ShowRoundStart(m_eTeam, m_nRound);
        // Subtracted after showing: with a delta of 0.5, the six frames from 3 down to 0.5 left
        // show the banner, and the seventh, with 0 left, hides it.
        fMissionMsgTime = left - delta;
    }

    private void OnPlanted(DemBombSite site)
    {
        m_owner ??= Game.CurPlayer;
        // Only the red side learns the site at once; a defender's marker keeps its letter until
        // INGAME_DEMOL_FIND_BOMB names the site.
        if (m_owner?.Team == TYPE_TEAM.RED)
            m_eSite = site;
        panel.Message.ShowC4Install(true);
        if (TargetOf(site) is { } target)
            SoundMgr.Inst.PlaySound(SoundDefine.GetInstallFinish, target.Position);
        SoundMgr.Inst.PlaySound(SoundDefine.GetInstallVoice);
    }

    private void OnDefused()
    {
        // Turns the site's marker back to its letter at the next UpdateMarker.
        m_eSite = DemBombSite.Undefined;
        panel.CountDown.Hidden();
        panel.Message.ShowC4Install(false);
    }
}
