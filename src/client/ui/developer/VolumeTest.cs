/*
 * Turns a slider position into the test volume, which SoundMgr holds, so a rebuilt slider starts
 * from the value in force.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Developer;

/// <summary>A slider of the developers' overlay that scales every sound, from silence to twice as loud.</summary>
public sealed class VolumeTest : Piece
{
    private Slider m_slider = null!;
    private Label m_txtLabel = null!;

    public static float fVolume
    {
        get => SoundMgr.TestVolume;
        private set => SoundMgr.TestVolume = value;
    }

    public void OnChangeSlider()
    {
        // Doubling puts normal loudness at the middle: 0.5 gives 1, and 1 gives 2.
        fVolume = 2 * m_slider.Value;
        m_txtLabel.Text = fVolume.ToString(CultureInfo.InvariantCulture);
        var option = DataManager.instance.option;
        SoundMgr.Inst.SetVolume(option.BGM_SOUND, isBGM: true);
        SoundMgr.Inst.SetVolume(option.VOICE_SOUND, isBGM: false);
    }

    protected override void Build(Layout ui)
    {
        ui.AsListRow().Icon("icon_sound");
        m_slider = ui.Slider("slider_volume", OnChangeSlider);
        // Set without notifying, because OnChangeSlider writes to m_txtLabel, which is still null
        // here.
        m_slider.Set(fVolume / 2, notify: false);
        m_txtLabel = ui.Value(fVolume.ToString(CultureInfo.InvariantCulture));
    }
}
