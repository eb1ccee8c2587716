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
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.Click("U_Lobby/btn_single");
                game.Until(U_SingleModeMapSelect.isActive);
                game.Reach("U_SingleModeMapSelect/Map_01");
                game.Frames(10);
                game.Screenshot("campaign_map");
                Assert.False(Icon(FirstStage).IsComplete);

                game.Click("U_SingleModeMapSelect/Map_01");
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
                game.Reach("U_SingleModeMapSelect/Map_01");
                game.Frames(10);
                game.Screenshot("campaign_map_cleared");
                game.Press(Key.Escape);
                game.Reach("U_Lobby/btn_start");
            });
    }
}
