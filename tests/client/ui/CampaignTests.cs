/*
 * Checks the single-player campaign: the room a stage asks for, the bots that fill it, the stage
 * icons, the bonus offer and the reply about rewards. Tests that need a room first give the player
 * a squad and then make the stage room, which fills the shared Room, BotManager and outgoing
 * request that the asserts read. Small widgets are built as loose pieces under the current UI
 * root, while whole screens are reached through their shared instance. Stage rows come from the
 * game tables by ID, so the expected maps, widths and bots depend on that data.
 */
namespace Zarn.Client.Tests.Ui;

public class CampaignTests : LobbyWorld
{
    /// <summary>
    /// Bot slots expected on the enemy side. Sorted keys are compared with the party followed by
    /// this list, so it must stay ascending: 1, 2, 3, 8 to 15 with a party, and 8 to 15 without
    /// one.
    /// </summary>
    private static readonly int[] Opponents = [8, 9, 10, 11, 12, 13, 14, 15];

    /// <summary>
    /// An ID with no row gives null here despite the exclamation mark, and the test then fails
    /// where the row is first used.
    /// </summary>
    private static T_SINGLEMODE Stage(int id) => TableManager.instance.singleMode.Find(row => row.ID == id)!;

    private static void OwnSquad()
    {
        // Five characters are enough for the player and three party slots to wear four different
        // ones and still leave one free, which the tests of the free list need.
        Player.INVEN.CHARACTER_LIST =
        [
            .. new[] { 62001, 62002, 62003, 62004, 62005 }.Select(id => new M_CHARACTER { ID = id }),
        ];
        Player.INVEN.GetTable();
        Player.INVEN.CHARACTER = 62001;
    }

    [Theory]
    [InlineData(2, true, new[] { 1, 2, 3 })]
    [InlineData(101, false, new int[0])]
    public void A_stage_room_is_asked_for_with_its_stage_and_its_bots(int id, bool withParty, int[] party)
    {
        OwnSquad();

        U_SingleModeMapSelect.MakeStageRoom(Stage(id), withParty);

        // The map comes from the stage's row, while MODE_INFO keeps the stage's own ID.
        Assert.Equal((TYPE_ROOM.MODE_SINGLE, Stage(id).MapID, id), (Room.MODE, Room.MAP, Room.MODE_INFO));
        // The bots live in BotManager, so the room's own AI slots must all stay zero.
        Assert.Equal(new int[M_ROOM.SlotCount], Room.AI_Info);
        Assert.Equal([.. party, .. Opponents], BotManager.instance.ListmPlayerBot.Keys.Order());
        var request = Sent<CreateRoomRequest>();
        // The stage ID travels in the AiGrade byte; 2 and 101 both fit its range of 0 to 255.
        Assert.Equal((RoomType.ModeSingle, (byte)id), (request.RoomType, request.RoomOption!.AiGrade));
    }

    [Fact]
    public void A_party_member_wears_and_carries_copies_and_the_choices_are_kept()
    {
        OwnSquad();
        U_SingleModeMapSelect.MakeStageRoom(Stage(2), withParty: true);
        var row = UiRoot.Current!.Inside().Piece<U_SingleParty>();
        var bot = BotManager.instance.GetBot(2)!;
        row.Init(bot, 2);
        // Slot 2 is the one being dressed, so only the characters of slots 1 and 3 and the
        // player's 62001 must be missing from the free list.
        var taken = new[] { 1, 3 }.Select(slot => BotManager.instance.GetBot(slot)!.INVEN.CHARACTER).Append(62001);

        var free = U_SingleParty.FreeCharacters();
        Assert.DoesNotContain(free, character => taken.Contains(character.ID));
        var (character, rifle) = (free[0], Player.INVEN.WEAPON_LIST[3]);
        row.SetChar(character);
        row.SetWeapon(rifle);
        // Raising the bot's equipment to 90 would show on the player's objects if they were
        // shared; the asserts below find 0 there, so the bot holds copies.
        bot.INVEN.GetEquipCharacter()!.UPGRADE = 90;
        bot.INVEN.ListEquipWeapon[0]!.UPGRADE = 90;

        Assert.Equal((character.ID, rifle.UID), (bot.INVEN.CHARACTER, bot.INVEN.WEAPON_1));
        Assert.Equal((0, 0), (character.UPGRADE, rifle.UPGRADE));
        Assert.Equal((62001, 1L), (Player.INVEN.CHARACTER, Player.INVEN.WEAPON_1));
        // Each choice is stored under a key for its slot, and the weapon's UID is narrowed to int
        // because it is read back with GetInt.
        Assert.Equal(
            (character.ID, (int)rifle.UID),
            (Prefs.GetInt(U_SingleParty.CharacterKey(2)), Prefs.GetInt(U_SingleParty.WeaponKey(2)))
        );
        // Adding the bot to slot 2 again must bring back the stored character instead of a fresh
        // pick.
        BotManager.instance.AddBot(2, BotManager.BOT_TYPE.PARTY);
        Assert.Equal(character.ID, BotManager.instance.GetBot(2)!.INVEN.CHARACTER);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(10000, false)]
    public void A_stage_shows_its_reward_until_it_is_received_and_then_the_received_mark(int id, bool isReceived)
    {
        // The list is set before SetInfo, which decides between the two marks. An entry whose
        // MAP_ID is the stage's ID counts as received, and an empty list as not received.
        Store.SINGLEMODE_REWARD_INFO = isReceived ? [new M_SINGLEMODE_REWARD_INFO { MAP_ID = id, REWARD = 1 }] : [];
        var icon = UiRoot.Current!.Inside().Piece<SinglemodeMapIcon>();

        icon.SetInfo(Stage(id));

        Assert.Equal(
            (!isReceived, isReceived),
            (icon.Entity.FindDeep("reward")!.ActiveSelf, icon.Entity.FindDeep("received")!.ActiveSelf)
        );
    }

    /// <summary>
    /// The widths are 26 times the level, so stages 1, 5 and 8 stand for levels 1, 3 and 5: 3 * 26
    /// = 78 and 5 * 26 = 130.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(5, 78)]
    [InlineData(8, 130)]
    public void A_stages_difficulty_bar_is_26_units_wide_for_each_level(int id, float width)
    {
        var icon = UiRoot.Current!.Inside().Piece<SinglemodeMapIcon>();

        icon.SetInfo(Stage(id));

        Assert.Equal(width, icon.Entity.FindDeep("level")!.Get<Widget>()!.Width);
    }

    [Fact]
    public void The_party_is_offered_every_character_of_the_player_that_nobody_wears_even_one_whose_time_is_up()
    {
        OwnSquad();
        U_SingleModeMapSelect.MakeStageRoom(Stage(2), withParty: true);
        // Every character expires a minute ago, and only after the room was made, so the bots
        // already wear theirs and expiry can only affect the free list.
        foreach (var character in Player.INVEN.CHARACTER_LIST)
            character.EXPIRE = InSeconds(-60);
        var taken = new[] { 1, 2, 3 }.Select(slot => BotManager.instance.GetBot(slot)!.INVEN.CHARACTER).Append(62001);
        var expected = Player.INVEN.CHARACTER_LIST.Select(owned => owned.ID).Where(id => !taken.Contains(id)).ToList();

        // Without this check two empty lists would compare equal and prove nothing. The comparison
        // below also requires the order of the player's list.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, U_SingleParty.FreeCharacters().Select(owned => owned.ID));
    }

    [Theory]
    [InlineData(TYPE_HOTTIME_EVENT.GOLD, "2030-01-01 10:00:00", "50%", true)]
    [InlineData(TYPE_HOTTIME_EVENT.EXP, "", "50%", false)]
    public void A_bonus_period_shows_its_rate_and_its_hours(
        TYPE_HOTTIME_EVENT type,
        string end,
        string rate,
        bool hasHours
    )
    {
        var slot = UiRoot.Current!.Inside().Piece<U_Slot_HotTimeEvent>();
        slot.InitHotTimeEvent(
            new HOT_TIME_EVENT
            {
                TYPE = type,
                RATE = 50,
                START_TIME = "2030-01-01 08:00:00",
                END_TIME = end,
            }
        );

        // Hidden labels are read too, so the rate text can be found while the info panel is
        // closed, and a period with no end must not hold " ~ " even in a hidden label.
        var texts = slot.Entity.GetAllInChildren<Label>(includeInactive: true).ConvertAll(label => label.Text);
        Assert.Contains(rate, texts);
        Assert.Contains(Localization.Format("HOTTIME_EVENT_TEXT_001", Localization.Get(type.ToString()), 50), texts);
        Assert.Equal(hasHours, texts.Any(text => text.Contains(" ~ ")));
        Assert.False(slot.IsInfoOpen);
    }

    /// <summary>Every draw of the offer lands on one of its stages, so that Start always has a room to ask for.</summary>
    [Fact]
    public void The_bonus_offer_always_draws_one_of_its_stages()
    {
        // Zero entries in EnterStage are unused places, not stages, and are dropped.
        var stages = TableManager.instance.GetCurBonusMode()!.EnterStage.Where(id => id != 0).ToHashSet();
        var drawn = new HashSet<int>();
        for (var seed = 0; seed < 64; seed++)
        {
            Rng.Seed(seed);
            U_BonusMode.instance.Init();
            // A missing draw is recorded as 0, which is not in the expected set, so it fails the
            // comparison. The sets must be equal, so each stage must also turn up at least once in
            // the 64 seeded draws.
            drawn.Add(U_BonusMode.instance.m_data?.ID ?? 0);
        }
        Assert.Equal(stages, drawn);
    }

    [Fact]
    public void A_failed_reward_request_leaves_the_stage_map_closed_and_adds_no_word_of_its_own()
    {
        var error = new M_ERROR
        {
            TYPE = M_ERROR.TYPE_ERROR.DATA,
            NO = 7,
            TKEY = "ERROR_SERVER_NO_RESPONSE",
        };

        // The reply handler is called directly with an error and no rewards, the shape of a failed
        // request.
        U_SingleModeMapSelect.instance.SinglemodeRewardRes(error, null);

        Assert.False(U_SingleModeMapSelect.isActive());
        Assert.False(U_Message.isActive());
    }

    /// <summary>Each stage is drawn on the anchor of its number, by an icon named after the stage's map.</summary>
    [Fact]
    public void The_stage_icons_stand_on_their_numbered_anchors_named_by_their_maps()
    {
        U_SingleModeMapSelect.instance.SinglemodeRewardRes(null, []);

        var screen = U_SingleModeMapSelect.instance.Entity;
        // The anchor's number and the map's number differ, as anchor 02 holds Map_3, so an icon
        // has to be found by both.
        foreach (var (number, map) in new[] { ("01", 1), ("02", 3), ("04", 16) })
            Assert.Contains(
                screen.FindDeep(number)!.Children,
                child => child.Get<SinglemodeMapIcon>() != null && child.Name == $"Map_{map}"
            );
    }
}
