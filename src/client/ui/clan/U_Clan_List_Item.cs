/*
 * Shows a clan as one row, both in U_Clan_List and in the recycled rows of U_Clan_Rank. Each
 * source has its own Set overload; both pass the common fields to Show and then write the first
 * column themselves. Set keeps the data it was given and clears the other kind, so that a tap
 * opens the clan the row shows now and not one it showed earlier.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>A clan's row in the ranking and in the list of clans. A tap opens the clan's information.</summary>
public sealed class U_Clan_List_Item : Piece
{
    private MarkClan clanMark = null!;
    private Sprite img_Flag = null!;
    private Label txt_index = null!;
    private Label txt_name = null!;
    private Label txt_member = null!;
    private Label txt_clanPoint = null!;
    private Widget Obj_transparent = null!;
    private Widget m_ImgMyClan = null!;

    public M_CLAN_SEARCH? clanData { get; private set; }
    public M_CLAN_RANK_INFO? m_ClanRankData { get; private set; }

    public void Set(int index, M_CLAN_SEARCH data)
    {
        (clanData, m_ClanRankData) = (data, null);
        Show(data.MARK, data.NATION, data.NAME, data.CUR_MEMBER, data.MAX_MEMBER, data.POINTS_ACCUM, index);
        txt_index.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The index is the place in the list counted from 0, while the other overload receives a
    /// number counted from 1. Show shades odd values, so the first row is plain in the ranking and
    /// shaded in the clan list.
    /// </summary>
    public void Set(int index, M_CLAN_RANK_INFO data)
    {
        (m_ClanRankData, clanData) = (data, null);
        var clan = data.CLAN_INFO_SUMMARY;
        // A recycled row may have stood for the own clan before, so the frame has to be switched
        // off here as well as on.
        m_ImgMyClan.Entity.SetActive(U_Clan.instance.Clan_Rank.IsMyClanRow(index, data));
        Show(clan.MARK, clan.NATION, clan.NAME, clan.MEMBER, clan.MAX_MEMBER, clan.POINTS, index);
        txt_index.Text = GlobalFunction.ShowPercentToString(data.RANK, data.TOTAL);
    }

    private void Show(int[] mark, int nation, string name, int members, int places, int points, int index)
    {
        clanMark.set_Mark(mark);
        img_Flag.SpriteName = TableManager.instance.GetFlagSpriteName(nation);
        txt_name.Text = name;
        txt_member.Text = $"{members}/{places}";
        txt_clanPoint.Text = points.ToString(CultureInfo.InvariantCulture);
        Obj_transparent.Entity.SetActive(index % 2 == 1);
    }

    public void OnClickItem()
    {
        // At most one of the two sources is set. Before the first Set both are null, so the id is
        // null and a tap does nothing. An id of 0 passes the test below, but U_Clan_Info.View
        // closes on it instead of asking the server.
        var id = clanData?.CLAN_ID ?? m_ClanRankData?.CLAN_INFO_SUMMARY.ID;
        if (id is { } shown and >= 0)
            U_Clan_Info.instance.View(true, shown);
    }

    protected override void Build(Layout ui)
    {
        ui.Height(52);
        var row = ui.Tile("btn_row", OnClickItem).AsRow(Space.M).Pad(Space.M, 0).Fill();
        var inside = row.Inside();
        Obj_transparent = inside
            .Group("Obj_transparent")
            .Fill()
            .Tint(Palette.Ink.WithAlpha(0.35f))
            .Round(Metrics.Radius)
            .Widget;
        // Hidden from the start, because only the ranking overload of Set switches the frame; rows
        // of the plain clan list never touch it.
        m_ImgMyClan = inside.Group("m_ImgMyClan").Fill().Round(Metrics.Radius).Edge(Palette.Action, 2).Hidden().Widget;
        txt_index = inside.Value(TextStyle.Heading).Named("txt_index").Width(80);
        clanMark = inside.Piece<MarkClan>().Size(40);
        img_Flag = inside.Sprite().Named("img_Flag").Size(30, 20);
        txt_name = inside.Value().Named("txt_name").Verbatim().Grow();
        txt_member = inside.Value().Named("txt_member").Width(88);
        txt_clanPoint = inside.Value(TextStyle.Heading).Named("txt_clanPoint").RightAligned().Width(120);
    }
}
