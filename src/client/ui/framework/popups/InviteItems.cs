/*
 * Runs the two invitation popups on one shared countdown. U_Popup calls SetData to load a request
 * and restart the clock, then OnUpdate to redraw the gauge; once the time is used up, OnUpdate
 * takes the same path as a press of cancel. Both classes answer through OnButtonClick, which
 * closes the popup first and sends a join request only for OK.
 */
namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>An invitation to a room, which declines by itself when its countdown runs out.</summary>
public class U_PopupFriendInviteItem : U_PopupBaseItem
{
    public const int GaugeWidth = 540;

    private const float m_fTime = 20;

    private Label m_txtTime = null!;
    private Widget m_spGauge = null!;
    private InviteRoomNotify? m_roomNotify;
    private float m_fCurTime;
    /// <summary>
    /// The last whole second written to the label, so the text is formatted again only when it
    /// changes; -1 matches no countdown value and forces the first write.
    /// </summary>
    private int shownSeconds;

    public override void SetData(PopupData data)
    {
        base.SetData(data);
        Window.Message!.Text = data.strMessage;
        (m_txtTime, m_spGauge) = (Window.Time!, Window.Gauge!);
        (m_fCurTime, shownSeconds) = (m_fTime, -1);
        m_roomNotify = data.value as InviteRoomNotify;
    }

    public override void OnUpdate(float seconds)
    {
        if (m_fCurTime <= 0)
        {
            // This call is virtual, so the clan item declines through its own override. Closing
            // may refill this item with a pending invitation and a new 20 seconds, hence the
            // return.
            OnButtonClick(m_btnCancel);
            return;
        }
        var (ui, left) = (GameUIManager.instance, m_fCurTime / m_fTime);
        m_txtTime.Color = m_spGauge.Color = Color.Lerp(ui.GaugeColorStart, ui.GaugeColorEnd, 1 - left);
        // With 5 of the 20 seconds left, left is 0.25, so the width is 135 and the colour is three
        // quarters of the way to the end colour.
        m_spGauge.Width = (int)(GaugeWidth * left);
        if (shownSeconds != (int)m_fCurTime)
            m_txtTime.Text = Localization.Format("TIME_SS", shownSeconds = (int)m_fCurTime);
        m_fCurTime -= seconds;
    }

    protected override void OnButtonClick(Button clicked)
    {
        var invitation = m_roomNotify;
        Close();
        if (clicked != m_btnOk || invitation?.TargetUserRoomInfo is not { } room)
            return;
        if (!DataManager.instance.player.isJoinWeaponLimitMode((TYPE_ROOM)room.RoomType))
            return;
        U_RoomMake_Quick.instance.View(true);
        var request = new ReserveRoomRequest
        {
            RoomIndex = room.RoomIndex,
            FollowUserGuid = invitation.InviteUserGuid,
            Password = room.RoomPassword,
        };
        LobbyQuestions.JoinRoom(request);
    }
}

/// <summary>An invitation to a clan party, with the same countdown.</summary>
public sealed class U_PopupClanPartyInviteItem : U_PopupFriendInviteItem
{
    private InviteClanPartyNotify? m_clanPartyNotify;

    public override void SetData(PopupData data)
    {
        base.SetData(data);
        m_clanPartyNotify = data.value as InviteClanPartyNotify;
    }

    protected override void OnButtonClick(Button clicked)
    {
        var invitation = m_clanPartyNotify;
        Close();
        if (clicked == m_btnOk && invitation is not null)
            LobbyQuestions.JoinParty(new JoinClanPartyRequest { ClanPartyIndex = invitation.ClanPartyIndex });
    }
}
