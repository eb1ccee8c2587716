/*
 * Takes a clan name or number, sends the search and closes. The reply does not come back to this
 * screen but goes straight to the ranking or the clan list.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>Finds clans by name or by number for the ranking tab or the list tab, whichever is showing.</summary>
public partial class U_Clan_Search : Screen<U_Clan_Search>
{
    private const int NameLongest = 10,
        NameShortest = 2;

    public TYPE_CLAN_SEARCH type { get; private set; } = TYPE_CLAN_SEARCH.CLANNAME;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen() => Init();

    public void btn_cancel() => btn_Exit();

    public void Init()
    {
        // Set before ShowKind, which reads it to choose the texts. Each opening thus starts with a
        // search by name, whatever was chosen last.
        type = TYPE_CLAN_SEARCH.CLANNAME;
        ShowKind();
        input_clan.Text = "";
        input_clan.Focus();
    }

    public void btn_switch()
    {
        type = type == TYPE_CLAN_SEARCH.CLANNAME ? TYPE_CLAN_SEARCH.CLANID : TYPE_CLAN_SEARCH.CLANNAME;
        ShowKind();
    }

    private void ShowKind()
    {
        var byName = type == TYPE_CLAN_SEARCH.CLANNAME;
        txt_switch.Key = byName ? "LOBBY_6" : "LOBBY_7";
        txt_message.Key = input_clan.Placeholder.Key = byName ? "LOBBY_3" : "LOBBY_4";
    }

    public void btn_Ok()
    {
        var text = input_clan.Text;
        // The length limits apply to names only. A name that fails them leaves the dialog open,
        // and nothing is sent.
        if (type == TYPE_CLAN_SEARCH.CLANNAME && U_Clan.isOverOrEmpty(text, NameLongest, NameShortest))
            return;
        using var waiting = HttpManager.Waiting();
        var clan = U_Clan.instance;
        // The receiver is settled before the request goes out, so a change of tab while the reply
        // is on its way does not redirect it.
        Action<M_ERROR?, List<M_CLAN_SEARCH>?> answer = clan.Clan_Rank.Entity.ActiveInTree
            ? clan.Clan_Rank.SetFindClanInfo
            : clan.Clan_List.ReciveClanList;
        HttpManager.WWW_ClanSearch((int)type, text, answer);
        btn_cancel();
    }
}
