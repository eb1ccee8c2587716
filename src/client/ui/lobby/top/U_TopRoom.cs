namespace Zarn.Client.Ui.Lobby;

/// <summary>A smaller bar for a screen that stands in for the waiting room, such as the tutorial's: its exit leaves the room.</summary>
public sealed class U_TopRoom : Piece
{
    private Button btn_option = null!;

    public void Init() => btn_option.Interactable = !TutorialManager.instance.IsProgress();

    public void btn_Exit() => U_Room.instance.set_Exit();

    protected override void OnEnable() => Init();

    protected override void Build(Layout ui)
    {
        var top = U_Top.instance;
        ui.AsRow().Dock(Anchor.Top).FillWidth(Metrics.ScreenMargin).Height(Metrics.TopBar);
        ui.IconButton("btn_exit", "icon_back", "TOP_BACK", btn_Exit);
        ui.Spacer();
        ui.Piece<Balance>("gold").Of(Currency.Gold, top.btn_Gold);
        ui.Piece<Balance>("cash").Of(Currency.Cash, top.btn_Cash);
        ui.IconButton("btn_chat", "icon_chat", "TOP_CHAT", () => Toast.Say("BATTLEMODE_ERROR_MSG01"));
        btn_option = ui.IconButton("btn_option", "icon_settings", "TOP_OPTIONS", top.btn_Option);
    }
}
