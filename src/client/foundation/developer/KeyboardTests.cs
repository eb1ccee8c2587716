namespace Zarn.Client.Foundation.Developer;

/// <summary>Plays some effects when a developer presses Space.</summary>
public sealed class UITest(IReadOnlyList<ParticleEmitter> listParticleSystem) : Component
{
    protected override void OnUpdate()
    {
        if (Application.IsDeveloper && Inputs.Pressed(Key.Space))
            foreach (var effect in listParticleSystem)
                effect.OrNull()?.Play();
    }
}

/// <summary>Poses a character from a developer's keyboard: the arrows stride, W and X aim, C crouches.</summary>
public sealed class Player_Test(AnimManager ani) : Component
{
    private bool bSitdown;
    private float fAngle;

    protected override void OnUpdate()
    {
        if (!Application.IsDeveloper)
            return;
        bSitdown ^= Inputs.Pressed(Key.C);
        ani.Pitch = fAngle += Axis(Key.X, Key.W);
        var stride = new Vector3(Axis(Key.Left, Key.Right), 0, Axis(Key.Down, Key.Up));
        ani.Update(stride * InGameMananger.Inst.MoveSpeed, isGrounded: true, bSitdown);
    }

    private static float Axis(Key less, Key more) => (Inputs.Held(more) ? 1 : 0) - (Inputs.Held(less) ? 1 : 0);
}
