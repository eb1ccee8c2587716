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

    public virtual void UI_Exit() { }

    public virtual void OnTopPanel() { }

    /// <summary>Closes the screen by popping the top panel, which is the screen itself while the player can reach it.</summary>
    public virtual void btn_Exit() => GameUIManager.instance.RemovePanel();

    /// <summary>Shows the screen and pushes it on the panel stack.</summary>
    public void ShowOnStack()
    {
        Entity.SetActive(true);
        GameUIManager.instance.AddPanel(Entity);
    }

    /// <summary>Shows the screen over the dimmed backdrop and pushes it on the panel stack.</summary>
    public void OpenDimmed()
    {
        Entity.SetActive(true);
        U_PopupBack.instance.View(Panel);
        GameUIManager.instance.AddPanel(Entity);
    }

    /// <summary>Opens the screen and then fills it, or hides it.</summary>
    protected void Show(bool show, Action fill)
    {
        if (!show)
        {
            Entity.SetActive(false);
            return;
        }
        ShowOnStack();
        fill();
    }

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
