/*
 * Lives through ten days by restarting the server with its clock set further ahead and launching
 * the player anew each day. Every day checks two displays that count differently: the streak cards
 * start over, while the attendance board keeps filling. After the first day FinishTutorial writes
 * to the server's database, because the streak greeting waits for the tutorial's end. The last
 * day's player stays open to claim the ten-day reward and collect it from the mail.
 */
using Microsoft.Data.Sqlite;
using static Zarn.Journeys.Mail.MailSteps;

namespace Zarn.Journeys.Records;

public class AttendanceJourneys
{
    private const int Days = 10;

    [Fact]
    public void Ten_days_in_a_row_mark_the_board_show_the_streak_and_pay_the_ten_days_once_by_mail()
    {
        using var journey = new Journey();
        Player? player = null;
        for (var day = 0; day < Days; day++)
        {
            if (day > 0)
            {
                // The clock is an option given at start, so moving to another day takes a restart.
                // The offset counts from the real time, not from the day before.
                journey.StopServer();
                journey.StartServer(options => options with { ClockAhead = TimeSpan.FromDays(day) });
            }
            player = journey.Launch("player");
            // A copy for the lambda, because a for loop's variable is shared by all its passes.
            var shown = day;
            player.Do(game =>
            {
                if (shown is 0)
                    // A new player is offered the tutorial, and the days in a row wait for its end.
                    game.SignIn();
                else
                {
                    // The days in a row show once the lobby is open; a week later they start again.
                    game.SignInToGreeting();
                    // With cards for a week, day index 6 lights the last card, 7 the first again
                    // and 9 the third.
                    var streak = shown % U_ContinueAttend.DAYCOUNT;
                    Assert.True(U_ContinueAttend.instance.DayCards[streak].FindDeep("img_highlight")!.ActiveSelf);
                    if (shown is 2)
                        game.Screenshot("attend-in-a-row");
                    game.Click("U_ContinueAttend/btn_ok");
                    game.Until(() => !U_ContinueAttend.isActive());
                }

                game.OpenFromSideMenu("SIDEMENU_DAILY_ATTEND");
                var slots = U_DailyAttend.instance.Slots;
                // The index counts from zero, so on index 3 four slots are marked; unlike the
                // streak, this count does not wrap.
                Assert.Equal(shown + 1, slots.Count(slot => slot.IsAttendedShown));
                Assert.True(slots[shown].IsHighlighted);
                if (shown is 3)
                    game.Screenshot("attend-board");
                game.Click("U_DailyAttend/btn_close");
                game.Until(() => !U_DailyAttend.isActive());
            });
            // Asked while the client still runs, since FinishTutorial needs the account after it
            // has closed.
            var account = player.Ask(_ => DataManager.instance.player.ID);
            // The last day's player is kept for the claim below.
            if (day < Days - 1)
                player.Close();
            if (day is 0)
                FinishTutorial(journey, account);
        }

        player!.Do(game =>
        {
            // The badge stands while the reward waits and must be gone once it is claimed.
            Assert.True(game.IsMarkedNew("SIDEMENU_DAILY_ATTEND"));
            game.OpenFromSideMenu("SIDEMENU_DAILY_ATTEND");
            game.Click("U_DailyAttend/reward10/btn_claim");
            game.Until(() => game.Shows(Localization.Get("LETTER_PRESENT")));
            game.Until(() => U_DailyAttend.AttendInfo.ACC1020[0] == 1);
            Assert.False(game.CanClick("U_DailyAttend/reward10/btn_claim"));
            game.Screenshot("attend-ten-days");
            game.Click("U_DailyAttend/btn_close");
            game.Until(() => !U_DailyAttend.isActive());
            Assert.False(game.IsMarkedNew("SIDEMENU_DAILY_ATTEND"));

            var cashBefore = DataManager.instance.player.MONEY.CASH;
            game.OpenMail();
            game.MailTab(U_Letter.TAB_LETTER.ATTACH);
            // A lazy query: it reads the rows when Assert.Single runs, which therefore has to come
            // before the letter is answered.
            var tenDays = Letters(U_Letter.TAB_LETTER.ATTACH)
                .Where(row => row.letter.CONTEXT.K == "LETTER_ATTEND_DAYS");
            Assert.Single(tenDays);
            game.Answer(U_Letter.TAB_LETTER.ATTACH, letter => letter.CONTEXT.K == "LETTER_ATTEND_DAYS", "btn_ok");
            Assert.Equal(cashBefore + 30, DataManager.instance.player.MONEY.CASH);
            game.OpenMail();
            Assert.DoesNotContain(
                Letters(U_Letter.TAB_LETTER.ATTACH),
                row => row.letter.CONTEXT.K == "LETTER_ATTEND_DAYS"
            );
        });
    }

    /// <summary>As if the player had gone through the whole tutorial on the first day.</summary>
    private static void FinishTutorial(Journey journey, int account)
    {
        // The server is down while its database is edited, and reads the new value after its
        // restart.
        journey.StopServer();
        var path = Path.Combine(journey.Folder, "server", "server.db");
        // Without pooling, disposing the connection really closes the file before the server opens
        // it again.
        using (var books = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            books.Open();
            using var command = books.CreateCommand();
            command.CommandText = $"""
                INSERT INTO statistics (account, name, value) VALUES ({account}, 'TUTORIAL', 15)
                ON CONFLICT DO UPDATE SET value = 15
                """;
            // One row counts as changed whether the statement inserted it or updated it.
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        journey.StartServer();
    }
}
