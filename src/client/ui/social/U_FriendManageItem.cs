namespace Zarn.Client.Ui.Social;

/// <summary>A friend on the management tab: delete after a confirmation, star, card.</summary>
public sealed class U_FriendManageItem : U_FriendBaseItem<FriendManageRow>
{
    protected override Button? Star => Row?.Star;

    /// <summary>The absence line always holds how long ago the friend was last online; it shows while offline.</summary>
    public override void BindData()
    {
        base.BindData();
        if (Data is null || Faces is not { } faces)
            return;
        faces.Offline.Text = Absence(Data);
    }

    public void OnDelete()
    {
        if (Data is not { } friend)
            return;
        Confirm(
            "FRIEND_UI_017",
            Localization.Format("FRIEND_DELETE_POPUP_001", friend.NAME),
            () => Actions.Delete(friend)
        );
    }
}

/// <summary>The management tab's row: the star and the delete button.</summary>
public sealed class FriendManageRow : FriendRow
{
    public Button Star { get; private set; } = null!;

    protected override void AddButtons(Layout line)
    {
        Star = AddStar(line);
        Tapped<U_FriendManageItem>(
            line.Button("btn_delete", "FRIEND_DELETE", null, Tone.Quiet, icon: "icon_close"),
            held => held.OnDelete()
        );
    }
}
