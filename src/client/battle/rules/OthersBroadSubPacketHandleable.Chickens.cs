/*
 * Mirrors chicken phobia on this client's copies of the players: their models, their buff and
 * their skills. Each skill has a start and an end message. The HP, jump and speed skills share
 * StartSkill and EndSkill, which switch IsUsingSkill and the particle and return the figures for
 * the caller to change. The fly dash sets the flag itself, as it touches no figures. AdoptChickens
 * serves the score answer, from which a newcomer learns who is a chicken.
 */
using static Zarn.Client.Battle.Rules.RunningBattle;

namespace Zarn.Client.Battle.Rules;

public static partial class OthersBroadSubPacketHandleable
{
    [DispatchHandler]
    public static void HandleSubPacket(ChangeCustomModel change) =>
        Game?.chicken_ui.CHICKEN_PHOBIA_MANAGER?.ChangeOtherCharacter(change.Type, change.ID, change.CharID);

    [DispatchHandler]
    public static void HandleSubPacket(ApplyPlayerHPBuff _)
    {
        // The master skips the buff here, and so does a client whose chicken panel is missing or
        // hidden.
        if (Game?.chicken_ui is { Entity.ActiveSelf: true } panel && !DataManager.instance.room.IsMaster())
            panel.ApplyPlayerBuff();
    }

    [DispatchHandler]
    public static void HandleSubPacket(UseSkillFlyDash skill)
    {
        if (Player(skill.ID) is not { Feature: FeatureChickenPhobia feature } chicken)
            return;
        chicken.FlyDash(skill.Speed, skill.Height);
        feature.IsUsingSkill = true;
    }

    [DispatchHandler]
    public static void HandleSubPacket(EndSkillFlyDash skill) =>
        (Player(skill.ID)?.Feature as FeatureChickenPhobia)?.IsUsingSkill = false;

    [DispatchHandler]
    public static void HandleSubPacket(UseSkillHpUp skill) => StartSkill(skill.ID);

    [DispatchHandler]
    public static void HandleSubPacket(EndSkillHpUp skill) => EndSkill(skill.ID);

    /// <summary>
    /// The height in the message replaces the current one and is not added to it. Nothing is
    /// written when StartSkill returns null.
    /// </summary>
    [DispatchHandler]
    public static void HandleSubPacket(UseSkillJumpUp skill) => StartSkill(skill.ID)?.JumpHeight = skill.JumpHeight;

    /// <summary>
    /// The message brings the height to restore, so no old value has to be kept here.
    /// </summary>
    [DispatchHandler]
    public static void HandleSubPacket(EndSkillJumpUp skill) =>
        EndSkill(skill.ID, needsStat: true)?.JumpHeight = skill.OriginalJumpHeight;

    [DispatchHandler]
    public static void HandleSubPacket(UseSkillSpeedUp skill) => StartSkill(skill.ID)?.MoveSpeed = skill.MoveSpeed;

    [DispatchHandler]
    public static void HandleSubPacket(EndSkillSpeedUp skill) =>
        EndSkill(skill.ID, needsStat: true)?.MoveSpeed = skill.OriginalMoveSpeed;

    /// <returns>The figures that the skill changes; null when the player is no chicken.</returns>
    private static ChickenStat? StartSkill(int id)
    {
        // A chicken without its figures starts nothing, neither animation nor flag, because the
        // particle is chosen by stat.SkillType.
        if (Player(id) is not { Feature: FeatureChickenPhobia { ChickenStatInfo: { } stat } feature } chicken)
            return null;
        chicken.AnimMgr.SetTriggerUseSkill();
        U_Game.instance.chicken_ui.SKILL_SYSTEM.ShowUseSkillParticle(stat.SkillType, chicken.Entity, id);
        feature.IsUsingSkill = true;
        return stat;
    }

    /// <param name="needsStat">Whether a chicken without its figures is left as it is.</param>
    private static ChickenStat? EndSkill(int id, bool needsStat = false)
    {
        // The HP skill writes no figure here, so its end clears the flag and the particle even
        // when the figures are missing. Jump and speed ask for them, as they have a value to put
        // back.
        if (Player(id)?.Feature is not FeatureChickenPhobia feature || (needsStat && feature.ChickenStatInfo == null))
            return null;
        feature.IsUsingSkill = false;
        U_Game.instance.chicken_ui.SKILL_SYSTEM.HideUseSkillParticle(id);
        return feature.ChickenStatInfo;
    }

    private static void AdoptChickens(U_Game_ChickenPhobia_Manager chickens, ResponsePlayerScore answer)
    {
        // The lists run in parallel, one position per chicken, and Zip stops at the shortest. Ids
        // 7 and 9 with a single character change player 7 only; a null list changes nobody.
        foreach (
            var (id, character, type) in (answer.ChickenStatus_UID ?? []).Zip(
                answer.ChickenStatus_CharID ?? [],
                answer.ChickenStatus_Type ?? []
            )
        )
            chickens.ChangeOtherCharacter((ChickenType)type, id, character);
        // An id of 0 names no owner and leaves the present one in place.
        if (answer.OwnerChickenUID != 0)
            chickens.OwnerChickenUID = answer.OwnerChickenUID;
    }
}
