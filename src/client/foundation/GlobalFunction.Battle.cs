namespace Zarn.Client.Foundation;

public static partial class GlobalFunction
{
    /// <summary>How the match ends for the own player.</summary>
    public static TYPE_WIN GetWinType() => GameServices.Battle.GetWinType();

    /// <summary>The result's headline. Chicken phobia names the winning side instead.</summary>
    public static string GetWinTypeToString(TYPE_WIN result) => GameServices.Battle.GetWinTypeToString(result);

    /// <summary>Where the shown player sees a point, in the interface's units; z is negative behind the camera.</summary>
    public static Vector3 WorldToScreenPoint(Vector3 world, float moveHeight) =>
        GameServices.Battle.WorldToScreenPoint(world, moveHeight);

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
