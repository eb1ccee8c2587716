namespace Zarn.Client.Battle.Combat.Players;

/// <summary>What the victim's owner tells the other clients, the server and its own HUD about a death.</summary>
internal readonly record struct DeathReport(
    PlayerCommon Victim,
    int ShooterId,
    TYPE_WEAPON WeaponType,
    int WeaponId,
    PlayerHit.TYPE HitType,
    bool Headshot
)
{
    public void Send()
    {
        var game = U_Game.instance;
        int chain = Victim.IsMainPlayer ? game.record.ChainKillCount : 0;
        Dead.Broadcast(
            Victim.UID,
            Victim.Entity.Position,
            WeaponType,
            HitType,
            ShooterId,
            WeaponId,
            Headshot,
            chain,
            includeSelf: false
        );
        // A match on this device has no battle server; a session still open belongs to another room.
        if (!DataManager.instance.room.IsPlayedOnDevice())
            VoskNetworkManager.Inst.SendToBattle(KillMessage(), null, false);
        game.message_ui.add_DeadMessage(ShooterId, Victim.UID, WeaponId, Headshot);

        if (game.MainPlayer.OrNull() is not { } own)
            return;
        if (own.UID == ShooterId)
        {
            game.record.SetKillRecord(Victim.UID, ShooterId, WeaponType, HitType, Headshot, 0, Victim.IsBot);
            own.Feature.AddKill();
            own.WeaponKD_AddKill(WeaponType);
        }
        if (own == Victim)
        {
            own.WeaponKD.AddDeath(own.GetSelectedEquipWeapon(), own.GetCurWeaponData()?.ID ?? 0);
            var score = game.getScorePlayer(own.UID);
            game.play_ui.SetKDA(score.kill, score.death, score.assist);
            // Last, since it ends the kill chain that was sent above.
            game.OnEvent(UIDefine.UIMsg.INGAME_OWNER_DEAD, null);
        }
    }

    private ZarnVoskBattleMessage KillMessage()
    {
        var room = DataManager.instance.room;
        return room.MODE is TYPE_ROOM.MODE_SINGLE or TYPE_ROOM.MODE_AI
            ? new BotKillRequest
            {
                KillUserSlotIndex = room.GetPlayerSlot(ShooterId, true),
                DeadUserSlotIndex = Victim.RoomSlot,
                KillScore = Victim.AIData?.score ?? 1,
            }
            : new KillNotify { KillUserGuid = ShooterId, DeadUserGuid = Victim.UID };
    }
}
