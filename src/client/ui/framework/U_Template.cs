namespace Zarn.Client.Ui.Framework;

/// <summary>An empty screen, the pattern a new screen starts from: it shows and hides itself and closes through the top bar.</summary>
public sealed class U_Template : Screen<U_Template>
{
    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView) => Show(isView);

    public void Initialize() { }

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    public override void UI_Exit() => View(false);

    protected override void Build(Layout ui) { }
}
