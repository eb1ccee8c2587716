/*
 * Searches from the lobby for clans and a player, and checks that the matching card opens. The
 * searches form a chain: the clan found by number supplies the name and the leader's name for the
 * next two, so no names need to be known beforehand.
 */
using Zarn.Journeys.Clans;

namespace Zarn.Journeys.Lobby;

public class SearchJourneys
{
    [Fact]
    public void A_clan_is_found_by_number_and_name_and_its_leader_by_name() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            Search(game, "clan_id", "1");
            game.Until(() => U_ClanCard.isActive() && U_ClanCard.instance.clan?.ID == 1 && ClanSteps.Settled);
            game.Play(0.3f);
            game.Screenshot("search_clan_number");
            // Captured while the card is open, because the later searches need it after closing.
            var clan = U_ClanCard.instance.clan!;
            Close(game, U_ClanCard.isActive);

            Search(game, "clan", clan.NAME);
            game.Until(() => U_ClanCard.isActive() && U_ClanCard.instance.clan?.ID == clan.ID);
            Close(game, U_ClanCard.isActive);

            Search(game, "player", clan.MASTER_NAME);
            game.Until(() => U_PlayerCard.isActive() && U_PlayerCard.instance.player?.NAME == clan.MASTER_NAME);
            Close(game, U_PlayerCard.isActive);

            // A number without a clan must give a message and no card.
            Search(game, "clan_id", "999999");
            game.Until(() => game.Shows(Localization.Get("LOBBY_8")));
            Assert.False(U_ClanCard.isActive());
        });

    /// <summary>
    /// The kind names both field and button: "clan_id" uses input_clan_id and btn_clan_id.
    /// </summary>
    private static void Search(Game game, string kind, string text)
    {
        if (!U_Lobby_Search.isActive())
            game.Click("U_Lobby/btn_search");
        game.Fill($"U_Lobby_Search/input_{kind}", text);
        game.Click($"U_Lobby_Search/btn_{kind}");
    }

    private static void Close(Game game, Func<bool> isOpen)
    {
        game.Press(Key.Escape);
        game.Until(() => !isOpen());
    }
}
