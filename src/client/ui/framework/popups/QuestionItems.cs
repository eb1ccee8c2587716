namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>A question with two buttons. When it is about joining a room, OK first checks the player's weapons.</summary>
public sealed class U_PopupNormalBtn2Item : U_PopupBaseItem
{
    private TYPE_ROOM m_joinRoomType;

    public override void SetData(PopupData data)
    {
        base.SetData(data);
        SetCaptions(data);
        Window.Message!.Text = data.strMessage;
        m_joinRoomType = data.value is TargetUserRoomInfoResponse { TargetUserRoomInfo: { } room }
            ? (TYPE_ROOM)room.RoomType
            : TYPE_ROOM.NONE;
    }

    protected override void OnButtonClick(Button clicked)
    {
        var (isOk, roomType) = (clicked == m_btnOk, m_joinRoomType);
        var callback = isOk ? m_delOK : m_delCancel;
        Close();
        if (!isOk || roomType == TYPE_ROOM.NONE || DataManager.instance.player.isJoinWeaponLimitMode(roomType))
            callback?.Invoke();
    }
}

/// <summary>A question that shows an object. Its value holds the entity and its local position, angles and scale.</summary>
public sealed class U_PopupSceneObjectItem : U_PopupBaseItem
{
    public override void SetData(PopupData data)
    {
        base.SetData(data);
        SetCaptions(data);
        Window.Message!.Text = data.strMessage;
        if (data.value is not (object[] and [Entity shown, Vector3 position, Vector3 angles, Vector3 scale, ..]))
            return;
        shown.SetParent(Window.ObjectPlace!);
        (shown.LocalPosition, shown.LocalRotation, shown.LocalScale) = (position, Angles.Euler(angles), scale);
    }

    protected override void OnButtonClick(Button clicked)
    {
        var callback = clicked == m_btnOk ? m_delOK : m_delCancel;
        Close();
        callback?.Invoke();
    }
}
