/*
 * Signs in by waiting for either of two controls at each stage and branching on the one found, so
 * one call covers a start with or without notices.
 */
namespace Zarn.Journeys.Rankings;

internal static class RankingSteps
{
    extension(Game game)
    {
        /// <summary>Signs in, and closes the notices that the lobby may open with.</summary>
        public void SignInToLobby()
        {
            game.Until(() => game.CanClick("btnTouchToStart") || game.CanClick("U_Popup/btn_confirm"), limit: 60);
            // An open popup has to be confirmed before the title takes its click.
            if (!game.CanClick("btnTouchToStart"))
                game.Click("U_Popup/btn_confirm");
            game.Click("btnTouchToStart", limit: 60);
            game.Until(() => game.CanClick("U_Lobby/btn_start") || game.CanClick("U_ContinueAttend/btn_ok"), limit: 60);
            if (game.CanClick("U_ContinueAttend/btn_ok"))
                game.Click("U_ContinueAttend/btn_ok");
            game.Reach("U_Lobby/btn_start", limit: 10);
        }
    }
}
