namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_WeaponLibrary
{
    private const float ListWidth = 360;
    private const float DetailWidth = 400;

    /// <summary>What the model and its class stepper need between the list and the figures.</summary>
    private const float StageWidth = 290;
    private const float HeaderHeight = Metrics.Control;
    private const int GradeCount = 6;

    /// <summary>The interface is always this high; only its width follows the window.</summary>
    private const float ScreenHeight = 720;

    /// <summary>The interface's width in a window of 16:9, for which the stage was set up.</summary>
    private const float DesignWidth = 1280;

    private SeasonTabs seasonTabs = null!;
    private Widget listColumn = null!;
    private Widget detailColumn = null!;
    private UIRecycleScrollView uiScrollview = null!;
    private Entity goDetailItemInfo = null!;
    private U_WeaponLibrary_Detail detailItemInfo = null!;
    private Entity compareObj = null!;
    private Sprite compare_weapon = null!;
    private Sprite compare_skin = null!;
    private Label compare_name = null!;
    private Label compare_level = null!;
    private Sprite[] compare_stars = [];
    private Label txt_weapon_KD = null!;
    private Sprite img_weapon_Tier = null!;
    private Label txt_no_record = null!;
    private Label txt_grade = null!;
    private Button btn_UpGradePrev_ = null!;
    private Button btn_UpGradeNext_ = null!;
    private Entity practiceHolder = null!;

    protected override void Build(Layout ui)
    {
        const float margin = Metrics.ScreenMargin;
        const float body = margin + HeaderHeight + Space.M + HeaderHeight + Space.M;
        // The model in the middle is turned by dragging it, which a blocking backdrop would stop.
        ui.Backdrop().Widget.BlocksInput = false;

        var header = ui.Row(Space.M).Named("header").Dock(Anchor.Top, 0, margin).FillWidth(margin).Height(HeaderHeight);
        header.IconButton("btn_exit", "icon_back", "TOP_BACK", btn_Exit);
        header.Banner("LIBRARY_TITLE").Grow();
        header.Button("btn_RankInfo", "LIBRARY_RANKING", btn_RankInfo, icon: "icon_trophy");

        seasonTabs = ui.Piece<SeasonTabs>()
            .Bind(OnChangePopupListBySeason, Btn_OnTap)
            .Dock(Anchor.TopLeft, margin, margin + HeaderHeight + Space.M)
            .Height(HeaderHeight);

        var list = ui.Column()
            .Named("list")
            .Dock(Anchor.TopLeft, margin, body)
            .Height(ScreenHeight - body - margin)
            .Entering(-24, 0);
        listColumn = list.Widget;
        uiScrollview = list.Piece<UIRecycleScrollView>().Rows(rows => rows.Piece<U_WeaponLibrary_Slot>());

        BuildStage(ui.Column(Space.S).Named("stage").AlignItems(Align.Center).Dock(Anchor.Bottom, 0, margin));
        var detail = ui.Column(Space.S)
            .Named("detail")
            .Dock(Anchor.TopRight, margin, body)
            .Height(ScreenHeight - body - margin)
            .Entering(24, 0);
        detailColumn = detail.Widget;
        BuildDetail(detail);
        UiRoot.Current?.Reshaped.Add(FitColumns);
        FitColumns();

        var holder = ui.Group("practice_slot");
        practiceHolder = holder.Entity;
        practiceInvenItem = holder.Piece<U_WeaponLibrary_Slot>().Width(440).Hidden();
    }

    /// <summary>
    /// The list and the figures give up width alike in a narrow window, so that the model between them keeps its room.
    /// </summary>
    private void FitColumns()
    {
        var share = Math.Clamp(
            (UiRoot.Width - 2 * Metrics.ScreenMargin - StageWidth) / (ListWidth + DetailWidth),
            0.8f,
            1
        );
        listColumn.Width = ListWidth * share;
        detailColumn.Width = DetailWidth * share;
        if (Entity.ActiveInTree)
            ShowStage();
    }

    /// <summary>
    /// The stage's set-up for the window's shape. The picture follows the middle of the gap between the columns, and
    /// in a gap narrower than the one it was set up for it shrinks, so that the model stays clear of both.
    /// </summary>
    private CameraInfo StageForGap()
    {
        const float margin = Metrics.ScreenMargin;
        const float designGap = DesignWidth - 2 * margin - ListWidth - DetailWidth;
        const float designGapMiddle = margin + ListWidth + designGap / 2;
        var width = UiRoot.Width;
        var gap = width - 2 * margin - listColumn.Width - detailColumn.Width;
        var scale = Math.Min(1, gap / designGap);

        // A point of the picture that lay at some distance from its left edge lies at that distance times the scale.
        var design = StageCamera.rect;
        var designLeft = design.X * DesignWidth;
        var left = margin + listColumn.Width + gap / 2 - (designGapMiddle - designLeft) * scale;
        var halfAngle = MathF.Atan(MathF.Tan(StageCamera.fieldOfView / 2 * Angles.ToRadians) / scale);
        return StageCamera with
        {
            fieldOfView = 2 * halfAngle * Angles.ToDegrees,
            rect = design with { X = left / width, Width = design.Width * DesignWidth * scale / width },
        };
    }

    /// <summary>Under the model: the class it is previewed at, and the steps down and up.</summary>
    private void BuildStage(Layout stage)
    {
        stage.Hint("LIBRARY_TURN_HINT").Centered();
        var stepper = stage.Row(Space.M).Plated(Palette.Panel).Pad(Space.S).Blocking();
        btn_UpGradePrev_ = stepper.IconButton("btn_UpGradePrev", "icon_minus", "LIBRARY_CLASS_DOWN", btn_UpGradePrev);
        txt_grade = stepper.Value(TextStyle.Heading).Centered().Width(120);
        btn_UpGradeNext_ = stepper.IconButton("btn_UpGradeNext", "icon_plus", "LIBRARY_CLASS_UP", btn_UpGradeNext);
    }

    private void BuildDetail(Layout column)
    {
        var card = column.Card().Grow();
        goDetailItemInfo = card.Entity;
        detailItemInfo = card.Piece<U_WeaponLibrary_Detail>();

        var record = column.ListRow("record").Height(64);
        img_weapon_Tier = record.Icon(TierIcon(1), 40).Named("img_weapon_Tier");
        var ratio = record.Column(0).Grow();
        ratio.Caption("LIBRARY_KD");
        txt_no_record = ratio.Hint("LIBRARY_NO_RECORD").Named("txt_no_record");
        txt_weapon_KD = record.Value(TextStyle.Title).Named("txt_weapon_KD").RightAligned();

        var compare = column.ListRow("compareObj").Height(64);
        compareObj = compare.Entity;
        var picture = compare.Group("picture").Size(72, 40);
        compare_weapon = picture.Sprite().Fill();
        // The level goes over the name and its stars, which need the whole width in a narrow window.
        var texts = compare.Column(0).Grow();
        var top = texts.Row(Space.S);
        top.Caption("LIBRARY_EQUIPPED_NOW").Grow();
        compare_level = top.Value(TextStyle.Small).Muted();
        var named = texts.Row(Space.S);
        compare_name = named.Heading().Named("txt_name");
        var stars = named.Row(2);
        compare_stars = [.. Enumerable.Range(0, GradeCount).Select(_ => stars.Icon("icon_star", 12))];
        compare_skin = compare.Icon("", 24);

        column
            .Button("btn_Practice", "LIBRARY_PRACTICE", btn_Practice, Tone.Primary, "icon_play")
            .Large()
            .AlignSelf(Align.Stretch);
    }

    private void btn_RankInfo()
    {
        detailItemInfo.WeaponHandler.SetVisible(false);
        U_WeaponRank.instance.View(true);
    }
}
