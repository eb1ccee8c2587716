namespace Zarn.Client.Ui.Framework;

/// <summary>What lies behind the lobby's screens: a backdrop, and the player's character on a lit stage.</summary>
public sealed partial class U_Back : Screen<U_Back>
{
    private const float GlideRate = 7;

    private Vector3 m_charPos;
    private Vector3 originPos3DObject;
    private T_CHARACTER_DATA? curCharData;
    private Entity? greeted;
    private int bgEffectRenderQueue;

    public bool is_zoom { get; set; }

    /// <summary>The team whose colours the character wears in the lobby.</summary>
    public bool IsSelectRedTeam { get; set; } = true;

    public CharacterHandler add_character { get; } = new();

    protected override int InitialDepth => Depths.Backdrop;

    protected override Showing ShownAs => Showing.Overlay;

    private static Object3DCameraManager Stage => Object3DCameraManager.instance;

    private static Entity CharacterRoot => Stage.lobby_Root_Character;

    /// <summary>Where the camera heads for the screen that is open; none when no screen shows the character.</summary>
    private Entity? CameraTarget =>
        U_Room.isActive() || U_Game_Result.isActive() || U_Game_PersonalResult.isActive() || U_Matching.isActive()
            ? (is_zoom ? t_room_zoom : t_room)
        : U_Lobby.isActive() || U_Room_Loading.isActive() || U_Inventory.isActive() ? (is_zoom ? t_lobby_zoom : t_lobby)
        : null;

    /// <param name="pos">Where the character stands; zero is its usual place.</param>
    public void View(bool flag, Vector3 pos = default)
    {
        Show(flag);
        if (!flag)
        {
            Stage.AllObjectOff();
            return;
        }

        var player = DataManager.instance.player;
        if (player.INVEN.CHARACTER != 0)
            SetCharacter(player.getCharacterData(), pos);
        m_charPos = pos;
        Stage.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.LOBBY);
        Stage.ui3dObjectCamera.DrawInside(GameUIManager.instance.GetUICamera(), Panel.Queue + 1);
    }

    public void SetCharacter(T_CHARACTER_DATA? data, Vector3 pos)
    {
        curCharData = data;
        if (data is null)
        {
            add_character.Deystroy();
            return;
        }
        CharacterRoot.LocalPosition = pos == Vector3.Zero ? originPos3DObject : pos;
        DataManager.instance.player.updateVipList();
        SetCharacter(IsSelectRedTeam);
    }

    /// <summary>Dresses the character that is shown in a team's colours, without changing the lobby's choice.</summary>
    public void SetCharacter(bool red)
    {
        if (curCharData is not null)
            add_character.SetCharacter(false, CharacterRoot, curCharData.ID, red);
    }

    public void SetLobbyCharacterSwitchTeam(bool toggle)
    {
        IsSelectRedTeam ^= toggle;
        if (Entity.ActiveSelf)
            SetCharacter(DataManager.instance.player.getCharacterData(), m_charPos);
    }

    public void SetRoomCharacterSwitchTeam(bool red)
    {
        if (Entity.ActiveSelf)
            SetCharacter(red);
    }

    /// <summary>Gives the picture a size of its own, in whole units, and a place; the default covers the window.</summary>
    public void SetBackGroundSize(Vector2 size, Vector3 pos)
    {
        (img_back.WidthShare, img_back.HeightShare) = (null, null);
        img_back.Size(MathF.Truncate(size.X), MathF.Truncate(size.Y)).At(pos.X, pos.Y);
        img_back.Entity.LocalPosition = pos;
    }

    public void DefaultBackGroundSize()
    {
        (img_back.FixedWidth, img_back.FixedHeight) = (null, null);
        img_back.Fill().Entity.LocalPosition = Vector3.Zero;
    }

    public void ShowBGBlack(bool show) => sprBlack.SetActive(show);

    /// <summary>Lends the drifting motes to a screen, to be drawn above its lower panel and below its upper one, or takes them back.</summary>
    public void Set_BackEffectPosition(Entity? transform, Panel? low, Panel? high, bool move)
    {
        if (transform == null || low == null)
            return;
        if (!move)
        {
            bgEffect.Entity.SetParent(Entity);
            bgEffect.Queue = bgEffectRenderQueue;
            return;
        }
        bgEffect.Entity.SetParent(transform);
        bgEffectRenderQueue = bgEffect.Queue;
        if (high == null)
        {
            bgEffect.Queue = low.Queue + 1;
            return;
        }
        if (high.Queue <= low.Queue + 1)
            high.Depth = Math.Max(high.Depth, low.Depth + 1);
        bgEffect.Queue = Math.Clamp(bgEffect.Queue, low.Queue + 1, high.Queue);
    }

    public void set_CharacterInit() =>
        CharacterRoot.LookAt(Stage.ui3dObjectCamera.Entity.Position with { Y = CharacterRoot.Position.Y });

    protected override void OnCreate()
    {
        Stage.ui3dObjectCamera.Entity.LocalPosition = t_lobby.LocalPosition;
        originPos3DObject = CharacterRoot.LocalPosition;
    }

    protected override void OnUpdate()
    {
        var target = CameraTarget;
        CharacterRoot.SetActive(target is not null);
        podium.Entity.SetActive(target is not null);
        if (target is null)
            return;

        var camera = Stage.ui3dObjectCamera.Entity;
        var blend = Math.Min(1, GlideRate * Clock.Delta);
        camera.LocalRotation = Quaternion.Lerp(camera.LocalRotation, target.LocalRotation, blend);
        camera.LocalPosition = Vector3.Lerp(
            camera.LocalPosition,
            Stage.GetCameraPositionByScreenRate(target.LocalPosition),
            blend
        );
        PlacePodium();
        Greet();
    }

    /// <summary>The podium is painted on the backdrop, so it has to follow the character's feet as the camera moves.</summary>
    private void PlacePodium()
    {
        var feet = Stage.ui3dObjectCamera.WorldToScreen(CharacterRoot.Position);
        podium.At(feet.X, feet.Y).Entity.LocalScale = new Vector3(PodiumDistance / Math.Max(1, feet.Z));
    }

    private void Greet()
    {
        if (add_character.objCharacter is not { ActiveInTree: true } model || model == greeted || curCharData is null)
            return;
        greeted = model;
        model
            .GetInChildren<CharacterIdle>()
            ?.Greet(
                curCharData.VIP ? "VIP"
                : curCharData.MAIL ? "MALE"
                : "FEMALE"
            );
    }
}
