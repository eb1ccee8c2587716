namespace Zarn.Client.Battle.Combat;

/// <summary>A character outside battle: it stands at ease with its weapon, breathes, looks about and can greet.</summary>
public sealed class CharacterIdle(Rig rig) : Component
{
    private const float GreetSeconds = 2;

    private readonly AnimManager anim = new();
    private readonly BodyAnimator animator = new(rig);
    private readonly WeaponMount weapons = new(rig.Model);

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
        anim.Update(Vector3.Zero, isGrounded: true, isCrouched: false);
        animator.Apply(anim, weapons);
    }
}
