namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Lobby
{
    private const float SideWidth = 304;

    private Label txtCharacterName = null!;
    private Entity image_notice = null!;
    private LoadoutCard[] loadout = [];
    private PiecePool<U_Slot_HotTimeEvent> listHotTimeEvent = null!;

    protected override void Build(Layout ui)
    {
        const float margin = Metrics.ScreenMargin;
        const float top = Metrics.TopBar + margin;
        BuildNavigation(ui.Column().Named("navigation").Dock(Anchor.TopLeft, margin, top).Width(264).Entering(-24, 0));
        BuildLoadout(ui.Column().Named("loadout").Dock(Anchor.TopRight, margin, top).Width(SideWidth).Entering(24, 0));
        listHotTimeEvent = new(ui.Column().Named("gridHotTimeEvent").Dock(Anchor.BottomLeft, margin, margin));

        var nameplate = ui.Row(Space.M)
            .Dock(Anchor.Bottom, y: Space.M)
            .Pad(Space.L, Space.XS, Space.XS, Space.XS)
            .Plated(Palette.Shade)
            .Entering();
        txtCharacterName = nameplate.Title();
        nameplate.IconButton("btn_switch_team", "icon_swap", "LOBBY_SWITCH_COLOURS", btn_SwitchTeam);

        var start = ui.Button("btn_start", "LOBBY_START", btn_Start, Tone.Primary, "icon_play").Large();
        start.Size(SideWidth, 96).Dock(Anchor.BottomRight, margin, margin).Entering();
        start.Label.FontSize = 44;
    }

    private void BuildNavigation(Layout column)
    {
        Entry("btn_search", "icon_search", "LOBBY_FIND_ROOM", btn_Search);
        Entry("btn_inventory", "icon_rifle", "LOBBY_ARMORY", () => btn_Inventory(TYPE_SLOT.PRIMARY)).ComingSoon();
        Entry("btn_team_select", "icon_users", "LOBBY_SQUAD", btn_TeamSelect).ComingSoon();
        Entry("btn_shop", "icon_shop", "LOBBY_SHOP", btn_Shop).ComingSoon();
        Entry("btn_single", "icon_flag", "LOBBY_CAMPAIGN", btn_Ranking).ComingSoon();
        Entry("btn_clan", "icon_shield", "LOBBY_CLAN", btn_Clan).ComingSoon();
        var more = Entry("btn_side_menu", "icon_menu", "LOBBY_MORE", btn_SideMenu).ComingSoon();
        image_notice = more.NewsDot();

        Button Entry(string name, string icon, string key, Action onClick) =>
            column.Button(name, key, onClick, icon: icon).AsRow(Space.M).Height(56);
    }

    private void BuildLoadout(Layout column)
    {
        var card = column.Card("LOBBY_LOADOUT");
        var primary = card.Piece<LoadoutCard>().For(TYPE_SLOT.PRIMARY, pictureHeight: 128);
        var sidearms = card.Grid(2);
        loadout =
        [
            primary,
            sidearms.Piece<LoadoutCard>().For(TYPE_SLOT.SECOND, pictureHeight: 64),
            sidearms.Piece<LoadoutCard>().For(TYPE_SLOT.KNIFE, pictureHeight: 64),
        ];
    }
}
