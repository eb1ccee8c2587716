using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>A member of the own clan: a tap opens the member's card, the grade button the grade change.</summary>
public sealed class U_Clan_Member_Item : Piece
{
    private Button btn_Position = null!;
    private Label txt_Position = null!;
    private Mark mark = null!;
    private Label txt_UserName = null!;
    private Label txt_UserPoint = null!;
    private Widget img_bg = null!;

    public M_CLAN_MEMBER? myMember { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;

    public U_Clan_Member_Item SetMember(M_CLAN_MEMBER? member)
    {
        if (member == null)
            return this;
        myMember = member;
        txt_Position.Text = member.GetMemberType();
        mark.set_Exp(member.EXP);
        txt_UserName.Text = member.NAME;
        txt_UserPoint.Text = member.POINTS_WEEK.ToString("#,##0", CultureInfo.InvariantCulture);
        img_bg.Alpha = member.GUID == Player.ID ? 0.6f : 0.3f;
        // Touching the own row opens nothing, whatever the button shows.
        btn_Position.Interactable =
            Player.IsClanMaster() || (Player.IsClanSubMaster() && member.LEVEL == TYPE_CLAN_MEMBER.NORMAL);
        return this;
    }

    public void OnClickMember()
    {
        if (myMember != null)
            U_PlayerCard.instance.View(myMember.GUID);
    }

    public void OnClickMemberGrade()
    {
        if (myMember != null && myMember.GUID != Player.ID)
            U_ClanMember_Change.instance.View(true, myMember);
    }

    protected override void Build(Layout ui)
    {
        // The name has the first line to itself, beside the insignia; the weekly points and the grade button share
        // the second, so that a narrow list cuts none of them.
        ui.AsColumn(Space.XS).Pad(Space.M, Space.XS);
        img_bg = ui.Group("img_bg").Fill().Tint(Palette.Raised.Lighter(0.4f)).Round(Metrics.Radius).Widget;
        var card = ui.Tile("btn_member", OnClickMember).AsRow(Space.S).FillWidth().Height(40);
        var inside = card.Inside();
        mark = inside.Piece<Mark>().Size(36);
        txt_UserName = inside.Value().Named("txt_UserName").Verbatim().Grow();
        var week = ui.Row(Space.S).Named("week").FillWidth();
        week.Icon("icon_star", 18).Tint(Palette.Action);
        txt_UserPoint = week.Value(TextStyle.Heading).Named("txt_UserPoint").Grow();
        btn_Position = week.Button("btn_Position", null, OnClickMemberGrade, Tone.Quiet).Height(36);
        txt_Position = btn_Position.Label;
    }
}
