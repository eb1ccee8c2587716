namespace Zarn.Client.Ui.Social;

/// <summary>A friend or clan member of the waiting room's invitation window, who can be invited once every 2 s.</summary>
public class U_FriendInviteItem : U_FriendBaseItem
{
    public const float m_fInviteSec = 2.0f;

    protected Button? m_btnInvite;
    protected ProgressBar? m_sliderGauge;
    protected float m_fCurrnetInviteTime;

    /// <summary>Sends the invitation to the player of that id.</summary>
    protected virtual void Invite(int id) => Friends.OnEvent(UIDefine.UIMsg.FRIEND_INVITE_ROOM, id);

    /// <summary>The seconds until the next invitation may go.</summary>
    public float Pause => m_fCurrnetInviteTime;

    protected override void OnBind()
    {
        m_btnInvite = Show(Slot!.btn_invite);
        m_sliderGauge = Slot.gauge;
    }

    public override void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        m_mark?.set_Exp(Data.EXP);
        SetClanData();
        SetStatus();
        m_fCurrnetInviteTime = 0;
        if (m_btnInvite is not null)
            m_btnInvite.Interactable = Data.STATE == UserState.Lobby;
    }

    public override void Terminate()
    {
        (m_btnInvite, m_sliderGauge, m_fCurrnetInviteTime) = (null, null, 0);
        base.Terminate();
    }

    public override void OnUpdate(float seconds)
    {
        if (m_sliderGauge is null)
            return;
        if (m_fCurrnetInviteTime > 0)
        {
            m_sliderGauge.Entity.SetActive(true);
            var filled = 1 - m_fCurrnetInviteTime / m_fInviteSec;
            m_sliderGauge.Value = filled;
            var ui = GameUIManager.instance;
            m_sliderGauge.Fill.Color = Color.Lerp(ui.GaugeColorEnd, ui.GaugeColorStart, filled);
            m_fCurrnetInviteTime -= seconds;
        }
        else
        {
            m_sliderGauge.Value = 0;
            m_sliderGauge.Entity.SetActive(false);
        }
    }

    /// <summary>A tap on an invitation row does nothing: only its button invites.</summary>
    public override void OnRow() { }

    public override void OnInvite()
    {
        if (Data is null)
            return;
        if (m_fCurrnetInviteTime > 0)
        {
            U_Message.instance.View(Localization.Format("FRIEND_NOTIFY_018", MathF.Round(m_fCurrnetInviteTime)));
            return;
        }
        Invite(Data.ID);
        m_fCurrnetInviteTime = m_fInviteSec;
        U_Message.instance.View(Localization.Format("FRIEND_NOTIFY_019", Data.NAME));
    }
}
