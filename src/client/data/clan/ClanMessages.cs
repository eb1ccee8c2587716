namespace Zarn.Client.Data.Clan;

public class M_CLAN_LOG : M_CLAN_MESSAGE
{
    public M_FORMAT TEXT = new();
}

/// <summary>A page of the clan's board and the same page of its log, with the notice.</summary>
public sealed record M_CLAN_BOARD_AND_LOG(string? NOTICE, List<M_CLAN_BOARD>? BOARD, List<M_CLAN_LOG>? LOG);
