namespace Zarn.Client.Battle.Combat.Players;

/// <summary>A character's model with its capsule, hit boxes, helmet and shadow.</summary>
public sealed class PlayerBody : Component
{
    private const float HeadRadius = 0.22f;
    private const float ChestRadius = 0.3f;
    private const float BirdRadius = 0.38f;
    private const float LegRadius = 0.25f;
    private const float ShadowReach = 4;

    /// <summary>
    /// How near, across the ground, the line from feet to head may come to the eyes in use before the body is left
    /// undrawn: a little short of where the viewer's capsule keeps a living body, so that the living are always drawn,
    /// and one on the ground, which no capsule keeps away, is drawn no nearer than they.
    /// </summary>
    private const float InsideReach = 2 * PlayerMover.Radius - 0.1f;

    private readonly List<PlayerHit> hitBoxes = [];
    private readonly BodyAnimator animator;
    private readonly Collider legs;
    private readonly BlobShadow shadow;
    private readonly Entity? capSeat;
    private readonly float hipHeight;
    private bool isCapLost;

    /// <param name="model">Stands at the origin of <paramref name="anchor"/>, which is a child of the player's root.</param>
    public PlayerBody(Entity anchor, Entity model)
    {
        var root = anchor.Parent!;
        (Anchor, Rig) = (anchor, new Rig(model));
        Renderers = model.GetAllInChildren<MeshRenderer>();
        foreach (var renderer in Renderers)
            renderer.OccluderMask = GameLayers.WorldMask;
        Controller = root.Add<CapsuleController>();
        Controller.Owner = root;
        Ragdoll = root.Add(new PlayerRogdoll(Rig));
        animator = new BodyAnimator(Rig);
        shadow = new Entity("shadow", anchor).Add<BlobShadow>();

        hipHeight = Rig.HipHeight;
        float neck = model.ToLocal(Rig[Joint.Head].Position).Y;
        Head = HitBox("head_box", Rig[Joint.Head], PlayerHit.TYPE.HEAD, Convex.Sphere(HeadRadius)).Entity;
        Head.Position += Vector3.UnitY * (HeadRadius * 0.8f);
        Chest = HitBox(
            "body_box",
            Rig[Joint.Spine],
            PlayerHit.TYPE.BODY,
            Convex.Capsule(Rig.HasWings ? BirdRadius : ChestRadius, neck - hipHeight + 0.2f)
        ).Entity;
        Chest.Position = model.ToWorld(Vector3.UnitY * ((neck + hipHeight) / 2 - 0.05f));
        legs = HitBox("leg_box", anchor, PlayerHit.TYPE.LEG, default);
        SmartAim = HitBox("SMART_AIM", anchor, PlayerHit.TYPE.BODY, Convex.Sphere(0.45f));
        SmartAim.Entity.Layer = GameLayers.SmartAim;
        Resize(PlayerMover.StandingHeight);

        Cap = model.FindDeep("Helmet");
        if (Cap)
            capSeat = new Entity("cap_seat", Cap.Parent)
            {
                LocalPosition = Cap.LocalPosition,
                LocalRotation = Cap.LocalRotation,
            };
    }

    /// <summary>Stays upright at the player's feet, whatever the model does.</summary>
    public Entity Anchor { get; }
    public Rig Rig { get; }
    public Entity Head { get; }
    public Entity Chest { get; }
    public Entity? Cap { get; }
    public CapsuleController Controller { get; }
    public Collider SmartAim { get; }
    public PlayerRogdoll Ragdoll { get; }
    public IReadOnlyList<MeshRenderer> Renderers { get; }

    /// <summary>False while the view is from inside this body.</summary>
    public bool IsShown { get; set; } = true;

    /// <summary>Dead without a corpse.</summary>
    public bool IsVanished { get; set; }
    public bool IsVisible => IsShown && !IsVanished;

    /// <summary>
    /// Whether the eyes that the world is seen through are inside this body, as when a player falls beside one that
    /// lies on the ground: drawn, it would cut through the view.
    /// </summary>
    public bool HoldsEyes =>
        PlayerCamera.EyesInUse is { } eyes
        && (IsWithinReach(eyes, Rig[Joint.Head].Position) || IsWithinReach(eyes, Feet));

    /// <summary>Whether the line from the hips to <paramref name="end"/> comes within reach of the eyes' own capsule.</summary>
    private bool IsWithinReach(Vector3 eyes, Vector3 end)
    {
        var hips = Rig[Joint.Hips].Position;
        // The viewer's capsule stands from the eyes down to the feet; above or below it nothing would have kept apart.
        if (MathF.Max(hips.Y, end.Y) < eyes.Y - PlayerMover.StandingHeight || MathF.Min(hips.Y, end.Y) > eyes.Y)
            return false;
        return DistanceToSegment(eyes.Flat(), hips.Flat(), end.Flat()) < InsideReach;
    }

    private Vector3 Feet => (Rig[Joint.FootL].Position + Rig[Joint.FootR].Position) / 2;
    public bool WearsCap => !isCapLost;

    public void Bind(PlayerBase player)
    {
        foreach (var box in hitBoxes)
            (box.MyPlayer, box.ObjectType) = (
                player,
                player is PlayerNon ? PlayerHit.OBJECT_TYPE.Robot : PlayerHit.OBJECT_TYPE.Player
            );
    }

    public void SetSolid(bool isSolid)
    {
        Controller.Enabled = isSolid;
        foreach (var box in hitBoxes)
            box.Entity.SetActive(isSolid);
    }

    public void Resize(float height)
    {
        Controller.Resize(PlayerMover.Radius, height);
        float legHeight = MathF.Max(hipHeight - (PlayerMover.StandingHeight - height), 2 * LegRadius);
        legs.Set(Convex.Capsule(LegRadius, legHeight), Vector3.UnitY * (legHeight / 2));
        SmartAim.Set(Convex.Capsule(SmartAim.Radius, height), Vector3.UnitY * (height / 2));
    }

    /// <summary>A helmet that was knocked off stays in sight on the ground until it is worn again.</summary>
    public void WearCap(bool wear)
    {
        isCapLost = !wear;
        if (!Cap)
            return;
        if (wear)
        {
            Cap.Get<RigidBody>()?.DestroyNow();
            Cap.SetParent(capSeat!.Parent);
            (Cap.LocalPosition, Cap.LocalRotation) = (capSeat.LocalPosition, capSeat.LocalRotation);
        }
        Cap.SetActive(wear || !Cap.IsInside(Entity));
    }

    public void Animate(AnimManager anim, WeaponMount? weapons)
    {
        Ragdoll.Follow();
        animator.Apply(anim, weapons);
        var flash = new Color(0.4f, 0.14f, 0.06f).Shade(MathX.Clamp01(anim.Push.Length() * 1.5f - 0.3f));
        var isDrawn = IsVisible && !HoldsEyes;
        for (int i = 0; i < Renderers.Count; i++)
            (Renderers[i].Enabled, Renderers[i].Glow) = (isDrawn, flash);

        RayHit ground = default;
        shadow.Enabled =
            IsVisible
            && PhysicsScene.Raycast(
                Rig[Joint.Hips].Position,
                -Vector3.UnitY,
                out ground,
                ShadowReach,
                PlayerCommon.Walls
            );
        if (shadow.Enabled)
            shadow.Entity.Position = ground.Point;
    }

    private Collider HitBox(string name, Entity parent, PlayerHit.TYPE zone, in Convex shape)
    {
        var box = new Entity(name, parent) { Layer = GameLayers.Player };
        hitBoxes.Add(box.Add(new PlayerHit { Zone = zone }));
        return box.Add(
            new Collider
            {
                Shape = shape,
                Kind = SolidKind.HitBox,
                Owner = Anchor.Parent,
            }
        );
    }

    private static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var t =
            along.LengthSquared() > 0 ? MathX.Clamp01(Vector3.Dot(point - start, along) / along.LengthSquared()) : 0;
        return Vector3.Distance(point, start + along * t);
    }
}
