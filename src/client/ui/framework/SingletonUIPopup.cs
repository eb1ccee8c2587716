/*
 * Opens a popup in two stages: View(true) puts up the click sheet, the busy overlay and the top
 * bar around hidden content, and a later ShowMainUI swaps the overlay for the content. btn_Exit is
 * the shared way out, handed to the sheet, the top bar and the back key as the flags allow.
 */
namespace Zarn.Client.Ui.Framework;

/// <summary>The base of a popup screen that stays off the panel stack and waits for data before it shows its content.</summary>
public abstract class SingletonUIPopup<T> : Screen<T>
    where T : SingletonUIPopup<T>, new()
{
    private const int CatcherDepth = 9;
    private const int DepthSpan = 80;
    private const int BarAbove = 100;
    private const int BarBelow = 5;

    protected bool isFrontTopUI = true;
    protected bool isEscapeKey = true;
    /// <summary>
    /// Lets a click on the sheet around the content close the popup; when false the sheet only
    /// swallows it.
    /// </summary>
    protected bool isBackBlockKey = true;

    /// <summary>The content, hidden until <see cref="ShowMainUI"/>.</summary>
    protected Entity? goMainUI;

    protected override Showing ShownAs => Showing.Overlay;

    public virtual void View(bool isView)
    {
        Show(isView);
        U_BlankBack.instance.View(isView, isBackBlockKey ? btn_Exit : null, CatcherDepth);
        if (!isView)
        {
            if (isEscapeKey)
                BackKey.Remove(btn_Exit);
            return;
        }

        U_LoadingBar.instance.View(true);
        goMainUI?.SetActive(false);
        U_Top.instance.SetDepth(isFrontTopUI ? BarAbove : BarBelow);
        if (isFrontTopUI)
            U_Top.instance.setExit(btn_Exit);
        if (isEscapeKey)
            BackKey.Add(btn_Exit);
    }

    public virtual void ShowMainUI()
    {
        U_LoadingBar.instance.View(false);
        goMainUI?.SetActive(true);
    }

    public override void btn_Exit()
    {
        View(false);
        // View(false) leaves the busy overlay up, so an exit before the data has come must hide it
        // here.
        U_LoadingBar.instance.View(false);
    }

    protected virtual void AwakeInSingleton() { }

    protected virtual void DestroyInSingleton() { }

    protected sealed override void OnCreate()
    {
        // Wraps depths into 10 to 89, above the sheet at 9 and below the raised bar at 100: 85
        // becomes 85 % 80 + 10 = 15, so panels 80 or more apart can swap order.
        foreach (var panel in Entity.GetAllInChildren<Panel>(includeInactive: true))
            panel.Depth = panel.Depth % DepthSpan + CatcherDepth + 1;
        AwakeInSingleton();
    }

    protected sealed override void OnDestroy() => DestroyInSingleton();
}
