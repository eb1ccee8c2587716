namespace Zarn.Client.Ui.Lobby.Top;

/// <summary>The bar that every screen outside battle shares. Its exit closes whichever screen is on top.</summary>
public sealed partial class U_Top : Screen<U_Top>
{
    private const int originDepth = 20;

    private static readonly string[] defaultArgs =
    [
        "exit",
        "title",
        "option",
        "letter",
        "chat",
        "friend",
        "weaponlibrary",
        "rank",
    ];

    protected override int InitialDepth => originDepth;

    protected override Showing ShownAs => Showing.Overlay;

    protected override void OnCreate()
    {
        SetGold(0);
        SetCash(0);
    }

    /// <summary>The amounts last written into the labels, shared by every bar.</summary>
    public static int curGold { get; private set; }
    public static int curCash { get; private set; }

    private Panel myPanel => Panel;

    public static void SetGold(int amount) => instance.lblGold.Show(curGold = amount);

    public static void SetCash(int amount) => instance.lblCash.Show(curCash = amount);

    /// <summary>Shows the bar with the waiting room's title and buttons, or hides it.</summary>
    public void ViewRoom(bool isView = true) =>
        View(
            isView,
            Localization.Get("WAITING_ROOM_TITLE"),
            "exit",
            "title",
            "chat_right",
            "option_right",
            "friend_right"
        );

    /// <param name="args">The title, then the names of the boxes to show. None shows the usual boxes.</param>
    public void View(bool isView, params string[] args)
    {
        Show(isView);
        if (isView)
            checkBtnShow(args);
    }

    /// <summary>The bar of the screens between the lobby and a room.</summary>
    public void ViewWithMoney(string titleKey) =>
        View(true, Localization.Get(titleKey), "exit", "title", "gold", "cash");

    public void InitUserInfo(bool show)
    {
        userInfo.InitUserInfo(show);
        line.SetActive(show);
    }

    /// <summary>Writes the shown player's rank, figures and balances again, as after a change of language.</summary>
    public void ShowUserTexts()
    {
        if (userInfo.Entity.ActiveSelf)
            userInfo.InitUserInfo(true);
        // The same amounts, written in the new language's digits.
        lblGold.Rewrite();
        lblCash.Rewrite();
    }

    public int GetDepth() => myPanel.Depth;

    public void SetDepth(int depth) => myPanel.Depth = depth;

    public void SetDepthByOrigin() => SetDepth(originDepth);

    public void SetNewLetterVisible(bool show) => goNewInLetter.SetActive(show);

    public void SetNew(int count) => SetNewLetterVisible(count > 0);

    public void SetNewFriend(bool show)
    {
        m_objNewFriend.SetActive(show);
        m_objNewFriend_right.SetActive(show);
    }

    /// <summary>Has the exit button run a popup's own exit before it pops the top panel, until the next call.</summary>
    public void setExit(Action? callback)
    {
        if (callback is null)
            return;
        btnExit.Clicked.Set(callback);
        btnExit.Clicked.Add(btn_Exit);
        btnExit.Entity.SetActive(true);
    }

    public void btn_Option() => U_Option.instance.View(true);

    public void btn_Chat() => U_Chat_Main.instance.View(true, U_Chat_Main.eMode.NONE);

    public void btn_Letter() => U_Letter.instance.View(true);

    public void btn_Friend() => U_Friend.instance.View(true);

    public void btn_Ranking() => U_Ranking.instance.View(true);

    public void btn_WeaponLibrary() => U_WeaponLibrary.instance.View(true);

    public void btn_MyInfo() => U_PlayerCard.instance.View(DataManager.instance.player.ID);

    public void btn_Shop() => btn_Gold();

    public void btn_Gold() => U_Shop.instance.View(true, SHOP_TAB.SHOP_TAB_GOLD);

    public void btn_Cash() => U_Shop.instance.View(true, SHOP_TAB.SHOP_TAB_GEM);

    protected override void OnUpdate()
    {
        var money = DataManager.instance.player.MONEY;
        if (money.GOLD != curGold)
            SetGold(money.GOLD);
        if (money.CASH != curCash)
            SetCash(money.CASH);
    }

    private void checkBtnShow(string[] args)
    {
        lblTitle.Text = args.FirstOrDefault() ?? "";
        if (args.Length == 0)
            args = defaultArgs;
        foreach (var box in boxAlignLeft)
            box.SetActive(args.Contains(box.Name));
        InitUserInfo(args.Any(arg => arg.Contains("userinfo", StringComparison.OrdinalIgnoreCase)));
        foreach (var box in boxAlignRight)
            box.SetActive(args.Contains(box.Name));
    }
}
