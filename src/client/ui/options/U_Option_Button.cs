namespace Zarn.Client.Ui.Options;

/// <summary>The editor in which the battle's buttons are moved and resized, and the source of their default layouts.</summary>
public sealed partial class U_Option_Button : Screen<U_Option_Button>
{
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

    // Half of what the interface root has over the size that layouts are designed for.
    private static float gapX => (GameUIManager.instance.UIRootWidth - GameUIManager.DefaultWidth) / 2;

    private static float gapY => (GameUIManager.instance.UIRootHeight - GameUIManager.DefaultHeight) / 2;

    public static float GetResolutionX(float x) => x > 0 ? x + gapX : x - gapX;

    public static float GetResolutionY(float y) => y > 0 ? y + gapY : y - gapY;

    public void InitDefaultBtnOption()
    {
        if (!IsDefaultLoad)
            INIT();
        IsDefaultLoad = true;
    }

    /// <summary>Takes the editor's buttons, as they stand, for the base layout.</summary>
    public void INIT() => ori = getData();

    /// <summary>One layout for each preset.</summary>
    public List<List<BTN>> GetDefaultSet()
    {
        InitDefaultBtnOption();
        return defaultSet ??= [
            .. Enum.GetValues<M_OPTION.CTRL_PRESET>()
                .SkipLast(1)
                .Select(preset => preset is > M_OPTION.CTRL_PRESET.DEFAULT1 and < M_OPTION.CTRL_PRESET.CUSTOM1)
                .Select(isForThumbs => GetOriginButtonInfoByResolution(isForThumbs ? ThumbLayout : ori)),
        ];
    }

    /// <summary>A copy of a layout with its buttons moved outwards, so that they keep their distance from the edges.</summary>
    public List<BTN> GetOriginButtonInfoByResolution(IEnumerable<BTN> layout) =>
        [
            .. layout.Select(btn => new BTN(
                btn._name,
                new Vector2(GetResolutionX(btn._pos.X), GetResolutionY(btn._pos.Y)),
                btn._size
            )),
        ];

    public List<BTN> getData() =>
        [.. btns.Select(btn => new BTN(btn.Entity.Name, btn.Entity.LocalPosition.AsVector2(), btn.Size))];

    /// <summary>Moves and sizes each button that the layout names.</summary>
    public void setData(List<BTN> layout, IEnumerable<Widget> buttons)
    {
        foreach (var button in buttons)
            if (layout.Find(btn => btn._name == button.Entity.Name) is { } entry)
                button.At(entry._pos.X, entry._pos.Y).Size((int)entry._size.X, (int)entry._size.Y);
    }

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
