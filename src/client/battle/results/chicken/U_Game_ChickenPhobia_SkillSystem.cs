/*
 * Keeps one cooldown and one current skill record for the player's own chicken. InitCoolTime sets
 * the first wait, UseSkill starts the skill and the next wait, and the timed skills end through
 * Invoke, while the dash ends when OnEndSkillFlyDash is called. A timed skill overwrites a value
 * and parks the old one in its info record, from which the undo step given to EndSkill puts it
 * back. Starts and ends are broadcast with the player's UID, and auras are kept by UID, so other
 * players' auras fit in too.
 */
namespace Zarn.Client.Battle.Results.Chicken;

/// <summary>Runs the own chicken's skill, tells the other clients, and shows every chicken's aura.</summary>
public sealed class U_Game_ChickenPhobia_SkillSystem : Component
{
    /// <summary>
    /// Negative so that it cannot pass for a ready time: in GetSkillCoolTime, Min(-1, 0) lets it
    /// through, while a skill ready at 30 gives 18 at time 12 and 0 from time 30 on.
    /// </summary>
    private const float NoSkill = -1;

    private readonly FLY_DASH_INFO FlyDashInfo = new(AttackPower: 70, Speed: 14, Height: 6, Gravity: 16);
    private readonly SPEED_UP_INFO SpeedUpInfo = new(Duration: 4, MoveSpeed: 4.6f);
    private readonly JUMP_UP_INFO JumpUpInfo = new(Duration: 6, JumpHeight: 15);
    private readonly HP_UP_INFO HpUpInfo = new(Duration: 5, MaxHP: 1200);
    private readonly Dictionary<int, Entity> m_skillObjectList = [];

    // The game time at which the skill is ready.
    private float SkillCoolDownTime = NoSkill;
    private SKILL_INFO? CurrentSkillInfo;

    public float FlyDashSpeed => FlyDashInfo.Speed;

    public float FlyDashGravity => FlyDashInfo.Gravity;

    public int FlyDashAttackPower => FlyDashInfo.AttackPower;

    /// <summary>
    /// Null unless the main player exists, is a chicken at the moment and has stats, so callers can
    /// give up after one test.
    /// </summary>
    private static (PlayerMain Player, FeatureChickenPhobia Feature, ChickenStat Stat)? OwnChicken =>
        U_Game.instance.MainPlayer.OrNull()
            is { Feature: FeatureChickenPhobia { IsChicken: true, ChickenStatInfo: { } stat } feature } player
            ? (player, feature, stat)
            : null;

    /// <summary>
    /// Stays true during a cooldown as well; GetSkillCoolTime tells whether the skill is ready.
    /// </summary>
    public bool ExistAvailableSkill() => SkillCoolDownTime >= 0;

    /// <summary>-1 without a skill, 0 when it is ready, otherwise the seconds left.</summary>
    public float GetSkillCoolTime() => MathF.Min(SkillCoolDownTime, MathF.Max(0, SkillCoolDownTime - Clock.Time));

    public Color GetEffectColor(ChickenSkillType type) => InfoOf(type)?.EffectColor ?? Color.White;

    /// <summary>A chicken without a skill of its own keeps the record of the one before.</summary>
    public void InitCoolTime()
    {
        if (OwnChicken is not var (_, _, stat))
        {
            SkillCoolDownTime = NoSkill;
            return;
        }
        CurrentSkillInfo = InfoOf(stat.SkillType) ?? CurrentSkillInfo;
        // The sum binds tighter than ??, so a null record makes the whole sum null and NoSkill is
        // stored.
        SkillCoolDownTime = Clock.Time + CurrentSkillInfo?.CoolDownTime_Before ?? NoSkill;
        // Ends still pending from the previous chicken must not fire on the new one's stats.
        CancelInvoke();
    }

    public bool UseSkill()
    {
        if (OwnChicken is not var (player, feature, stat) || GetSkillCoolTime() != 0)
            return false;

        bool isUsed = Use(player, feature, stat);
        // The wait counts from the start of the skill, so it already runs while the effect lasts.
        SkillCoolDownTime = Clock.Time + CurrentSkillInfo?.CoolDownTime_After ?? NoSkill;
        return isUsed;
    }

    private bool Use(PlayerMain player, FeatureChickenPhobia feature, ChickenStat stat)
    {
        switch (stat.SkillType)
        {
            // The dash has no duration: IsUsingSkill stays set until OnEndSkillFlyDash clears it.
            case ChickenSkillType.FLY_DASH:
                player.FlyDash(FlyDashInfo.Speed, FlyDashInfo.Height);
                feature.IsUsingSkill = true;
                UseSkillFlyDash.Broadcast(player.UID, FlyDashInfo.Speed, FlyDashInfo.Height);
                return true;
            // The right side of the tuple is read before either target is written, so the original
            // speed is saved before the boost replaces it.
            case ChickenSkillType.SPEED_UP:
                (SpeedUpInfo.OriginalMoveSpeed, stat.MoveSpeed) = (stat.MoveSpeed, SpeedUpInfo.MoveSpeed);
                ShowUsing(player, feature, stat);
                UseSkillSpeedUp.Broadcast(player.UID, SpeedUpInfo.MoveSpeed);
                Invoke(OnEndSkillSpeedUp, SpeedUpInfo.Duration);
                return true;
            case ChickenSkillType.JUMP_UP:
                (JumpUpInfo.OriginalJumpHeight, stat.JumpHeight) = (stat.JumpHeight, JumpUpInfo.JumpHeight);
                ShowUsing(player, feature, stat);
                UseSkillJumpUp.Broadcast(player.UID, JumpUpInfo.JumpHeight);
                Invoke(OnEndSkillJumpUp, JumpUpInfo.Duration);
                return true;
            case ChickenSkillType.HP_UP:
                (HpUpInfo.OriginalMaxHP, player.HP_MAX) = (player.HP_MAX, HpUpInfo.MaxHP);
                player.info.HP = HpUpInfo.MaxHP;
                ShowUsing(player, feature, stat);
                UseSkillHpUp.Broadcast(player.UID);
                Invoke(OnEndSkillHpUp, HpUpInfo.Duration);
                return true;
            default:
                return false;
        }
    }

    private void ShowUsing(PlayerMain player, FeatureChickenPhobia feature, ChickenStat stat)
    {
        player.AnimMgr.SetTriggerUseSkill();
        ShowUseSkillParticle(stat.SkillType, player.Entity, player.UID);
        feature.IsUsingSkill = true;
    }

    public void OnEndSkillFlyDash() => EndSkill((player, _) => EndSkillFlyDash.Broadcast(player.UID));

    /// <summary>
    /// The assignment inside the call restores the stat and also yields the value to send, so the
    /// other clients get the original speed.
    /// </summary>
    public void OnEndSkillSpeedUp() =>
        EndSkill(
            (player, stat) => EndSkillSpeedUp.Broadcast(player.UID, stat.MoveSpeed = SpeedUpInfo.OriginalMoveSpeed)
        );

    public void OnEndSkillJumpUp() =>
        EndSkill(
            (player, stat) => EndSkillJumpUp.Broadcast(player.UID, stat.JumpHeight = JumpUpInfo.OriginalJumpHeight)
        );

    public void OnEndSkillHpUp() =>
        EndSkill(
            (player, _) =>
            {
                player.HP_MAX = HpUpInfo.OriginalMaxHP;
                // HP above the old maximum is cut: with an old maximum of 500, 900 left becomes
                // 500 and 300 stays 300.
                player.info.HP = Math.Min(player.info.HP, player.HP_MAX);
                EndSkillHpUp.Broadcast(player.UID);
            }
        );

    public void ShowUseSkillParticle(ChickenSkillType type, Entity parent, int uid)
    {
        var aura =
            m_skillObjectList.GetValueOrDefault(uid).OrNull() ?? ParticleManager.instance.goUseSkill.Instantiate();
        m_skillObjectList[uid] = aura;
        aura.SetParent(parent);
        aura.SetActive(true);
        // Tinted anew each time, since the aura is reused and the player's next skill may have
        // another colour.
        foreach (var emitter in aura.GetAllInChildren<ParticleEmitter>())
        {
            emitter.Tint = GetEffectColor(type);
            emitter.Play();
        }
        SoundMgr.Inst.PlaySound(SoundDefine.GetChickenPhobiaSkill, parent);
    }

    public void HideUseSkillParticle(int uid) => m_skillObjectList.GetValueOrDefault(uid).OrNull()?.SetActive(false);

    public void Close()
    {
        m_skillObjectList.Clear();
        CancelInvoke();
    }

    /// <summary>
    /// Without an own chicken, nothing is undone or broadcast. Otherwise the flag and the aura are
    /// cleared first, and the undo step then does the restoring and the broadcast.
    /// </summary>
    private void EndSkill(Action<PlayerMain, ChickenStat> undo)
    {
        if (OwnChicken is not var (player, feature, stat))
            return;
        feature.IsUsingSkill = false;
        HideUseSkillParticle(player.UID);
        undo(player, stat);
    }

    private SKILL_INFO? InfoOf(ChickenSkillType type) =>
        type switch
        {
            ChickenSkillType.FLY_DASH => FlyDashInfo,
            ChickenSkillType.SPEED_UP => SpeedUpInfo,
            ChickenSkillType.JUMP_UP => JumpUpInfo,
            ChickenSkillType.HP_UP => HpUpInfo,
            _ => null,
        };
}
