/*
 * Takes a name and a flag for a new clan and sends them to the server. Init clears the earlier
 * choices and fills the grid from a pool of flag items. OnClickEvent holds the one chosen flag,
 * and btn_CreateClan sends nothing until both the name and the flag pass. ReciveCreateClan then
 * has U_Clan initialize again and closes the dialog.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>Names a new clan and picks its flag; the list tab confirmed the price before this opened.</summary>
public partial class U_Clan_Create : Screen<U_Clan_Create>
{
    private const float ToastSeconds = 1.5f;
    private const int NameLongest = 10,
        NameShortest = 2;

    private readonly List<U_ClanFlag_Item> listFlagItem = [];

    public U_ClanFlag_Item? selectItem { get; private set; }

    public void View(bool isView) => Show(isView);

    protected override void OnOpen() => Init();

    public void Init()
    {
        selectItem = null;
        txt_message.Key = input_clan.Placeholder.Key;
        input_clan.Text = "";
        var flags = TableManager.instance.flagList;
        for (var i = 0; i < flags.Count; i++)
        {
            // The index rises by one, so one new item at a time is enough to keep up with the flag
            // list.
            if (i == listFlagItem.Count)
                listFlagItem.Add(flagGrid.Piece<U_ClanFlag_Item>());
            listFlagItem[i].Entity.SetActive(true);
            listFlagItem[i].Set(flags[i]);
        }
        foreach (var spare in listFlagItem.Skip(flags.Count))
            spare.Entity.SetActive(false);
        uiScroll.JumpTo(0);
    }

    public void OnClickEvent(U_ClanFlag_Item? _item)
    {
        if (_item == null)
            return;
        // Clearing the old choice first leaves a flag lit when it is chosen twice.
        selectItem?.SelectVisible(false);
        selectItem = _item;
        _item.SelectVisible(true);
    }

    public void btn_CreateClan()
    {
        var name = input_clan.Text;
        if (U_Clan.isOverOrEmpty(name, NameLongest, NameShortest))
            return;
        if (selectItem == null)
        {
            U_Message.instance.View(Localization.Get("CLAN_FLAG_FAIL"), ToastSeconds);
            return;
        }
        HttpManager.WWW_ClanCreate(name, selectItem.GetFlagID(), ReciveCreateClan);
    }

    public void ReciveCreateClan(M_ERROR? _err, M_CLAN? clan)
    {
        if (_err != null)
        {
            U_Message.instance.View(_err.ToString(), ToastSeconds);
            return;
        }
        // A reply with neither an error nor a clan leaves the dialog open, with the name and flag
        // kept.
        if (clan == null)
            return;
        U_Clan.instance.Initialize();
        btn_Exit();
    }
}
