/*
 * Builds the clan window: a row of four tabs above four panels. The panels all fill the same area,
 * so the tab handlers hide every one with set_TabAllClose before they show their own. Build must
 * have run before any method touches the tabs, labels or panels.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan
{
    private Toggle tab_detail = null!;
    private Toggle tab_Ranking = null!;
    private Toggle tab_board = null!;
    private Toggle tab_ClanList = null!;
    private Label[] txt_TabLabel = [];
    private U_Clan_Detail m_Clan_Detail = null!;
    private U_Clan_Rank m_Clan_Rank = null!;
    private U_Clan_Board m_Clan_Board = null!;
    private U_Clan_List m_Clan_List = null!;

    protected override void Build(Layout ui)
    {
        var page = ui.Page();
        var tabs = page.Tabs();
        tab_detail = Tab("tab_detail", "CLAN_TAB_DETAIL", "icon_shield", () => btn_Tab_Detail());
        tab_Ranking = Tab("tab_Ranking", "CLAN_TAB_RANKING", "icon_trophy", () => btn_Tab_Ranking());
        tab_board = Tab("tab_board", "CLAN_TAB_BOARD", "icon_chat", () => btn_Tab_Board());
        tab_ClanList = Tab("tab_ClanList", "CLAN_TAB_LIST", "icon_list", () => btn_Tab_Search());
        // The order must match CLANTAB, because the labels are looked up by its values: the
        // board's label is at index 2, as BOARD is 2.
        txt_TabLabel = [tab_detail.Label, tab_Ranking.Label, tab_board.Label, tab_ClanList.Label];

        var panels = page.Group("panels").Grow().AlignSelf(Align.Stretch);
        m_Clan_Detail = panels.Piece<U_Clan_Detail>().Fill();
        m_Clan_Rank = panels.Piece<U_Clan_Rank>().Fill();
        m_Clan_Board = panels.Piece<U_Clan_Board>().Fill();
        m_Clan_List = panels.Piece<U_Clan_List>().Fill();

        // The handler is not told the new state, so each btn_Tab_ method reads IsOn itself.
        Toggle Tab(string name, string key, string icon, Action onChange)
        {
            var toggle = tabs.Tab(name, key, icon: icon).AtLeast(180);
            toggle.Changed.Add(onChange);
            return toggle;
        }
    }
}
