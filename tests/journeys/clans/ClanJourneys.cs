/*
 * Takes one clan through its whole life with two game clients, a founder and a joiner, using the
 * window steps of ClanSteps. The two take turns: one acts in its Do callback, and the next
 * callback waits until its own client has heard of the change before going on. Leadership passes
 * to the joiner and back, so the order of the turns matters: each grade change needs the acting
 * player to be the master at that moment. Both clients are relaunched near the end, to show that
 * the state comes back at sign-in.
 */
using static Zarn.Journeys.Clans.ClanSteps;

namespace Zarn.Journeys.Clans;

public class ClanJourneys
{
    private const string ClanName = "Tin Owls";

    [Fact]
    public void A_clan_is_founded_joined_by_mail_run_through_every_grade_left_and_dissolved()
    {
        // No wait between leaving and applying again, so that the expelled member can come back within the journey.
        using var journey = new Journey(configure: options =>
            options with
            {
                ClanRules = new() { RejoinWaitSeconds = 0 },
            }
        );
        var (founder, joiner) = (journey.Launch("founder"), journey.Launch("joiner"));
        founder.Do(game => game.SignInToLobby());
        joiner.Do(game => game.SignInToLobby());
        // Both IDs are read here because Me means whichever client is running the callback; the
        // founder needs the joiner's ID to look up its grade.
        var founderId = founder.Ask(_ => Me.ID);
        var joinerId = joiner.Ask(_ => Me.ID);

        founder.Do(game =>
        {
            game.OpenClan();
            Assert.True(U_Clan.instance.Clan_List.Entity.ActiveSelf);
            game.Screenshot("clan-list-without-clan");
            // Taken before founding, so that the price can be checked exactly against the
            // configured cost.
            var gold = Me.MONEY.GOLD;
            game.Found(ClanName);
            Assert.Equal(gold - DataManager.instance.configData.COST_CLAN_CREATE.VALUE, Me.MONEY.GOLD);
            Assert.Equal(TYPE_CLAN_MEMBER.MASTER, Me.CLAN.LEVEL);
            game.Screenshot("clan-detail-master");
            game.ClanTab("tab_Ranking");
            Assert.Equal(ClanName, U_Clan.instance.Clan_Rank.m_AccumulateRankList[0].CLAN_INFO_SUMMARY.NAME);
            game.Screenshot("clan-ranking");
            game.ClanTab("tab_ClanList");
            game.Until(() => game.Shows(ClanName));
        });

        joiner.Do(game =>
        {
            game.OpenClan();
            game.Apply(ClanName);
        });
        founder.Do(game =>
        {
            // The founder's clan window is still open from the turn before and is left for the
            // lobby before the mail is opened.
            game.CloseClan();
            game.AcceptByMail();
            // The grade steps further down need a second member, so the turn ends only when the
            // founder's client counts two.
            game.Until(() => Me.CLAN.MEMBERS == 2);
        });
        joiner.Do(game =>
        {
            // The lobby hears that the player is in a clan now, and the window shows it.
            game.Until(() => Me.IsClan());
            game.OpenClan();
            Assert.True(U_Clan.instance.Clan_Detail.Entity.ActiveSelf);
            Assert.Equal(ClanName, Me.CLAN.NAME);
            game.Screenshot("clan-detail-member");
        });

        founder.Do(game =>
        {
            game.OpenClan();
            // Grade always acts on the other member: 2 makes staff, 1 normal, 3 master and 0
            // expels. Giving 3 costs the founder its own leadership, which is why it comes last in
            // this turn.
            game.Grade(2, "clan-grade");
            Assert.Equal(2, game.GradeOf(joinerId));
            game.Grade(1, "clan-grade-normal");
            Assert.Equal(1, game.GradeOf(joinerId));
            game.Grade(3, "clan-grade-master");
            Assert.Equal(3, game.GradeOf(joinerId));
            Assert.False(Me.IsClanMaster());
            Assert.False(ControlProbe.Find("U_Clan/btn_MarkChange").Control!.Entity.ActiveInTree);
        });
        joiner.Do(game =>
        {
            game.OpenClan();
            Assert.True(Me.IsClanMaster());
            // The other member is now the founder, so the same call hands the leadership back.
            game.Grade(3, "clan-grade-back");
        });
        founder.Do(game =>
        {
            game.OpenClan();
            Assert.True(Me.IsClanMaster());
            game.Grade(0, "clan-expel");
            Assert.Equal(1, Me.CLAN.MEMBERS);
        });
        joiner.Do(game =>
        {
            // The expulsion was made on the other client, so this one has to hear of it before the
            // window can open on the clan list.
            game.Until(() => !Me.IsClan());
            game.OpenClan();
            Assert.True(U_Clan.instance.Clan_List.Entity.ActiveSelf);
            game.Apply(ClanName);
        });
        founder.Do(game =>
        {
            game.CloseClan();
            game.AcceptByMail();
            game.Until(() => Me.CLAN.MEMBERS == 2);
        });

        // A relaunched member finds the clan as it was left.
        joiner.Close();
        joiner = journey.Launch("joiner");
        joiner.Do(game =>
        {
            game.SignInToLobby();
            game.Until(() => Me.IsClan());
            game.OpenClan();
            Assert.Equal(ClanName, Me.CLAN.NAME);
            // The same button serves both endings: here a member leaves and the clan lives on,
            // while below the last member, its master, dissolves it.
            game.Click("U_Clan/btn_ClanClose");
            game.Click("U_Popup/btn_ok");
            game.Until(() => !Me.IsClan() && U_Lobby.isActive());
        });

        founder.Do(game =>
        {
            game.OpenClan();
            // Waits until the joiner's leaving has arrived, so that the founder closes the clan as
            // its only member.
            game.Until(() => Me.CLAN.MEMBERS == 1);
            game.Click("U_Clan/btn_ClanClose");
            game.Click("U_Popup/btn_ok");
            game.Until(() => !Me.IsClan() && U_Lobby.isActive());
        });
        founder.Close();
        founder = journey.Launch("founder");
        founder.Do(game =>
        {
            game.SignInToLobby();
            Assert.False(Me.IsClan());
            game.OpenClan();
            Assert.True(U_Clan.instance.Clan_List.Entity.ActiveSelf);
            // The clan must be gone from the list as well as from the player, which tells
            // dissolving from merely leaving.
            Assert.False(game.Shows(ClanName));
        });
    }
}
