/*
 * Fills the dialog from the booster table on each opening, keeping its rows from one opening to
 * the next and adding only those still missing.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>The clan's boosters, one row each, from the design tables.</summary>
public partial class U_Clan_Boost : Screen<U_Clan_Boost>
{
    private readonly List<U_ClanBuff_Item> rows = [];

    public void View(bool show) => Show(show);

    protected override void OnOpen()
    {
        var boosters = TableManager.instance.boosters;
        for (var i = 0; i < boosters.Count; i++)
        {
            if (i == rows.Count)
                rows.Add(list.Piece<U_ClanBuff_Item>());
            // A new row has no Boost, so its null ID differs and it is filled; a row already
            // showing this booster is skipped.
            if (rows[i].Boost?.ID != boosters[i].ID)
                rows[i].SetItem(new M_CLAN_BOOST { ID = boosters[i].ID });
        }
        empty.SetActive(boosters.Count == 0);
    }
}
