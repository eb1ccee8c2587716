namespace Zarn.Client.Ui.Theme;

/// <summary>What the panel stack knows of a screen.</summary>
public interface IScreen
{
    /// <summary>The screen's panel options, as bits.</summary>
    byte Options { get; }

    /// <summary>The screen has been taken off the stack.</summary>
    void UI_Exit();

    /// <summary>The screen has been uncovered.</summary>
    void OnTopPanel();

    /// <summary>Asks the screen to close itself.</summary>
    void btn_Exit();
}

/// <summary>How a screen is shown when it opens.</summary>
public enum Showing
{
    /// <summary>Pushed on the panel stack, whose back button closes it.</summary>
    Stacked,

    /// <summary>Pushed on the panel stack over the dimmed backdrop, as a popup.</summary>
    Dimmed,

    /// <summary>Shown over the rest, off the stack: it closes only when told.</summary>
    Overlay,

    /// <summary>Shown over the dimmed backdrop, off the stack, as an <see cref="Overlay"/> is.</summary>
    DimmedOverlay,
}

/// <summary>
/// The base of every screen. The first read of <c>instance</c> builds it, inactive, under the interface
/// root, so that its fields are set before anything can call it and an unopened screen costs nothing.
/// </summary>
public abstract class Screen<T> : Singleton<T>, IScreen, IHasWidget
    where T : Screen<T>, new()
{
    public Panel Panel { get; private set; } = null!;

    Widget IHasWidget.Widget => Panel;

    byte IScreen.Options => _tempValue;

    /// <summary>The depth of the screen's panel until the stack renumbers it.</summary>
    protected virtual int InitialDepth => 0;

    /// <summary>How the screen is shown when it opens.</summary>
    protected virtual Showing ShownAs => Showing.Stacked;

    /// <summary>Hides the screen once the stack has taken it off.</summary>
    public virtual void UI_Exit() => Close();

    public virtual void OnTopPanel() { }

    /// <summary>Closes the screen by popping the top panel, which is the screen itself while the player can reach it.</summary>
    public virtual void btn_Exit() => CloseTopScreen();

    /// <summary>
    /// Takes the shown screen off the panel stack wherever it stands there, which closes it, and leaves the screens
    /// below it as they are. A shown screen that is not on the stack is closed all the same; a hidden one is let be.
    /// </summary>
    protected void LeaveStack()
    {
        if (!Entity.ActiveSelf)
            return;
        GameUIManager.instance.RemovePanel(Entity);
        if (Entity.ActiveSelf)
            Close();
    }

    /// <summary>Shows the screen as it is declared to be shown, then lets it fill itself.</summary>
    public void Open()
    {
        switch (ShownAs)
        {
            case Showing.Stacked:
                StayOnStack();
                break;
            case Showing.Dimmed:
                Entity.SetActive(true);
                U_PopupBack.instance.View(Panel);
                GameUIManager.instance.AddPanel(Entity);
                break;
            case Showing.Overlay:
                Entity.SetActive(true);
                break;
            case Showing.DimmedOverlay:
                Entity.SetActive(true);
                U_PopupBack.instance.View(Panel);
                break;
        }
        OnOpen();
    }

    /// <summary>Hides the screen, then lets it let go of what it holds. Closing leaves the stack as it is.</summary>
    public void Close()
    {
        Entity.SetActive(false);
        OnClose();
    }

    /// <summary>Hides the screen for a while, leaving it on the stack and holding on to what it shows.</summary>
    protected void HideForNow() => Entity.SetActive(false);

    /// <summary>Shows again a screen that hid itself for a while, over the dimmed backdrop when it opened so.</summary>
    protected void ShowAgain()
    {
        Entity.SetActive(true);
        if (ShownAs is Showing.Dimmed or Showing.DimmedOverlay)
            U_PopupBack.instance.View(Panel);
    }

    /// <summary>Fills the screen, which is shown and, unless it is an overlay, on top of the stack.</summary>
    protected virtual void OnOpen() { }

    /// <summary>What the screen does once it is hidden.</summary>
    protected virtual void OnClose() { }

    /// <summary>Opens the screen or closes it, for the callers that say which with a flag.</summary>
    protected void Show(bool open)
    {
        if (open)
            Open();
        else
            Close();
    }

    /// <summary>Puts the screen back on top of the stack, for a screen that stays open when the stack has let it go.</summary>
    protected void StayOnStack()
    {
        Entity.SetActive(true);
        GameUIManager.instance.AddPanel(Entity);
    }

    /// <summary>Closes whichever screen is on top of the stack, as the back key does.</summary>
    protected static void CloseTopScreen() => GameUIManager.instance.RemovePanel();

    /// <summary>Closes every screen on the stack, the top first, each through its own exit.</summary>
    protected static void CloseEveryScreen() => GameUIManager.instance.RemoveAllPanel(true);

    /// <summary>Hides every screen on the stack and empties it, telling none of them.</summary>
    protected static void ClearStack() => GameUIManager.instance.InactiveAllPanel();

    /// <summary>Adds the screen's widgets, assigns its fields and binds its controls. It reads no game state.</summary>
    protected abstract void Build(Layout ui);

    protected sealed override void OnFound()
    {
        if (Panel is not null)
            return;
        Panel = Entity.Get<Panel>()!;
        Panel.Depth = InitialDepth;
        Build(Panel.Inside());
    }
}

/// <summary>
/// A screen that opens on something, a clan or a player: it takes it through <see cref="Open(TArgs)"/>, and a plain
/// <see cref="Screen{T}.Open()"/> opens it again on what it was last given.
/// </summary>
public abstract class Screen<T, TArgs> : Screen<T>
    where T : Screen<T, TArgs>, new()
{
    /// <summary>What the screen was last opened on.</summary>
    protected TArgs Args { get; private set; } = default!;

    public void Open(TArgs args)
    {
        Args = args;
        Open();
    }

    /// <summary>Opens the screen on what it is given, or closes it, for the callers that say which with a flag.</summary>
    protected void Show(bool open, TArgs args)
    {
        if (open)
            Open(args);
        else
            Close();
    }

    protected sealed override void OnOpen() => OnOpen(Args);

    /// <summary>Fills the screen for what it was opened on, once it is shown.</summary>
    protected abstract void OnOpen(TArgs args);
}

public static class Screens
{
    /// <summary>Moves another screen into this layout, so that it is shown only while this one is.</summary>
    public static T Embed<T>(this Layout ui, T screen)
        where T : Component, IScreen
    {
        screen.Entity.SetParent(ui.Entity);
        return screen;
    }

    /// <summary>Gives a screen its inactive panel under the root. Null for any other class, and while there is no root.</summary>
    internal static T? Place<T>()
        where T : Component =>
        UiRoot.Current is { } root && typeof(T).IsAssignableTo(typeof(IScreen))
            ? root.Inside().Panel(typeof(T).Name, 0).Hidden().Entity.Add(Activator.CreateInstance<T>())
            : null;
}
