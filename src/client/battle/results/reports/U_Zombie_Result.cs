/*
 * Ends a zombie match for the local player. Opening the screen works out the outcome from the
 * running game, sets the title and picture from it, and then sends it to the server, whose answer
 * may bring up a reward message. The later steps read the stored result, so it has to be set
 * first. The dialog's button closes the screen and goes back from the room.
 */
namespace Zarn.Client.Battle.Results.Reports;

/// <summary>The result of a zombie match: works out the player's outcome, reports it and announces its reward.</summary>
public sealed class U_Zombie_Result : Screen<U_Zombie_Result>
{
    private const int FewestPlayersForAWin = 5;
    /// <summary>
    /// The time played must be above this: at exactly 120 seconds a human still gets WITHDRAW.
    /// </summary>
    private const int SecondsToSurvive = 120;

    private GAME_RESULT result;
    private Label txt_result = null!;
    private Sprite img_result = null!;

    /// <summary>
    /// The number of each member becomes part of a text key in setScreen, so a new order would
    /// change the titles: ZOMBIE_LOSE is 2 and shows ZB_RESULT_TITLE_2.
    /// </summary>
    public enum GAME_RESULT
    {
        HUMAN_WIN,
        ZOMBIE_WIN,
        ZOMBIE_LOSE,
        WITHDRAW,
        ZOMBIE_DRAW,
    }

    protected override int InitialDepth => Depths.AboveHud;

    /// <summary>
    /// An uninfected player is judged by time alone. An infected one has lost while any human
    /// remains; with none left, 4 players give ZOMBIE_DRAW and 5 give ZOMBIE_WIN.
    /// </summary>
    public static GAME_RESULT Outcome(bool isInfected, int humans, int players, TimeSpan played) =>
        !isInfected ? (played.TotalSeconds > SecondsToSurvive ? GAME_RESULT.HUMAN_WIN : GAME_RESULT.WITHDRAW)
        : humans > 0 ? GAME_RESULT.ZOMBIE_LOSE
        : players < FewestPlayersForAWin ? GAME_RESULT.ZOMBIE_DRAW
        : GAME_RESULT.ZOMBIE_WIN;

    protected override Showing ShownAs => Showing.DimmedOverlay;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        setResult();
        setScreen();
        setHttp();
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("RESULT_TITLE").AlignItems(Align.Center);
        img_result = dialog.Sprite("TXT_SURVIVAL");
        txt_result = dialog.Text("ZB_RESULT_TITLE_0", TextStyle.Display);
        dialog.Footer.Button("btn_Exit", "RESULT_CONTINUE", setEnd, Tone.Primary);
    }

    private void setResult()
    {
        var game = U_Game.instance;
        // A dead player counts as infected even if not a zombie, and without a player object the
        // match is judged as for a human.
        var isInfected = game.UIPlayer is { } own && (own.isZombie() || own.info.Dead);
        result = Outcome(
            isInfected,
            game.getHumanCount(),
            game.ListPlayer.Count,
            DataManager.instance.room.GamePlayTime()
        );
    }

    private void setScreen()
    {
        txt_result.Key = $"ZB_RESULT_TITLE_{(int)result}";
        img_result.SpriteName = result switch
        {
            GAME_RESULT.HUMAN_WIN => "TXT_SURVIVAL",
            GAME_RESULT.ZOMBIE_WIN => "TXT_INFECTION",
            _ => "TXT_EVACUATION",
        };
    }

    private void setHttp()
    {
        using var waiting = HttpManager.Waiting();
        // Only the two wins have a code of their own; losing, withdrawing and a draw are all sent
        // as 0.
        HttpManager.WWW_ZB_RESULT(
            result switch
            {
                GAME_RESULT.HUMAN_WIN => 1,
                GAME_RESULT.ZOMBIE_WIN => 2,
                _ => 0,
            },
            (error, outcome) =>
            {
                if (!HttpManager.IsError("WWW_ZB_REWARDS", error, outcome) && outcome.REWARD is { } paid)
                {
                    var won = M_ZB_REWARD.Of(paid);
                    U_Message.instance.View(
                        won.TYPE is 0 or 1
                            ? Localization.Format($"ZB_RESULT_TYPE_{won.TYPE}", won.COUNT, won.REWARD?.MakeItem())
                            : ""
                    );
                }
            }
        );
    }

    private void setEnd()
    {
        View(false);
        BattleServices.Exits.BackFromRoom();
    }
}
