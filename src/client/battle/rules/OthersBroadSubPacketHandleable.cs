/*
 * Applies what other clients report to the battle on this one. Most handlers look the player up by
 * id and call the matching character method; reload, throw, jump and fire do nothing when nobody
 * is found. Hit, Dead and Respawn check the figures they receive before using them. Dead also
 * books the kill when the own player fired the shot, and Respawn accepts only a player who is
 * dead.
 */
using static Zarn.Client.Battle.Rules.RunningBattle;

namespace Zarn.Client.Battle.Rules;

/// <summary>Replays what the other players do on their copies here.</summary>
public static partial class OthersBroadSubPacketHandleable
{
    private const float JumpDelay = 0.15f;

    [DispatchHandler]
    public static void HandleSubPacket(BroadPing ping) => BattleServices.Exits.ShowRoomPing(ping.Id, ping.Millisecond);

    [DispatchHandler]
    public static void HandleSubPacket(Reload reload) => Player(reload.Id)?.btnReload();

    [DispatchHandler]
    public static void HandleSubPacket(Throw thrown) => Player(thrown.Id)?.btn_Throw();

    [DispatchHandler]
    public static void HandleSubPacket(ThrowReady ready) => Player(ready.Id)?.SetReadyThrow();

    [DispatchHandler]
    public static void HandleSubPacket(Jump jump)
    {
        if (Player(jump.Id) is { } player)
            player.StartRoutine(player.setJumpEvent(JumpDelay, jump.Direction));
    }

    [DispatchHandler]
    public static void HandleSubPacket(Hit hit)
    {
        // The shown player must exist as well as the victim. Damage of 0 goes through; negative
        // damage is dropped.
        if (
            Game is not { UIPlayer: not null } game
            || game.getPlayer(hit.Id).OrNull() is not { } victim
            || hit.Damage < 0
            || !float.IsFinite(hit.ShooterPosition.LengthSquared())
        )
            return;
        HitRules.Apply(
            victim,
            new(
                hit.ShooterId,
                TableManager.instance.GetWeaponData(hit.WeaponId),
                hit.ShooterPosition,
                (PlayerHit.TYPE)hit.HitType,
                hit.Damage,
                false,
                hit.Headshot
            )
        );
    }

    [DispatchHandler]
    public static void HandleSubPacket(Fire fire)
    {
        // An unknown fire type returns here, so IsShot keeps its value.
        if (Player(fire.Id) is not { } player || fire.FireType is not (Fire.Stop or Fire.Start or Fire.AimedShot))
            return;
        // Start sets the flag, while Stop and AimedShot both clear it. An aimed shot is then fired
        // by callShot, and only for a sniper or semi-sniper.
        player.IsShot = fire.FireType == Fire.Start;
        if (fire.FireType == Fire.AimedShot && (player.isSniper() || player.IsSemiSniper()))
            player.callShot();
    }

    [DispatchHandler]
    public static void HandleSubPacket(Dead dead)
    {
        if (Game is not { } game)
            return;
        // The steps below stand apart: a victim who is not found skips setDead, but the kill and
        // the death message are still handled.
        var (weapon, zone) = ((TYPE_WEAPON)dead.WeaponType, (PlayerHit.TYPE)dead.HitType);
        // A place that is no place would be carried into the body's fall.
        if (Player(dead.Id) is { info.Dead: false } victim && IsFinite(dead.Position))
            victim.setDead(dead.Position, weapon, zone, dead.ShooterId, dead.WeaponId, dead.Headshot);

        // The kill is booked only on the client whose own player is the shooter. AddKill lets that
        // player's feature react; the base feature ignores it.
        if (game.MainPlayer.OrNull() is { } own && own.UID == dead.ShooterId)
        {
            game.record.SetKillRecord(dead.Id, dead.ShooterId, weapon, zone, dead.Headshot, dead.ChainKillCount, true);
            own.Feature.AddKill();
            own.WeaponKD_AddKill(weapon);
        }
        game.message_ui.add_DeadMessage(dead.ShooterId, dead.Id, dead.WeaponId, dead.Headshot);
    }

    [DispatchHandler]
    public static void HandleSubPacket(Respawn respawn)
    {
        // The rate must be above 0 and at most 1: 0.5 passes, while 0, 1.5 and NaN are refused.
        if (Player(respawn.TargetId) is not { info.Dead: true } target || respawn.HpRate is not (> 0 and <= 1))
            return;
        // A value below MaxCountBattlePlayer passes, and so does AtBody whatever its size.
        if (respawn.RespawnInfo is >= GlobalConst.MaxCountBattlePlayer and not PlayerBase.AtBody)
            return;
        // Only the revived player sees who helped. When no doctor is found, the respawn goes on
        // without the toast.
        if (Player(respawn.DoctorUid) is { } doctor && DataManager.instance.IsMyPlayerID(target.UID))
            NetworkNotice.Toast("BOMBCLEAR_REVIVE_ALARM", doctor.UName);
        target.setRespawn(respawn.RespawnInfo, respawn.HpRate);
    }

    [DispatchHandler]
    public static void HandleSubPacket(BattleEnd _) => Game?.BattleEnd();

    /// <summary>
    /// One test covers all three parts, since NaN or infinity in any of them carries into the sum.
    /// A part of 1e20 fails too, because its square overflows a float.
    /// </summary>
    private static bool IsFinite(Vector3 vector) => float.IsFinite(vector.LengthSquared());
}
