/*
 * Starts and ends the mode on this client and strengthens the humans as the chickens multiply. In
 * a chicken phobia room init resets the state, starts the manager and runs CO_CheckChickenCount,
 * which watches the number of chickens each frame. When it reaches a new high, the master calls
 * ApplyPlayerBuff, which tells the others, raises the own human's health and shows a message.
 * setHide drops the spare models and hides the panel.
 */
namespace Zarn.Client.Battle.Results.Chicken;

/// <summary>The chicken phobia panel of the HUD, which also holds the mode's rules, skills and models on this client.</summary>
public sealed partial class U_Game_ChickenPhobia : Piece
{
    private const float BuffMessageSeconds = 2;

    public BattleModeChickenPhobia? m_battleModeChicken;

    /// <summary>The first chicken's id has arrived.</summary>
    public bool m_isPlayerLoaded;

    /// <summary>
    /// The highest count so far, not the present one. It starts at 1, so the first chicken brings
    /// no buff, and a jump from 1 to 3 between two frames brings one buff, not two.
    /// </summary>
    private int MaxChickenCount;

    public U_Game_ChickenPhobia_Manager CHICKEN_PHOBIA_MANAGER => ChickenPhobiaMgr;

    public U_Game_ChickenPhobia_SkillSystem SKILL_SYSTEM => SkillSystem;

    public bool IsPlayerLoaded => m_isPlayerLoaded;

    private static U_Game Game => U_Game.instance;

    private static M_ROOM Room => DataManager.instance.room;

    public void init()
    {
        if (Room.MODE != TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            return;

        m_battleModeChicken = Game.GetBattleMode as BattleModeChickenPhobia;
        Entity.SetActive(true);
        DestroyBufferedModels();
        SkillSystem.InitCoolTime();
        MaxChickenCount = 1;
        // Cleared before the manager's Init, because on the master that call already draws the
        // first chicken, whose announcement sets this flag.
        m_isPlayerLoaded = false;
        TxtMessage.Entity.SetActive(false);
        ChickenPhobiaMgr.Init(SetPlayerLoaded);
        StartRoutine(CO_CheckChickenCount);
    }

    public void setHide()
    {
        DestroyBufferedModels();
        SkillSystem.Close();
        ChickenPhobiaMgr.CancelInvoke();
        TxtMessage.Entity.SetActive(false);
        Entity.SetActive(false);
    }

    public void SetPlayerLoaded() => m_isPlayerLoaded = true;

    /// <summary>Toughens the own player, if still human. The master decides when, and tells the others.</summary>
    public void ApplyPlayerBuff()
    {
        if (Room.IsMaster())
            ApplyPlayerHPBuff.Broadcast();
        if (
            Game.MainPlayer.OrNull() is { } own
            && !U_Game_ChickenPhobia_Manager.CountsAsChicken(own)
            && m_battleModeChicken is { } mode
        )
        {
            // The maximum goes up first, so that health is capped by the new one: with an increase
            // of 50, 80 of 100 becomes 130 of 150.
            own.HP_MAX += mode.Increased_HP_Human_Shrink;
            own.info.HP = Math.Min(own.info.HP + mode.Increased_HP_Human_Shrink, own.HP_MAX);
        }

        // A message still running is stopped first; otherwise its end would hide the new one too
        // early.
        StopRoutine(CO_ShowMessage);
        if (Entity.ActiveInTree)
            StartRoutine(CO_ShowMessage);
    }

    private IEnumerator CO_CheckChickenCount()
    {
        while (true)
        {
            if (Game.getChickenCount() is var count && count > MaxChickenCount)
            {
                // Recorded on clients other than the master too, so that one made master later
                // does not repeat buffs for counts already reached.
                MaxChickenCount = count;
                if (Room.IsMaster())
                    ApplyPlayerBuff();
            }
            yield return null;
        }
    }

    private IEnumerator CO_ShowMessage()
    {
        TxtMessage.Entity.SetActive(true);
        Tween.RestartAll(TxtMessage.Entity);
        yield return GlobalYielders.Get(BuffMessageSeconds);
        TxtMessage.Entity.SetActive(false);
    }
}
