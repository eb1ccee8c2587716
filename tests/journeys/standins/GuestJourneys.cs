/*
 * Runs guest clients beside real players and checks how they fill a room, yield seats, fight,
 * leave and answer popups. Two tests launch people and guests in one Journey and watch the room
 * through the clients' own state. Another puts a repeated question to a single guest and reads its
 * answers from the log by way of AnswerRecorder. The last needs no client and checks the
 * arithmetic of GuestPool.Shortage.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zarn.Journeys.StandIns;

public class GuestJourneys
{
    /// <summary>
    /// Belongs to the client whose code is running, so it is read again on each access as players
    /// come and go.
    /// </summary>
    private static M_ROOM Room => DataManager.instance.room;

    [Theory]
    [InlineData(TYPE_ROOM.TEAM)]
    [InlineData(TYPE_ROOM.MODE_SPEEDY)]
    [InlineData(TYPE_ROOM.MODE_HEADSHOT)]
    public void A_quick_match_alone_gets_its_guests_and_plays_to_its_result(TYPE_ROOM mode)
    {
        using var journey = new Journey(matchSeconds: 50);
        var person = journey.Launch();
        journey.LaunchGuests();

        person.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(mode);
            // Readiness is waited for first; the next line then checks that the three who are
            // ready are guests and not other people.
            game.UntilOthers(() => Room.GetReadyPlayers() == 3, limit: 15);
            Assert.Equal(3, Room.GetGamePlayers().Count(Guest.IsGuest));
            game.Screenshot($"guests-{mode}");

            // Engaged before the start, so that the person's side is also played without input
            // from the test.
            Autopilot.Engage();
            game.StartMatch();
            // A kill by anyone but the person shows that the guests really fight. The limit equals
            // the length of the match.
            game.Until(
                () =>
                    U_Game.instance.score.list.Any(entry =>
                        entry.kill > 0 && entry.id != DataManager.instance.player.ID
                    ),
                limit: 50
            );
            game.LeaveResult(limit: 90);
            // The guests must come back from the result and be ready for another round, not just
            // finish one.
            game.UntilOthers(() => Room.GetReadyPlayers() == 3);
        });
    }

    [Fact]
    public void Guests_give_their_seats_to_people_and_leave_with_the_last_one()
    {
        using var journey = new Journey();
        var (first, second) = (journey.Launch("first"), journey.Launch("second"));
        var guests = journey.LaunchGuests();

        first.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
            game.UntilOthers(() => Room.GetReadyPlayers() == 3);
        });
        second.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
            // Four seats with two people in them leave two guests, so one of the three seated
            // before has made way.
            game.Until(() => Room.GetGamePlayers() is { Count: 4 } players && players.Count(Guest.IsGuest) == 2);
        });

        // The next in line to be master is a guest, which must not leave the person unable to start.
        first.Do(game => game.Click("U_Top/exit"));
        second.Do(game =>
        {
            // The room has to pass to the person, and the seat that was freed has to be filled by
            // a guest, before the match can start.
            game.Until(() =>
                Room.IsMaster()
                && Room.GetGamePlayers().Count(player => Guest.IsGuest(player) && player.STATUS == STATE_PLAYER.READY)
                    == 3
            );
            game.StartMatch();
            // Escape and then Enter takes the last person out of the match, which the guests
            // should answer by leaving too.
            game.Press(Key.Escape);
            game.Press(Key.Enter);
        });

        // An empty list seen by each guest means that no room was kept open by guests alone.
        foreach (var guest in guests)
            guest.Do(game =>
                game.Until(() => U_RoomList.isActive() && game.Shows(Localization.Get("ROOM_LIST_EMPTY")))
            );
    }

    [Fact]
    public void A_guest_asked_the_same_question_again_and_again_gives_up_on_it_and_logs_its_answers()
    {
        using var journey = new Journey();
        var guest = journey.LaunchGuests(count: 1)[0];
        guest.Do(game =>
        {
            // Each client has a log of its own, so the recorder goes in this one.
            var (sink, answers) = (Log.Sink, new ConcurrentQueue<string>());
            Log.Sink = new AnswerRecorder(sink, answers);
            try
            {
                game.Until(U_RoomList.isActive, limit: 60);
                // awaited counts evaluations of the condition below: Send sets it to 30, and the
                // thirtieth one brings it to 0 and asks again.
                var (asked, declined, awaited) = (0, false, 0);
                var reason = Localization.Get("SERVER_MATCH_NOT_OVER");

                // As after a refused claim, each yes sends the request again under the busy overlay, and the
                // question comes back in the frame in which the overlay goes.
                void Send()
                {
                    U_LoadingBar.instance.View(true);
                    awaited = 30;
                }
                void Ask()
                {
                    asked++;
                    U_LoadingBar.instance.View(false);
                    U_Popup.instance.View(
                        ePopupKind.NORMAL_2,
                        new PopupData(
                            "MSG_TITLE_ERROR",
                            Localization.Format("RETRY", reason),
                            Send,
                            () => declined = true
                        )
                    );
                }

                Send();
                // Runs Send, Ask and a yes twice over, then a third Ask that is declined. Stopping
                // at the seventh question makes a guest that never gives up fail on the count and
                // not on a timeout.
                game.Until(() =>
                {
                    if (awaited > 0 && --awaited == 0)
                        Ask();
                    return declined || asked > 6;
                });
                Assert.Equal(3, asked);
                // Saying no must also bring the guest back to a usable room list, with no popup
                // left over it.
                game.Until(() => !U_Popup.isActive() && U_RoomList.isActive());
                // Filtering by the reason keeps out answers to other popups, and the order of the
                // lines shows that the refusal came last.
                Assert.Equal(
                    ["Yes", "Yes", "No"],
                    answers
                        .Where(line => line.Contains(reason, StringComparison.Ordinal))
                        .Select(line => line.Contains("answered No", StringComparison.Ordinal) ? "No" : "Yes")
                );
            }
            finally
            {
                // Put back even when an assertion fails, so that the client does not go on logging
                // through the recorder.
                Log.Sink = sink;
            }
        });
    }

    /// <summary>Keeps what guests say they answered, and passes everything on.</summary>
    private sealed class AnswerRecorder(ILogger inner, ConcurrentQueue<string> answers) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        /// <summary>
        /// Levels that the inner logger would turn down are let through as well, so an answer is
        /// recorded whatever its level.
        /// </summary>
        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> format
        )
        {
            // The var pattern matches any value and only names the formatted line for the test
            // that follows.
            if (format(state, exception) is var line && line.Contains(" answered ", StringComparison.Ordinal))
                answers.Enqueue(line);
            inner.Log(level, id, state, exception, format);
        }
    }

    /// <summary>
    /// In the reports, each word stands for one guest. With three guests that report 0, nobody more
    /// is needed for a single room, but one more is when many rooms are served.
    /// </summary>
    [Theory]
    [InlineData("", 3, false, 3)]
    [InlineData("", 0, true, 0)]
    [InlineData("0 0 0", 3, false, 0)]
    [InlineData("0 0 0", 3, true, 1)]
    [InlineData("2", 1, false, 2)]
    [InlineData("2 idle", 1, true, 0)]
    public void More_guests_are_started_only_when_none_is_left_to_take_a_seat(
        string reports,
        int company,
        bool servesManyRooms,
        int expected
    )
    {
        // A word that is not a number becomes null, which is different from 0: "2 idle" gives 2
        // and null, and the expected shortage is then 0.
        var vacancies = reports
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(report => int.TryParse(report, out var count) ? count : (int?)null);

        Assert.Equal(expected, GuestPool.Shortage([.. vacancies], company, servesManyRooms));
    }
}
