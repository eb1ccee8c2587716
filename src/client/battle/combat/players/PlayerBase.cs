namespace Zarn.Client.Battle.Combat.Players;

/// <summary>What players and the training robot share: a body with hit boxes, hit points and a ragdoll.</summary>
public abstract class PlayerBase : Component
{
    /// <summary>The respawn information that revives a player where the body lies.</summary>
    public const byte AtBody = 100;

    /// <summary>From a character's id to that of its golden look.</summary>
    public const int VipVariantOffset = 1000;

    public bool IsBot;
    public int HP_MAX;

    private T_CHARACTER_DATA? character;

    protected PlayerBase() => info = new PlayerInfo(this);

    public PlayerInfo info { get; }
    public AnimManager AnimMgr { get; } = new();
    public TYPE_TEAM Team { get; protected set; }
    public int RoomSlot { get; protected set; }
    public bool IsInit { get; private set; }
    public bool IsMainPlayer { get; set; }

    /// <summary>A creature with neither a helmet nor a weapon to show, such as a chicken.</summary>
    public bool IsCustom { get; private set; }

    public virtual int UID => -1;
    public virtual string UName => character?.DISPLAY_NAME_RED ?? "";
    public virtual int EXP => 0;

    /// <summary>True where there is no helmet to save a life or to come off.</summary>
    public virtual bool IsHelmetProtection => true;

    /// <summary>Whether this client decides where the player goes and when it dies.</summary>
    public virtual bool IsOwned => true;

    /// <summary>The pitch of the aim in degrees; up is positive.</summary>
    public virtual float rotSpine { get; set; }
    public float Yaw => Angles.Yaw(Entity.Forward);

    /// <summary>Whether the view and the HUD follow this player.</summary>
    public bool IsShown => U_Game.isActive() && U_Game.instance.UIPlayer == this;

    public PlayerBody Body => field ??= Entity.Get<PlayerBody>()!;
    public Entity MyTransform => Entity;
    public Entity t_body => Body.Anchor;
    public Entity spin => Body.Chest;
    public Entity t_head => Body.Head;
    public Entity? t_cap => Body.Cap.OrNull();
    public CapsuleController controller => Body.Controller;
    public Collider smartAim_Check => Body.SmartAim;
    public IReadOnlyList<MeshRenderer> srenderers => Body.Renderers;
    public Vector3 ChestPosition => spin.Position;

    /// <summary>Sets the object up as a user's character and spawns it. It can be called again, and sends nothing.</summary>
    public void Init(M_PLAYER? user, int charID, bool isCustom)
    {
        (Enabled, IsCustom) = (true, isCustom);
        var equipped = user?.getCharacterData();
        // The user's own row carries its upgrades.
        bool isEquipped = !isCustom && charID - equipped?.ID is 0 or VipVariantOffset;
        character = (isEquipped ? equipped : TableManager.instance.GetCharacter(charID))?.getClone();
        Body.Bind(this);
        changeShader(DataManager.instance.option.LOW_QUALITY);
        Setup(user);
        IsInit = true;
    }

    public T_CHARACTER_DATA? getCharacterData() => character;

    public virtual bool isChicken() => false;

    public virtual bool GetInvincible() => info.IsInvincible;

    public abstract void setDead(
        Vector3 shooterPosition,
        TYPE_WEAPON weaponType,
        PlayerHit.TYPE hitType,
        int shooterId,
        int weaponId,
        bool headshot
    );

    public abstract void setRespawn(byte respawnInfo, float hpRate);

    public void ApplyRespawn(byte respawnInfo, float hpRate, int doctorUID)
    {
        setRespawn(respawnInfo, hpRate);
        Respawn.Broadcast(UID, respawnInfo, hpRate, doctorUID);
    }

    public void setRespawnInfo(Vector3 position, Quaternion rotation) =>
        Teleport(position, Angles.Yaw(rotation.Rotate(Vector3.UnitZ)));

    public virtual void Teleport(Vector3 position, float yaw) =>
        (Entity.Position, Entity.Rotation) = (position, Angles.Euler(0, yaw, 0));

    public virtual void AnimPlayByHit(Vector3 attackerPosition, PlayerHit.TYPE hitType) =>
        AnimMgr.Flinch(
            -Entity.ToLocal(attackerPosition).Flat().Normalized() * (hitType == PlayerHit.TYPE.HEAD ? 1.5f : 1)
        );

    public void ShowBody(bool isShow) => Body.IsShown = isShow;

    public void SetVisibleCap(bool isVisible)
    {
        info.HeadDefence = (byte)(
            isVisible && !IsHelmetProtection ? Math.Clamp(character?._HEADDEFENCE ?? 0, 0, 100) : 0
        );
        Body.WearCap(isVisible);
    }

    public void SetVisibleCapByBot() => SetVisibleCap(false);

    public void changeShader(bool isLowQuality)
    {
        foreach (var renderer in Entity.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material = renderer.Material with { Unlit = isLowQuality };
    }

    protected abstract void Setup(M_PLAYER? user);

    protected void FallDown(Vector3 shooterPosition, TYPE_WEAPON weaponType, bool headshot)
    {
        (info.Dead, info.HP, info.DeadTime) = (true, 0, Clock.UnscaledTime);
        info.DeadCount++;
        AnimMgr.Enter(AnimState.Dead);
        Body.SetSolid(false);
        Body.Ragdoll.setOn(shooterPosition, weaponType, headshot);
    }

    protected void StandUp(int hp)
    {
        (info.Dead, info.HP) = (false, hp);
        info.init();
        AnimMgr.Reset();
        Body.Ragdoll.setOff();
        Body.SetSolid(true);
        Body.IsVanished = false;
        SetVisibleCap(true);
    }
}
