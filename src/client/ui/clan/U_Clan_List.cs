/*
 * Fills the clan list from a search over all clans and leads to the screens for founding or
 * finding one. Initialize sends the request, ReciveClanList takes the reply, and SetClanList turns
 * it into rows. U_Clan_Search passes its results to the same ReciveClanList while the ranking tab
 * is not active. Rows are kept in listSlotItem for reuse: they are created when first needed and
 * hidden, not destroyed, when a shorter list comes.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>The clans to join, and where a player without a clan founds one or searches for one.</summary>
public partial class U_Clan_List : Piece
{
    private const float ToastSeconds = 1.5f;

    private readonly List<U_Clan_List_Item> listSlotItem = [];

    private static M_PLAYER Player => DataManager.instance.player;

    public void Initialize()
    {
        // Only a player without a clan sees the create button; a null CLAN and an id of 0 both
        // count as none.
        btn_Create.Entity.SetActive(Player.CLAN is not { ID: > 0 });
        m_NoticeEmpty.SetActive(false);
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ClanSearch((int)TYPE_CLAN_SEARCH.ALL, null, ReciveClanList);
    }

    public void ReciveClanList(M_ERROR? error, List<M_CLAN_SEARCH>? clans)
    {
        // The notice goes on before the reply is examined, and only a list with at least one clan
        // takes it off again in SetClanList. An error, a null list and an empty one therefore all
        // leave it showing.
        m_NoticeEmpty.SetActive(true);
        if (error != null)
        {
            U_Message.instance.View(error.ToString(), ToastSeconds);
            return;
        }
        if (clans != null)
            SetClanList(clans);
    }

    /// <summary>Shows the clans; a listing without any changes nothing, and the rows before it stay.</summary>
    public void SetClanList(List<M_CLAN_SEARCH>? list)
    {
        if (list is not { Count: > 0 })
            return;
        var count = list.Count;
        m_NoticeEmpty.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            // The index never runs past the end of the pool, so one new row at a time is enough:
            // with 3 rows held and 5 clans, rows are added at 3 and 4.
            if (i == listSlotItem.Count)
                listSlotItem.Add(table.Piece<U_Clan_List_Item>());
            listSlotItem[i].Entity.SetActive(true);
            listSlotItem[i].Set(i + 1, list[i]);
        }
        foreach (var spare in listSlotItem.Skip(count))
            spare.Entity.SetActive(false);
        uiScroll.JumpTo(0);
    }

    public void btn_create()
    {
        var cost = DataManager.instance.configData.COST_CLAN_CREATE;
        if (U_Clan.IsClanCostLack(cost.TYPE, cost.VALUE))
            return;
        U_Popup.instance.View(
            U_Popup.ePopupKind.NORMAL_2,
            new PopupData(
                "CLAN_CREATE",
                U_Clan.GetPopupMessage("CLAN_CREATE_INFO_4", cost.VALUE, cost.TYPE),
                ShowClanCreate,
                strBtnOK: "OK",
                strBtnCancel: "CANCEL"
            )
        );
    }

    public void ShowClanCreate() => U_Clan_Create.instance.View(true);

    public void btn_search() => U_Clan_Search.instance.View(true);
}
