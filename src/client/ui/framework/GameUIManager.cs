namespace Zarn.Client.Ui.Framework;

/// <summary>Owns the interface root and the panel stack, and offers the screens a few shared services.</summary>
public sealed partial class GameUIManager : Singleton<GameUIManager>
{
    public const int DefaultWidth = Display.DefaultLayoutWidth;
    public const int DefaultHeight = Display.LayoutHeight;

    private const float LockSeconds = 10;

    public readonly Color ColorParty = Palette.Good;
    public readonly Color ColorEnemy = Palette.Red;
    public readonly Color iconGoldColor = new(1, 0.75686276f, 0);
    public readonly Color iconCashColor = new(0.4f, 1, 1);
    public readonly Color GaugeColorStart = new(0, 1, 0);
    public readonly Color GaugeColorEnd = new(1, 0, 0);

    private Entity? m_LockObject;

    public UiRoot UIRoot => Entity.Get<UiRoot>()!;

    /// <summary>Follows the window's shape: the height stays, the width changes.</summary>
    public float UIRootWidth => UIRoot.Widget.Width;

    public float UIRootHeight => UIRoot.Widget.Height;

    /// <summary>Creates the interface root with its two cameras. Screens come into being when they are first asked for.</summary>
    public static GameUIManager CreateRoot()
    {
        SpriteCatalog.LoadBuiltIn();
        var root = UiRoot.Create(GameLayers.Ui);
        var effects = new Camera
        {
            Depth = root.Camera.Depth + 1,
            CullingMask = 1 << GameLayers.UiFx,
            OrthographicSize = root.Camera.OrthographicSize,
            Far = root.Camera.Far,
        };
        new Entity("FxCamera", root.Entity) { LocalPosition = root.Camera.Entity.LocalPosition }.Add(effects);
        root.Tooltip = root.Inside().Panel("Tooltips", Depths.Tooltip).Piece<ToolTip>();
        root.Clicked.Add(() => SoundMgr.Inst.PlaySound(SoundDefine.Click));

        var manager = root.Entity.Add<GameUIManager>();
        manager.Register();
        U_FxCommon.instance.Entity.SetActive(true);
        return manager;
    }

    public Camera GetUICamera() => UIRoot.Camera;

    /// <summary>Has every widget take up a change of language.</summary>
    public void UIRootTurnChange() => UIRoot.Refresh();

    /// <summary>Keeps a button from being pressed again while its request is under way. One is locked at a time.</summary>
    public bool SetLockObject(Entity? obj)
    {
        if (m_LockObject != null || obj == null)
            return false;
        m_LockObject = obj;
        obj.Get<Control>()?.Hittable = false;
        CancelInvoke(EnabledLockObject);
        Invoke(EnabledLockObject, LockSeconds);
        return true;
    }

    public void EnabledLockObject()
    {
        CancelInvoke(EnabledLockObject);
        m_LockObject.OrNull()?.Get<Control>()?.Hittable = true;
        m_LockObject = null;
    }
}
