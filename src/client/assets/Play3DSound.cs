namespace Zarn.Client.Assets;

/// <summary>Plays a flat sound when its entity is shown or when a button is clicked, as the sound's row says.</summary>
public sealed class Play3DSound(int m_nSoundID, Button? eventObject = null) : Component
{
    public int GetID => m_nSoundID;

    public Button? EventObject => eventObject;

    private SoundState? Trigger => TableHelper.GetSoundData(m_nSoundID)?.PLAY_STATE;

    protected override void OnStart()
    {
        if (Trigger == SoundState.CLICK)
            eventObject?.Clicked.Add(Play);
    }

    protected override void OnEnable()
    {
        if (Trigger == SoundState.START)
            Play();
    }

    private void Play() => SoundMgr.Inst.PlaySound(m_nSoundID);
}
