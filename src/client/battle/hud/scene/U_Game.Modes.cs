namespace Zarn.Client.Battle.Hud.Scene;

// What single modes ask of the scene: missions, timers and end checks.
public sealed partial class U_Game
{
    /// <summary>Seconds at the start of chicken phobia in which there may be no chicken yet.</summary>
    private const float ChickenGraceTime = 15;

    /// <summary>Seconds after a late join in which an end of the match waits one more frame.</summary>
    private const float LateJoinGraceTime = 10;

    // These three are loaded on first use and destroyed with the battle's other assets.
    public U_FollowReBirth? u_FollowReBirth;
    private U_BattleHelpMsg? u_BattleHelpMsg;
    private U_BattleMission? u_BattleMission;

    /// <summary>The check list of bomb clear, once it is loaded.</summary>
    public U_BattleMission? MissionList => u_BattleMission;
    private bool isEffectBattleMission;

    public void AddU_FollowReBirth()
    {
        if (u_FollowReBirth == null)
            u_FollowReBirth = ResourceMgr.Inst.LoadU_FollowReBirth(true, Entity);
    }

    public void AddLoadU_BattleHelpMsg(string msg)
    {
        if (u_BattleHelpMsg == null)
            u_BattleHelpMsg = ResourceMgr.Inst.LoadU_BattleHelpMsg(true, Entity);
        u_BattleHelpMsg.SetHelpMsg(msg);
    }

    public void AddLoadU_BattleMission(List<string> listMission)
    {
        if (u_BattleMission == null)
            u_BattleMission = ResourceMgr.Inst.LoadU_BattleMission(true, Entity);
        u_BattleMission.AddMission(listMission);
    }

    public void SetMission(int index, bool isEffect)
    {
        if (u_BattleMission != null)
            u_BattleMission.SetMission(index, isEffect);
    }

    public void OnInvokeNextMission(float time, bool isEffect)
    {
        if (u_BattleMission == null)
            return;
        isEffectBattleMission = isEffect;
        Invoke(invokeNextMission, time);
    }

    public void invokeNextMission()
    {
        if (u_BattleMission != null)
            u_BattleMission.NextMission(isEffectBattleMission);
    }

    /// <summary>A timer for the mode, which is no component. Like all of them it ends with the scene.</summary>
    public void StartInvokeRepeating(Action call, float time, float repeatRate)
    {
        CancelInvoke(call);
        InvokeRepeating(call, time, repeatRate);
    }

    public void StartInvoke(Action call, float time) => Invoke(call, time);

    public void StopInvoke(Action call) => CancelInvoke(call);

    public void onFeatureInvokeRepeating() => m_BattleMode?.InvokeRepeating();

    public IEnumerator set_ZombieStartSync()
    {
        yield return GlobalYielders.Get(0.5f);
        ChangeCharacter.Broadcast(0, true);
    }

    private IEnumerator RepeatCheckBattleEnd()
    {
        while (!chicken_ui.m_isPlayerLoaded)
            yield return null;
        float remaining = (float)Room.RemainFinishTime().TotalSeconds;
        yield return Wait.Seconds(remaining - (DataManager.instance.configData.PLAY_TIME - ChickenGraceTime));
        if (m_BattleMode is not BattleModeChickenPhobia mode)
            yield break;
        while (true)
        {
            if (mode.IsGameOverCondition())
            {
                // A late joiner's end comes a frame later, after the answers that came with this one.
                if (LastInTime != 0 && Clock.Time < LastInTime + LateJoinGraceTime)
                    yield return null;
                BattleEnd();
                yield break;
            }
            yield return null;
        }
    }
}
