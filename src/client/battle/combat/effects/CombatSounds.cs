/*
 * Turns fight events into sound ids and plays them. The event methods look an id up in the
 * weapon's sound row, the player's voice or the fixed chicken sounds, then hand it to one of the
 * two Play overloads, which drop 0. A missing row or voice is turned into 0 and so ends in
 * silence. Confirm has no source in the world and goes to SoundMgr itself.
 */
namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>Picks the sounds of a fight. The shown player's own are flat; all others come from where they happen.</summary>
internal static class CombatSounds
{
    public static void Play(int id, PlayerBase source)
    {
        // An id of 0 also takes the else branch, where the other overload drops it.
        if (id != 0 && source.IsShown)
            SoundMgr.Inst.PlaySound(id, false);
        else
            Play(id, source.ChestPosition);
    }

    public static void Play(int id, Vector3 position)
    {
        if (id != 0)
            SoundMgr.Inst.PlaySound(id, position);
    }

    public static void Shot(PlayerCommon shooter, T_WEAPON_DATA weapon) =>
        Play(
            !IsBird(shooter) ? Of(weapon)?.Shot ?? 0
                : IsChick(shooter) ? SoundDefine.GetChickenPhobiaFireChick
                : SoundDefine.GetChickenPhobiaFire,
            shooter
        );

    public static void Reload(PlayerCommon player, T_WEAPON_DATA weapon) => Play(Of(weapon)?.Reload ?? 0, player);

    public static void Pump(PlayerCommon player, T_WEAPON_DATA weapon) => Play(Of(weapon)?.ShotGunBullet ?? 0, player);

    /// <summary>Tells the own player that a shot landed.</summary>
    public static void Confirm(T_WEAPON_DATA weapon, bool headshot)
    {
        // A missing row gives null, which fails the int pattern, and ids of 0 or less fail the
        // second half.
        if ((headshot ? Of(weapon)?.HitHeadShot : Of(weapon)?.BulletHit) is int id and > 0)
            SoundMgr.Inst.PlaySound(id, false);
    }

    public static void Hurt(PlayerBase victim)
    {
        // Birds make no sound here, and neither does a victim that is not a PlayerCommon.
        if (victim is PlayerCommon player && !IsBird(player))
            Play(player.Voice?.BeShot ?? 0, victim);
    }

    public static void Die(PlayerCommon victim) =>
        Play(
            !IsBird(victim) ? victim.Voice?.DIe ?? 0
                : IsChick(victim) ? SoundDefine.GetChickenPhobiaDieChick
                : SoundDefine.GetChickenPhobiaDie,
            victim
        );

    /// <summary>Crouching is silent.</summary>
    public static void Footstep(PlayerCommon player)
    {
        if (player.IsSitDown() || U_Game.instance.isLongRange(player.Entity.Position))
            return;
        // The list pattern below demands at least one entry, so Rng.Pick is never given an empty
        // list.
        if (IsBird(player))
            Play(
                IsChick(player) ? SoundDefine.GetChickenPhobiaFootstepChick : SoundDefine.GetChickenPhobiaFootstep,
                player
            );
        else if (player.Voice?.FootStep is [_, ..] steps)
            Play(Rng.Pick(steps), player);
    }

    public static void Grenade(T_WEAPON_DATA row, eGrenadeState state, PlayerBase source) =>
        Play(GrenadeSound(row, state), source);

    public static void Grenade(T_WEAPON_DATA row, eGrenadeState state, Vector3 position) =>
        Play(GrenadeSound(row, state), position);

    /// <summary>
    /// The state's number is the index into GRENADE, and an index outside it gives 0. The fallback
    /// row replaces only a missing row, not a 0 within one that exists.
    /// </summary>
    private static int GrenadeSound(T_WEAPON_DATA row, eGrenadeState state) =>
        (Of(row) ?? TableHelper.GetSoundStateTable(SoundDefine.Getk400SoundState))?.GRENADE.ElementAtOrDefault(
            (int)state
        ) ?? 0;

    private static T_SOUND_STATE? Of(T_WEAPON_DATA weapon) => TableHelper.GetSoundStateTable(weapon.SoundState);

    private static bool IsBird(PlayerCommon player) =>
        player.isChicken() || player.AIData?.type == T_AI_CHARACTER.AI_TYPE.Chicken;

    private static bool IsChick(PlayerCommon player) => player.getChickenType() == ChickenType.CHICK;
}
