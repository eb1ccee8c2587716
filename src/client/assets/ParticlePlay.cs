namespace Zarn.Client.Assets;

/// <summary>Plays a particle effect inside the interface, just above the panel of a widget.</summary>
public sealed class ParticlePlay(Entity obj_particle, Widget? widget = null) : Component
{
    private const int QueueWithoutWidget = 3100;

    /// <summary>Plays whenever the entity is shown.</summary>
    public bool isStart { get; init; }

    /// <summary>Where the effect plays; by default where it is.</summary>
    public Entity? pos { get; init; }

    public int add_queue { get; init; } = 1;

    public void Play() => StartRoutine(Show());

    public void Stop() => obj_particle.GetInChildren<ParticleEmitter>()?.Clear();

    public void StopPlay()
    {
        Stop();
        Play();
    }

    protected override void OnEnable()
    {
        if (isStart)
            Play();
    }

    // Panels are laid out and ordered late in the frame. A widget that no panel draws yet is asked again later,
    // and the effect waits for it.
    private IEnumerator Show()
    {
        yield return GlobalYielders.EndOfFrame;
        int RQ;
        while (true)
        {
            if (widget == null)
            {
                RQ = QueueWithoutWidget;
                break;
            }
            if (widget.Entity.GetInParent<Panel>() is { } panel)
            {
                RQ = panel.Queue + add_queue;
                break;
            }
            yield return GlobalYielders.Get(0.1f);
        }
        var ary = obj_particle.GetAllInChildren<ParticleEmitter>();
        ary.ForEach(emitter => emitter.Queue = RQ);
        if (pos != null)
            obj_particle.Position = pos.Position;
        ary.FirstOrDefault()?.Play();
    }
}
