namespace Zarn.Client.Battle.Results.Chicken;

/// <summary>Runs the own chicken's skill, tells the other clients, and shows every chicken's aura.</summary>
public sealed class U_Game_ChickenPhobia_SkillSystem : Component
{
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

    private static (PlayerMain Player, FeatureChickenPhobia Feature, ChickenStat Stat)? OwnChicken =>
        U_Game.instance.MainPlayer.OrNull()
            is { Feature: FeatureChickenPhobia { IsChicken: true, ChickenStatInfo: { } stat } feature } player
            ? (player, feature, stat)
            : null;

    public bool ExistAvailableSkill() => SkillCoolDownTime >= 0;

    /// <summary>-1 without a skill, 0 when it is ready, otherwise the seconds left.</summary>
    public float GetSkillCoolTime() => MathF.Min(SkillCoolDownTime, MathF.Max(0, SkillCoolDownTime - Clock.Time));

    public Color GetEffectColor(ChickenSkillType type) => InfoOf(type)?.EffectColor ?? Color.White;

    public void InitCoolTime()
    {
        CancelInvoke();
        CurrentSkillInfo = OwnChicken is var (_, _, stat) ? InfoOf(stat.SkillType) : null;
        SkillCoolDownTime = Clock.Time + CurrentSkillInfo?.CoolDownTime_Before ?? NoSkill;
    }

    public bool UseSkill()
    {
        if (
            OwnChicken is not var (player, feature, stat)
            || player.info.Dead
            || CurrentSkillInfo is null
            || GetSkillCoolTime() != 0
        )
            return false;

        feature.IsUsingSkill = true;
        SkillCoolDownTime = Clock.Time + CurrentSkillInfo.CoolDownTime_After;
        switch (CurrentSkillInfo)
        {
            case FLY_DASH_INFO dash:
                player.FlyDash(dash.Speed, dash.Height);
                UseSkillFlyDash.Broadcast(player.UID, dash.Speed, dash.Height);
                return true;
            case SPEED_UP_INFO speed:
                (speed.OriginalMoveSpeed, stat.MoveSpeed) = (stat.MoveSpeed, speed.MoveSpeed);
                UseSkillSpeedUp.Broadcast(player.UID, speed.MoveSpeed);
                Invoke(OnEndSkillSpeedUp, speed.Duration);
                break;
            case JUMP_UP_INFO jump:
                (jump.OriginalJumpHeight, stat.JumpHeight) = (stat.JumpHeight, jump.JumpHeight);
                UseSkillJumpUp.Broadcast(player.UID, jump.JumpHeight);
                Invoke(OnEndSkillJumpUp, jump.Duration);
                break;
            case HP_UP_INFO health:
                (health.OriginalMaxHP, player.HP_MAX) = (player.HP_MAX, health.MaxHP);
                player.info.HP = health.MaxHP;
                UseSkillHpUp.Broadcast(player.UID);
                Invoke(OnEndSkillHpUp, health.Duration);
                break;
        }
        player.AnimMgr.SetTriggerUseSkill();
        ShowUseSkillParticle(stat.SkillType, player.Entity, player.UID);
        return true;
    }

    public void OnEndSkillFlyDash() => EndSkill((player, _) => EndSkillFlyDash.Broadcast(player.UID));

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
