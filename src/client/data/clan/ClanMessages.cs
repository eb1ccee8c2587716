namespace Zarn.Client.Data.Clan;

public class M_CLAN_LOG : M_CLAN_MESSAGE
{
    public M_FORMAT TEXT = new();
}
