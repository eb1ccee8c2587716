namespace Zarn.Client.Battle.Results;

/// <summary>What a mode adds to the battle HUD. It is offered every battle event that the mode itself passes over.</summary>
public class U_GameModeBase : iClass
{
    protected Entity? m_root;
    protected PlayerCommon? m_owner;
    protected U_TopBaseMode? m_TopUI;

    /// <summary>The layer of the controls, which a mode may hide.</summary>
    protected Entity? m_GameUI;

    public U_TopBaseMode? GetTopUI => m_TopUI;

    /// <param name="obj">An array of the mode's panel, its part of the top bar and the layer of the controls.</param>
    public virtual bool Initialize(object? obj)
    {
        if (obj is not object?[] parts)
            return false;
        m_root = parts.ElementAtOrDefault(0) as Entity;
        m_TopUI = parts.ElementAtOrDefault(1) as U_TopBaseMode;
        m_GameUI = parts.ElementAtOrDefault(2) as Entity;
        m_root?.SetActive(true);
        m_owner = U_Game.instance.CurPlayer;
        return true;
    }

    public virtual void Terminate()
    {
        if (m_root != null)
            m_root.SetActive(false);
        m_TopUI?.Terminate();
        (m_root, m_owner, m_TopUI, m_GameUI) = (null, null, null, null);
    }

    public virtual void OnUpdate(float delta) { }

    public virtual bool OnEvent(UIDefine.UIMsg msg, object? obj) => false;
}
