namespace Zarn.Client.Data.Clan;

public class M_CLAN_MESSAGE
{
    public string TIME = "";
}

public class M_CLAN_BOARD : M_CLAN_MESSAGE
{
    public int UID;
    public int WRITER_GUID;
    public string WRITER_NAME = "";
    public string TEXT = "";
}

public class M_CLAN_LOG : M_CLAN_MESSAGE
{
    public M_FORMAT TEXT = new();
}
