namespace Zarn.Client.Assets;

/// <summary>Plays the sounds of the sound table by number, on a pool of players.</summary>
public sealed class SoundMgr : PersistentComponentSingleton<SoundMgr>
{
    private readonly List<SoundController> m_listPool = [];

    private bool m_isMute;

    public bool IsMute => m_isMute;

    /// <summary>A factor over every sound's volume, which a developer may try out.</summary>
    public static float TestVolume { get; set; } = 1;

    public static bool Is3DSound(SoundGroup eGroup) => eGroup is SoundGroup.EFFECT or >= SoundGroup.WEAPON;

    /// <summary>Plays a flat sound, or only prepares a positioned one. Null when there is nothing to play.</summary>
    public SoundController? PlaySound(int nID, bool is3D = false)
    {
        if (TableHelper.GetSoundData(nID) is not { } row)
        {
            // Zero and below stand for no sound; any other number is an error in the content.
            if (nID > 0 && TableManager.instance?.dicSound.Count > 0)
                Log.Error($"No sound row numbered {nID}");
            return null;
        }
        // Music is not started again while a player is still bound to it, playing or not.
        if (IsBoundMusic(nID))
            return null;

        var player = IdlePlayer();
        if (!player.Initialize(row))
            return null;
        player.Mute(IsMute);
        if (!is3D)
            player.Play();
        return player;
    }

    public SoundController? PlaySound(int nID, Vector3 vPos)
    {
        var player = PlaySound(nID, is3D: true);
        player?.SetPos(vPos);
        player?.Play();
        return player;
    }

    /// <summary>Plays a sound at an entity, and keeps it there if its row says so.</summary>
    public SoundController? PlaySound(int nID, Entity? parent)
    {
        var player = parent == null ? null : PlaySound(nID, is3D: true);
        player?.SetTransform(parent!);
        player?.Play();
        return player;
    }

    /// <summary>Whether the first player bound to the number is playing.</summary>
    public bool IsPlaying(int nID)
    {
        foreach (var player in m_listPool)
            if (player.ID == nID)
                return player.IsPlaying();
        return false;
    }

    public void StopSound(int nID) => Stop(player => player.ID == nID);

    public void StopSound(SoundGroup eGroup) => Stop(player => player.Group == eGroup);

    public void StopSoundBGM() => Stop(player => SoundController.IsBGMVolume(player.Group));

    public void StopSoundSFX() =>
        Stop(player => player.Group is SoundGroup.EFFECT or SoundGroup.UI or SoundGroup.WEAPON);

    /// <summary>Applies a new volume of the music channel or of the effects channel to what is playing.</summary>
    public void SetVolume(float fVolume, bool isBGM) => m_listPool.ForEach(player => player.SetVolume(fVolume, isBGM));

    public void Mute(bool isMute)
    {
        m_isMute = isMute;
        m_listPool.ForEach(player => player.Mute(isMute));
    }

    public void Pause(bool isPause) => m_listPool.ForEach(player => player.Pause(isPause));

    public void Terminate()
    {
        m_listPool.ForEach(player => player.Terminate());
        m_listPool.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var player in m_listPool)
            player.OnUpdate(Clock.Delta);
    }

    protected override void DestroyInSingleton() => Terminate();

    private void Stop(Predicate<SoundController> which) => m_listPool.FindAll(which).ForEach(player => player.Stop());

    private bool IsBoundMusic(int nID)
    {
        foreach (var player in m_listPool)
            if (player.ID == nID && player.Group == SoundGroup.BGM)
                return true;
        return false;
    }

    private SoundController IdlePlayer()
    {
        foreach (var player in m_listPool)
            if (player.CanUse())
                return player;
        m_listPool.Add(new SoundController(Entity));
        return m_listPool[^1];
    }
}
