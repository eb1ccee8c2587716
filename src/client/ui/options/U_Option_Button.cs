namespace Zarn.Client.Ui.Options;

/// <summary>The editor in which the battle's buttons are moved and resized.</summary>
public sealed partial class U_Option_Button : Screen<U_Option_Button>
{
    private bool IsDefaultLoad;

    /// <summary>The base layout: the editor's buttons as they were built.</summary>
    public List<BTN> ori { get; private set; } = [];

    // Layouts are kept for a 16:9 picture. In a wider or narrower one each button keeps its distance from the side
    // it is on, so this is half of what the interface has over that width.
    private static float gapX => (UiRoot.Width - GameUIManager.DefaultWidth) / 2;

    public void InitDefaultBtnOption()
    {
        if (!IsDefaultLoad)
            INIT();
        IsDefaultLoad = true;
    }

    public void INIT() => ori = ButtonLayouts.Base();

    /// <summary>The editor's buttons as they stand, in the 16:9 picture's units.</summary>
    public List<BTN> getData() =>
        [.. btns.Select(btn => new BTN(btn.Entity.Name, ToLayout(btn.Entity.LocalPosition.AsVector2()), btn.Size))];

    /// <summary>
    /// Sizes each button that the layout names, to whole units toward zero, and docks it to the side it is on. A button
    /// that the layout does not name keeps its place and size; a name without a button is passed over.
    /// </summary>
    public void setData(List<BTN> layout, IEnumerable<Widget> buttons)
    {
        foreach (var button in buttons)
            if (layout.Find(btn => btn._name == button.Entity.Name) is { } entry)
            {
                var (place, size) = (
                    entry._pos,
                    new Vector2(MathF.Truncate(entry._size.X), MathF.Truncate(entry._size.Y))
                );
                var side = place.X >= 0 ? Anchor.Right : Anchor.Left;
                button
                    .Size(size.X, size.Y)
                    .Dock(side, GameUIManager.DefaultWidth / 2 - Math.Abs(place.X) - size.X / 2, place.Y);

                // Where the dock puts it, already now: a hidden HUD is not laid out.
                var x = MathF.CopySign(Math.Abs(place.X) + gapX, side == Anchor.Right ? 1 : -1);
                button.Entity.LocalPosition = new Vector3(x, place.Y, 0);
            }
    }

    /// <summary>A place on this picture in the units of a 16:9 one, on the same side.</summary>
    private static Vector2 ToLayout(Vector2 place) =>
        new(MathF.CopySign(Math.Max(0, Math.Abs(place.X) - gapX), place.X), place.Y);

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        InitDefaultBtnOption();
        init();
    }

    /// <summary>The edit becomes the active layout. It is kept in a preset only when the player saves it into one.</summary>
    public override void UI_Exit()
    {
        setData(DataManager.instance.option.BTN_DATA = getData(), U_Game.instance.play_ui.ui_button.btns);
        Close();
    }

    private void init() => setData(DataManager.instance.option.BTN_DATA, btns);

    private void btn_Reset() => setData(ori, btns);
}
