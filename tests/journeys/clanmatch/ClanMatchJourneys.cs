using Microsoft.Data.Sqlite;

namespace Zarn.Journeys.ClanMatch;

public class ClanMatchJourneys
{
    /// <summary>Long enough for the guests of another clan to gather, short enough to wait out.</summary>
    private const int SearchSeconds = 60;

    private static M_CLAN_PARTY Party => DataManager.instance.clanParty;

    private static IEnumerable<ClanPartyMemberInfo> Members =>
        (Party.CLANPARTYINFO?.ClanPartySlotInfos?.Values ?? Enumerable.Empty<ClanPartySlotInfo?>())
            .Select(slot => slot?.MemberInfo)
            .OfType<ClanPartyMemberInfo>();

    private static bool OthersReady =>
        Members.Count() == 4
        && Members.All(member =>
            member.UserInfo?.Guid == DataManager.instance.player.ID || member.MemberState == ClanPartyMemberState.Ready
        );

    [Fact]
    public void A_party_of_four_with_guests_plays_another_clans_party_and_a_search_ends_by_cancel_or_time()
    {
        using var journey = new Journey(
            matchSeconds: 40,
            options => options with { ClanSearchSeconds = SearchSeconds }
        );
        var person = JoinTheFirstGuestsClan(journey);
        var guests = journey.LaunchGuests(5);
        foreach (var guest in guests)
            guest.Do(game => game.Until(U_RoomList.isActive, limit: 120));

        person.Do(game =>
        {
            game.Click("U_Lobby/btn_start");
            game.Click("U_RoomMake_Quick/MODE_CLAN_TEAM");
            game.Until(U_Matching.isActive);
            game.Until(() => !U_LoadingBar.isActive());
            game.Screenshot("clan-party-alone");

            game.Click("U_Matching/btn_invite");
            game.Until(() => U_Match_FriendList.instance.Items.Count(CanInvite) == 3, limit: 60);
            game.Screenshot("clan-party-invite");
            foreach (var row in U_Match_FriendList.instance.Items.Where(CanInvite).ToList())
                game.ClickAt(ControlProbe.Of(row.GetRoot!.FindDeep("btn_invite")!.Get<Button>()!).Position);
            game.Click("U_Match_FriendList/btn_close");
            game.Until(() => OthersReady, limit: 60);
            game.Screenshot("clan-party-four");

            // Guests of another clan see the search and form the opposing party.
            game.Click("U_Matching/btn_start");
            game.Reach("U_Clan_Match/btn_cancel");
            game.Screenshot("clan-match-searching");
            game.Until(() => U_Clan_Match.isActive() && U_Clan_Match.instance.GAMESTART, limit: SearchSeconds);
            Assert.NotEqual(0, Party.EnemyClanId);
            Assert.NotEqual(DataManager.instance.player.CLAN.ID, Party.EnemyClanId);
            game.Screenshot("clan-match-countdown");

            game.AwaitPlay();
            Assert.Equal(TYPE_ROOM.MODE_CLAN_TEAM, DataManager.instance.room.MODE);
            Assert.Equal(6, DataManager.instance.room.GetGamePlayers().Count);
            game.Screenshot("clan-match-battle");
            game.Until(U_Game_Result.isActive, limit: 90);
            game.LeaveResult(to: U_Matching.isActive);
            game.Until(() => OthersReady, limit: 30);
            game.Screenshot("clan-party-after-match");
        });

        // Nobody else is left to match us, so the searches below can only be cancelled or run out.
        guests[3].Close();
        guests[4].Close();
        person.Do(game =>
        {
            game.Click("U_Matching/btn_start");
            game.Until(U_Clan_Match.isActive);
            game.Click("U_Clan_Match/btn_cancel");
            game.Until(() => !U_Clan_Match.isActive() && U_Matching.isActive());
            var cancelled = Localization.Format("MATCH_CANCEL", DataManager.instance.player.NAME);
            game.Until(() => game.Shows(cancelled), limit: 5);

            // The server took the party back to standby, or it would refuse this start.
            game.Click("U_Matching/btn_start");
            game.Until(U_Clan_Match.isActive);
            // The server looks at its searches once a real second, which the journey's fast clock makes many.
            game.Until(() => !U_Clan_Match.isActive(), limit: SearchSeconds + 60);
            game.Until(() => game.Shows(Localization.Get("MATCH_FAIL")), limit: 5);
            Assert.True(U_Matching.isActive());
            game.Screenshot("clan-party-search-ran-out");
            game.Click("U_Matching/btn_start");
            game.Until(U_Clan_Match.isActive);
        });
    }

    private static bool CanInvite(U_FriendInviteItem row) =>
        row.GetRoot?.FindDeep("btn_invite")?.Get<Button>() is { Interactable: true };

    /// <summary>
    /// Makes a new player a member of the clan of the first stand-ins, which is not what these journeys are about, and
    /// starts the game again so that it signs in with the clan.
    /// </summary>
    private static Player JoinTheFirstGuestsClan(Journey journey)
    {
        var first = journey.Launch();
        var id = first.Ask(game =>
        {
            game.SignIn();
            return DataManager.instance.player.ID;
        });
        first.Close();

        var path = Path.Combine(journey.Folder, "server", "server.db");
        using (var books = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            books.Open();
            using var command = books.CreateCommand();
            command.CommandText = $"""
                INSERT INTO clan_members (account, clan, grade)
                SELECT {id}, clan, 1 FROM clan_members ORDER BY account LIMIT 1
                """;
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        var person = journey.Launch();
        person.Do(game => game.SignIn());
        return person;
    }
}
