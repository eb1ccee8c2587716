namespace Zarn.Client.Battle.Combat;

/// <summary>Battle tuning, the own team's buff skills and what the shown player aims at.</summary>
public sealed partial class InGameMananger : PersistentComponentSingleton<InGameMananger>
{
    private const float AimRange = 300;
    private static readonly int SmartAimMask = ~Layers.Mask(GlobalConst._maskLayersNoSmart);

    /// <summary>The speed at take-off.</summary>
    public float PlayerJumpHeight = 7;
    public float PlayerGravity = 27.5f;
    public float RunSpeedRate = 1.7f;
    public float MoveSpeed = 3;
    public float M67_Force = 1200;
    public float M67_Rotate = 1;
    public float M67_Torque = 10;
    public float M67_Time = 1.5f;
    public float M67_Range = 8;

    /// <summary>Set while an observer's battle is ending.</summary>
    public bool IsInGameEnd;

    private PlayerHit? aimed;
    private float aimedDistance;
    private int aimedFrame = -1;

    /// <summary>The layers that stop a shot.</summary>
    public static int ShotMask { get; } = ~Layers.Mask(GlobalConst._maskLayersDefault);

    /// <summary>The hit box under the shown player's aim, looked for once a frame.</summary>
    public PlayerHit? CurAimPlayerHit
    {
        get
        {
            if (aimedFrame != Clock.Frame)
                FindAimed();
            return aimed.OrNull();
        }
    }

    public bool IsSmartAimLayerMask(int layer) =>
        layer == GameLayers.Player || (layer == GameLayers.SmartAim && DataManager.instance.option.SMART_AIM);

    /// <summary>Whether the own player aims at something that it can hurt from here.</summary>
    public bool IsAutoShot() =>
        U_Game.instance.MainPlayer.OrNull() is { } own
        && CurAimPlayerHit is { } hit
        && aimedDistance <= own.WeaponRange
        && hit.IsEnemyOf(own);

    private void FindAimed()
    {
        (aimed, aimedFrame) = (null, Clock.Frame);
        if (U_Game.instance.UIPlayer.OrNull() is not { } viewer)
            return;
        var filter = new QueryFilter(DataManager.instance.option.SMART_AIM ? SmartAimMask : ShotMask, viewer.Entity);
        if (PhysicsScene.Raycast(viewer.GetBulletFirePos(), viewer.GetCameraDir(), out var hit, AimRange, filter))
            (aimed, aimedDistance) = (hit.Collider.Entity.Get<PlayerHit>(), hit.Distance);
    }
}
