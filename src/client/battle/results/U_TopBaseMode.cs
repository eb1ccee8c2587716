namespace Zarn.Client.Battle.Results;

/// <summary>A mode's own part of the battle top bar. It has two owners, so it may be terminated twice.</summary>
public class U_TopBaseMode : iClass
{
    protected Entity? m_root;
    protected HpBarShadow? m_HpBarShadow;
    protected TYPE_TEAM m_eTeam;

    public virtual bool Initialize(object? obj)
    {
        if (obj is not Entity root)
            return false;
        m_root = root;
        root.SetActive(true);
        m_HpBarShadow = root.GetInChildren<HpBarShadow>();
        return true;
    }

    public virtual void Terminate()
    {
        if (m_root != null)
            m_root.SetActive(false);
        (m_root, m_HpBarShadow) = (null, null);
    }

    public virtual void OnUpdate(float delta) => UpdateHP();

    public virtual void TeamScore() { }

    public virtual void OnUpdateTime(float seconds) { }

    public virtual void SetTeam(TYPE_TEAM team) => m_eTeam = team;

    protected void UpdateHP() => m_HpBarShadow?.set_Hp();
}
