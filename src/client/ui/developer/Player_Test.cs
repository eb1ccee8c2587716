namespace Zarn.Client.Ui.Developer;

/// <summary>Tries a character's poses from the keyboard: the arrows walk, C crouches, W and X aim up and down.</summary>
public sealed class Player_Test(CharacterIdle ani) : Component
{
    private const float WalkSpeed = 4;
    private const float DampSeconds = 0.2f;

    private bool bSitdown;
    private float fAngle;

    /// <summary>The facing the character started with: its first two local angles, in degrees.</summary>
    private Vector2 targetDirection;

    // The walk, eased towards the arrows held rather than jumping to them.
    private float x_pos;
    private float y_pos;

    /// <summary>Puts the pose and effect tests on a menu character, if the game was started for a developer.</summary>
    public static void Offer(Entity model)
    {
        if (!Application.IsDeveloper || model.Get<CharacterIdle>() is not { } idle)
            return;
        model.Add(new Player_Test(idle));
        var chest = new Entity("effects", model) { LocalPosition = Vector3.UnitY };
        model.Add(new UITest([CombatEffects.AddStars(chest), CombatEffects.AddImpact(chest)]));
    }

    public Vector2 StartDirection => targetDirection;

    protected override void OnStart() => targetDirection = new(Entity.LocalEuler.X, Entity.LocalEuler.Y);

    protected override void OnUpdate()
    {
        if (Inputs.IsTyping)
            return;
        bSitdown ^= Inputs.Pressed(Key.C);
        fAngle += Axis(Key.X, Key.W);
        var eased = 1 - MathF.Exp(-Clock.Delta / DampSeconds);
        x_pos += (Axis(Key.Left, Key.Right) - x_pos) * eased;
        y_pos += (Axis(Key.Down, Key.Up) - y_pos) * eased;
        ani.Velocity = new Vector3(x_pos, 0, y_pos) * WalkSpeed;
        (ani.IsCrouched, ani.Pitch) = (bSitdown, fAngle);
    }

    private static int Axis(Key less, Key more) => (Inputs.Held(more) ? 1 : 0) - (Inputs.Held(less) ? 1 : 0);
}
