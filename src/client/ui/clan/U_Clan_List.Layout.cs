/*
 * Builds the clan list tab: a heading row with the search and create buttons, a row of column
 * captions, and the scrolling list with its empty notice. It fills the fields that U_Clan_List
 * works on, so Build must have run before Initialize.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_List
{
    private Layout table = null!;
    private ScrollView uiScroll = null!;
    private Button btn_Create = null!;
    private Entity m_NoticeEmpty = null!;

    protected override void Build(Layout ui)
    {
        var body = ui.Column(Space.M).Fill().Plated(Palette.Panel).Pad(Space.M);
        var head = body.Row(Space.M);
        head.Heading("CLAN_TAB_LIST").Grow();
        head.Button("btn_search", "CLAN_UI_SEARCH", btn_search, Tone.Normal, "icon_search");
        btn_Create = head.Button("btn_Create", "CLAN_UI_CREATE", btn_create, Tone.Primary, "icon_plus");

        var columns = body.Row(Space.M).Pad(Space.M, 0);
        // The widths 80, 88 and 120 repeat those of the cells in U_Clan_List_Item; change them
        // together, or the captions no longer stand over their values.
        columns.Caption("CLAN_UI_RANK").Muted().Width(80);
        columns.Caption("CLAN_CARD_3").Muted().Grow();
        columns.Caption("CLAN_UI_MEMBERS").Muted().Width(88);
        columns.Caption("CLAN_UI_POINTS_ACCUM").Muted().RightAligned().Width(120);

        var lines = body.Group("lines").Grow().AlignSelf(Align.Stretch);
        uiScroll = lines.Inside().Scroll("uiScroll", gap: Space.XS);
        table = uiScroll.Content.Inside();
        m_NoticeEmpty = lines.Inside().Empty("CLAN_UI_LIST_EMPTY", "icon_search").Entity;
    }
}
