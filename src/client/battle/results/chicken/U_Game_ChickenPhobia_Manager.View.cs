namespace Zarn.Client.Battle.Results.Chicken;

// What the own chicken sees and hears.
public partial class U_Game_ChickenPhobia_Manager
{
    private const float EffectSeconds = 1.5f;

    /// <summary>How far the camera stays from a wall, so that its near plane does not cut into it.</summary>
    private const float WallGap = 0.25f;

    /// <summary>The camera's place behind the chicken, from its eyes.</summary>
    private static readonly Vector3 ChickenCameraPointOrigin = new(0, 0.45f, -5);
    private static readonly int CameraObstacles = ~Layers.Mask(GlobalConst._maskLayersChicken);

    private bool bIsChicken;

    /// <summary>Switches the own player to the view from behind.</summary>
    public void CameraRetransform()
    {
        if (Game.MainPlayer.OrNull()?.p_cam is not { } view)
            return;
        view.sub_cam.Enabled = false;
        view.cam.CullingMask |= 1 << GameLayers.SubCamera;
        bIsChicken = true;
    }

    public void OnJump() => PlayOwnSound(SoundDefine.GetChickenPhobiaJump, SoundDefine.GetChickenPhobiaJumpChick);

    public void PlayDeadParticle(PlayerBase player) => PlayEffect(ParticleManager.instance.goChickenDeath, player);

    public void PlayTakeDamageParticle(PlayerBase player) => PlayEffect(ParticleManager.instance.goChickenHit, player);

    protected override void OnLateUpdate()
    {
        if (!bIsChicken || Game.MainPlayer.OrNull() is not { } own)
            return;

        var pivot = own.p_cam.MyTransform;
        var arm = pivot.ToWorld(ChickenCameraPointOrigin) - pivot.Position;
        var length = arm.Length();
        var free = PhysicsScene.Raycast(pivot.Position, arm / length, out var hit, length + WallGap, CameraObstacles)
            ? MathF.Max(0, hit.Distance - WallGap)
            : length;
        own.t_eye.LocalPosition = ChickenCameraPointOrigin * (free / length);
    }

    private static void PlayOwnSound(int chickenSound, int chickSound)
    {
        if (Game.MainPlayer.OrNull() is { } own && own.isChicken())
            SoundMgr.Inst.PlaySound(
                own.getChickenType() == ChickenType.CHICK ? chickSound : chickenSound,
                own.Entity.Position
            );
    }

    private static void PlayEffect(Template template, PlayerBase player)
    {
        var effect = template.Instantiate(player.Entity);
        effect.SetActive(true);
        effect.GetInChildren<ParticleEmitter>()?.Play();
        effect.Destroy(EffectSeconds);
    }
}
