namespace Zarn.Guests.Piloting;

/// <summary>
/// Plays the own player in every match from now on, with the bots' brain at the keyboard and the mouse. It leaves the
/// menus alone.
/// </summary>
public sealed class Autopilot : Component
{
    private readonly Controls controls = new();
    private PlayerMain? player;
    private KeyboardBody body = null!;
    private BotBrain? brain;
    private Tactics tactics = null!;

    /// <summary>The level of the bots whose figures it plays by.</summary>
    public required int Level { get; init; }

    public static Autopilot Engage(int level = 3) =>
        new Entity(nameof(Autopilot)) { IsPersistent = true }.Add(new Autopilot { Level = level });

    public void Disengage() => Entity.DestroyNow();

    // Late, so that it sees what this frame's input did and its own goes into the next frame.
    protected override void OnLateUpdate()
    {
        if (OwnPlayerInPlay() is not { } own)
        {
            controls.ReleaseAll();
            return;
        }

        // Every match, and every change into a chicken, brings a new player.
        if (brain is null || !ReferenceEquals(own, player))
            brain = TakeOver(own);
        if (tactics.Play(own, brain, controls))
        {
            body.KeepArmed();
            brain.Update();
        }
    }

    protected override void OnDisable() => controls.ReleaseAll();

    private static PlayerMain? OwnPlayerInPlay() =>
        U_Game.isActive()
        && !U_Game_Loading.isActive()
        && U_Game.instance.CurBattleProcess is BattleProcess.Play or BattleProcess.Dead
            ? U_Game.instance.MainPlayer.OrNull()
            : null;

    private BotBrain TakeOver(PlayerMain own)
    {
        var tables = TableManager.instance;
        var bot = tables.aiLevelList.First(row => row.level == Level).list[0];
        player = own;
        tactics = Tactics.For(DataManager.instance.room.MODE);
        tactics.Body = body = new KeyboardBody(own, controls, tactics.AimHeight);
        return new BotBrain(body, own.Entity.GetOrAdd<NavAgent>(), tables.aiCharacterList.First(row => row.id == bot));
    }
}
