namespace Zarn.Client.Battle.Rules;

/// <summary>The battle as the handlers see it: absent while this client waits or loads, though others already play.</summary>
internal static class RunningBattle
{
    public static U_Game? Game => U_Game.isActive() ? U_Game.instance : null;

    public static BattleModeBase? Mode => Game?.GetBattleMode;

    public static PlayerCommon? Player(int id) => Game?.getPlayer(id).OrNull();

    public static void Raise(UIDefine.UIMsg message, object? argument = null) => Game?.OnEvent(message, argument);

    public static void ShowOwnScore()
    {
        if (Game is not { } game)
            return;
        var own = game.getScorePlayer(DataManager.instance.player.ID);
        game.play_ui.SetKDA(own.kill, own.death, own.assist);
    }
}
