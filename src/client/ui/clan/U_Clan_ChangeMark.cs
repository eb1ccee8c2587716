/*
 * Lets the player pick one design for each of the emblem's four layers, previews the mix and buys
 * it. Init runs on opening: it copies the worn mark into ary_change, fills the layer grids from a
 * shared pool of rows and highlights the designs in use. A tap on a free row comes back through
 * SetSelectItem, which keeps selectedItems, ary_change and the preview in step. btn_Change checks
 * the price and asks, then setReMark sends the picks, and the clan record changes only on a reply
 * without an error. LockText stands apart from this flow and serves the rows.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>
/// Composes a new emblem from its four layers. A locked design is worn only once the clan has earned it; a tap on
/// it explains how.
/// </summary>
public partial class U_Clan_ChangeMark : Screen<U_Clan_ChangeMark>
{
    public const int MAXCLANMARK = 4;
    private const float ToastSeconds = 1.5f;

    /// <summary>
    /// Rows outlive an opening: Init takes them by place, moves them to the grid that needs them
    /// and hides the ones left over.
    /// </summary>
    private readonly List<U_Clan_ChangeMark_Item> listSlotItem = [];

    /// <summary>
    /// The picked design index of each layer, at the position of its TYPE_CLAN_MARK value. It is a
    /// working copy, so picks leave the clan's mark alone until the server accepts them.
    /// </summary>
    public int[] ary_change { get; } = new int[MAXCLANMARK];

    public U_Clan_ChangeMark_Item?[] selectedItems { get; } = new U_Clan_ChangeMark_Item?[MAXCLANMARK];

    private static M_CLAN Clan => DataManager.instance.player.CLAN;

    public void View(bool show) => Show(show);

    protected override void OnOpen() => Init();

    public void Init()
    {
        // Only a mark with all four layers is copied. For another length ary_change keeps what it
        // held, which is zeros on a new screen.
        if (Clan.MARK.Length == MAXCLANMARK)
            Clan.MARK.CopyTo(ary_change, 0);
        Array.Clear(selectedItems);
        var tables = TableManager.instance;
        tables.CheckClanMark();
        // Counts on across the layers, because they share one pool: with 5 designs in layer 0 and
        // 3 in layer 1, layer 1 takes places 5 to 7.
        var next = 0;
        var rowsOf = new List<U_Clan_ChangeMark_Item>[MAXCLANMARK];
        for (var layer = 0; layer < markGrids.Length; layer++)
        {
            rowsOf[layer] = [];
            if (tables.dicClanMark.GetValueOrDefault((TYPE_CLAN_MARK)layer) is not { } designs)
                continue;
            foreach (var design in designs)
            {
                var row = Row(next++, layer);
                row.Entity.SetActive(true);
                row.Set(design);
                rowsOf[layer].Add(row);
                if (design.INDEX == ary_change[layer])
                {
                    // Has to come after Set, which clears the highlight.
                    row.Select = true;
                    selectedItems[layer] = row;
                }
            }
            // With no matching design the lookup of null gives -1, and Max turns that into the
            // start of the grid. The third design gives place 2 and scrolls by two cell widths.
            var place = Math.Max(0, rowsOf[layer].IndexOf(selectedItems[layer]!));
            scrollViews[layer].JumpTo(place * CellWidth);
        }
        foreach (var spare in listSlotItem.Skip(next))
            spare.Entity.SetActive(false);
        mark_now.set_Mark(Clan.MARK);
        mark_change.set_Mark(ary_change);
        var cost = DataManager.instance.configData.COST_CLAN_MARK;
        txt_Cost.Text = U_Clan.GetPopupMessage("CLAN_MARK_CHANGE_2", cost.VALUE, cost.TYPE);
    }

    /// <summary>The design row at a place of the pool, moved under the layer's grid; a new one when the pool is short.</summary>
    private U_Clan_ChangeMark_Item Row(int place, int layer)
    {
        // Init asks for places in rising order, so the pool is short by one row at most and a
        // single Add is enough.
        if (place == listSlotItem.Count)
            listSlotItem.Add(markGrids[layer].Piece<U_Clan_ChangeMark_Item>());
        var row = listSlotItem[place];
        if (row.Entity.Parent != markGrids[layer].Entity)
            row.Entity.SetParent(markGrids[layer].Entity);
        return row;
    }

    protected override void OnUpdate() => btn_change.Interactable = IsChanged();

    /// <summary>
    /// A mark of another length counts as changed, so a clan without a full mark can buy even
    /// untouched picks.
    /// </summary>
    private bool IsChanged() => Clan.MARK.Length != MAXCLANMARK || !Clan.MARK.SequenceEqual(ary_change);

    public void SetSelectItem(U_Clan_ChangeMark_Item? item, int layer, int index)
    {
        if (layer is < 0 or >= MAXCLANMARK || item == null)
            return;
        // The old highlight goes off before the new one goes on, so passing the same row twice
        // leaves it lit.
        if (selectedItems[layer] is { } previous)
            previous.Select = false;
        selectedItems[layer] = item;
        item.Select = true;
        ary_change[layer] = index;
        mark_change.set_Mark(ary_change);
    }

    public void btn_Change()
    {
        var cost = DataManager.instance.configData.COST_CLAN_MARK;
        if (U_Clan.IsClanCostLack(cost.TYPE, cost.VALUE))
            return;
        U_Popup.instance.View(
            U_Popup.ePopupKind.NORMAL_2,
            new PopupData("CLAN_MARK_CHANGE_1", txt_Cost.Text, setReMark, strBtnOK: "OK", strBtnCancel: "CANCEL")
        );
    }

    public void setReMark()
    {
        using var waiting = HttpManager.Waiting();
        // The copy holds what was really sent, whatever is tapped before the reply. It also keeps
        // Clan.MARK from sharing an array with ary_change, which would make IsChanged compare the
        // array with itself.
        var sent = (int[])ary_change.Clone();
        HttpManager.WWW_ClanReMark(
            Clan.ID,
            sent,
            error =>
            {
                if (error != null)
                {
                    U_Message.instance.View(error.ToString(), ToastSeconds);
                    return;
                }
                // Has to precede SetMark, which reads the mark from the player's clan record.
                Clan.MARK = sent;
                U_Message.instance.View(Localization.Get("CLAN_MARK_CHANGE_3"), ToastSeconds);
                U_Clan.instance.Clan_Detail.SetMark();
                btn_Exit();
            }
        );
    }

    /// <summary>The text that explains how a locked design is earned, or null for a free one.</summary>
    public static string? LockText(T_CLAN_MARK? mark, DateTime now)
    {
        if (mark == null || mark.LOCK_TYPE == TypeLockClanMark.NONE)
            return null;
        var isPoints = mark.LOCK_TYPE == TypeLockClanMark.CUMULATIVECP;
        if (mark.START_DATE == "NONE" && mark.END_DATE == "NONE")
            return Localization.Format(
                isPoints ? "CLAN_MARK_LOCK_CONDITION_01" : "CLAN_MARK_LOCK_CONDITION_02",
                mark.LOCK_PARAM1
            );
        // A date that can't be parsed becomes null. Comparing null with now gives false, so that
        // side of the period counts as open and is shown as empty text.
        var start = Day(mark.START_DATE);
        var end = Day(mark.END_DATE);
        var (startText, endText) = (Shown(start), Shown(end));
        if (start > now || end < now)
            return Localization.Format("CLAN_MARK_LOCK_INFO_02", startText, endText);
        return Localization.Format(
            isPoints ? "CLAN_MARK_LOCK_CONDITION_03" : "CLAN_MARK_LOCK_CONDITION_04",
            mark.LOCK_PARAM1,
            startText,
            endText
        );

        static DateTime? Day(string text) =>
            DateTime.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
                ? day
                : null;

        static string Shown(DateTime? day) => day is { } date ? TimeManager.GetDateTime(date) : "";
    }
}
