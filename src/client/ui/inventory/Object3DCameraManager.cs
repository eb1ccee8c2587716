namespace Zarn.Client.Ui.Inventory;

/// <summary>A set-up of the preview camera. The position is within the stage.</summary>
public readonly record struct CameraInfo(
    Vector3 position,
    float fieldOfView,
    Rect rect,
    float nearClipPlane,
    float farClipPlane,
    float depth
);

/// <summary>The stage on which the menus show 3D models: one camera, and a root for each screen's model.</summary>
public sealed class Object3DCameraManager : ComponentSingleton<Object3DCameraManager>
{
    private const int CharacterStands = 4;

    private static readonly Rect WholePicture = new(0, 0, 1, 1);
    private static readonly CameraInfo inventoryInfo = new(Vector3.Zero, 25, new(0, 0.4f, 0.75f, 1), 0.01f, 10, 6);
    private static readonly CameraInfo lobbyInfo = new(new(0.5f, 1.4f, -1.9f), 34.3f, WholePicture, 0.2f, 6, 4);
    private static readonly CameraInfo characterSelectInfo = new(new(0, 1.14f, -32), 5, WholePicture, 0.2f, 70, 6);
    private static readonly CameraInfo characterInfo = new(new(-0.2f, 1.45f, -1.6f), 34.3f, WholePicture, 0.2f, 70, 6);

    public enum CAMERALOCATION
    {
        LOBBY,
        INVENTORY,
        WEAPONLIBRAY,
        CHARACTERSELECT,
        CHARACTERINFO,
        GAMERESULT,
        INGAME,
    }

    public Camera ui3dObjectCamera { get; private set; } = null!;
    public Entity lobby_Root_Character { get; private set; } = null!;
    public Entity GameResultCharacter { get; private set; } = null!;
    public Entity InvenWeapon { get; private set; } = null!;
    public Entity weaponLibray { get; private set; } = null!;
    public Entity[] m_CharSelectPos { get; private set; } = [];
    public Entity m_CharInfoPos { get; private set; } = null!;
    public CAMERALOCATION cameraLocation { get; private set; }

    /// <summary>How far the camera stands off its set-up for the window's shape, followed as the window changes.</summary>
    private Vector3 m_shift;

    /// <summary>Whether the camera was placed at a corrected position; one placed at the stage's origin stays there.</summary>
    private bool m_corrected;

    private protected override bool OutlivesScenes => true;

    public void SetCameraLocation(CAMERALOCATION location)
    {
        ui3dObjectCamera.Entity.SetActive(true);
        cameraLocation = location;
        CameraInfo? setUp = location switch
        {
            CAMERALOCATION.LOBBY => lobbyInfo,
            CAMERALOCATION.GAMERESULT => lobbyInfo with { depth = 5 },
            CAMERALOCATION.INVENTORY or CAMERALOCATION.WEAPONLIBRAY => inventoryInfo,
            CAMERALOCATION.CHARACTERSELECT => characterSelectInfo,
            CAMERALOCATION.CHARACTERINFO => characterInfo,
            _ => null,
        };
        if (setUp is { } info)
            SetCamerInfo(info);

        ShowCharacters(location);
        InvenWeapon.SetActive(location == CAMERALOCATION.INVENTORY);
        weaponLibray.SetActive(location == CAMERALOCATION.WEAPONLIBRAY);
    }

    public void SetCamerInfo(CameraInfo info)
    {
        var camera = ui3dObjectCamera;
        // The lobby turns the camera towards its character; a set-up starts square to the stage.
        camera.Entity.LocalRotation = Quaternion.Identity;
        (_, camera.FieldOfView, camera.Viewport, camera.Near, camera.Far, camera.Depth) = info;
        PlaceCamera(camera, info.position);
    }

    /// <summary>Puts a camera at a position of the stage, corrected for the window's shape.</summary>
    public void PlaceCamera(Camera camera, Vector3 position)
    {
        camera.Entity.LocalPosition = GetCameraPositionByScreenRate(position);
        m_corrected = position != Vector3.Zero;
        m_shift = m_corrected ? Shift() : Vector3.Zero;
    }

    /// <summary>
    /// Pulls a camera set up for a 16:9 window back in a narrower one, by how much taller the 1280 × 720 design stands
    /// once it is fitted to the window's width, so that the stage keeps its share of the width. A wider window keeps
    /// the design's height, and the camera its place. The origin is no set-up, and stays.
    /// </summary>
    public Vector3 GetCameraPositionByScreenRate(Vector3 position)
    {
        if (position == Vector3.Zero)
            return position;
        return position + Shift();
    }

    private Vector3 Shift()
    {
        var height = Math.Max(GameUIManager.DefaultHeight, GameUIManager.DefaultWidth * UiRoot.Height / UiRoot.Width);
        var taller = height - GameUIManager.DefaultHeight;
        return cameraLocation switch
        {
            CAMERALOCATION.LOBBY => new(0, 0, taller / -600 * 1.5f),
            CAMERALOCATION.INVENTORY or CAMERALOCATION.WEAPONLIBRAY => new(0, 0, taller / -600 * 2),
            CAMERALOCATION.CHARACTERSELECT => new(0, 0, taller / -290 * 13),
            CAMERALOCATION.CHARACTERINFO => CharacterInfoShift(taller),
            CAMERALOCATION.GAMERESULT => new(0, 0, taller / -600),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// The character screen's buttons come in over the soldier's boots as the window narrows, so beyond pulling back as
    /// the lobby does its camera steps further back and drops, which raises the soldier above them; it moves aside by as
    /// much as keeps his feet where they were across the width.
    /// </summary>
    private static Vector3 CharacterInfoShift(float taller)
    {
        // The buttons reach the boots by a 16:10 window, 80 units taller than the design; by then the step is whole.
        var step = Math.Min(1, taller / 80);
        var design = characterInfo.position;
        var kept = design.Z - taller / 600;
        var back = kept - 0.85f * step;
        return new(design.X * (back / kept - 1), -0.2f * step, back - design.Z);
    }

    /// <summary>A window reshaped under a set-up moves the camera as the set-up would have been placed in it.</summary>
    protected override void OnUpdate()
    {
        var shift = Shift();
        if (!m_corrected || shift == m_shift || cameraLocation == CAMERALOCATION.INGAME)
            return;
        var camera = ui3dObjectCamera.Entity;
        camera.LocalPosition += shift - m_shift;
        m_shift = shift;
    }

    /// <summary>
    /// Fits the armory's set-up, made for a 16:9 window, to the window's width: the picture keeps its size and follows
    /// the detail panel, whose middle lies this many units further right than in a 16:9 window.
    /// </summary>
    public void FollowArmoryDetail(float shift)
    {
        if (cameraLocation != CAMERALOCATION.INVENTORY)
            return;
        // The camera looks through the middle of its viewport, which starts at the window's left side; moving the
        // viewport's right side by twice the shift moves that middle by the shift, at the same scale.
        var design = inventoryInfo.rect;
        var width = design.Width * Display.DefaultLayoutWidth + 2 * shift;
        ui3dObjectCamera.Viewport = design with
        {
            X = design.X * Display.DefaultLayoutWidth / UiRoot.Width,
            Width = width / UiRoot.Width,
        };
    }

    /// <summary>Hides the characters. The weapons and the camera stay as they are.</summary>
    public void AllObjectOff() => ShowCharacters(CAMERALOCATION.INGAME);

    protected override void InitInAwake()
    {
        ui3dObjectCamera = new Entity("Camera", Entity, active: false).Add(
            new Camera { CullingMask = 1 << GameLayers.UiWeapon, Lighting = Lighting.Studio }
        );
        lobby_Root_Character = Stand(nameof(lobby_Root_Character));
        GameResultCharacter = Stand(nameof(GameResultCharacter));
        m_CharInfoPos = Stand(nameof(m_CharInfoPos));
        m_CharSelectPos =
        [
            .. Enumerable
                .Range(0, CharacterStands)
                .Select(index => Stand($"CharSelect{index}", x: 1.1f * index - 1.65f)),
        ];
        // Each sits where its screen's camera frames it: the armory's in its detail panel, the library's in the middle.
        InvenWeapon = WeaponRoot(nameof(InvenWeapon), new(-0.87f, -0.5f, 3));
        weaponLibray = WeaponRoot(nameof(weaponLibray), new(-0.06f, 0.1f, 2.5f));
    }

    /// <summary>Turned round, so that a model on it faces the camera.</summary>
    private Entity Stand(string name, float x = 0) =>
        new(name, Entity, active: false) { LocalPosition = new(x, 0, 0), LocalEuler = new(0, 180, 0) };

    private Entity WeaponRoot(string name, Vector3 position) =>
        new(name, Entity, active: false) { LocalPosition = position };

    private void ShowCharacters(CAMERALOCATION location)
    {
        lobby_Root_Character.SetActive(location is CAMERALOCATION.LOBBY or CAMERALOCATION.GAMERESULT);
        GameResultCharacter.SetActive(location == CAMERALOCATION.GAMERESULT);
        m_CharInfoPos.SetActive(location == CAMERALOCATION.CHARACTERINFO);
        foreach (var stand in m_CharSelectPos)
            stand.SetActive(location == CAMERALOCATION.CHARACTERSELECT);
    }
}
