/*
 * Copies the game's player, record and room data into the wire's types, field by field, leaning on
 * RoomStructConverter for a room's index and type.
 */
namespace Zarn.Client.Net.Connection.Handlers;

/// <summary>Translates users and characters between the wire and the game's records.</summary>
public static class PlayerStructConverter
{
    /// <summary>
    /// A cast by number, as is its reverse below: both enums must keep equal values for equal
    /// states.
    /// </summary>
    public static RoomUserState GetUserState(STATE_PLAYER state) => (RoomUserState)state;

    public static STATE_PLAYER GetSTATE_PLAYER(RoomUserState state) => (STATE_PLAYER)state;

    public static UserInfo GetUserInfo(M_PLAYER player) =>
        new()
        {
            Guid = player.ID,
            CodeName = player.NAME,
            ClanId = player.CLAN.ID,
            Record = GetUserRecord(player.RECORD),
        };

    public static UserRecord GetUserRecord(M_RECORD_PLAYER record) =>
        new()
        {
            Exp = record.EXP,
            NormalRank = record.NORMALRANK,
            LeagueRank = record.LEAGUERANK,
            ClanRank = record.CLANRANK,
            Condition = record.CONDITION,
        };

    /// <summary>
    /// The password is narrowed to a short, so it must lie between -32768 and 32767.
    /// </summary>
    public static UserRoomInfo GetUserRoomInfo(M_ROOM room) =>
        new()
        {
            RoomIndex = RoomStructConverter.GetRoomIndex(room),
            RoomPassword = (short)room.PASSWORD,
            RoomType = RoomStructConverter.GetRoomType(room.MODE),
        };
}
