/*
 * Ties a room member's record to the helpers that act for it. Setup binds the M_PLAYER, creates
 * the Feature for the room's mode and spawns the character; until then IsInit keeps OnUpdate idle.
 * Each frame a character owned elsewhere follows its reports through the Replica, while a living
 * owned one is driven by the PlayerMover. The Arsenal and Invincibility are updated in both cases.
 * Incoming sync data goes straight to the Replica, which ignores it for an owned player.
 */
namespace Zarn.Client.Battle.Combat.Players;

/// <summary>A room member's character: the own player, another user or a bot.</summary>
public abstract partial class PlayerCommon : PlayerBase
{
    private readonly PlayerMover mover;
    private readonly Arsenal arsenal;
    private readonly Invincibility invincibility;
    private readonly Replica replica;

    protected PlayerCommon()
    {
        // At this point MPlayer is an empty record and Feature is null, so the helpers'
        // constructors must not read either of them.
        mover = new PlayerMover(this);
        arsenal = new Arsenal(this);
        invincibility = new Invincibility(this);
        replica = new Replica(this);
        cross = new CrossHair(this);
    }

    public M_PLAYER MPlayer { get; private set; } = new();
    public M_PLAYER mPlayer => MPlayer;

    /// <summary>A bot's design row.</summary>
    public T_AI_CHARACTER? AIData { get; private set; }
    public FeatureBase Feature { get; private set; } = null!;
    public CrossHair cross { get; }

    public override int UID => MPlayer.ID;
    public override string UName => MPlayer.NAME;
    public override int EXP => MPlayer.RECORD.EXP;
    public override bool IsHelmetProtection => IsCustom || isChicken();
    /// <summary>
    /// Read afresh each time: a bot belongs to the client whose adminState is MASTER, so when that
    /// changes, OnUpdate switches the bot between Replica and PlayerMover on the next frame.
    /// </summary>
    public override bool IsOwned => IsBot ? AIStateManager.instance.adminState == AdminState.MASTER : IsMainPlayer;

    /// <summary>
    /// The search includes inactive entities because PlayerTemplate creates the camera's entity
    /// switched off.
    /// </summary>
    public PlayerCamera p_cam => field ??= Entity.GetInChildren<PlayerCamera>(includeInactive: true)!;
    public Entity t_eye => p_cam.Eye;
    public Entity t_arm => View.Arms;
    public WeaponEffect? weaponEffect => View.Weapons.Held;

    /// <summary>The figures of a player who has turned into a chicken.</summary>
    internal ChickenStat? Chicken =>
        Feature is FeatureChickenPhobia { IsChicken: true } feature ? feature.ChickenStatInfo : null;
    internal PlayerView View => field ??= Entity.Get<PlayerView>()!;
    internal T_SOUND_STATE? Voice => TableHelper.GetSoundStateTable(getCharacterData()?.SOUND_STATE ?? 0);

    public override bool isChicken() => Feature is FeatureChickenPhobia { IsChicken: true };

    public bool isSkillChicken() => Chicken is { SkillType: not ChickenSkillType.NONE };

    public ChickenType getChickenType() => Chicken?.Type ?? ChickenType.NONE;

    public int getChickenCharID() => Chicken?.CharacterDataID ?? 0;

    public bool isZombie() => getCharacterData()?.ID is GlobalConst.CharIDByZombie or GlobalConst.CharIDByZombieBoss;

    public bool isSpecialAbility(TYPE_CHARACTER skill) => MPlayer.isSpecialAbility(skill);

    public void SetInvincible(bool isInvincible) => invincibility.Set(isInvincible);

    /// <param name="isCancelAble">True locks the value against timers and respawns.</param>
    public void SetInvincibleNoCancel(bool isCancelAble, bool isInvincible) =>
        invincibility.Force(isInvincible, locked: isCancelAble);

    public void InitializeBattleDataNotify(BattleData? data) => replica.Apply(data);

    public void PermanentSync(PermanentSync sync) => replica.Apply(sync);

    public void StatusSync(StatusSync sync) => replica.Apply(sync);

    protected override void Setup(M_PLAYER? user)
    {
        var room = DataManager.instance.room;
        // UID reads MPlayer, so the record must be in place before the slot and team are looked
        // up.
        MPlayer = user ?? throw new ArgumentNullException(nameof(user));
        (RoomSlot, Team) = (room.GetPlayerSlot(UID, true), room.GetTeam(UID, true));
        // PlayerTemplate puts both a PlayerMain and a PlayerThrid on the entity; which of the two
        // is set up decides this.
        IsMainPlayer = this is PlayerMain;
        getCharacterData()?.IsMainPlayer = IsMainPlayer;
        // A bot's row is found by RoomSlot, so this has to follow the slot lookup. Human players
        // get null.
        AIData = IsBot ? BotManager.instance.GetAIData(RoomSlot) : null;
        Feature = FeatureBase.Create(room.MODE, this);
        View.Bind(this);
        Spawn((byte)RoomSlot, 1);
        if (GlobalFunction.IsFirstPlayer(UID))
            p_cam.setSwitch(true);
    }

    protected override void OnUpdate()
    {
        if (!IsInit)
            return;
        // The Replica runs for dead copies too, as its Update is what brings back one whose owner
        // still reports it alive. The mover has no such duty and stops at death.
        if (!IsOwned)
            replica.Update();
        else if (!info.Dead)
            mover.Update();
        arsenal.Update();
        invincibility.Update();
    }
}
