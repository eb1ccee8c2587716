/*
 * Tests the screens through which a player finds, creates or enters a room, by clicking controls
 * and checking the requests sent and the texts shown. xUnit builds a new instance for each test,
 * so the constructor refills the Store configuration and then opens the mode tiles before the test
 * body runs. The tests drive the screens through their static instances, hand in server answers
 * with SetRoom and SetParty, and read the outcome through Sent, Listed, Shows and Texts. Where a
 * test alters table rows or mode details, it does so before the View call that has to show them.
 */
using Zarn.Client.Tests.Data;
using static Zarn.Client.Foundation.TYPE_ROOM;

namespace Zarn.Client.Tests.Ui;

public class MatchmakingTests : LobbyWorld
{
    private const int ContainerPort = 1;
    private const int SnowBase = 7;
    private const int SparringYard = 6;

    public MatchmakingTests()
    {
        TYPE_ROOM[] modes = [TEAM, MODE_SINGLE, MODE_BOMBCLEAR, MODE_CLAN_TEAM, MODE_EMBLEM, MODE_NEW_TUTORIAL];
        // The position in the list becomes the sort order, so TEAM gets ROOM_0 and MODE_BOMBCLEAR
        // gets ROOM_0 + 2. MODE_EMBLEM is the one closed mode, which the tests tap to see a
        // refusal.
        Store.configData.LIST_ROOM =
        [
            .. modes.Select(
                (mode, index) =>
                    new BattleModeDetailInfo
                    {
                        BattleMode = mode,
                        IsOpen = mode != MODE_EMBLEM,
                        eRoomSortOrder = RoomSortOrder.ROOM_0 + index,
                    }
            ),
        ];
        // 4711 is here to be rejected: opening the create screen drops it from this list, and a
        // room on it stays out of the room list.
        Store.configData.OPEN_MAP = [ContainerPort, 4711, SnowBase, SparringYard];
        Store.configData.OPEN_MAP.ForEach(TableManager.instance.AddDicMapIDByRoomMode);
        // All seven days get the same modes, so the tile order does not depend on the weekday on
        // which the tests run.
        Store.configData.DAILY_BATTLE_SETTING =
        [
            .. Enumerable.Range(1, 7).Select(day => new M_DAILY_BATTLE_MODE { No = day, MODE_IDX_01 = [2, 99, 21, 1] }),
        ];
        // Comes last, so that the screen opens on the settings made above.
        Modes.View(true);
    }

    private static U_RoomMake_Quick Modes => U_RoomMake_Quick.instance;

    [Fact]
    public void An_open_mode_is_asked_for_once_and_leads_the_tiles_until_the_day_ends()
    {
        // The closed mode answers with a message, and as the later order shows, the tap does not
        // move its tile to the front.
        Click("U_RoomMake_Quick/MODE_EMBLEM");
        Assert.True(Shows(Localization.Get("BATTLEMODE_ERROR_MSG01")));
        Click("U_RoomMake_Quick/MODE_BOMBCLEAR");
        Click("U_RoomMake_Quick/MODE_BOMBCLEAR");
        U_RoomList.instance.View(true);
        Sent<RoomListRequest>();
        Assert.Equal(RoomType.ModeBombClear, Sent<QuickMatchRequest>().RoomType);

        Modes.View(true);
        Assert.Equal(["MODE_BOMBCLEAR", "TEAM", "MODE_EMBLEM"], Listed<U_RoomMake_Quick_Item>(Modes));

        // The wall clock and the world both move on by a whole day. MODE_BOMBCLEAR then falls from
        // the first tile to the last, which shows that the lead won by the taps does not outlive
        // the day.
        Wall.Advance(TimeSpan.SecondsPerDay);
        World.Step(TimeSpan.SecondsPerDay);
        Modes.View(true);
        Assert.Equal(["TEAM", "MODE_EMBLEM", "MODE_BOMBCLEAR"], Listed<U_RoomMake_Quick_Item>(Modes));
    }

    [Fact]
    public void During_the_tutorial_the_tiles_keep_the_order_of_the_last_taps()
    {
        Click("U_RoomMake_Quick/MODE_BOMBCLEAR");
        Click("U_RoomMake_Quick/MODE_BOMBCLEAR");
        // One unfinished step is enough to put the player in the tutorial. The taps come before
        // it, so the order checked below was earned outside the tutorial and has to survive the
        // next View.
        TutorialManager.instance.curProgressList = [new T_TUTORIAL_STEP()];

        Modes.View(true);

        Assert.Equal(["MODE_BOMBCLEAR", "TEAM", "MODE_EMBLEM"], Listed<U_RoomMake_Quick_Item>(Modes));
    }

    [Fact]
    public void A_new_room_keeps_a_map_that_suits_its_mode_and_a_clan_match_is_never_private()
    {
        var maker = U_RoomMake.instance;
        maker.View(true);
        // Opening the screen has taken 4711 out of the configured list itself and left the other
        // three in their order.
        Assert.Equal([ContainerPort, SnowBase, SparringYard], Store.configData.OPEN_MAP);
        Assert.DoesNotContain("MODE_SINGLE", Listed<U_Slot_BattleRoomContent>(maker));

        // Each mode tap may move the map: this mode brings map 6, and TEAM then goes to map 1, the
        // first open one, instead of keeping 6.
        Click("U_RoomMake/MODE_NEW_TUTORIAL");
        Assert.Equal(SparringYard, Room.MAP);
        Click("U_RoomMake/TEAM");
        Assert.Equal(ContainerPort, Room.MAP);
        maker.SelectMap(SnowBase);
        Click("toggle_private");

        // The clan mode hides the private toggle that was just switched on, and pressing create
        // gives a message. The choice is only hidden, not lost, as the password checked further
        // down shows.
        Click("U_RoomMake/MODE_CLAN_TEAM");
        Assert.False(maker.Entity.FindDeep("toggle_private")!.ActiveSelf);
        Click("btn_create");
        Assert.True(Shows(Localization.Get("CLAN_MATCH_INFO_01")));

        Click("U_RoomMake/MODE_BOMBCLEAR");
        // Tapping the closed mode must leave MODE_BOMBCLEAR picked. The request therefore carries
        // that mode, together with map 7, which was selected under TEAM and has survived two mode
        // changes.
        Click("U_RoomMake/MODE_EMBLEM");
        Click("btn_create");
        var request = Sent<CreateRoomRequest>();
        Assert.Equal((RoomType.ModeBombClear, SnowBase), (request.RoomType, request.RoomOption!.MapId));
        // The toggle switched on under TEAM still counts, so a four-digit password is sent.
        // InRange accepts both of its ends.
        Assert.InRange(request.RoomOption.Password, 1000, 9998);

        maker.View(true);
        // The mode of the room just created now leads the tiles, ahead of TEAM.
        Assert.Equal(["MODE_BOMBCLEAR", "TEAM"], Listed<U_Slot_BattleRoomContent>(maker)[..2]);
        maker.GoParty();
        Sent<CreateClanPartyRequest>();
        Assert.False(U_RoomMake.isActive());
    }

    [Fact]
    public void A_room_created_from_the_room_record_hides_the_create_screen_and_leaves_it_on_the_stack()
    {
        U_RoomMake.instance.View(true);
        // Counted after View, so the create screen itself is included. An equal count at the end
        // means that the screen was hidden without being popped.
        var stacked = GameUIManager.instance.GetStackUICount();
        Click("U_RoomMake/MODE_NEW_TUTORIAL");

        Click("btn_create");

        // The private toggle was not touched here, and a public room is sent with password 0.
        Assert.Equal(0, Sent<CreateRoomRequest>().RoomOption!.Password);
        Assert.Equal((false, stacked), (U_RoomMake.isActive(), GameUIManager.instance.GetStackUICount()));
    }

    [Fact]
    public void The_list_reads_thirty_rooms_hides_the_unjoinable_and_fills_up_with_three_parties()
    {
        var list = U_RoomList.instance;
        list.View(true);
        // Index and number differ by one: rooms[29] is room 30 and becomes private, rooms[28] is
        // room 29 on map 4711, and rooms[27] is room 28 in PLAY_LIMIT.
        var rooms = Enumerable
            .Range(1, 45)
            .Select(no =>
                OpenRoom.Fill(
                    new M_ROOM
                    {
                        NO = no,
                        MAP = SnowBase,
                        MODE = TEAM,
                    }
                )
            )
            .ToList();
        (rooms[29].PASSWORD, rooms[28].MAP, rooms[27].STATE) = (1234, 4711, STATE_ROOM.PLAY_LIMIT);
        list.SetRoom(rooms, NONE);
        list.SetParty([.. new[] { 2, 5, 3, 9 }.Select(Party)]);

        // Of 45 rooms the first 30 are read, and 30 and 29 are then hidden without 31 or 32 moving
        // up, which leaves 28 down to 1. Of the parties 2, 5, 3 and 9 the first three are taken
        // and then sorted downwards. Sorting before cutting would have given 9, 5 and 3.
        Assert.Equal(
            [.. Enumerable.Range(1, 28).Reverse().Select(no => $"A-{no}"), "Party 5", "Party 3", "Party 2"],
            Listed<U_RoomList_Item>(list)
        );
        Assert.Contains("/ 3", Texts(list.Entity.GetInChildren<U_PartyList_Item>()!));

        // A room in PLAY_LIMIT stays listed, but tapping it gives an error. The next room down is
        // reserved as usual.
        Click("A-28");
        Assert.True(Shows(Localization.Get("ERROR_SLOT")));
        Click("A-27");
        Assert.Equal(27, Sent<ReserveRoomRequest>().RoomIndex!.RoomId);
        Click("Party 3");
        Assert.Equal(3, Sent<JoinClanPartyRequest>().ClanPartyIndex!.ClanPartyId);

        static ClanPartyInfo Party(int id) =>
            new()
            {
                ClanPartyIndex = new() { ClanPartyId = id },
                ClanPartySlotInfos = new()
                {
                    [0] = new() { State = ClanPartySlotState.Open },
                    [1] = new() { State = ClanPartySlotState.Close },
                },
            };
    }

    [Fact]
    public void The_notice_shows_only_for_an_empty_answer_and_a_mode_without_a_row_keeps_its_title()
    {
        var list = U_RoomList.instance;
        var filter = (Button)ControlProbe.Find("btn_mode_filter").Control!;
        var team = UIRoomDefine.GetModeRow(TEAM)!.TEXTKEY_TITLE;
        list.View(true);
        // Setting a TEAM answer first gives the filter button a title. The later answers for NONE,
        // which has no mode row, must leave that title standing.
        list.SetRoom(
            [
                new M_ROOM
                {
                    NO = 4,
                    MAP = SnowBase,
                    MODE = TEAM,
                },
            ],
            TEAM
        );
        Assert.Equal(team, filter.Label.Key);

        // Every room found is private: nothing is listed, but the answer was not empty.
        list.SetRoom(
            [
                new M_ROOM
                {
                    NO = 3,
                    MAP = SnowBase,
                    MODE = TEAM,
                    PASSWORD = 1234,
                },
            ],
            NONE
        );
        list.SetParty([]);
        Assert.Equal((0, false, team), (Listed<U_RoomList_Item>(list).Count, Notice(), filter.Label.Key));

        list.SetRoom([], NONE);
        Assert.True(Notice());

        // The clan parties' filter judges an empty answer by the count of the last room answer.
        list.SetRoom(
            [
                new M_ROOM
                {
                    NO = 5,
                    MAP = SnowBase,
                    MODE = TEAM,
                },
            ],
            NONE
        );
        // Switching the filter to clan parties keeps the count of the room answer before it. That
        // answer held one room, so an empty party list shows no notice; after the empty TEAM
        // answer below, the same two calls do show it.
        list.OnEvent(UIDefine.UIMsg.ROOMLIST_REQUEST, MODE_CLAN_TEAM);
        list.SetParty([]);
        Assert.Equal((0, false), (Listed<U_RoomList_Item>(list).Count, Notice()));
        list.SetRoom([], TEAM);
        list.OnEvent(UIDefine.UIMsg.ROOMLIST_REQUEST, MODE_CLAN_TEAM);
        list.SetParty([]);
        Assert.True(Notice());

        static bool Notice() => Shows(Localization.Get("ROOM_LIST_EMPTY"));
    }

    [Fact]
    public void A_filter_button_takes_its_picture_from_the_row_of_its_mode_value()
    {
        var team = TableManager.instance.selectMode.Find(row => row.ID == (int)TEAM)!;
        // This decoy carries the name TEAM but another ID, and stands first in the table. A lookup
        // by name would find it and show mode_other, while a lookup by ID still reaches the real
        // row.
        TableManager.instance.selectMode.Insert(
            0,
            new T_SELECTMODE
            {
                ID = 99,
                NAME = "TEAM",
                IMAGE_128 = "mode_other",
            }
        );
        U_RoomList.instance.View(true);

        U_RoomMode.instance.View(true);

        var pictures = ControlProbe.Find("U_RoomMode/TEAM").Control!.Entity.GetAllInChildren<Sprite>();
        Assert.Contains(pictures, picture => picture.SpriteName == team.IMAGE_128);
        Assert.DoesNotContain(pictures, picture => picture.SpriteName == "mode_other");
    }

    [Fact]
    public void On_the_create_screen_only_the_picked_modes_title_turns_to_the_picked_colour_the_closed_ones_included()
    {
        U_RoomMake.instance.View(true);

        // Finds a tile's title by its localized text. Single throws unless exactly one label
        // matches, so a tile that repeats its title would fail here.
        Color Title(string tile, string key) =>
            ControlProbe
                .Find($"U_RoomMake/{tile}")
                .Control!.Entity.GetAllInChildren<Label>()
                .Single(label => label.Text == Localization.Get(key))
                .Color;
        var map = TableManager.instance.GetMap(Room.MAP)!;
        var team = Modes.GetBattleModeInfo(TEAM)!;
        var emblem = Modes.GetBattleModeInfo(MODE_EMBLEM)!;
        // TEAM is picked and has the action colour. The closed mode keeps the plain text colour,
        // and so does the title of the map in use, although that map is the current choice.
        Assert.Equal(
            (Palette.Action, Palette.Text, Palette.Text),
            (
                Title("TEAM", team.TitleKey),
                Title("MODE_EMBLEM", emblem.TitleKey),
                Title(map.GetSceneName(), map.NAME_TITLE)
            )
        );
    }

    [Theory]
    [InlineData("U_RoomMake", true)]
    [InlineData("U_RoomMode", false)]
    public void A_new_mode_is_marked_on_the_create_screen_but_not_in_the_room_list_filter(string screen, bool isMarked)
    {
        Modes.GetBattleModeInfo(TEAM)!.IsNew = true;
        if (screen == "U_RoomMake")
            U_RoomMake.instance.View(true);
        else
        {
            U_RoomList.instance.View(true);
            U_RoomMode.instance.View(true);
        }

        var tile = ControlProbe.Find($"{screen}/TEAM").Control!.Entity;
        // Inactive labels are searched too, because the mark exists on both screens and differs
        // only in being active. Without them Single would throw for the filter screen.
        var mark = tile.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Text == Localization.Get("LOBBY_NEW"));
        Assert.Equal(isMarked, mark.Entity.ActiveInTree);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entering_a_found_room_gives_up_on_a_lobby_server_that_is_silent(bool isStillConnecting)
    {
        VoskNetworkManager.Inst.NowLobbyConnecting = isStillConnecting;
        U_Room_Loading.instance.View(
            new M_ROOM
            {
                CHANNEL = 2,
                NO = 15,
                MODE = TEAM,
            }
        );
        // A reservation is expected only when the lobby is not still connecting, and the room's
        // CHANNEL 2 arrives as BattleServerId 2.
        if (!isStillConnecting)
            Assert.Equal(2, Sent<ReserveRoomRequest>().RoomIndex!.BattleServerId);

        // No answer is ever supplied, so both cases must have given up within 9.5 seconds: the
        // loading screens are gone and a message is up.
        Play(9.5f);
        Assert.False(U_Room_Loading.isActive() || U_LoadingBar.isActive());
        Assert.True(U_Message.isActive());
    }

    [Theory]
    [InlineData("exit title weaponlibrary rank friend letter chat option", "")]
    [InlineData("", "Not", "Not")]
    [InlineData("title gold", "Exit", "Exit", "title", "gold")]
    public void The_top_bar_shows_the_boxes_that_it_is_given(string boxes, string title, params string[] args)
    {
        U_Top.instance.View(true, args);

        var parts = U_Top.instance.Entity.Find("bar")!.Children;
        Assert.Equal(title, parts.Single(part => part.Name == "title").Get<Label>()!.Text);
        Assert.Equal(
            boxes,
            string.Join(
                ' ',
                parts
                    .Where(part => part.ActiveSelf && (part.Children.Count > 0 || part.Name == "title"))
                    .Select(part => part.Name)
            )
        );
    }

    [Fact]
    public void Both_bars_follow_the_players_money()
    {
        var roomBar = Modes.Inside().Piece<U_TopRoom>();
        Player.MONEY.GOLD = 1_234_567;
        // The bars are not told of the change; a moment of play lets them pick it up. Only GOLD
        // was changed, and the last two texts of each bar are compared.
        Play(0.1f);
        Assert.All((Component[])[U_Top.instance, roomBar], bar => Assert.Equal(["1,234,567", "20"], Texts(bar)[^2..]));
    }
}
