namespace Zarn.Client.Battle.Results.Chicken;

// What the own chicken sees and hears.
public partial class U_Game_ChickenPhobia_Manager
{
    private const float EffectSeconds = 1.5f;

    /// <summary>The camera's place behind the chicken, from its eyes.</summary>
    private static readonly Vector3 ChickenCameraPointOrigin = new(0, 0.45f, -5);

    /// <summary>Whether the camera is pulled in when a wall stands between the chicken and it.</summary>
    private static readonly bool bIsCameraRev = true;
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

        var o = ChickenCameraPointOrigin;
        var pos = own.Entity.Position;
        var target = pos + Vector3.Transform(o, own.p_cam.MyTransform.Rotation);
        var eye = pos with { Y = pos.Y + o.Y };
        float d = Vector3.Distance(target, eye);
        if (!bIsCameraRev || d <= 0)
            return;
        // Only the distance behind is pulled in; the height and the side stay.
        own.t_eye.LocalPosition = PhysicsScene.Raycast(eye, (target - eye) / d, out var hit, d, CameraObstacles)
            ? o with
            {
                Z = o.Z * hit.Distance / d,
            }
            : o;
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
