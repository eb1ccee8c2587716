namespace Zarn.Client.Assets;

/// <summary>One reusable player of the sound pool.</summary>
public sealed class SoundController(Entity holder)
{
    private readonly Speaker m_audioSrc = new Entity("sound", holder, active: false).Add<Speaker>();
    private T_SOUND? m_soundData;
    private Entity? m_parent;
    private bool m_isStart;
    private bool m_isPause;

    public int ID => m_soundData?.ID ?? -1;

    public SoundGroup Group => m_soundData?.GROUP ?? SoundGroup.EFFECT;

    private static M_OPTION Option => DataManager.instance.option;

    /// <summary>Whether a group belongs to the music channel rather than to the effects channel.</summary>
    public static bool IsBGMVolume(SoundGroup eGroup) =>
        eGroup is SoundGroup.BGM or SoundGroup.RADIO or SoundGroup.VOICE;

    public bool CanUse() => !m_isStart;

    public bool IsPlaying() => m_audioSrc.IsPlaying;

    public bool IsFollow() => m_soundData?.IS_FOLLOW ?? false;

    /// <summary>False once the entity that the sound follows is gone.</summary>
    public bool IsValid() => m_soundData is not null && m_parent is not { IsDestroyed: true };

    /// <summary>Binds the player to a row, as a flat sound; false when the row's clip is missing.</summary>
    public bool Initialize(T_SOUND row)
    {
        m_audioSrc.Clip = ResourceMgr.Inst.LoadClip(row);
        m_soundData = m_audioSrc.Clip is null ? null : row;
        m_parent = null;
        m_audioSrc.Loop = row.IS_LOOP;
        Set3DSound(false);
        (m_audioSrc.MinDistance, m_audioSrc.MaxDistance) = (row.DISTANCE_MIN, row.DISTANCE_MAX);
        return m_soundData is not null;
    }

    public void Set3DSound(bool is3D) => m_audioSrc.Positioned = is3D;

    public void SetPos(Vector3 vPos)
    {
        Set3DSound(true);
        m_audioSrc.Entity.Position = vPos;
    }

    public void SetTransform(Entity parent)
    {
        m_parent = IsFollow() ? parent : null;
        SetPos(parent.Position);
    }

    public void Play()
    {
        if (m_soundData is not { } row || !IsValid() || !Option.SND || (m_audioSrc.Positioned && !IsWithinEarshot()))
            return;
        (m_isStart, m_isPause) = (true, false);
        m_audioSrc.Volume = Level(IsBGMVolume(Group) ? Option.BGM_SOUND : Option.VOICE_SOUND, row);
        m_audioSrc.Entity.SetActive(true);
        m_audioSrc.Play(row.DELAY);
    }

    public void Stop()
    {
        m_audioSrc.Stop();
        m_isPause = false;
    }

    public void Mute(bool isMute) => m_audioSrc.Mute = isMute;

    public void Pause(bool isPause)
    {
        m_isPause = isPause;
        if (isPause)
            m_audioSrc.Pause();
        else
            m_audioSrc.Resume();
    }

    /// <summary>Gives a playing sound of the channel the slider's level as it stands, without its row's factor.</summary>
    public void SetVolume(float fV, bool isBGM)
    {
        if (IsValid() && IsPlaying() && m_audioSrc.Entity.ActiveSelf && IsBGMVolume(Group) == isBGM)
            m_audioSrc.Volume = fV * SoundMgr.TestVolume;
    }

    private static float Level(float channel, T_SOUND row) => channel * row.VOLUME * SoundMgr.TestVolume;

    /// <summary>Frees the player once its sound has ended, and keeps a following sound with what it follows.</summary>
    public void OnUpdate(float fDelta)
    {
        if (!m_isStart)
            return;
        if (!IsValid() || !(IsPlaying() || (m_isPause && m_audioSrc.Loop)))
        {
            m_audioSrc.Entity.SetActive(false);
            m_isStart = false;
        }
        else if (m_parent is not null)
            m_audioSrc.Entity.Position = m_parent.Position;
    }

    public void Terminate()
    {
        m_audioSrc.Entity.DestroyNow();
        (m_soundData, m_parent, m_isStart) = (null, null, false);
    }

    // Measured from the ear, which is with whichever player the view follows.
    private bool IsWithinEarshot() =>
        Ear.Current is { } ear
        && Vector3.Distance(ear.Entity.Position, m_audioSrc.Entity.Position) <= m_audioSrc.MaxDistance;
}
