namespace Zarn.Client.Ui.Social;

/// <summary>A platform friend who plays: ask once, card.</summary>
public sealed class U_FriendFacebookItem : U_FriendBaseItem<FriendPlatformRow>
{
    /// <summary>
    /// Name, rank, star and clan, but no presence. The ask is offered only to one who is not among the player's
    /// friends in any way yet.
    /// </summary>
    public override void BindData()
    {
        if (!FillFaces())
            return;
        SetBookMark(Data!.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK);
        Row!.Faces.ShowPresence(null);
        Row.Add.Interactable = !DataManager.instance.friends.Exists(friend => friend.ID == Data.ID);
    }

    /// <summary>Asked once: the button goes off when the ask has ended, however it ended.</summary>
    public void OnAddFriend()
    {
        if (Data is not null)
            Actions.Ask(
                new FriendObject(
                    Data.ID,
                    _ =>
                    {
                        if (Row is { } row)
                            row.Add.Interactable = false;
                    }
                )
            );
    }
}

/// <summary>The platform tab's row: the ask to be a friend.</summary>
public sealed class FriendPlatformRow : FriendRow
{
    public Button Add { get; private set; } = null!;

    protected override void AddButtons(Layout line) =>
        Add = Tapped<U_FriendFacebookItem>(
            line.Button("btn_friend_add", "FRIEND_ADD", null, Tone.Primary),
            held => held.OnAddFriend()
        );
}
