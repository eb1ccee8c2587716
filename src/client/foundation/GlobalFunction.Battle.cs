namespace Zarn.Client.Foundation;

public static partial class GlobalFunction
{
    private static bool IsChickenRoom => DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA;

    private static U_Game_ChickenPhobia_Manager ChickenRules => U_Game.instance.chicken_ui.CHICKEN_PHOBIA_MANAGER;

    /// <summary>How the match ends for the own player.</summary>
    public static TYPE_WIN GetWinType()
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
    public static string GetWinTypeToString(TYPE_WIN result)
    {
        if (result == TYPE_WIN.DRAW || !IsChickenRoom)
            return Localization.Get($"BATTLE_RESULT_{result}");
        var chickensWon = ChickenRules.IsPlayerChicken(DataManager.instance.player) == (result == TYPE_WIN.WIN);
        return Localization.Get(chickensWon ? "BATTLE_RESULT_CHICKEN_WIN" : "BATTLE_RESULT_HUMAN_WIN");
    }

    /// <summary>Where the shown player sees a point, in the interface's units; z is negative behind the camera.</summary>
    public static Vector3 WorldToScreenPoint(Vector3 world, float moveHeight) =>
        U_Game.instance.UIPlayer.OrNull()?.p_cam.OrNull() is { } view
            ? view.cam.WorldToScreen(world) + Vector3.UnitY * moveHeight
            : world;

    /// <summary>The same, but kept within a rectangle; a point behind the camera goes to its top or bottom edge.</summary>
    public static Vector3 WorldToScreenPointExtend(Vector3 world, float moveHeight, float halfWidth, float halfHeight)
    {
        var point = WorldToScreenPoint(world, moveHeight);
        if (point.Z < 0)
            point = new(-point.X, point.Y < 0 ? halfHeight : -halfHeight, 0);
        return new(Math.Clamp(point.X, -halfWidth, halfWidth), Math.Clamp(point.Y, -halfHeight, halfHeight), 0);
    }

    /// <summary>The turn of an on-screen arrow that points from a player towards their attacker.</summary>
    public static Quaternion GetAttackerDirection(Entity hitter, Vector3 attackerPosition) =>
        Angles.Around(Vector3.UnitZ, -Angles.Yaw(hitter.ToLocal(attackerPosition)));
}
