namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>Drives the countdown before a demolition round.</summary>
public sealed class U_GameGauge : iClass
{
    private Entity? m_root;
    private Sprite? m_sprite;
    private Label? m_txt;
    private float m_fWaitTime;

    public bool IsFinishGauge => m_root?.ActiveInTree != true;

    /// <summary>Adds the widgets that <see cref="Initialize"/> expects under the gauge's root.</summary>
    public static void Build(Layout root)
    {
        var gauge = root.Group("Gauge").Size(112);
        gauge.Sprite("disc").Tint(Palette.Shade).Fill();
        gauge.RingGauge();
        gauge.PoppingNumber(64).Named("txt_POINT");
    }

    public bool Initialize(object? _obj)
    {
        if (_obj is not Entity root)
            return false;
        m_root = root;
        root.SetActive(true);
        m_txt = root.Find("Gauge/txt_POINT")?.Get<Label>();
        m_sprite = root.Find("Gauge/img_gauge")?.Get<Sprite>();
        m_fWaitTime = 3;
        return true;
    }

    public void Terminate() => (m_root, m_sprite, m_txt) = (null, null, null);

    public void SetGuageTime(float _f) => m_fWaitTime = _f;

    public void OnUpdate(float _fDelta)
    {
        if (m_fWaitTime <= 0)
        {
            m_root?.SetActive(false);
            U_Game.instance.OnEvent(UIDefine.UIMsg.INGAME_DEMOL_ROUND_START_WAIT_TIME, null);
            return;
        }
        m_txt?.Text = ((int)MathF.Round(m_fWaitTime)).ToString();
        m_sprite?.FillAmount = 1 - m_fWaitTime % 1;
        m_fWaitTime -= _fDelta;
    }
}
