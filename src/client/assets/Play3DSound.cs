namespace Zarn.Client.Assets;

/// <summary>Plays a flat sound when its entity is shown or when a button is clicked, as the sound's row says.</summary>
public sealed class Play3DSound(int m_nSoundID) : Component
{
    private T_SOUND? m_soundData;

    public int GetID => m_nSoundID;

    public int SetID
    {
        set => m_nSoundID = value;
    }

    private Button? m_objEvent;

    public Button? EventObject
    {
        get => m_objEvent;
        set => m_objEvent = value;
    }

    public void SetSoundData(T_SOUND? data) => m_soundData = data;

    protected override void OnEnable()
    {
        SetSoundData(TableHelper.GetSoundData(m_nSoundID));
        if (m_soundData?.PLAY_STATE == SoundState.START)
            Play();
    }

    protected override void OnStart()
    {
        if (m_soundData?.PLAY_STATE == SoundState.CLICK)
            m_objEvent?.Clicked.Add(Play);
    }

    private void Play() => SoundMgr.Inst.PlaySound(m_nSoundID);
}
