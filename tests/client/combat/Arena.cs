/*
 * Sets up a match that tests can play frame by frame, and gives them the moves to do so. Start
 * must come first: it builds the room, the players and a weapon with fixed damage, and returns
 * once the own player can act. Time then moves through Frame, on which Play, Until, Hold, Trigger
 * and ShootAt are built. An error logged on the way fails the test at the end of the next frame.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.Combat;

/// <summary>A running team match on a bare floor, with no server: the own player faces an enemy five units ahead.</summary>
public abstract class Arena : FreshWorld
{
    protected const int Rifle = 80011;
    protected const int Sniper = 82011;
    protected const int Knife = 85011;
    protected const int Damage = 40;

    /// <summary>The enemy's hit points, which are enough to outlast any magazine.</summary>
    protected const int Tough = 30000;

    private readonly List<string> errors = [];

    /// <summary>
    /// Frames per second of game time. Set it before Start, which already runs frames.
    /// </summary>
    protected int Fps { get; set; } = 60;
    protected static U_Game Game => U_Game.instance;
    protected static M_OPTION Option => DataManager.instance.option;
    protected static PlayerMain Own => Game.MainPlayer!;
    protected static T_WEAPON_DATA Weapon => Own.GetCurWeaponData()!;
    protected PlayerCommon Enemy { get; private set; } = null!;
    protected PlayerCommon Mate { get; private set; } = null!;
    /// <summary>
    /// Counts from the hit points that Start gives the enemy, so it is the sum of all hits so far.
    /// </summary>
    protected int Dealt => Tough - Enemy.info.HP;

    /// <summary>
    /// The weapon is put in hand without spread, recoil or luck, and deals <see cref="Damage"/>. The room's clock has
    /// <paramref name="timeLeft"/> seconds to run when the scene opens.
    /// </summary>
    protected void Start(int weapon = Rifle, TYPE_ROOM mode = TYPE_ROOM.TEAM, int? map = null, int timeLeft = 600)
    {
        // Listens before anything is built, so errors from the setup are caught too and reported
        // by the first Frame.
        Log.ErrorLogged += errors.Add;
        World.Resetting += StopListening;
        GameClient.Configure(new ClientSettings { ServerAddress = "" });
        GameClient.CreateServices();
        VoskNetworkManager.Initialize();
        DataManager.instance.configData.PLAY_TIME = 600;
        ParticleManager.Create();
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        // Takes the packs with an underscore in their name, such as weapon_rifle and
        // character_squad.
        foreach (
            var pack in Directory
                .GetFiles(Path.Combine(BuiltIn.ContentFolder, "packs"), "*_*")
                .Select(Path.GetFileNameWithoutExtension)
        )
            ResourceMgr.Inst.AddAssetBundle(pack!, OpenPack(pack!));
        // Works on a clone, so the table's own row keeps its values.
        var row = LoadTables().GetWeaponData(weapon)!.getClone();
        (row.DAMAGE_MIN, row.DAMAGE_MAX, row.CRITICAL, row.AIM_MIN, row.AIM_MAX, row.REACTION) = (
            Damage,
            Damage,
            0,
            0,
            0,
            100
        );
        Option.LoadCtrlPreset();
        Option.LoadSelectPreset();
        U_Input.ChooseFirstRunControls();

        // The room, the own seat, the floor and the clock must be ready before the view opens,
        // since the match is built from them.
        var room = OpenRoom.Fill(DataManager.instance.room);
        room.MODE = mode;
        Seat(DataManager.instance.player, slot: 0).SetCurBattleEquipWeapon(row.SLOT, row);
        // One unit thick and centred half a unit down, the floor has its top at height 0, where
        // the players stand.
        Block(new(0, -0.5f, 0), new(200, 1, 200));
        if (map is { } id)
            LoadMap(room.MAP = id);
        room.SetTimeFinishGame(timeLeft);
        Game.View(true);
        Mate = Game.setCreatePlayer(Seat(new M_PLAYER(), slot: 1).ID)!;
        Enemy = Game.setCreatePlayer(Seat(new M_PLAYER(), slot: 8).ID)!;
        Mate.Teleport(new(-9, 0, 0), 0);
        // Turned by 180 degrees, the enemy looks back at the own player.
        Enemy.Teleport(new(0, 0, 5), 180);
        (Enemy.HP_MAX, Enemy.info.HP, Enemy.info.HeadDefence) = (Tough, Tough, 0);
        // A new player can't be hurt for a while, so the wait covers that as well as the
        // countdown.
        Until(() => Game.CurBattleProcess == BattleProcess.Play && !Own.GetInvincible(), seconds: 6);
        Own.SetWeaponSlot((int)row.SLOT);
        Play(0.6f);
        Own.LookAt(Enemy.ChestPosition);
    }

    protected static Entity Block(Vector3 center, Vector3 size) =>
        new Entity("block") { Position = center }
            .Add<Collider>()
            .Set(Convex.Box(size))
            .Entity;

    protected static Map LoadMap(int id)
    {
        var row = TableManager.instance.GetMap(id)!;
        return ResourceMgr.Inst.LoadMap(false, row.MAP_GROUP, row.NAME, null)!.Get<Map>()!;
    }

    protected void Frame()
    {
        // Both clocks move by the same amount, so what is timed by the wall clock keeps step with
        // the world.
        Wall.Advance(1f / Fps);
        World.Step(1f / Fps);
        if (errors is [var first, ..])
            Assert.Fail(first);
    }

    protected void Play(float seconds)
    {
        // Rounds to whole frames: 0.6 seconds are 36 frames at 60 a second, and 86 at 144.
        for (int i = 0; i < MathF.Round(seconds * Fps); i++)
            Frame();
    }

    /// <summary>Returns how many seconds it took.</summary>
    protected float Until(Func<bool> condition, float seconds = 4)
    {
        float start = Clock.Time;
        // Asks before the first frame, so a condition that already holds costs no time and returns
        // 0. The limit is in game time.
        for (; !condition(); Frame())
            Assert.True(Clock.Time < start + seconds, "It did not happen in time.");
        return Clock.Time - start;
    }

    protected void Hold(Key key, float seconds = 0)
    {
        // The key is down for at least one frame and up for one more, so the game sees both the
        // press and the release.
        Inputs.PostKey(key, true);
        Frame();
        Play(seconds);
        Inputs.PostKey(key, false);
        Frame();
    }

    protected void Trigger(bool isDown)
    {
        Inputs.PostMouseButton(MouseButton.Left, isDown);
        Frame();
    }

    /// <summary>Fires one shot of any weapon, waits until it can fire again, and returns what the enemy lost.</summary>
    protected int ShootAt(Vector3 point)
    {
        int before = Dealt;
        Own.LookAt(point);
        Trigger(true);
        // A sniper rifle fires on release and only once its scope is ready, so the trigger is held
        // until then. Other weapons fire on the press.
        if (Own.isSniper())
            Until(Own.p_cam.isReadyShot);
        Trigger(false);
        Play(1.6f);
        return Dealt - before;
    }

    protected void Die() =>
        Own.setDead(Enemy.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Enemy.UID, Rifle, false);

    protected void NextLife()
    {
        Die();
        Until(() => Game.CurBattleProcess == BattleProcess.Play, seconds: 5);
    }

    /// <summary>Gives the own character a buff skill.</summary>
    protected static void Learn(T_BUFF_SKILL skill)
    {
        skill.ID = -1;
        // The row goes into the table before the character refers to it, and InitBuffSkill comes
        // last so that it finds both.
        TableManager.instance.buffSkillList.Add(skill);
        DataManager.instance.player.getCharacterData()!.Skills.Add(skill.ID);
        InGameMananger.Inst.InitBuffSkill();
    }

    /// <summary>Bursts a grenade that was thrown by someone, and returns what the own player lost.</summary>
    protected int Blast(PlayerCommon thrower)
    {
        var row = Own.WeaponIn(TYPE_SLOT.THROW)!.getClone();
        row.DAMAGE_MIN = row.DAMAGE_MAX = 2 * Damage + 1;
        // Starts from full health, so the loss returned is this grenade's alone.
        Own.info.HP = Own.HP_MAX;
        Grenade.Throw(thrower, row);
        var grenade = World.Find<Grenade>()!.Entity;
        // Without its body the grenade neither falls nor rolls, and bursts exactly half its range
        // from the chest.
        grenade.Get<RigidBody>()!.Enabled = false;
        grenade.Position = Own.ChestPosition + Vector3.UnitX * (InGameMananger.Inst.M67_Range / 2);
        Until(() => grenade.IsDestroyed);
        return Own.HP_MAX - Own.info.HP;
    }

    private void StopListening()
    {
        Log.ErrorLogged -= errors.Add;
        // Takes itself off as well, so the static events hold nothing of this test after the
        // reset.
        World.Resetting -= StopListening;
    }

    /// <summary>
    /// Makes the player known to the room both by slot and in its list. The number follows from the
    /// slot: slot 8 gets 100009.
    /// </summary>
    protected static M_PLAYER Seat(M_PLAYER player, int slot)
    {
        const int Character = 62001;
        (player.ID, player.NAME, player.STATUS) = (100_001 + slot, $"Player{slot}", STATE_PLAYER.PLAY);
        player.INVEN.SetEquipChar(new M_CHARACTER { ID = Character });
        player.CurBattleEquipWeapons =
        [
            .. new[] { Rifle, 83011, Knife, 4000 }.Select(TableManager.instance.GetWeaponData),
        ];
        DataManager.instance.room.SLOT[slot] = player.ID;
        DataManager.instance.room.AddPlayer(player);
        return player;
    }
}
