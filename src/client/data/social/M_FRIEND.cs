namespace Zarn.Client.Data.Social;

public enum FRIEND_TYPE
{
    FRIEND_ASKED,
    FRIEND_REQUEST,
    FRIEND,
    FRIEND_BOOKMARK,
}

public class M_ID
{
    public int ID;
    public string NAME = "";
    public long TIME;
}

public class M_FRIEND : M_ID
{
    public int EXP;
    public M_CLAN? CLAN;
    public UserState STATE;
    public string REQUEST_TIME = "";
    public TYPE_ROOM TYPE_ROOM;
    public FRIEND_TYPE FRIEND_TYPE;
    public long QUORBSN;
    public string TEXTURE_URL = "";

    /// <summary>Lists show the largest first.</summary>
    public long SortValue;
}

public class M_FRIEND_CONFIG
{
    public int FRIEND_MAX;
    public int FRIEND_ACCEPT;
    public int FRIEND_ASK;
}

/// <summary>A friend request on its way, and whom to tell when it is done.</summary>
public record FriendObject(int GUID, Action<object?>? DeleFinish);
