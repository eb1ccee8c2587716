/*
 * Covers the ways a match ends for a player other than by its clock: leaving on purpose, being
 * kicked for idleness and losing the connection. Each test signs in, starts an AI match, forces
 * one such exit and checks which screen follows. Two of them then start another match, which shows
 * that the exit left the game usable.
 */
using Zarn.Messaging.Transport;

namespace Zarn.Journeys.Matches;

public sealed class LeavingJourneys
{
    private static U_Game Battle => U_Game.instance;
    private static M_PLAYER Me => DataManager.instance.player;

    [Fact]
    public void Escape_closes_the_help_then_asks_and_confirming_leaves_without_a_result() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.StartAiMatch();
            game.Press(Key.F1);
            game.Reach("U_Game_Aid/btn_close");
            game.Screenshot("match-help");
            game.Press(Key.Escape);
            // One press closes the help and nothing more. Only the next one brings up the
            // question.
            Assert.False(U_Game_Aid.isActive() || U_Popup.isActive());

            game.Press(Key.Escape);
            game.Click("U_Popup/btn_cancel");
            // Cancelling must hand the pointer back to the match.
            game.Until(() => Inputs.IsPointerCaptured, limit: 5);

            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Reach("U_RoomMake_Quick/MODE_AI");
            Assert.False(U_Game.isActive() || U_Game_Result.isActive() || Inputs.IsPointerCaptured);
            // A match that was left pays no experience.
            Assert.Equal(0, Me.RECORD.EXP);
            Assert.True(U_Back.isActive() && SoundMgr.Inst.IsPlaying(SoundDefine.LobbyMusic));
            game.Screenshot("match-left");

            game.Click("U_RoomMake_Quick/MODE_AI");
            game.StartMatch();
            Assert.Equal(5, Battle.ListPlayer.Count);
        });

    /// <summary>
    /// The kick must fall between 58 and 61 seconds: the match still runs after the first wait, and
    /// the second allows three more.
    /// </summary>
    [Fact]
    public void A_minute_without_input_ends_in_a_kick() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.StartAiMatch();
            Battle.m_AIMatchNoDamage = 1;
            game.Play(58);
            Assert.True(U_Game.isActive());
            game.Until(() => !U_Game.isActive() && game.Shows(Localization.Get("LOCALIZE_26")), limit: 3);
            game.Reach("U_RoomMake_Quick/MODE_AI");
        });

    [Fact]
    public void A_cut_battle_socket_resumes_and_a_refused_key_returns_to_the_lobby() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.StartAiMatch();
            var session = VoskNetworkManager.Inst.Battle!;

            session.Close(new SocketClosedException());
            // The loss has to be seen first, or the next wait could pass at once on the old ready
            // state.
            game.Until(() => !session.NetworkReady);
            game.Until(() => session.NetworkReady && !U_LoadingBar.isActive());

            // Only the server counts deaths, so the figure moves only if the session works both ways.
            var deaths = Battle.getScorePlayer(Me.ID).death;
            game.AwaitPlay();
            game.Die();
            game.Until(() => Battle.getScorePlayer(Me.ID).death > deaths, limit: 3);

            // The server does not know this key, so this time the session cannot resume and the
            // match must close.
            session.NetworkController.Key = "forgotten";
            session.Close(new SocketClosedException());
            game.Until(() => !U_Game.isActive());
            game.Until(() => game.Shows(Localization.Get("DISCONNECT")), limit: 1);
            Assert.False(U_Game_Respawn.isActive());

            // A new match must start without signing in again.
            game.StartAiMatch();
        });
}
