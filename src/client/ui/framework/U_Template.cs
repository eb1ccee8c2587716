namespace Zarn.Client.Ui.Framework;

/// <summary>The smallest screen that takes part in the panel stack, as a start for new ones.</summary>
public sealed class U_Template : Screen<U_Template>
{
    public void View(bool isView)
    {
        Entity.SetActive(isView);
        if (isView)
            GameUIManager.instance.AddPanel(Entity);
    }

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    public override void UI_Exit() => View(false);

    protected override void Build(Layout ui) => ui.Dialog("UI_COMING_SOON", onClose: btn_Exit);
}
