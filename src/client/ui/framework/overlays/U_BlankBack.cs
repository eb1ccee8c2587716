namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>An invisible sheet that swallows the clicks meant for everything below a depth.</summary>
public sealed class U_BlankBack : Screen<U_BlankBack>
{
    private DefaultDelegate? callBackExit;

    protected override Showing ShownAs => Showing.Overlay;

    /// <param name="cb">Run by a click, which then also removes the sheet. With none the sheet stays.</param>
    public void View(bool isView, DefaultDelegate? cb = null, int depth = 0)
    {
        if (isView)
            (Panel.Depth, callBackExit) = (depth, cb);
        Show(isView);
    }

    protected override void Build(Layout ui) => ui.HitArea("catcher", OnClick).IsSilent = true;

    private void OnClick()
    {
        if (callBackExit is null)
            return;
        callBackExit();
        Close();
    }
}
