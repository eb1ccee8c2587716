namespace Zarn.Client.Ui.Social;

/// <summary>A request received: accept, refuse after a confirmation, card.</summary>
public sealed class U_FriendRequestItem : U_FriendBaseItem<FriendRequestRow>
{
    /// <summary>Name, when the request came, rank and clan; no star and no presence.</summary>
    public override void BindData()
    {
        if (!FillFaces())
            return;
        Row!.ElapseTime.Text = Data!.REQUEST_TIME;
        Row.Faces.ShowPresence(null);
    }

    public void OnAccept()
    {
        if (Data is { } friend)
            Actions.Accept(friend);
    }

    public void OnRefuse()
    {
        if (Data is not { } friend)
            return;
        Confirm(
            "FRIEND_UI_016",
            Localization.Format("FRIEND_REJECT_POPUP_001", friend.NAME),
            () => Actions.Refuse(friend)
        );
    }
}

/// <summary>The request tab's row: when the request came, accept and refuse.</summary>
public sealed class FriendRequestRow : FriendRow
{
    public Label ElapseTime { get; private set; } = null!;

    protected override void AfterName(Layout names) => ElapseTime = names.Caption().Named("txt_elapseTime").Muted();

    protected override void AddButtons(Layout line)
    {
        Tapped<U_FriendRequestItem>(
            line.Button("btn_accept", "FRIEND_ACCEPT", null, Tone.Primary),
            held => held.OnAccept()
        );
        Tapped<U_FriendRequestItem>(
            line.Button("btn_refuse", "FRIEND_REFUSE", null, Tone.Quiet),
            held => held.OnRefuse()
        );
    }
}
