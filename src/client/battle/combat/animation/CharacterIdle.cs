namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>A character outside battle: it stands at ease with its weapon, breathes, looks about and can greet.</summary>
public sealed class CharacterIdle(Rig rig) : Component
{
    private const float GreetSeconds = 2;

    private readonly AnimManager anim = new();
    private readonly BodyAnimator animator = new(rig);
    private readonly WeaponMount weapons = new(rig.Model);

    /// <summary>The speed at which it walks on the spot, in its own space.</summary>
    public Vector3 Velocity { get; set; }
    public bool IsCrouched { get; set; }

    /// <inheritdoc cref="AnimManager.Pitch"/>
    public float Pitch
    {
        get => anim.Pitch;
        set => anim.Pitch = value;
    }

    public void Hold(T_WEAPON_DATA? weapon)
    {
        weapons.Show(weapon, isFirstPerson: false);
        anim.PlayAnimByIdle(weapons.Type, false, "");
    }

    /// <param name="style">"VIP" flourishes, "MALE" checks the magazine, any other draws the weapon.</param>
    public void Greet(string style)
    {
        if (style == "VIP")
            anim.Shoot(GreetSeconds / 2);
        else
            anim.Enter(
                style == "MALE" ? AnimState.Reload : AnimState.Change,
                style == "MALE" ? GreetSeconds : GreetSeconds / 2
            );
    }

    protected override void OnLateUpdate()
    {
        float time = Clock.Time;
        bool isLong = WeaponGrip.Of(weapons.Type).IsLong;
        animator.Ease = new Vector2((isLong ? 8 : 38) + MathF.Sin(time * 1.9f), isLong ? 58 : 0);
        animator.Glance = new Vector2(
            2 * MathF.Sin(time * 0.43f),
            16 * MathF.Sin(time * 0.5f) * MathF.Sin(time * 0.23f)
        );
        anim.Advance();
        anim.Update(Velocity, isGrounded: true, IsCrouched);
        animator.Apply(anim, weapons);
    }
}
