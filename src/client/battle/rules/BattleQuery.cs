namespace Zarn.Client.Battle.Rules;

/// <summary>Answers the tables and the records from the battle under way.</summary>
public sealed class BattleQuery : IBattleQuery
{
    private static bool IsChickenRoom => DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA;

    private static U_Game_ChickenPhobia_Manager ChickenRules => U_Game.instance.chicken_ui.CHICKEN_PHOBIA_MANAGER;

    /// <summary>How the match ends for the own player.</summary>
    public TYPE_WIN GetWinType()
    {
        var (game, data) = (U_Game.instance, DataManager.instance);
        if (IsChickenRoom)
            return ChickenRules.IsConditionParticipateTime()
                ? WinIf(game.getChickenCount() == game.ListPlayer.Count == ChickenRules.IsPlayerChicken(data.player))
                : TYPE_WIN.DRAW;

        return game.GetBattleMode?.Winner is { } winner
            ? WinIf(winner == data.room.GetTeam(data.player.ID, true))
            : TYPE_WIN.DRAW;

        static TYPE_WIN WinIf(bool won) => won ? TYPE_WIN.WIN : TYPE_WIN.LOSE;
    }

    /// <summary>The result's headline. Chicken phobia names the winning side instead.</summary>
    public string GetWinTypeToString(TYPE_WIN result)
    {
        if (result == TYPE_WIN.DRAW || !IsChickenRoom)
            return Localization.Get($"BATTLE_RESULT_{result}");
        var chickensWon = ChickenRules.IsPlayerChicken(DataManager.instance.player) == (result == TYPE_WIN.WIN);
        return Localization.Get(chickensWon ? "BATTLE_RESULT_CHICKEN_WIN" : "BATTLE_RESULT_HUMAN_WIN");
    }

    /// <summary>Where the shown player sees a point, in the interface's units; z is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float moveHeight) =>
        U_Game.instance.UIPlayer.OrNull()?.p_cam.OrNull() is { } view
            ? view.cam.WorldToScreen(world) + Vector3.UnitY * moveHeight
            : world;

    public float GetStatByBuffSkill(T_BUFF_SKILL.STYPE type) => InGameMananger.Inst.GetStatByBuffSkill(type);

    public TYPE_SLOT SelectedSlot
    {
        get
        {
            var own = U_Game.isActive() ? U_Game.instance.MainPlayer : null;
            return own != null && own.info != null ? (TYPE_SLOT)own.info.select_weapon : TYPE_SLOT.PRIMARY;
        }
    }
}
