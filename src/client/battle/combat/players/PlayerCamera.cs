namespace Zarn.Client.Battle.Combat.Players;

/// <summary>A player's eyes: one camera for the world and one for the hands. Its entity carries the pitch of the aim.</summary>
public sealed class PlayerCamera : Component
{
    public const float ZoomFieldOfView = 10;
    private const float EyeBelowTop = 0.2f;
    private const int WorldLayers =
        GameLayers.WorldMask
        | 1 << GameLayers.IgnoreRaycast
        | 1 << GameLayers.Player
        | 1 << GameLayers.Emblem
        | 1 << GameLayers.HardPoint;

    private static PlayerCamera? current;

    public float F_NORMAL = 50;
    public float F_NORMAL_SUB = 45;

    /// <summary>Grows while a scope is being raised.</summary>
    public float cnt_zoom_time;

    private float eyeHeight;
    private float stepLag;
    private float lastFeet;

    /// <param name="pivot">The entity that this component goes on.</param>
    public PlayerCamera(Entity pivot)
    {
        Eye = new Entity("eye", pivot);
        Eye.Add<Ear>();
        cam = Eye.Add(
            new Camera
            {
                Depth = -2,
                Near = 0.08f,
                Clear = Backdrop.Sky,
                CullingMask = WorldLayers,
            }
        );
        sub_cam = new Entity("hand_camera", Eye).Add(
            new Camera
            {
                Depth = -1,
                Near = 0.02f,
                Far = 5,
                CullingMask = 1 << GameLayers.SubCamera,
            }
        );
    }

    /// <summary>Where the eyes that the world is seen through are, while a player's camera is on.</summary>
    internal static Vector3? EyesInUse => current && current!.IsOn ? current.Eye.Position : null;

    public Camera cam { get; }
    public Camera sub_cam { get; }
    public Entity Eye { get; }
    public Entity MyTransform => Entity;
    public bool IsOn => Entity.ActiveSelf;

    /// <summary>From 0, the normal view, to 1, through the scope.</summary>
    public float Zoom { get; set; }
    public bool is_zoom => Zoom > 0;

    /// <summary>In degrees; up is positive.</summary>
    public float Pitch
    {
        get;
        set => Entity.LocalRotation = Angles.Euler(-(field = value), 0, 0);
    }

    public bool isReadyShot() => Zoom >= 1;

    public void setSwitch(bool isOn)
    {
        if (isOn && current && current != this)
            current.Entity.SetActive(false);
        if (isOn)
            current = this;
        Entity.SetActive(isOn);
    }

    public void init()
    {
        (cnt_zoom_time, Zoom) = (0, 0);
        initEffect();
    }

    public void initEffect()
    {
        Eye.LocalRotation = Quaternion.Identity;
        ApplyFieldOfView();
    }

    /// <summary>Puts the eyes in place at once, after a jump in position.</summary>
    internal void Settle(float bodyHeight)
    {
        (eyeHeight, stepLag, lastFeet) = (bodyHeight - EyeBelowTop, 0, Entity.Parent!.Position.Y);
        Entity.LocalPosition = Vector3.UnitY * eyeHeight;
    }

    internal void Follow(PlayerCommon player)
    {
        ApplyFieldOfView();
        if (player.Body.Ragdoll.IsOn)
        {
            DropWith(player.Body.Ragdoll);
            return;
        }

        // The eyes trail the feet over steps, and catch up within a few frames.
        float feet = player.Entity.Position.Y;
        if (player.IsGrounded)
            stepLag = Math.Clamp(stepLag + lastFeet - feet, -0.3f, 0.3f);
        (stepLag, lastFeet) = (stepLag * (1 - MathX.Ease(16, Clock.Delta)), feet);
        eyeHeight = float.Lerp(eyeHeight, player.controller.Height - EyeBelowTop, MathX.Ease(14, Clock.Delta));
        Entity.LocalPosition = Vector3.UnitY * (eyeHeight + stepLag);
        // Only a roll, which leaves the middle of the picture on the aim.
        Eye.LocalRotation = Angles.Euler(
            0,
            0,
            player.AnimMgr.Push.X * -1.6f + player.AnimMgr.Kick * player.AnimMgr.KickSide * 0.25f
        );
    }

    private void DropWith(PlayerRogdoll ragdoll)
    {
        float ease = MathX.Ease(5, Clock.Delta);
        Entity.Position = Vector3.Lerp(
            Entity.Position,
            ragdoll.Floor + Vector3.UnitY * 0.45f,
            ease * 2 < 1 ? ease * 2 : 1
        );
        Eye.Rotation = Quaternion.Slerp(
            Eye.Rotation,
            Angles.Look(ragdoll.Source - Entity.Position) * Angles.Euler(0, 0, 18),
            ease
        );
    }

    private void ApplyFieldOfView()
    {
        float normal = F_NORMAL + (PlayerCommon.Speedy?.ADD_FOV ?? 0);
        cam.FieldOfView = isReadyShot() ? ZoomFieldOfView : float.Lerp(normal, ZoomFieldOfView, Zoom * Zoom);
        sub_cam.FieldOfView = F_NORMAL_SUB;
    }
}
