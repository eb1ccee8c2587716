/*
 * Builds the own clan's panel in two columns: emblem, figures, introduction, weekly box and
 * actions on the left, the member list on the right. Build places the widgets, ties the buttons to
 * their handlers and keeps in fields what changes later. Initialize then fills the labels and
 * decides which buttons show, so Build has to run first.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Detail
{
    private MarkClan clanMark = null!;
    private Sprite img_Flag = null!;
    private Label txt_ClanName = null!;
    private Label txt_ClanId = null!;
    private Label txt_ClanMasterName = null!;
    private Mark masterMark = null!;
    private Label txt_memberNum = null!;
    private Label txt_accumPoint = null!;
    private Label txt_accumRank = null!;
    private Label txt_weekPoint = null!;
    private Label txt_weekRank = null!;
    private Label txt_ClanRate = null!;
    private Label txt_ClanNotice = null!;
    private Label txt_boxAchievement = null!;
    private Label txt_boxCurRate = null!;
    private ProgressBar boxProgressBar = null!;
    private Label txt_BoxTime = null!;
    private Button btn_ReClaName = null!;
    private Button btn_MarkChange = null!;
    private Button btn_ClanFlagChange = null!;
    private Button btn_notice = null!;
    private TextInput input_ReNotice = null!;
    private Button btn_MemberAdd = null!;
    /// <summary>
    /// The leave button's label is kept because Initialize switches its key between closing the
    /// clan, for the master, and leaving it, for the others.
    /// </summary>
    private Label txt_clanLeave = null!;
    /// <summary>
    /// Parent of the member rows, which SetMembers adds as they are needed.
    /// </summary>
    private Layout table = null!;

    protected override void Build(Layout ui)
    {
        var body = ui.Row(Space.M).Fill().AlignItems(Align.Stretch);
        var left = body.Column(Space.M).Width(600);

        var head = left.Row(Space.M).Named("head").Plated(Palette.Panel).Pad(Space.M);
        clanMark = head.Piece<MarkClan>().Size(96);
        var names = head.Column(Space.XS).Grow();
        var nameRow = names.Row(Space.S);
        img_Flag = nameRow.Sprite("flag_world").Named("img_Flag").Size(36, 24);
        // Labels for text that players write, here the clan name, the master's name and the
        // introduction, are marked Verbatim. txt_boxAchievement is not, and its text holds colour
        // codes in brackets.
        txt_ClanName = nameRow.Title().Named("txt_ClanName").Verbatim().Grow();
        btn_ReClaName = nameRow.IconButton("btn_ReClaName", "icon_edit", "CLAN_UI_RENAME", btnReClanName, Tone.Quiet);
        txt_ClanId = names.Caption().Named("txt_ClanId").Muted();
        var master = names.Row(Space.S);
        master.Caption("CLAN_UI_MASTER").Muted();
        masterMark = master.Piece<Mark>().Size(28);
        txt_ClanMasterName = master.Value().Named("txt_ClanMasterName").Verbatim();
        // The spacer takes the free width, so the member count stands at the far end of the row.
        master.Spacer();
        master.Icon("icon_users", 20).Tint(Palette.Muted);
        txt_memberNum = master.Value(TextStyle.Heading).Named("txt_memberNum");

        // The order of the calls sets the places. Three cells a row put the two points and the
        // rate on top, with each rank under its own points, and the emblem and flag buttons take
        // the sixth cell.
        var figures = left.Grid(3, Space.S, 64).Named("figures");
        txt_accumPoint = Figure(figures, "CLAN_UI_POINTS_ACCUM");
        txt_weekPoint = Figure(figures, "CLAN_UI_POINTS_WEEK");
        txt_ClanRate = Figure(figures, "CLAN_UI_RATE");
        txt_accumRank = Figure(figures, "CLAN_UI_RANK_ACCUM");
        txt_weekRank = Figure(figures, "CLAN_UI_RANK_WEEK");
        var marks = figures.Row(Space.S).Justify(Align.Center).Plated(Palette.Raised).Pad(Space.S);
        // This button and the flag button next to it are shown to the master only, so for other
        // members the sixth cell keeps its plate but has no buttons.
        btn_MarkChange = marks.Button("btn_MarkChange", "CLAN_UI_MARK", btnClanMarkChange, Tone.Quiet, "icon_shield");
        btn_ClanFlagChange = marks.IconButton(
            "btn_ClanFlagChange",
            "icon_flag",
            "CLAN_UI_FLAG",
            btnClanFlagChange,
            Tone.Quiet
        );

        var intro = left.Column(Space.XS).Named("intro").Plated(Palette.Raised).Pad(Space.M, Space.S);
        var introHead = intro.Row(Space.S);
        introHead.Caption("CLAN_UI_INTRO").Muted().Grow();
        btn_notice = introHead.IconButton("btn_notice", "icon_edit", "CLAN_UI_EDIT_INTRO", btnReNotice, Tone.Quiet);
        txt_ClanNotice = intro.Paragraph().Named("txt_ClanNotice").Verbatim();
        // Sits under the introduction it replaces and is hidden by Initialize until btnReNotice
        // shows it. Keep the 60 in step with IntroLongest, which setReNotice checks.
        input_ReNotice = intro.Input("input_ReNotice", 60, "CLAN_UI_INTRO_HINT", callback_Input_ReNotice).FillWidth();

        var box = left.Row(Space.M).Named("box").Plated(Palette.Raised).Pad(Space.M, Space.S);
        box.Icon("icon_gift", 40).Tint(Palette.Action).Named("img_Box");
        var progress = box.Column(Space.XS).Grow();
        var progressHead = progress.Row(Space.S);
        progressHead.Caption("CLAN_UI_WEEK_BOX").Muted();
        txt_boxAchievement = progressHead.Value(TextStyle.Heading).Named("txt_boxAchievement");
        progressHead.Spacer();
        txt_boxCurRate = progressHead.Caption().Named("txt_boxCurRate");
        // Takes a share from 0 to 1, which Initialize works out from the points within the current
        // step.
        boxProgressBar = progress.Bar(Palette.Action);
        // Holds the time left to the next reward, which OnUpdate writes anew each time it runs.
        txt_BoxTime = progress.Caption().Named("txt_BoxTime").Muted();
        // Kept in no field, since nothing about this button changes after it is built.
        box.Button("btn_reward", "CLAN_UI_REWARDS", btnClanRewardBox, Tone.Quiet, "icon_trophy");

        var actions = left.Row(Space.S).Named("actions");
        // Unlike the rename, emblem and flag buttons, this one is shown to every member.
        btn_MemberAdd = actions.Button("btn_MemberAdd", "CLAN_UI_ADD_PLACE", btnMemberAdd, Tone.Normal, "icon_plus");
        actions.Spacer();
        var leave = actions.Button("btn_ClanClose", "CLAN_OUT", btnClanClose, Tone.Quiet, "icon_exit");
        txt_clanLeave = leave.Label;

        var members = body.Column(Space.S).Grow().Plated(Palette.Panel).Pad(Space.M);
        var membersHead = members.Row(Space.S);
        membersHead.Heading("CLAN_UI_MEMBERS").Grow();
        membersHead.Caption("CLAN_UI_POINTS_WEEK").Muted();
        var list = members.Scroll("uiScrollView", gap: Space.XS);
        table = list.Content.Inside();
    }

    /// <summary>
    /// Makes one captioned cell and returns just its value label, the part that changes. Each of
    /// these labels has the same name, "value", so reach them through their fields and not by name.
    /// </summary>
    private static Label Figure(Layout grid, string key)
    {
        var cell = grid.Column(2).Plated(Palette.Raised).Pad(Space.M, Space.S);
        cell.Caption(key).Muted();
        return cell.Value(TextStyle.Heading).Named("value");
    }
}
