/*
 * Builds the ranking tab: the choice of rankings with a tip beside it, the column captions, and
 * the recycling list with its empty notice. It fills the fields that U_Clan_Rank works on, so
 * Build must have run before Initialize.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Rank
{
    private TabBar m_PopUpList = null!;
    private UIRecycleScrollView m_ClanRankingScrollview = null!;
    private Label m_TxtTip = null!;
    private Entity m_objEmpty = null!;

    protected override void Build(Layout ui)
    {
        var body = ui.Column(Space.M).Fill().Plated(Palette.Panel).Pad(Space.M);
        var head = body.Row(Space.M);
        m_PopUpList = head.Tabs();
        // The tabs must follow the order of TypeKeys, because Choose uses one index both for the
        // key and for the tab to show.
        foreach (var key in TypeKeys)
            m_PopUpList.Tab($"type_{key}", key, () => OnChangePopUpList(key)).AtLeast(140);
        // Has no key of its own: U_Clan_Rank writes the text, and for the weekly ranking rewrites
        // it on each update, as it contains the time left.
        m_TxtTip = head.Caption().Named("m_TxtTip").Muted().Grow();
        head.Button("btn_search", "CLAN_UI_SEARCH", btn_search, Tone.Normal, "icon_search");

        var columns = body.Row(Space.M).Pad(Space.M, 0);
        columns.Caption("CLAN_UI_RANK").Muted().Width(80);
        columns.Caption("CLAN_CARD_3").Muted().Grow();
        columns.Caption("CLAN_UI_MEMBERS").Muted().Width(88);
        columns.Caption("CLAN_UI_RANK_POINTS").Muted().RightAligned().Width(120);

        var lines = body.Group("lines").Grow().AlignSelf(Align.Stretch);
        // OnUpdateItem looks for a U_Clan_List_Item on each row and skips a row without one, so
        // the rows made here must be of that type.
        m_ClanRankingScrollview = lines
            .Inside()
            .Piece<UIRecycleScrollView>()
            .Rows(rows => rows.Piece<U_Clan_List_Item>());
        m_objEmpty = lines.Inside().Empty("CLAN_UI_RANK_EMPTY", "icon_trophy").Entity;
    }
}
