namespace Zarn.Journeys.Rankings;

public class RankingJourneys
{
    private static U_Ranking Window => U_Ranking.instance;

    private static List<int> Ids(int type) =>
        [.. Window.m_dicRank.GetValueOrDefault(type)?.ListRank.Select(entry => entry.ID) ?? []];

    private static void AssertUnbroken(List<int> ids) => Assert.Equal(Enumerable.Range(ids[0], ids.Count), ids);

    [Fact]
    public void The_rankings_page_both_ways_from_the_top_and_around_the_own_place_and_open_a_card() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Top/rank");
            game.Until(() => U_Ranking.isActive() && Ids(1).Count == 30 && !U_LoadingBar.isActive());
            game.Play(0.5f);
            game.Screenshot("rankings");
            Assert.Equal(Enumerable.Range(1, 30), Ids(1));

            // Scrolling to the end of the list fetches the next page.
            game.MoveMouse(game.Reach("U_Ranking/row"));
            game.TryUntil(
                () =>
                {
                    game.Scroll(-5);
                    return Ids(1).Count >= 60;
                },
                20
            );
            AssertUnbroken(Ids(1));
            Assert.Equal(60, Ids(1).Count);

            game.Click("U_Ranking/m_uiPopupListByRankType");
            game.Click("Drop-down List/1");
            game.Until(() => Window.CurrentType == U_Ranking.TYPE_RANK.AccumKD && Ids(2).Count > 0);
            AssertUnbroken(Ids(2));

            // A new player stands last in level: the own place shows it, and scrolling up fetches those above.
            game.Click("U_Ranking/btn_MyRankList_Grade");
            game.Until(() =>
                Window.CurrentType == U_Ranking.TYPE_RANK.MyExp && Ids(6).Count > 0 && !U_LoadingBar.isActive()
            );
            game.Play(0.5f);
            game.Screenshot("rankings_own_place");
            var first = Ids(6)[0];
            Assert.True(first > 1);
            game.MoveMouse(game.Reach("U_Ranking/row"));
            game.TryUntil(
                () =>
                {
                    game.Scroll(5);
                    return Ids(6)[0] < first;
                },
                20
            );
            Assert.True(Ids(6)[0] < first);
            AssertUnbroken(Ids(6));

            game.Click("U_Ranking/row");
            game.Until(() => U_PlayerCard.isActive());
            game.Play(0.5f);
            game.Screenshot("rankings_card");
        });
}
