namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Shows a player after all else has moved: from inside while its camera is on, from outside otherwise.</summary>
public sealed class PlayerView(PlayerBody body, PlayerCamera camera, Lazy<Model> arms) : Component
{
    private HandsAnimator? hands;
    private PlayerCommon? player;
    private int footfalls;

    public WeaponMount Weapons { get; } = new(body.Anchor);

    /// <summary>The arms in first person, made when first asked for.</summary>
    public Entity Arms => Hands.Arms;
    public bool IsFirstPerson => camera.IsOn && player is { IsCustom: false };

    private HandsAnimator Hands => hands ??= MakeHands();

    private HandsAnimator MakeHands()
    {
        var made = new HandsAnimator(arms.Value, camera.Eye);
        // Made after the player was set up, the arms take the look that its other parts were given.
        if (player is { IsInit: true })
            player.changeShader(DataManager.instance.option.LOW_QUALITY);
        return made;
    }

    // Before the HUD places its markers by the camera.
    public override int UpdateOrder => -5;

    public void Bind(PlayerCommon player) => this.player = player;

    /// <summary>Where the world's camera must draw a point for it to appear where the hand camera draws it.</summary>
    public Vector3 AsSeen(Vector3 point) =>
        IsFirstPerson ? camera.cam.ViewportToWorld(camera.sub_cam.WorldToViewport(point)) : point;

    protected override void OnLateUpdate()
    {
        if (player is not { IsInit: true })
            return;
        var anim = player.AnimMgr;
        anim.Pitch = player.rotSpine;
        anim.IsRunning = player.info.MoveStatus == MOVE_STATUS.Run;
        anim.Pace = PlayerCommon.Speedy is { } speedy
            ? anim.IsRunning
                ? speedy.RUN_ANIM_SPEED
                : speedy.WALK_ANIM_SPEED
            : 1;
        anim.Update(
            Quaternion.Conjugate(Entity.Rotation).Rotate(player.Velocity),
            player.IsGrounded,
            player.IsSitDown()
        );
        if (anim.Footfalls != footfalls)
            CombatSounds.Footstep(player);
        footfalls = anim.Footfalls;

        camera.Follow(player);
        if (player.IsShown)
            U_Game.instance.play_ui.img_sniper.Entity.SetActive(camera.isReadyShot());
        // A creature is seen from behind, even through its own camera.
        if (camera.IsOn || player.IsCustom)
            body.IsShown = !IsFirstPerson;
        bool isArmed = !player.info.Dead && !player.IsCustom && !(IsFirstPerson && camera.isReadyShot());
        Weapons.Show(
            isArmed ? player.WeaponIn(anim.HoldsGrenade ? TYPE_SLOT.THROW : player.Arsenal.SlotInSight) : null,
            IsFirstPerson
        );
        body.Animate(anim, IsFirstPerson ? null : Weapons);
        bool showsArms = IsFirstPerson && isArmed;
        if (showsArms || hands != null)
            Arms.SetActive(showsArms);
        if (showsArms)
            Hands.Apply(anim, Weapons, player.Yaw);
    }
}
