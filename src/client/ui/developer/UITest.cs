namespace Zarn.Client.Ui.Developer;

/// <summary>Plays its effects when Space is pressed.</summary>
public sealed class UITest(List<ParticleEmitter> listParticleSystem) : Component
{
    protected override void OnUpdate()
    {
        if (Inputs.Pressed(Key.Space) && !Inputs.IsTyping)
            listParticleSystem.ForEach(effect => effect.OrNull()?.Play());
    }
}
