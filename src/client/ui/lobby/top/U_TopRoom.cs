namespace Zarn.Client.Ui.Lobby.Top;

/// <summary>A smaller bar for a screen that stands in for the waiting room, such as the tutorial's: its exit leaves the room.</summary>
public sealed class U_TopRoom : Piece
{
    private Button btn_option = null!;
    private Balance txt_gold = null!;
    private Balance txt_cash = null!;

    public void Init() => btn_option.Interactable = !TutorialManager.instance.IsProgress();

    public void btn_Exit() => U_Room.instance.set_Exit();

    public void btn_Chat() => U_Chat_Main.instance.View(true, U_Chat_Main.eMode.NONE);

    protected override void OnEnable() => Init();

    protected override void OnUpdate()
    {
        var money = DataManager.instance.player.MONEY;
        txt_gold.Show(money.GOLD);
        txt_cash.Show(money.CASH);
    }

    protected override void Build(Layout ui)
    {
        var top = U_Top.instance;
        ui.AsRow().Dock(Anchor.Top).FillWidth(Metrics.ScreenMargin).Height(Metrics.TopBar);
        ui.IconButton("btn_exit", "icon_back", "TOP_BACK", btn_Exit);
        ui.Spacer();
        txt_gold = ui.Piece<Balance>("gold").Of(Currency.Gold, top.btn_Gold);
        txt_cash = ui.Piece<Balance>("cash").Of(Currency.Cash, top.btn_Cash);
        ui.IconButton("btn_chat", "icon_chat", "TOP_CHAT", btn_Chat);
        btn_option = ui.IconButton("btn_option", "icon_settings", "TOP_OPTIONS", top.btn_Option);
    }
}
