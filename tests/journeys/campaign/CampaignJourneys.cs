using Zarn.Journeys.Library;
using Zarn.Journeys.Tutorial;

namespace Zarn.Journeys.Campaign;

public class CampaignJourneys
{
    private const int FirstStage = 1;

    private static DataManager Data => DataManager.instance;

    private static SinglemodeMapIcon Icon(int number) =>
        U_SingleModeMapSelect
            .instance.Entity.GetAllInChildren<SinglemodeMapIcon>()
            .First(icon => icon.m_data?.Number == number);

    [Fact]
    public void A_stage_won_with_a_changed_party_pays_once_and_the_party_is_remembered()
    {
        using var journey = new Journey(matchSeconds: 45);
        var player = journey.Launch();
        var party = player.Ask(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_single");
            game.Until(U_SingleModeMapSelect.isActive);
            game.Reach("U_SingleModeMapSelect/Map_1");
            game.Frames(10);
            game.Screenshot("campaign_map");
            Assert.False(Icon(FirstStage).IsComplete);

            game.Click("U_SingleModeMapSelect/Map_1");
            game.Until(U_Room.isActive);
            game.Click("party1/character/checkBox");
            game.Screenshot("campaign_party_characters");
            var picked = U_SingleParty.FreeCharacters()[0];
            game.Click("party1/character/row");
            Assert.Equal(picked.ID, BotManager.instance.GetBot(1)!.INVEN.CHARACTER);
            game.Click("party1/weapon/checkBox");
            game.Click("party1/weapon/row");
            var rifle = BotManager.instance.GetBot(1)!.INVEN.ListEquipWeapon[0]!;
            Assert.Equal(Prefs.GetInt(U_SingleParty.WeaponKey(1)), (int)rifle.UID);
            Assert.NotSame(Array.Find(Data.player.INVEN.WEAPON_LIST, weapon => weapon.UID == rifle.UID), rifle);
            game.Screenshot("campaign_room");

            var gold = Data.player.MONEY.GOLD;
            game.Click("U_Room/btn_start_no");
            game.Click("U_RandomHelp/btn_ok", limit: 60);
            game.AwaitPlay();
            game.LeaveResult(limit: 90);
            Assert.Equal(TYPE_WIN.WIN, U_Game.instance.record.WIN);
            var stage = TableManager.instance.singleMode.Find(row => row.ID == FirstStage)!;
            game.Until(() => Data.player.MONEY.GOLD >= gold + stage.RewardValue);

            game.Click("U_Top/exit");
            game.Until(() => U_SingleModeMapSelect.isActive() && Icon(FirstStage).IsComplete);
            game.Reach("U_SingleModeMapSelect/Map_1");
            game.Frames(10);
            game.Screenshot("campaign_map_cleared");
            game.Press(Key.Escape);
            game.Reach("U_Lobby/btn_start");
            return (picked.ID, (int)rifle.UID);
        });

        player.Close();
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.Click("U_Lobby/btn_single");
                game.Click("U_SingleModeMapSelect/Map_1");
                game.Until(U_Room.isActive);
                var member = BotManager.instance.GetBot(1)!.INVEN;
                Assert.Equal(party, (member.CHARACTER, (int)member.ListEquipWeapon[0]!.UID));
            });
    }

    /// <summary>
    /// The way a newcomer first plays: the tutorial to the end of its team match, a practice match from the library,
    /// then the first stage, each to the end of its clock, which is the game's own and longer than the idle kick's
    /// grace and the shortest match that is paid.
    /// </summary>
    [Fact]
    public void After_the_tutorial_and_a_practice_match_a_stage_won_by_the_clock_is_shown_paid_and_cleared()
    {
        using var journey = new Journey();
        var newcomer = journey.Launch("newcomer");
        journey.LaunchGuests(1);
        newcomer.Do(game =>
        {
            game.SignIn(takesTutorial: true);
            game.LeaveTheCourseAndTheBotMatch();
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage3_1")), limit: 30);
            game.Click("U_Popup/btn_confirm");
            game.Click("U_RoomMake_Quick/TEAM");
            game.UntilOthers(() => U_Room.isActive() && Data.room.GetReadyPlayers() > 0, limit: 60);
            game.StartMatch();
            PlayToTheEnd(game);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage4_1")), limit: 60);
            game.CloseTheTutorial();

            // The practice match counts its own kills, from nothing.
            game.OpenLibrary();
            game.Click("U_WeaponLibrary/btn_Practice");
            game.Click("U_Popup/btn_ok");
            game.Click("U_RandomHelp/btn_ok", limit: 60);
            game.AwaitPlay();
            var practice = U_Game.instance;
            PlayToTheEnd(game);
            var score = practice.score;
            Assert.Equal(score.list.Sum(player => player.kill), score.count_red + score.count_blue);
            game.Until(() => U_WeaponLibrary.isActive() && !U_Fade.instance.IsFading(), limit: 30);
            Assert.False(U_Game_Result.isActive());
            game.Click("U_WeaponLibrary/btn_exit");

            var (gold, exp) = (Data.player.MONEY.GOLD, Data.player.RECORD.EXP);
            game.Click("U_Lobby/btn_single");
            game.Click("U_SingleModeMapSelect/Map_1");
            game.Until(() => U_Room.isActive() && Data.room.MODE == TYPE_ROOM.MODE_SINGLE);
            StartStage(game);
            var clock = U_Game.instance.GetBattleMode!;
            PlayToTheEnd(game);
            Assert.True(clock.GetCurrentPlayTime <= 0);

            game.Until(() => game.CanClick("U_Game_Result/btn_Exit"), limit: 60);
            game.Screenshot("campaign_stage_result");
            Assert.Equal(TYPE_WIN.WIN, U_Game.instance.record.WIN);
            var stage = TableManager.instance.singleMode.Find(row => row.ID == FirstStage)!;
            Assert.True(Data.player.RECORD.EXP > exp);
            game.Until(() => Data.player.MONEY.GOLD > gold + stage.RewardValue);
            game.LeaveResult();

            game.Click("U_Top/exit");
            game.Until(() => U_SingleModeMapSelect.isActive() && Icon(FirstStage).IsComplete);
        });
    }

    /// <summary>Looks about now and then, as a player does while the side fights, until the match has ended.</summary>
    private static void PlayToTheEnd(Game game)
    {
        var battle = U_Game.instance;
        game.Until(
            () =>
            {
                if (Clock.Frame % 20 == 0 && battle.CurBattleProcess == BattleProcess.Play)
                    game.Look(new(Clock.Frame % 40 == 0 ? 15 : -15, 0));
                return battle.CurBattleProcess == BattleProcess.End;
            },
            limit: GameManager.instance.GetPlayTime() + 30
        );
    }

    /// <summary>A stage whose bots fight back; an idle player's side loses it.</summary>
    private const int HardStage = 4;

    /// <summary>The icon of the hard stage, named by its map; it is the first stage on that map.</summary>
    private const string HardStageIcon = "U_SingleModeMapSelect/Map_16";

    [Fact]
    public void A_run_of_defeats_offers_a_bonus_stage_that_is_played_alone_and_ends_in_the_lobby()
    {
        using var journey = new Journey(matchSeconds: 30);
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                var defeats = TableManager.instance.GetCurBonusMode()!.DefeatCount;
                // In a window narrower than the trail, the stage map shrinks to fit and is still played by clicks.
                game.Resize(1280, 960);
                game.Click("U_Lobby/btn_single");
                game.Reach(HardStageIcon);
                game.Frames(10);
                game.Screenshot("campaign_map_narrow");
                game.Click(HardStageIcon);
                game.Until(U_Room.isActive);

                // Dismissed, the offer only clears the count: the result goes on to the stage's room, paid nothing.
                LoseInARow(game, defeats);
                var money = (Data.player.MONEY.GOLD, Data.player.MONEY.CASH);
                game.Frames(30);
                game.Screenshot("bonus_offer");
                game.Click("U_BonusMode/btn_later");
                game.Until(() => !U_BonusMode.isActive());
                Assert.True(U_Game_Result.isActive());
                game.LeaveResult();
                Assert.Equal(0, Prefs.GetInt(U_BonusMode.DefeatCountKey));
                Assert.Equal(money, (Data.player.MONEY.GOLD, Data.player.MONEY.CASH));
                Assert.Equal(HardStage, Data.room.MODE_INFO);

                // Accepted, it plays alone against eight bots, and ends in the lobby.
                LoseInARow(game, defeats);
                game.Click("U_BonusMode/btn_start");
                game.Until(() => U_Room.isActive() && Data.room.MODE_INFO != HardStage, limit: 30);
                Assert.Equal(0, Prefs.GetInt(U_BonusMode.DefeatCountKey));
                StartStage(game);
                Assert.Single(U_Game.instance.ListPlayer, player => !player.IsBot);
                Assert.Equal(8, U_Game.instance.ListPlayer.Count(player => player.IsBot));
                game.Until(U_Game_Result.isActive, limit: 90);
                game.LeaveResult(to: U_Lobby.isActive);
                game.Reach("U_Lobby/btn_start");
                Assert.Equal(0, Prefs.GetInt(U_BonusMode.DefeatCountKey));
                Assert.False(U_BonusMode.instance.IsBonusMode());
            });
    }

    /// <summary>
    /// Plays the room's stage until as many defeats have been counted; only a defeat counts, and the last one's result
    /// offers the bonus. An idle player's side nearly always loses, so a few more matches than defeats are enough.
    /// </summary>
    private static void LoseInARow(Game game, int defeats)
    {
        var counted = Prefs.GetInt(U_BonusMode.DefeatCountKey);
        for (var played = 0; counted < defeats; played++)
        {
            Assert.True(played < defeats * 3, "The stage was not lost often enough.");
            StartStage(game);
            game.Until(U_Game_Result.isActive, limit: 90);
            counted += U_Game.instance.record.WIN == TYPE_WIN.LOSE ? 1 : 0;
            Assert.Equal(counted, Prefs.GetInt(U_BonusMode.DefeatCountKey));
            game.LeaveResult(to: () => U_Room.isActive() || U_BonusMode.isActive());
            Assert.Equal(counted == defeats, U_BonusMode.isActive());
        }
    }

    /// <summary>From the waiting room into play, past the hint shown before a match.</summary>
    private static void StartStage(Game game)
    {
        game.Click("U_Room/btn_start_no");
        bool Playing() => U_Game.isActive() && U_Game.instance.CurBattleProcess == BattleProcess.Play;
        game.Until(() => game.CanClick("U_RandomHelp/btn_ok") || Playing(), limit: 60);
        if (game.CanClick("U_RandomHelp/btn_ok"))
            game.Click("U_RandomHelp/btn_ok");
        game.AwaitPlay();
    }
}
