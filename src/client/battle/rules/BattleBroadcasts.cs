/*
 * Adds a static Broadcast to several packet types, so that a caller writes Hit.Broadcast and
 * leaves the filling in to this code. Hit and Dead are made from the arguments alone, while the
 * others read scores from the current game. The receivers differ: Hit and ResponsePlayerScore go
 * to the others, PersonalPoint and GetEmblemPoint to all, and for Dead the caller decides.
 */
namespace Zarn.Client.Battle.Rules;

/// <summary>The sub-packets that the battle fills in from its own state as it sends them.</summary>
public static class BattleBroadcasts
{
    extension(Hit)
    {
        // The packet calls the player dead only if hp is exactly 0, so hp must be the value left
        // after the hit and must not go below 0. Damage travels as a short and wraps beyond its
        // range: 40000 would arrive as -25536.
        public static void Broadcast(
            int id,
            int shooterId,
            int weaponId,
            int damage,
            int hp,
            Vector3 shooterPosition,
            PlayerHit.TYPE hitType,
            bool headshot
        ) =>
            new Hit
            {
                Id = id,
                ShooterId = shooterId,
                WeaponId = weaponId,
                Damage = unchecked((short)damage),
                Dead = hp == 0,
                Headshot = headshot,
                ShooterPositionX = shooterPosition.X,
                ShooterPositionY = shooterPosition.Y,
                ShooterPositionZ = shooterPosition.Z,
                HitType = (byte)hitType,
            }.SendToOthers(immediately: true);
    }

    extension(Dead)
    {
        // Hands back the packet it has sent, so the caller can go on with the same values. The
        // chain of kills travels as one byte, which holds at most 255.
        public static Dead Broadcast(
            int id,
            Vector3 pos,
            TYPE_WEAPON weaponType,
            PlayerHit.TYPE hitType,
            int shooterId,
            int weaponId,
            bool headshot,
            int chainKillCount,
            bool includeSelf
        )
        {
            var dead = new Dead
            {
                Id = id,
                PositionX = pos.X,
                PositionY = pos.Y,
                PositionZ = pos.Z,
                WeaponType = (byte)weaponType,
                HitType = (byte)hitType,
                ShooterId = shooterId,
                WeaponId = weaponId,
                Headshot = headshot,
                ChainKillCount = (byte)chainKillCount,
            };
            VoskNetworkManager.Inst.RoomBroadcast(dead, includeSelf, broadcastImmediately: true);
            return dead;
        }
    }

    extension(PersonalPoint)
    {
        public static void Broadcast()
        {
            var game = U_Game.instance;
            // Someone without a player in the match has no points to report, so nothing is sent.
            if (game.MainPlayer != null)
                new PersonalPoint
                {
                    // The assist points go out as the record's present figure, which fits the
                    // handler: it assigns them and does not add.
                    Id = game.MainPlayer.UID,
                    PointAssist = game.record.getPersonalPoint().point_assist,
                }.SendToAll();
        }
    }

    extension(GetEmblemPoint)
    {
        public static void Broadcast(int getterPlayerId, int deadPlayerId, int pointValue, int getterTeamNumber)
        {
            // Null unless the mode is emblem, in which case both team scores are sent as 0.
            var points = (U_Game.instance.GetBattleMode as BattleModeEmblem)?.GetEmblemPointMgr();
            new GetEmblemPoint
            {
                GetterPlayerId = getterPlayerId,
                DeadPlayerId = deadPlayerId,
                PointValue = pointValue,
                GetterTeamNumber = getterTeamNumber,
                RedEmblemTeamScore = points?.GetTeamEmblemPoint((int)TYPE_TEAM.RED) ?? 0,
                BlueEmblemTeamScore = points?.GetTeamEmblemPoint((int)TYPE_TEAM.BLUE) ?? 0,
            }.SendToAll();
        }
    }

    extension(ResponsePlayerScore)
    {
        // Reports the player's own score together with the state of the match. The packet goes to
        // all others and carries targetUid with it. Nothing is sent if there is no main player or,
        // outside a chicken match, nothing to tell.
        public static void Broadcast(int targetUid)
        {
            var game = U_Game.instance;
            if (game.MainPlayer.OrNull() is not { } player)
                return;

            var own = game.getScorePlayer(player.UID);
            // The chicken lists start out empty and not null, and they stay so unless SetChickens
            // replaces them. TeamKill is the count of the sender's own team only.
            var answer = new ResponsePlayerScore
            {
                TargetUid = targetUid,
                SenderUid = player.UID,
                Kill = own.kill,
                Death = own.death,
                TeamKill = player.Team == TYPE_TEAM.RED ? game.score.count_red : game.score.count_blue,
                ChickenStatus_UID = [],
                ChickenStatus_CharID = [],
                ChickenStatus_Type = [],
            };
            const int red = (int)TYPE_TEAM.RED,
                blue = (int)TYPE_TEAM.BLUE;
            // The mode is a single object, so at most one of the two branches fills in the mission
            // points. In other modes SetMission is not called and its fields stay as they were
            // created.
            if ((game.GetBattleMode as BattleModeEmblem)?.GetEmblemPointMgr() is { } emblems)
                SetMission(
                    answer,
                    own.emblem_point,
                    emblems.GetTeamEmblemPoint(red),
                    emblems.GetTeamEmblemPoint(blue),
                    game.score
                );
            else if ((game.GetBattleMode as BattleModeHardPoint)?.GetHardPointScoreMgr() is { } captures)
                SetMission(
                    answer,
                    own.hardpoint_score,
                    captures.GetTeamScore(red),
                    captures.GetTeamScore(blue),
                    game.score
                );

            // A chicken match is always answered, since who is a chicken matters even before
            // anyone has scored. Elsewhere an answer with nothing but zeros is not sent. Assists
            // are not in the packet, yet a single one is enough to send it.
            if (DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
                SetChickens(answer, game);
            else if (
                own.assist == 0
                && answer
                    is {
                        Kill: 0,
                        Death: 0,
                        MissionPoint: 0,
                        TeamKill: 0,
                        TeamMissionPointRed: 0,
                        TeamMissionPointBlue: 0
                    }
            )
                return;
            answer.SendToOthers();
        }

        // Writes into the answer it is given. The team counts go along with the mission points,
        // because TeamKill tells only one side's.
        private static void SetMission(ResponsePlayerScore answer, int own, int red, int blue, GameScore score)
        {
            (answer.MissionPoint, answer.TeamMissionPointRed, answer.TeamMissionPointBlue) = (own, red, blue);
            (answer.TeamCountRed, answer.TeamCountBlue) = (score.count_red, score.count_blue);
        }

        private static void SetChickens(ResponsePlayerScore answer, U_Game game)
        {
            // The three lists below are made from this one in the same order, so entry i of each
            // is about the same player. They must be kept equally long.
            var chickens = game.ListPlayer.FindAll(player => player.getChickenType() != ChickenType.NONE);
            answer.ChickenStatus_UID = chickens.ConvertAll(chicken => chicken.UID);
            answer.ChickenStatus_CharID = chickens.ConvertAll(chicken => chicken.getChickenCharID());
            answer.ChickenStatus_Type = chickens.ConvertAll(chicken => (int)chicken.getChickenType());
            // The owner is sent as 0 if there is no manager to ask.
            answer.OwnerChickenUID = game.chicken_ui.CHICKEN_PHOBIA_MANAGER?.OwnerChickenUID ?? 0;
        }
    }
}
