/*
 * Opening the screen runs Init, which rereads the clan's flag, shows one row per table entry and
 * preselects the matching one. OnClickEvent moves the selection, and btn_Ok checks that selection
 * and then the price before it sends a request. Only a reply without an error updates the clan's
 * data and the detail view and closes the screen.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>Picks the clan's flag, for the price that the configuration sets.</summary>
public partial class U_Clanflag_Change : Screen<U_Clanflag_Change>
{
    private const float ToastSeconds = 1.5f;

    private readonly List<U_ClanFlag_Item> listFlagItem = [];

    public int curFlagID { get; private set; }

    public U_ClanFlag_Item? selectItem { get; private set; }

    private static M_CLAN Clan => DataManager.instance.player.CLAN;

    public void View(bool show) => Show(show);

    protected override void OnOpen() => Init();

    public void btn_Cancel() => btn_Exit();

    public void Init()
    {
        curFlagID = Clan.NATION;
        selectItem = null;
        var flags = TableManager.instance.flagList;
        for (var i = 0; i < flags.Count; i++)
        {
            // Rows are kept between openings, so one is made only when the table outgrows them:
            // with 8 rows and 10 flags, indexes 8 and 9 each add one.
            if (i == listFlagItem.Count)
                listFlagItem.Add(flagGrid.Piece<U_ClanFlag_Item>());
            var row = listFlagItem[i];
            row.Entity.SetActive(true);
            row.Set(flags[i]);
            if (flags[i].ID == curFlagID)
                OnClickEvent(row);
        }
        // Rows past the end of the table are hidden rather than destroyed, ready for a longer
        // list.
        foreach (var spare in listFlagItem.Skip(flags.Count))
            spare.Entity.SetActive(false);
        uiScroll.JumpTo(0);
    }

    public void OnClickEvent(U_ClanFlag_Item? row)
    {
        if (row == null)
            return;
        selectItem?.SelectVisible(false);
        selectItem = row;
        row.SelectVisible(true);
    }

    /// <summary>With no flag chosen (the clan's flag is none of the table's), nothing is sent.</summary>
    public void btn_Ok()
    {
        if (selectItem == null || selectItem.GetFlagID() == curFlagID)
        {
            U_Message.instance.View(Localization.Get("CLAN_FLAG_SELECT_INFO_2"), ToastSeconds);
            return;
        }
        var cost = DataManager.instance.configData.COST_CLAN_FLAG;
        if (U_Clan.IsClanCostLack(cost.TYPE, cost.VALUE))
        {
            btn_Cancel();
            return;
        }
        // Copied to a local so that the reply applies the flag that was sent, even if the
        // selection has moved since.
        var nation = selectItem.GetFlagID();
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ClanReFlag(
            Clan.ID,
            nation,
            error =>
            {
                if (error != null)
                {
                    U_Message.instance.View(Localization.Get("MSG_TEXT_ERROR_SERVER") + error, ToastSeconds);
                    return;
                }
                Clan.NATION = nation;
                U_Clan.instance.Clan_Detail.SetFlag(nation);
                U_Message.instance.View(Localization.Get("CLAN_FLAG_SUCCESS"), ToastSeconds);
                btn_Cancel();
            }
        );
    }
}
