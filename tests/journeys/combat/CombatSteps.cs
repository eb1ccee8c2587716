namespace Zarn.Journeys.Combat;

public static class CombatSteps
{
    /// <summary>
    /// Follows the victim's chest with the mouse and fires in short bursts until something holds: whenever the aim is
    /// on it and the spread has settled. A shotgun's spread never falls below its wide least one.
    /// </summary>
    public static void ShootUntil(this Driver game, PlayerBase victim, Func<bool> isDone)
    {
        var own = U_Game.instance.MainPlayer!;
        float end = Clock.Time + 40;
        while (!isDone())
        {
            Assert.True(
                Clock.Time < end,
                $"{victim.Entity.Name} at {victim.Entity.Position} still has {victim.info.HP} HP, after "
                    + $"{own.ShotsFired} shots with {own.GetCurWeaponData()?.TYPE}, {own.AnimMgr.State}."
            );
            var offset = victim.ChestPosition - own.p_cam.MyTransform.Position;
            var error = new Vector2(Angles.Delta(own.Yaw, Angles.Yaw(offset)), -Angles.Pitch(offset) - own.rotSpine);
            var settled = MathF.Max(20, (own.GetCurWeaponData()?.AIM_MIN ?? 0) + 2);
            Hands.Current.Button(MouseButton.Left, error.Length() < 3 && own.cross.GetAimValue() < settled);
            game.Look(error * 10);
        }
        game.Release(MouseButton.Left);
    }

    public static void Kill(this Driver game, PlayerBase victim) => game.ShootUntil(victim, () => victim.info.Dead);
}
