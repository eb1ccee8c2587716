/*
 * Shows one row of the clan board, either a member's post or a log line, by switching between two
 * groups of controls. The SetItem overloads fill the row and record whose post it is, and
 * btn_Delete uses that record to decide whether a removal may be sent. The row does not remove
 * itself: on success it tells Clan_Board, which updates the list.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>A post of a member, with its delete button, or a line of the clan's log.</summary>
public sealed class U_Clan_Board_Item : U_Date_Item
{
    private Entity obj_Member = null!;
    private Label txt_MemberName = null!;
    private Label txt_MemberMsg = null!;
    private Entity obj_System = null!;
    private Label txt_SysTemMsg = null!;
    private Button btn_delete = null!;
    /// <summary>
    /// Both ids are -1 while the row holds no post, which btn_Delete reads as nothing for a manager
    /// to delete.
    /// </summary>
    private int writer_guid = -1;
    private int cbUID = -1;

    public int myMSG_ID
    {
        get => cbUID;
        set => cbUID = value;
    }

    private static M_PLAYER Player => DataManager.instance.player;

    protected override void OnStart()
    {
        if (!Player.IsClanManage())
            btn_delete.Entity.SetActive(false);
    }

    public void SetItem(M_CLAN_BOARD? post)
    {
        // A null post leaves the row as it was, with its old texts and ids.
        if (post == null)
            return;
        obj_Member.SetActive(true);
        obj_System.SetActive(false);
        txt_MemberName.Text = post.WRITER_NAME;
        txt_MemberMsg.Text = post.TEXT;
        txt_time.Text = post.TIME;
        (cbUID, writer_guid) = (post.UID, post.WRITER_GUID);
        // Set on each fill, as the row may have held a log line or another writer's post before.
        btn_delete.Entity.SetActive(writer_guid == Player.ID || Player.IsClanManage());
    }

    public void SetItem(M_CLAN_LOG? line)
    {
        if (line == null)
            return;
        btn_delete.Entity.SetActive(false);
        obj_System.SetActive(true);
        obj_Member.SetActive(false);
        (writer_guid, cbUID) = (-1, -1);
        txt_SysTemMsg.Text = line.TEXT.ToString();
        txt_time.Text = line.TIME;
    }

    /// <summary>
    /// Hides both groups only; the ids, the time and the delete button keep their state.
    /// </summary>
    public void set_ObjectClose()
    {
        obj_Member.SetActive(false);
        obj_System.SetActive(false);
    }

    public void btn_Delete()
    {
        var isOwn = writer_guid == Player.ID;
        var isPost = cbUID >= 0 && writer_guid >= 0;
        // Writers may delete their own posts and managers any post. A log line has the ids -1 and
        // -1, so isPost is false and a manager's right does not apply to it.
        if (!isOwn && !(Player.IsClanManage() && isPost))
        {
            btn_delete.Entity.SetActive(false);
            return;
        }
        HttpManager.WWW_ClanBoard_MSG_Remove(
            Player.CLAN.ID,
            cbUID,
            removed =>
            {
                if (removed == null)
                {
                    if (HttpManager.GetError() is { } error)
                        U_Message.instance.View(error.ToString(), U_Message.DefaultSeconds);
                    return;
                }
                // Uses the id from the reply, not cbUID, because the row may have been filled with
                // another message meanwhile. A reply without an id leaves the list alone.
                if (removed.UID is { } uid)
                    U_Clan.instance.Clan_Board.RemoveMsg(uid);
            }
        );
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.M).Tint(Palette.Raised).Round(Metrics.Radius).Pad(Space.M, Space.S).Height(60);
        var member = ui.Column(2).Named("obj_Member").Grow();
        obj_Member = member.Entity;
        txt_MemberName = member.Text(null, TextStyle.Caption).Named("txt_MemberName").Verbatim().Tint(Palette.Action);
        txt_MemberMsg = member.Value().Named("txt_MemberMsg").Verbatim();
        var system = ui.Row(Space.S).Named("obj_System").Grow();
        obj_System = system.Entity;
        system.Icon("icon_info", 20).Tint(Palette.Muted);
        txt_SysTemMsg = system.Value().Named("txt_SysTemMsg").Muted().Grow();
        // Declared in the base class U_Date_Item but created here, so both SetItem methods depend
        // on this line.
        txt_time = ui.Caption().Named("txt_time").Muted();
        btn_delete = ui.IconButton("btn_delete", "icon_close", "CLAN_UI_DELETE", btn_Delete, Tone.Quiet);
    }
}
