/*
 * Takes the own player from death to respawn or to observing, and shows where hits come from.
 * OnDeadMainPlayerUI clears the player's state and counts the death, then OnDead lets m_BattleMode
 * decide between observing and waiting. The wait is checkRespawn, which polls RespawnTime.Remain
 * and then calls OnRespawn or, in chicken phobia, the manager's own respawn. For hits, set_Hit
 * stores hit_position, which Update_HitImage reads.
 */
using static Zarn.Client.Battle.Hud.Feedback.U_Game_Effect;

namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>
    /// The running wait for a respawn, handed to Restart by OnDead.
    /// </summary>
    private Routine? ieCheckRespawn;

    /// <summary>Where the last attacker of the shown player stood.</summary>
    public Vector3 hit_position;

    public void OnDeadMainPlayerUI()
    {
        // A shot that was already under way can still arrive after the whistle.
        if (CurBattleProcess == BattleProcess.End)
            return;
        // An observer has no own player to reset, and UIPlayer would be the one being watched.
        if (!IsObserverSlot() && UIPlayer is { } player)
        {
            player.CancelInvoke();
            player.p_cam.init();
            player.info.init();
        }
        play_ui.end_Slider_sniper();
        Stop_HitMessage();
        play_ui.SetOutOfSight(true);
        record.add_Death();
        setGameScore(false, false);
        U_Game_Boost.instance.View(false, false);
        OnDead();
    }

    public void OnDead()
    {
        // Leaving Play makes Controlled null, so the fire buttons do nothing from here until play
        // starts again.
        CurBattleProcess = BattleProcess.Dead;
        IsPressRunBtn = false;
        if (m_BattleMode is null)
        {
            SwapObserver(true);
            return;
        }
        if (!m_BattleMode.IsRespawn())
        {
            m_BattleMode.SwapObserver(true);
            return;
        }
        play_ui.StopHitEffect();
        Stop_HitMessage();
        // Must be set before checkRespawn starts, which would respawn at once on a value of 0 or
        // less.
        RespawnTime.Remain = m_BattleMode.RespawnTime();
        m_BattleMode.PlayerOnDead(MainPlayer);
        U_Game_Respawn.instance.View(true);
        Restart(ref ieCheckRespawn, checkRespawn());
        effect_ui.PlayBloodEffect(DIRBlood.Blood_All, TweenStyle.PingPong);
    }

    public void OnRespawn()
    {
        if (!IsObserverSlot() && MainPlayer is { } player)
        {
            setGameScore(false, false);
            player.ApplyRespawn((byte)SlotOf(Me.ID), 1, 0);
            m_BattleMode?.PlayerOnRespawn(player);
            SwapObserver(false);
        }
        PlayStart(true);
    }

    public void Stop_HitMessage() => play_ui.StopHitMessageIcon();

    public void set_HitMessage(PlayerBase? shooter) => play_ui.SetHitMessageIcon(shooter);

    /// <summary>The shown player was hit from there.</summary>
    public void set_Hit(Vector3 _attackerPos, bool _isDead)
    {
        // Kept after the hit so that the image can go on pointing at the attacker while the player
        // turns.
        hit_position = _attackerPos;
        showBloodEffect(_attackerPos, _isDead);
    }

    /// <summary>Turns the hit image, while it shows, towards the last attacker of the shown player.</summary>
    public void Update_HitImage()
    {
        if (play_ui.TweenHit.Entity.ActiveSelf && UIPlayer is { } player)
            play_ui.TweenHit.Entity.LocalRotation = GlobalFunction.GetAttackerDirection(player.Entity, hit_position);
    }

    /// <summary>
    /// A bearing of 50 passes the first case and gives Blood_TL, while 330 gives Blood_T like 0
    /// does. Only a bearing that is not a number gives no side and so no effect.
    /// </summary>
    public void showBloodEffect(Vector3 _attackerPos, bool _isDead)
    {
        if (_isDead)
            effect_ui.PlayBloodEffect(DIRBlood.Blood_All, m_BattleMode?.GetBloodEffectDead() ?? TweenStyle.Once);
        else if (UIPlayer is { } player && BloodSide(Bearing.Flat(player.Entity, _attackerPos)) is { } side)
            effect_ui.PlayBloodEffect(side, TweenStyle.Once);
    }

    /// <param name="bearing">Degrees anticlockwise from straight ahead.</param>
    public static DIRBlood? BloodSide(float bearing) =>
        bearing switch
        {
            <= 40 or > 320 => DIRBlood.Blood_T,
            <= 60 => DIRBlood.Blood_TL,
            <= 120 => DIRBlood.Blood_CL,
            <= 140 => DIRBlood.Blood_BL,
            <= 220 => DIRBlood.Blood_B,
            <= 240 => DIRBlood.Blood_BR,
            <= 300 => DIRBlood.Blood_CR,
            <= 320 => DIRBlood.Blood_TR,
            _ => null,
        };

    private IEnumerator checkRespawn()
    {
        while (RespawnTime.Remain > 0)
            yield return null;
        // The match can end during the wait, and a respawn must not restart play then.
        if (CurBattleProcess == BattleProcess.End)
            yield break;

        if (!IsChickenPhobia)
            OnRespawn();
        else if (chicken_ui.CHICKEN_PHOBIA_MANAGER.IsSelectedChickenType())
        {
            // Without a choice it is the selection screen that starts play.
            chicken_ui.CHICKEN_PHOBIA_MANAGER.OnRespawn();
            // Unlike in OnRespawn, an observer does not reach PlayStart here.
            if (IsObserverSlot())
                yield break;
            setGameScore(false, false);
            PlayStart(true);
        }
    }
}
