namespace Zarn.Client.Ui.Options;

/// <summary>The editor in which the battle's buttons are moved and resized, and the source of their default layouts.</summary>
public sealed partial class U_Option_Button : Screen<U_Option_Button>
{
    /// <summary>The editor's own buttons, as built, which make the base layout.</summary>
    private static readonly BTN[] BaseLayout =
    [
        new("btn_shot", new(476, -150), new(112, 112)),
        new("w1", new(232, -304), new(168, 64)),
        new("w2", new(392, -304), new(136, 64)),
        new("w3", new(508, -304), new(80, 64)),
        new("throw", new(586, -304), new(60, 64)),
        new("updown", new(588, -222), new(56, 56)),
        new("jump", new(588, -150), new(56, 56)),
        new("reload", new(588, -78), new(56, 56)),
        new("run", new(-588, -206), new(56, 56)),
    ];

    private static readonly BTN[] ThumbLayout =
    [
        new("btn_shot", new(444, -125), new(146, 146)),
        new("w1", new(315, 313), new(142, 80)),
        new("w2", new(445, 313), new(116, 80)),
        new("w3", new(562, 313), new(116, 80)),
        new("throw", new(239, -292), new(91, 91)),
        new("updown", new(547, -287), new(91, 91)),
        new("jump", new(394, -290), new(91, 91)),
        new("run", new(-509, 3), new(120, 120)),
        new("reload", new(549, 23), new(91, 91)),
    ];

    private List<List<BTN>>? defaultSet;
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

    public void INIT() => ori = [.. BaseLayout.Select(btn => new BTN(btn._name, btn._pos, btn._size))];

    /// <summary>One layout for each preset.</summary>
    public List<List<BTN>> GetDefaultSet()
    {
        InitDefaultBtnOption();
        return defaultSet ??= [
            .. Enum.GetValues<M_OPTION.CTRL_PRESET>()
                .SkipLast(1)
                .Select(preset => preset is > M_OPTION.CTRL_PRESET.DEFAULT1 and < M_OPTION.CTRL_PRESET.CUSTOM1)
                .Select(isForThumbs =>
                    (List<BTN>)[.. (isForThumbs ? ThumbLayout : (IEnumerable<BTN>)ori).Select(Copy)]
                ),
        ];
    }

    /// <summary>The editor's buttons as they stand, in the 16:9 picture's units.</summary>
    public List<BTN> getData() =>
        [.. btns.Select(btn => new BTN(btn.Entity.Name, ToLayout(btn.Entity.LocalPosition.AsVector2()), btn.Size))];

    /// <summary>Sizes each button that the layout names and docks it to the side it is on.</summary>
    public void setData(List<BTN> layout, IEnumerable<Widget> buttons)
    {
        foreach (var button in buttons)
            if (layout.Find(btn => btn._name == button.Entity.Name) is { } entry)
            {
                var (place, size) = (entry._pos, Vector2.Round(entry._size));
                var side = place.X >= 0 ? Anchor.Right : Anchor.Left;
                button
                    .Size(size.X, size.Y)
                    .Dock(side, GameUIManager.DefaultWidth / 2 - Math.Abs(place.X) - size.X / 2, place.Y);

                // Where the dock puts it, already now: a hidden HUD is not laid out.
                var x = MathF.CopySign(Math.Abs(place.X) + gapX, side == Anchor.Right ? 1 : -1);
                button.Entity.LocalPosition = new Vector3(x, place.Y, 0);
            }
    }

    private static BTN Copy(BTN btn) => new(btn._name, btn._pos, btn._size);

    /// <summary>A place on this picture in the units of a 16:9 one, on the same side.</summary>
    private static Vector2 ToLayout(Vector2 place) =>
        new(MathF.CopySign(Math.Max(0, Math.Abs(place.X) - gapX), place.X), place.Y);

    public void View(bool isView)
    {
        Entity.SetActive(isView);
        if (!isView)
            return;
        InitDefaultBtnOption();
        init();
        GameUIManager.instance.AddPanel(Entity);
    }

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    /// <summary>The edit becomes the active layout. It is kept in a preset only when the player saves it into one.</summary>
    public override void UI_Exit()
    {
        setData(DataManager.instance.option.BTN_DATA = getData(), U_Game.instance.play_ui.ui_button.btns);
        View(false);
    }

    private void init() => setData(DataManager.instance.option.BTN_DATA, btns);

    private void btn_Reset() => setData(ori, btns);
}
