namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>Fills the progress bar on its entity towards a value in even steps.</summary>
public sealed class UIProgressBarAnimation : Component
{
    private const float m_UpdateCountPerSec = 30;

    private float m_Value;
    private float m_UpdateTime;

    /// <summary>A value below the bar's present one is shown at once.</summary>
    public void SetPlayValue(float fValue, float time)
    {
        (m_Value, m_UpdateTime) = (fValue, time);
        StopRoutine(co_Update);
        StartRoutine(co_Update);
    }

    private IEnumerator co_Update()
    {
        if (Entity.Get<ProgressBar>() is not { } bar)
            yield break;
        var step = (m_Value - bar.Value) / (m_UpdateTime * m_UpdateCountPerSec);
        for (var value = bar.Value + step; step > 0 && value < m_Value; value += step)
        {
            bar.Value = value;
            yield return GlobalYielders.Get(m_UpdateTime / m_UpdateCountPerSec);
        }
        bar.Value = m_Value;
    }
}
