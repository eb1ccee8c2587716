/*
 * Builds a banner for the clan and four slot items below it, then fills them from two sources.
 * Initialize draws the slots from the local party record and asks the server for the clan; the
 * answer reaches ReceiveClanInfo, which fills the banner or leaves the matching screen.
 * U_Matching.RefreshData calls SetItemList alone, so a change in the party redraws the slots
 * without another clan request.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Lobby;

/// <summary>The party's clan, with its standing, above the four slots of the party.</summary>
public sealed class U_Match_Clan_Info : Piece
{
    private const float LoadSeconds = 10;
    /// <summary>
    /// Slots are numbered 0 to 3, and each item uses its number as an index into the party's
    /// SLOTSTATE.
    /// </summary>
    private const int ClanSlots = 4;

    private MarkClan markClan = null!;
    private Sprite img_Flag = null!;
    private Label txt_accum_rank = null!;
    private Label txt_week_rank = null!;
    private Label txt_accum_point = null!;
    private Label txt_week_point = null!;
    private Label txt_clanName = null!;

    /// <summary>
    /// Empty until Build has run, so SetItemList does nothing before then.
    /// </summary>
    public IReadOnlyList<U_Matching_Item> itemList { get; private set; } = [];

    /// <summary>Draws the slots at once and the clan when the server has described it.</summary>
    public void Initialize()
    {
        SetItemList();
        // This scope ends when Initialize returns; the result itself is handled in
        // ReceiveClanInfo.
        using var waiting = HttpManager.Waiting(LoadSeconds);
        HttpManager.WWW_MYCLAN(DataManager.instance.player.CLAN.ID, ReceiveClanInfo);
    }

    public void SetItemList()
    {
        foreach (var item in itemList)
            item.SetItem();
    }

    /// <summary>A party is only for a clan's members, so a clan that cannot be read says why and ends the visit.</summary>
    public void ReceiveClanInfo(M_ERROR? error, M_CLAN? clan)
    {
        // An answer without an error but with no clan, or with an ID of 0, changes nothing, and
        // the banner keeps its earlier content.
        if (error is not null)
        {
            U_Message.instance.View(error.ToString(), 1.5f);
            U_Matching.instance.btn_Exit();
        }
        else if (clan is { ID: > 0 })
            ShowClan(clan);
    }

    private void ShowClan(M_CLAN clan)
    {
        markClan.set_Clan(clan);
        img_Flag.SpriteName = TableManager.instance.GetFlagSpriteName(clan.NATION);
        txt_clanName.Text = clan.NAME;
        // The invariant culture keeps the number's form the same whatever the system's regional
        // settings are.
        txt_accum_point.Text = clan.RECORD.POINTS_ACCUM.ToString(CultureInfo.InvariantCulture);
        txt_week_point.Text = clan.RECORD.POINTS_WEEK.ToString(CultureInfo.InvariantCulture);
        txt_accum_rank.Text = GlobalFunction.ShowPercentToString(clan.ACCUM_RANK, clan.ACCUM_TOTAL);
        txt_week_rank.Text = GlobalFunction.ShowPercentToString(clan.WEEK_RANK, clan.WEEK_TOTAL);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.S);
        var banner = ui.Row(Space.M).Plated(Palette.Panel).Pad(Space.M).Blocking();
        markClan = banner.Piece<MarkClan>().Size(64);
        var name = banner.Column(Space.XS).Grow();
        var title = name.Row(Space.S);
        img_Flag = title.Sprite("").Size(32, 20);
        txt_clanName = title.Title().Named("txt_clanName").Verbatim().Grow();
        var figures = name.Grid(2, Space.S, 48);
        txt_week_rank = figures.Stat("CLAN_MATCH_WEEK_RANK").Named("txt_week_rank");
        txt_week_point = figures.Stat("CLAN_MATCH_WEEK_POINTS").Named("txt_week_point");
        txt_accum_rank = figures.Stat("CLAN_MATCH_ACCUM_RANK").Named("txt_accum_rank");
        txt_accum_point = figures.Stat("CLAN_MATCH_ACCUM_POINTS").Named("txt_accum_point");

        var slots = ui.Column(Space.S).Named("slots");
        // The spread runs Slot once per number and stores the results, so later walks over the
        // list meet the same four pieces instead of creating new ones.
        itemList = [.. Enumerable.Range(0, ClanSlots).Select(slot => Slot(slots, slot))];
    }

    private static U_Matching_Item Slot(Layout slots, int slot)
    {
        var item = slots.Piece<U_Matching_Item>($"slot_{slot}");
        // Has to be set before the first SetItem, which looks up the member and the slot's state
        // by this number.
        item.slot_index = slot;
        return item;
    }
}
