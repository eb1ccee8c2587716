namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>A mark in the direction of unseen shooters. Touching it turns the view to them.</summary>
public sealed class BtnHitMessageIcon : Piece
{
    private const int NoSector = -1;
    private const float Side = 72;
    private const float EdgeGap = 20;

    /// <summary>Far enough out that every direction reaches the edge of the area.</summary>
    private const float Reach = 1200;

    /// <summary>The part of the screen that the plates and buttons leave free.</summary>
    private static readonly Vector2 m_Rect = new(1000, 560);

    private readonly List<PlayerBase> m_Target = [];
    private AlphaTween m_Alpha = null!;
    private Sprite arrow = null!;
    private float m_fLifeTime;

    public int PosIndex { get; set; } = NoSector;

    public bool IsFree => PosIndex == NoSector;

    protected override bool StartsHidden => true;

    public void SetTarget(PlayerBase target, bool RePostion)
    {
        Entity.SetActive(true);
        m_fLifeTime = U_Game.instance.HitMessageLifeTime;
        m_Target.RemoveAll(shooter => shooter == null || shooter.info.Dead);
        if (!m_Target.Exists(shooter => shooter.UID == target.UID))
            m_Target.Add(target);
        // An icon kept in its place keeps its fade too: one that has begun to fade is freed at its end.
        if (!RePostion)
            return;
        if (!SetPosition())
            TweenDone();
        else
            m_Alpha.Rewind();
    }

    /// <summary>False when none of the shooters is left.</summary>
    public bool SetPosition()
    {
        if (GetNearTarget() is not { } target || U_Game.instance.MainPlayer is not { } me)
            return false;
        float bearing = Bearing.Of(me.Entity, target.Entity.Position);
        var (sin, cos) = MathF.SinCos(bearing * Angles.ToRadians);
        var limit = m_Rect / 2 - new Vector2(Side / 2 + EdgeGap);
        Entity.LocalPosition = new Vector3(Vector2.Clamp(new Vector2(-sin, cos) * Reach, -limit, limit), 0);
        arrow.Turned(bearing);
        return true;
    }

    public PlayerBase? GetNearTarget()
    {
        m_Target.RemoveAll(shooter => shooter == null || shooter.info.Dead);
        var here = U_Game.instance.MainPlayer?.Entity.Position ?? Vector3.Zero;
        return m_Target.MinBy(shooter => Vector3.Distance(here, shooter.Entity.Position));
    }

    public void Stop() => TweenDone();

    public void OnClickBtnIcon()
    {
        if (GetNearTarget() is not { } target)
            return;
        U_Game.instance.StartRotateToTarget(target);
        Stop();
    }

    protected override void Build(Layout ui)
    {
        var button = ui.Size(Side).At(0, 0).Add<Button>();
        button.IsSilent = true;
        button.Clicked.Add(OnClickBtnIcon);
        arrow = ui.Sprite("hud_attacker").Fill();
        ui.Icon("icon_target", 26);
        m_Alpha = ui.Fade(1, 0, 0.3f).Then(TweenDone);
    }

    protected override void OnUpdate()
    {
        m_fLifeTime -= Clock.Delta;
        if (m_fLifeTime <= 0 && !m_Alpha.IsPlaying)
            m_Alpha.Play();
    }

    private void TweenDone()
    {
        Entity.SetActive(false);
        m_Target.Clear();
        PosIndex = NoSector;
    }
}
