using System.Globalization;

namespace Zarn.Client.Data.Social;

public static class FriendHelper
{
    private const long BookmarkBonus = 10;

    // The Unix times before which the player card offers no new invitation.
    public static long ADD_FRIEND_TIME;
    public static long ADD_CLAN_TIME;

    /// <summary>More ticks than any absence, so that every offline bookmark sorts above every other offline friend.</summary>
    private const long UnmarkedPenalty = 100_000_000_000_000_000;

    /// <summary>A friend as a row of the friends list shows them; TIME is when they were last seen, in ticks.</summary>
    public static M_FRIEND Marshaling(FriendList data, string texURL)
    {
        var now = Clock.UtcNow;
        bool isDated = DateTime.TryParse(
            data.REGDATE,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal,
            out var registered
        );
        var friend = new M_FRIEND
        {
            ID = data.GUID,
            NAME = data.NAME,
            TIME = data.TIME,
            FRIEND_TYPE = (FRIEND_TYPE)data.TYPE,
            EXP = data.EXP,
            STATE = (UserState)data.STATE,
            QUORBSN = data.QUORBSN,
            CLAN = M_CLAN.Of(data.CLAN),
            TEXTURE_URL = texURL,
            REQUEST_TIME = isDated ? TimeManager.GetAgoString(now - registered) : "",
        };
        friend.SortValue = friend.FRIEND_TYPE switch
        {
            FRIEND_TYPE.FRIEND_REQUEST => -(isDated ? registered : now).Ticks,
            FRIEND_TYPE.FRIEND => Presence(friend) ?? friend.TIME - now.Ticks - UnmarkedPenalty,
            FRIEND_TYPE.FRIEND_BOOKMARK => Presence(friend) + BookmarkBonus ?? friend.TIME - now.Ticks,
            _ => 0,
        };
        return friend;
    }

    /// <summary>Null for a friend who is offline.</summary>
    private static long? Presence(M_FRIEND friend) =>
        friend.STATE switch
        {
            UserState.Logout => null,
            UserState.Lobby => 3,
            UserState.Battle => 4,
            UserState.ClanParty => 5,
            UserState.Room => 6,
            _ => 0,
        };
}
