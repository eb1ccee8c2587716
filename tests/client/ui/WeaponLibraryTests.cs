/*
 * Checks the weapon library window: how weapons are grouped into season and type tabs, how the
 * class buttons step, which ratio and tier are shown, and how a practice room is set up. The
 * window tests script the server's ranking reply, open the library through `Open`, then act by
 * clicks, button methods or `OnEvent` and read the window's state or its drawn labels. The
 * grouping and practice-room tests call static methods and need no open window. `Player`, `Room`,
 * `Store` and the table manager are shared state, which the practice-room tests fill with
 * leftovers first so that a missing reset shows.
 */
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class WeaponLibraryTests : LobbyWorld
{
    /// <summary>
    /// A seasonal rifle whose own classes end at G3, which is what lets the class test step past a
    /// weapon's limit.
    /// </summary>
    private const int KestrelII = 80061;

    private static U_WeaponLibrary Library => U_WeaponLibrary.instance;

    /// <summary>
    /// Fills in just the columns that the grouping is tested on. Rows are open unless a test says
    /// otherwise.
    /// </summary>
    private static T_WEAPON_DATA Row(int id, string season, TYPE_WEAPON type, bool open = true) =>
        new()
        {
            ID = id,
            SEASON = season,
            TYPE = type,
            OPEN = open,
        };

    [Fact]
    public void The_library_holds_each_open_seasonal_weapon_once_by_first_season_then_first_type()
    {
        // Row 1 comes twice and must be listed once, row 3 has no season and row 4 is not open, so
        // both drop out. S2 leads because its row comes first in the table, not by name. Within S1
        // the pistol of row 2 precedes the rifle of row 5.
        var library = SeasonTabs.Library([
            Row(1, "S2", TYPE_WEAPON.RIFLE),
            Row(2, "S1", TYPE_WEAPON.PISTOL),
            Row(1, "S2", TYPE_WEAPON.RIFLE),
            Row(3, "", TYPE_WEAPON.RIFLE),
            Row(4, "S1", TYPE_WEAPON.RIFLE, open: false),
            Row(5, "S1", TYPE_WEAPON.RIFLE),
        ]);

        Assert.Equal(["S2", "S1"], library.Keys);
        Assert.Equal([TYPE_WEAPON.PISTOL, TYPE_WEAPON.RIFLE], library["S1"].Keys);
        Assert.Equal(
            [
                [1],
                [2],
                [5],
            ],
            library.Values.SelectMany(types => types.Values).Select(list => list.Select(row => row.ID))
        );
        // `Settle` keeps the wanted type when the season offers it. Otherwise it picks an offered
        // one, which need not be the first listed: a rifle sought among knife and pistol gives the
        // pistol.
        Assert.Equal(TYPE_WEAPON.PISTOL, SeasonTabs.Settle(TYPE_WEAPON.RIFLE, [TYPE_WEAPON.KNIFE, TYPE_WEAPON.PISTOL]));
        Assert.Equal(TYPE_WEAPON.KNIFE, SeasonTabs.Settle(TYPE_WEAPON.KNIFE, [TYPE_WEAPON.KNIFE, TYPE_WEAPON.PISTOL]));
    }

    [Fact]
    public void The_class_steps_stop_at_the_lowest_class_and_past_the_weapons_limit_show_the_tables_last_row()
    {
        Open();
        Click("U_WeaponLibrary/season");
        Click("Drop-down List/1");
        AwaitReplies();
        Assert.Equal(KestrelII, Library.curWeaponDataByUpgrade!.ID);

        // The weapon is already at G1, so this step must change nothing. The two steps up that
        // follow therefore end at G3 and not at G2.
        Library.btn_UpGradePrev();
        Assert.Equal(TYPE_WEAPON_GRADE.G1, Library.curWeaponDataByUpgrade.GRADE);
        Library.btn_UpGradeNext();
        Library.btn_UpGradeNext();
        Assert.Equal(TYPE_WEAPON_GRADE.G3, Library.curWeaponDataByUpgrade.GRADE);
        Assert.Contains(Localization.Format("LIBRARY_CLASS_OF", 3, 3), Texts(Library));
        // The rifle goes no higher than its third class: a step beyond shows the upgrade table's last row.
        var last = TableManager.instance.GetUpgradeW_EndData();
        var beyond = GlobalFunction.GetWeaponDataByUpgrade(KestrelII, last.EXP1)!;
        Library.btn_UpGradeNext();
        Assert.Equal(
            (beyond.GRADE, beyond.LEVEL, beyond.DAMAGE_MAX),
            (
                Library.curWeaponDataByUpgrade.GRADE,
                Library.curWeaponDataByUpgrade.LEVEL,
                Library.curWeaponDataByUpgrade.DAMAGE_MAX
            )
        );
        // An upgrade of 2100 is still within the third class. Without this check the test would
        // also pass if the step beyond did nothing and the figures of G3 stayed on show.
        Assert.NotEqual(
            GlobalFunction.GetWeaponDataByUpgrade(KestrelII, 2100)!.DAMAGE_MAX,
            Library.curWeaponDataByUpgrade.DAMAGE_MAX
        );

        // Another weapon starts again from the first class.
        Click("U_WeaponLibrary/season");
        Click("Drop-down List/0");
        AwaitReplies();
        // Slots count from zero, so 1 picks the second weapon of the list.
        Library.OnEvent(UIDefine.UIMsg.WEAPONLIBRARY_SELECT_SLOT, 1);
        Assert.Equal(
            (80021, TYPE_WEAPON_GRADE.G1),
            (Library.curWeaponDataByUpgrade.ID, Library.curWeaponDataByUpgrade.GRADE)
        );
    }

    [Fact]
    public void A_ratio_is_shown_only_for_a_weapon_with_kills_and_deaths_with_the_tier_of_its_place()
    {
        // Nine kills without a death give no ratio, hence the dash and the lowest icon. Three
        // kills to two deaths give 3 / 2 = 1.500.
        Open(new(80011, 9, 0), new(80021, 3, 2));
        Assert.Equal(["-", "icon_tier_01"], Shown());

        Library.OnEvent(UIDefine.UIMsg.WEAPONLIBRARY_SELECT_SLOT, 1);
        Assert.Equal(["1.500", "icon_tier_03"], Shown());
        // Selecting another weapon of the same type must reuse the ranking that opening fetched,
        // so one request is all that the server sees.
        Assert.Single(Server.Requests, request => request["CODE"] == "weapon_kd_list");

        static string[] Shown() =>
            [
                Library.Entity.FindDeep("txt_weapon_KD")!.Get<Label>()!.Text,
                Library.Entity.FindDeep("img_weapon_Tier")!.Get<Sprite>()!.SpriteName,
            ];
    }

    [Fact]
    public void A_practice_room_is_built_afresh_with_the_one_weapon_and_the_practice_clock()
    {
        // The room starts with the leftovers of another match: a different mode, 16 slots taken by
        // player 555, one AI entry and a foreign member. Whatever `BuildPracticeRoom` fails to
        // replace shows up in the assertions below.
        Store.configData.PLAY_TIME = 40;
        (Room.MODE, Room.SLOT, Room.AI_Info) = (TYPE_ROOM.MODE_DEMOLITION, [.. Enumerable.Repeat(555, 16)], [1]);
        Room.ListMPlayer.Add(new M_PLAYER { ID = 555 });
        var knife = GlobalFunction.GetWeaponDataByUpgrade(Knife, 2100)!;
        var stage = TableManager.instance.singleMode.Find(row => row.ID == U_WeaponLibrary.TrainingStageID)!;

        U_WeaponLibrary.BuildPracticeRoom(knife, stage);

        Assert.Equal((TYPE_ROOM.MODE_TRAINING_SINGLE, stage.MapID, stage.ID), (Room.MODE, Room.MAP, Room.MODE_INFO));
        // The own player takes the first of 18 slots and the other 17 are zero. The length differs
        // from the 16 set above, so the old array cannot merely have been cleared.
        Assert.Equal([Player.ID, .. new int[17]], Room.SLOT);
        Assert.Equal(new int[18], Room.AI_Info);
        Assert.Equal([Player], Room.ListMPlayer);
        Assert.Equal(45, Room.RemainFinishTime().TotalSeconds, 1);
        Assert.Equal([null, null, knife, null], Player.CurBattleEquipWeapons);
        Assert.Equal(TYPE_WEAPON_GRADE.G3, Player.CurBattleEquipWeapons[2]!.GRADE);
        // This player owns one character, so the team-mates are the table's own.
        Assert.Equal([1, 2, 3, 8, 9, 10, 11], BotManager.instance.ListmPlayerBot.Keys.Order());
        Assert.Equal((AdminState.MASTER, STATE_PLAYER.PLAY), (AIStateManager.instance.adminState, Player.STATUS));

        // Practice changes the battle loadout alone. Rebuilding it from the inventory brings back
        // the three equipped weapons, which shows that the inventory was left as it was.
        Player.SetCurBattleEquipWeaponByInven();
        Assert.Equal([Rifle, Pistol, Knife], Player.CurBattleEquipWeapons.Take(3).Select(row => row!.ID));
    }

    /// <summary>
    /// The practice weapon takes its own slot, each other slot in which the inventory equips a weapon is emptied, and a
    /// slot that the inventory leaves empty keeps what the battle loadout held (here a grenade, written as -1).
    /// </summary>
    [Theory]
    [InlineData(Knife, new[] { 0, 0, Knife, -1 })]
    [InlineData(Rifle, new[] { Rifle, 0, 0, -1 })]
    [InlineData(Pistol, new[] { 0, Pistol, 0, -1 })]
    public void The_practice_weapon_clears_the_slots_that_the_inventory_equips(int practised, int[] loadout)
    {
        var grenade = TableManager.instance.getGrenade()!.getClone();
        Player.SetCurBattleEquipWeapon(TYPE_SLOT.THROW, grenade);
        var stage = TableManager.instance.singleMode.Find(row => row.ID == U_WeaponLibrary.TrainingStageID)!;

        U_WeaponLibrary.BuildPracticeRoom(TableManager.instance.GetWeaponData(practised)!, stage);

        // Each slot is reduced to a number for comparison: -1 for the grenade set above, 0 for an
        // empty slot, otherwise the weapon's id.
        Assert.Equal(loadout, Player.CurBattleEquipWeapons.Select(row => row == grenade ? -1 : row?.ID ?? 0));
    }

    /// <summary>Whatever the window's shape, the model is drawn in the gap between the list and the figures.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1000)]
    public void The_model_stays_between_the_list_and_the_figures(int width, int height)
    {
        Display.Fit(width, height);
        Open();
        Play(0.1f);
        var camera = Object3DCameraManager.instance.ui3dObjectCamera;
        // The model may consist of several meshes, so their bounds are merged into one box before
        // it is measured.
        var model = Library
            .ModelOnStage!.GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate(Bounds.Empty, (all, part) => all.Including(part));
        // Under the camera's projection any of the box's eight corners may be the leftmost or
        // rightmost on screen, so each one is projected.
        var across = Enumerable.Range(0, 8).Select(corner => camera.WorldToScreen(model.Corner(corner)).X).ToList();

        var (list, detail) = (Column("list"), Column("detail"));
        Assert.InRange(across.Min(), list.Max.X, detail.Min.X);
        Assert.InRange(across.Max(), list.Max.X, detail.Min.X);

        static (Vector2 Min, Vector2 Max) Column(string name) =>
            Library.Entity.FindDeep(name)!.Get<Widget>()!.DrawnBounds;
    }

    /// <summary>Opens the library, whose every weapon ranking the server answers with the rifles' kills and deaths given.</summary>
    private void Open(params WeaponUsage[] rifles)
    {
        // The answer must be in place before the window opens, because opening already asks for
        // the ranking. With no rifles given, the ranking is empty.
        Server.StandingAnswer = ScriptedServer.Answered(new WeaponRankingPage("", "RIFLE", rifles));
        Library.View(true);
        Play(0.1f);
        AwaitReplies();
    }
}
