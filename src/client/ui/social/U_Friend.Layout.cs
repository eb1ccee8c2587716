/*
 * Builds the friends window's widgets and keeps in fields the ones that change later. Each tab's
 * tap goes through the tab object, which is handed Rebuild as its callback to refill the list for
 * the chosen kind. The list, the empty notice and the link button share one area, and the window's
 * other methods switch the last two on and off. The widget fields hold null until Build has run,
 * so code that uses them must come after it.
 */
namespace Zarn.Client.Ui.Social;

public partial class U_Friend
{
    private const float WindowWidth = 820;
    private const float WindowHeight = 640;

    private U_FriendTabs<eItemKind> tab = null!;
    private UIRecycleScrollView uiScrollView = null!;
    /// <summary>
    /// Row builders indexed by the number of the eItemKind, so their order must match the enum's
    /// from FRIEND at 0 to FRIEND_FACEBOOK at 4.
    /// </summary>
    private Func<Layout, IHasWidget>[] m_listSlots = [];
    private Toggle[] m_toggleTab = [];
    private Label m_txtCount = null!;
    private Entity m_objRequestNew = null!;
    private Entity m_objEmpty = null!;
    private Label m_txtEmpty = null!;
    private Entity m_btnConnectNetwork = null!;
    private Entity m_objNetworkActions = null!;
    private Label m_txtTip = null!;
    private Entity m_objIconFriend = null!;
    private Label m_txtFriendListCoolTime = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("FRIEND_UI_001", btn_Exit, WindowWidth, WindowHeight);
        var tabRow = dialog.Group("tab_row");
        // Starts at NONE, which the list request reads as "no tab built yet" and answers by
        // opening FRIEND. It must be assigned before the toggles below, since the local function
        // Tab adds them to its bar.
        tab = new(tabRow.Tabs(), eItemKind.NONE, Rebuild);
        m_toggleTab =
        [
            Tab("tab_1", "FRIEND_UI_002", eItemKind.FRIEND, "icon_users"),
            Tab("tab_2", "FRIEND_UI_003", eItemKind.FRIEND_REQUEST, "icon_mail"),
            Tab("tab_3", "FRIEND_UI_004", eItemKind.FRIEND_MANAGE, "icon_edit"),
            Tab("tab_4", "FRIEND_UI_028", eItemKind.FRIEND_ADD, "icon_plus"),
            Tab("tab_5", "FRIEND_UI_032", eItemKind.FRIEND_FACEBOOK, "icon_globe"),
        ];
        // The red dot hangs on index 1, the request tab, so moving that tab means changing this
        // index. It stays hidden until OnOpen reads Data.IsFriendNew.
        m_objRequestNew = m_toggleTab[1]
            .Inside()
            .Box(Palette.Red, 5)
            .Named("new")
            .Size(10)
            .Dock(Anchor.TopRight, 5, 5)
            .Hidden()
            .Entity;

        var info = dialog.Row(Space.S).Named("info");
        m_objIconFriend = info.Icon("icon_users", 20).Entity;
        m_txtCount = info.Value(TextStyle.Heading).Named("txt_count");
        m_txtTip = info.Caption().Named("txt_tip").Muted();
        info.Spacer();
        m_txtFriendListCoolTime = info.Caption().Named("txt_cooltime").Muted();
        // The network's own ways to bring friends in, linking it first if need be.
        var network = info.Row(Space.S).Named("network_actions").Hidden();
        network.Button(
            "btn_network_invite",
            "NETWORK_INVITE",
            () => MenuServices.Platform.CheckFBAppInvite(),
            icon: "icon_plus"
        );
        network.Button(
            "btn_network_share",
            "NETWORK_SHARE",
            () => MenuServices.Platform.CheckFBShare(),
            icon: "icon_globe"
        );
        // The row is kept as a whole because Rebuild shows or hides both buttons together, for the
        // platform tab alone.
        m_objNetworkActions = network.Entity;

        var lines = dialog.Group("lines").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        uiScrollView = lines.Inside().Pad(Space.S).Piece<UIRecycleScrollView>();
        var empty = lines.Inside().Empty(m_strNotiyEmptyFriend, "icon_users").Named("empty");
        m_objEmpty = empty.Entity;
        // IsEmpty puts a different key in this label for each tab, so the label inside the
        // ready-made notice is looked up once here.
        m_txtEmpty = empty.Entity.GetInChildren<Label>(true)!;
        m_objEmpty.SetActive(false);
        // Stays hidden until CheckFBStatus reports no link while the platform tab is current.
        m_btnConnectNetwork = lines
            .Inside()
            .Button("btn_connect_network", "NETWORK_LINK", btn_ConnectFacebook, Tone.Primary, "icon_globe")
            .Dock(Anchor.Bottom, 0, Space.L)
            .Hidden()
            .Entity;

        // ShowRows casts the kind to an index: FRIEND_MANAGE is 2 and gets FriendManageRow. A new
        // kind needs its entry at the same position.
        m_listSlots =
        [
            rows => rows.Piece<FriendListRow>(),
            rows => rows.Piece<FriendRequestRow>(),
            rows => rows.Piece<FriendManageRow>(),
            rows => rows.Piece<U_FriendAddItem>(),
            rows => rows.Piece<FriendPlatformRow>(),
        ];

        Toggle Tab(string name, string key, eItemKind kind, string icon) =>
            tab.Bar.Tab(name, key, () => tab.Tap(kind), icon);
    }
}
