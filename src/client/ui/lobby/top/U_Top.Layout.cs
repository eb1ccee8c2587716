/*
 * Builds the top bar and files its nameable controls in two lists, which checkBtnShow walks to
 * show or hide each one by comparing its entity name with the names a screen asks for. Build
 * points boxesBuilt first at the left list and later at the right one, and Box appends to
 * whichever is current, so a control's place in Build decides its list.
 */
namespace Zarn.Client.Ui.Lobby.Top;

public sealed partial class U_Top
{
    // What a screen can ask for, by the name of the entity, on either side of the bar.
    private readonly List<Entity> boxAlignLeft = [];
    private readonly List<Entity> boxAlignRight = [];
    private List<Entity> boxesBuilt = null!;

    private U_UserInfo userInfo = null!;
    private Entity line = null!;
    private Button btnExit = null!;
    private Label lblTitle = null!;
    private Balance lblGold = null!;
    private Balance lblCash = null!;
    private Entity goNewInLetter = null!;
    private Entity m_objNewFriend = null!;
    private Entity m_objNewFriend_right = null!;

    protected override void Build(Layout ui)
    {
        var bar = ui.Row()
            .Named("bar")
            .Dock(Anchor.Top)
            .FillWidth()
            .Height(Metrics.TopBar)
            .Pad(Metrics.ScreenMargin, 0);
        bar.Gradient(Palette.Panel, Palette.Ink).Blocking();
        bar.Box(Palette.Line).Height(1).Dock(Anchor.Bottom).FillWidth();

        boxesBuilt = boxAlignLeft;
        btnExit = Box(bar.IconButton("exit", "icon_back", "TOP_BACK", btn_Exit));
        lblTitle = Box(bar.Title().Named("title").Pad(Space.S, 0));
        // Kept out of Box together with the line after it: InitUserInfo switches both, on an
        // argument that contains "userinfo" in any casing instead of an exact name.
        userInfo = bar.Piece<U_UserInfo>();
        line = bar.Box(Palette.Line).Size(1, 32);
        userInfo.Inside().IconButton("btn_my_info", "icon_user", "TOP_MY_INFO", btn_MyInfo, Tone.Quiet);
        Box(bar.IconButton("weaponlibrary", "icon_rifle", "TOP_WEAPON_LIBRARY", btn_WeaponLibrary, Tone.Quiet));
        Box(bar.IconButton("rank", "icon_trophy", "TOP_RANKING", btn_Ranking, Tone.Quiet));
        bar.Spacer();
        boxesBuilt = boxAlignRight;

        lblGold = Box(bar.Piece<Balance>("gold").Of(Currency.Gold, btn_Gold));
        lblCash = Box(bar.Piece<Balance>("cash").Of(Currency.Cash, btn_Cash));
        Box(bar.IconButton("shop", "icon_shop", "TOP_SHOP", btn_Shop, Tone.Quiet));
        // Friend, chat and option each come twice under different names, so a screen picks one by
        // name: the usual boxes name "friend", ViewRoom names "friend_right". SetNewFriend
        // therefore switches both dots.
        m_objNewFriend = Box(bar.IconButton("friend", "icon_users", "TOP_FRIENDS", btn_Friend, Tone.Quiet)).NewsDot();
        m_objNewFriend_right = Box(bar.IconButton("friend_right", "icon_users", "TOP_FRIENDS", btn_Friend, Tone.Quiet))
            .NewsDot();
        goNewInLetter = Box(bar.IconButton("letter", "icon_mail", "TOP_MAIL", btn_Letter, Tone.Quiet)).NewsDot();
        Box(bar.IconButton("chat", "icon_chat", "TOP_CHAT", btn_Chat, Tone.Quiet));
        Box(bar.IconButton("chat_right", "icon_chat", "TOP_CHAT", btn_Chat, Tone.Quiet));
        Box(bar.IconButton("option", "icon_settings", "TOP_OPTIONS", btn_Option));
        Box(bar.IconButton("option_right", "icon_settings", "TOP_OPTIONS", btn_Option));
    }

    private T Box<T>(T box)
        where T : IHasWidget
    {
        // Needs boxesBuilt to be set already; the box is handed back so that Build can store it or
        // chain on.
        boxesBuilt.Add(box.Widget.Entity);
        return box;
    }
}
