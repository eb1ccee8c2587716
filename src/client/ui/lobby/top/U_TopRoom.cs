/*
 * Compares the player's gold and cash with the amounts last written on each update and passes only
 * a changed one to its Balance pieces. Its money and option buttons borrow the handlers of U_Top,
 * while exit goes through U_Room and chat merely raises a toast.
 */
namespace Zarn.Client.Ui.Lobby.Top;

/// <summary>A smaller bar with its own money read-out: its exit leaves the waiting room, and it offers no chat.</summary>
public sealed class U_TopRoom : Piece
{
    private Button btn_option = null!;
    private Balance txt_gold = null!;
    private Balance txt_cash = null!;

    // The amounts last written, so that the first frame writes both.
    private int curGold = -1;
    private int curCash = -1;

    /// <summary>
    /// Locks the options button while the tutorial is in progress. The state is read only here, so
    /// a change while the bar stays enabled shows at the next enabling or call.
    /// </summary>
    public void Init() => btn_option.Interactable = !TutorialManager.instance.IsProgress();

    public void btn_Exit() => U_Room.instance.set_Exit();

    public void btn_Chat() => Toast.Say("BATTLEMODE_ERROR_MSG01");

    protected override void OnEnable() => Init();

    protected override void OnUpdate()
    {
        var money = DataManager.instance.player.MONEY;
        if (money.GOLD != curGold)
            txt_gold.Show(curGold = money.GOLD);
        if (money.CASH != curCash)
            txt_cash.Show(curCash = money.CASH);
    }

    protected override void Build(Layout ui)
    {
        // The handlers below stay bound to this one instance, so U_Top has to be available by the
        // time the bar is built.
        var top = U_Top.instance;
        ui.AsRow().Dock(Anchor.Top).FillWidth().Height(Metrics.TopBar).Pad(Metrics.ScreenMargin, 0);
        ui.Gradient(Palette.Panel, Palette.Ink).Blocking();
        ui.Box(Palette.Line).Height(1).Dock(Anchor.Bottom).FillWidth();
        ui.IconButton("btn_exit", "icon_back", "TOP_BACK", btn_Exit);
        ui.Title("WAITING_ROOM_TITLE").Named("title").Pad(Space.S, 0);
        ui.Spacer();
        txt_gold = ui.Piece<Balance>("gold").Of(Currency.Gold, top.btn_Gold);
        txt_cash = ui.Piece<Balance>("cash").Of(Currency.Cash, top.btn_Cash);
        ui.IconButton("btn_chat", "icon_chat", "TOP_CHAT", btn_Chat);
        btn_option = ui.IconButton("btn_option", "icon_settings", "TOP_OPTIONS", top.btn_Option);
    }
}
