/*
 * Lists the levels of one reward package and marks those whose reward the player has received.
 * Init picks the package by index and hands the recycling list two callbacks, one for the number
 * of levels and one that fills a row when the list needs it. Rows are reused for other levels, so
 * EventRankupItem.Init has to set the received state both ways. Each row shows the level's second
 * reward, the premium one.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>The levels that one package rewards, in a recycling list.</summary>
public sealed class EventRankupScrollview : Piece
{
    private UIRecycleScrollView list = null!;

    public List<T_SCORE> m_ListData { get; private set; } = [];

    /// <summary>
    /// Turns true with the first Init that finds its package and is not reset here.
    /// </summary>
    public bool IsInit { get; private set; }

    public void Init(int index, IReadOnlyList<string> RewardPackageList)
    {
        // An index past the last package changes nothing: with two packages, index 2 leaves the
        // earlier levels and IsInit as they were.
        if (index >= RewardPackageList.Count)
            return;
        // Set before the list is initialised, because the list learns its length from this data
        // through OnGetItemCount.
        m_ListData = RankUpPackages.LevelsOf(TableManager.instance.scores, RewardPackageList[index]);
        list.Init(OnUpdateItem, OnGetItemCount);
        IsInit = true;
    }

    private int OnGetItemCount() => m_ListData.Count;

    private void OnUpdateItem(int index, Entity go)
    {
        // Skips an index outside the data, for which ElementAtOrDefault gives null, and an entity
        // that carries no row piece.
        if (go.Get<EventRankupItem>() is { } item && m_ListData.ElementAtOrDefault(index) is { } level)
            item.Init(level);
    }

    /// <summary>
    /// The factory gives each row the EventRankupItem that OnUpdateItem looks up on the entity.
    /// </summary>
    protected override void Build(Layout ui) =>
        list = ui.AsColumn().Piece<UIRecycleScrollView>().Rows(rows => rows.Piece<EventRankupItem>(), Space.XS);
}

/// <summary>One level of a package: its rank, when the player received its reward, and the reward.</summary>
public sealed class EventRankupItem : Piece
{
    private static readonly Color Received = new(1, 215 / 255f, 15 / 255f, 1);

    private Mark mark = null!;
    private Label txt_Grade = null!;
    private Label txt_GradeAchiveDate = null!;
    private Entity obj_MarkDim = null!;
    private Entity obj_Check = null!;
    private Sprite spt_RewardIcon = null!;
    private Label txt_RewardCount = null!;

    public void Init(T_SCORE score)
    {
        mark.set_Id(score.LEVEL);
        txt_Grade.Text = score.GetName();
        // A player without any reward info counts as not having received this level, just like one
        // whose list lacks it.
        var received = DataManager.instance.player.LEVELUP_REWARD_INFO?.Find(entry => entry.LID == score.LEVEL);
        txt_GradeAchiveDate.Color = received is null ? Palette.Text : Received;
        txt_GradeAchiveDate.Text = received is null
            ? Localization.Get("RANKUP_DATE_02")
            : Localization.Format("RANKUP_DATE_01", received.DATE);
        obj_MarkDim.SetActive(false);
        obj_Check.SetActive(received is not null);
        (spt_RewardIcon.SpriteName, txt_RewardCount.Text) = score.REWARD02_TYPE switch
        {
            TYPE_REWARD.GOLD => ("icon_common_gold_01", score.REWARD02_VALUE01.ToString("#,##0", Culture)),
            TYPE_REWARD.CASH => ("icon_common_cash_01", score.REWARD02_VALUE01.ToString("#,##0", Culture)),
            TYPE_REWARD.WEAPON => ("icon_common_weapon_01", $"{score.REWARD02_VALUE02}"),
            TYPE_REWARD.RBOX => ("icon_common_box_01", $"{score.REWARD02_VALUE02}"),
            TYPE_REWARD.MBOX => ("icon_common_selectbox_01", $"{score.REWARD02_VALUE02}"),
            _ => (spt_RewardIcon.SpriteName, txt_RewardCount.Text),
        };
        // Follows the sprite's change, since the frame belongs to the new icon; without a frame
        // the earlier size stays.
        if (spt_RewardIcon.Frame is { } frame)
            spt_RewardIcon.Size(frame.Size.X, frame.Size.Y);
    }

    /// <summary>
    /// Keeps the grouping the same in every locale, so 12500 reads 12,500.
    /// </summary>
    private static System.Globalization.CultureInfo Culture => System.Globalization.CultureInfo.InvariantCulture;

    protected override void Build(Layout ui)
    {
        ui.AsListRow().Height(64);
        var insignia = ui.Group("insignia").Size(48);
        mark = insignia.Piece<Mark>().Size(44);
        obj_MarkDim = insignia.Box(Palette.Ink.WithAlpha(0.6f), 6).Named("obj_MarkDim").Fill().Hidden().Entity;
        var names = ui.Column(2).Grow();
        txt_Grade = names.Value(TextStyle.Heading).Named("txt_Grade");
        txt_GradeAchiveDate = names.Value(TextStyle.Small).Named("txt_GradeAchiveDate");
        obj_Check = ui.Icon("icon_check", 24).Named("obj_Check").Tint(Palette.Good).Hidden().Entity;
        spt_RewardIcon = ui.Sprite("icon_common_gold_01", SpriteMode.Fit).Named("spt_RewardIcon").Size(40);
        txt_RewardCount = ui.Value(TextStyle.Title).Named("txt_RewardCount").RightAligned().Width(110);
    }
}
