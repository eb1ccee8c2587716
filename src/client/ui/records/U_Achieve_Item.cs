/*
 * Draws one row of an achievement list. Build creates the widgets with neutral content, then
 * SetAchieveItem fills them from two sources: the table row gives the texts and rewards, the
 * server record gives the progress. The rewards and the progress line give way to the completion
 * mark when IsSuccessed says so, so the two sides never show together. Build has to run first,
 * because the setter and the read-only properties use widgets that it assigns.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>One achievement: its name and text, its progress, its gold and gems, and a mark once complete.</summary>
public sealed class U_Achieve_Item : Piece
{
    public const float RowHeight = 84;

    private Sprite img_icon = null!;
    private Label txt_title = null!;
    private Label txt_gold = null!;
    private Label txt_diamond = null!;
    private ProgressBar bar = null!;
    private Label txt_progress = null!;
    private Entity img_complete = null!;
    private Layout table = null!;
    private Label txt_Desc = null!;

    public AchieveData? achieve { get; private set; }

    public float Progress => bar.Value;

    public bool IsCompleteShown => img_complete.ActiveSelf;

    public void SetAchieveItem(AchieveData achievement)
    {
        achieve = achievement;
        Entity.Name = $"achieve_{achievement.TableData.ID}";
        // A row keeps the name it was given first.
        txt_title.Key ??= achievement.TableData.NameLocalKey;
        txt_Desc.Key ??= achievement.TableData.DescriptionLocalKey;
        var row = achievement.TableData;
        // The label's parent is the row made by Reward, so a reward of zero hides the icon along
        // with the number.
        txt_gold.Entity.Parent!.SetActive(row.GOLD > 0);
        txt_gold.Text = NumberText.Of(row.GOLD);
        txt_diamond.Entity.Parent!.SetActive(row.CASH > 0);
        txt_diamond.Text = NumberText.Of(row.CASH);

        var progress = achievement.ServerData!;
        var isDone = achievement.IsSuccessed();
        // The cast comes before the division, so 3 of 4 gives 0.75. A MAX of zero or less gives an
        // empty bar instead of a division by zero.
        bar.Value = progress.MAX > 0 ? (float)progress.CUR / progress.MAX : 0;
        txt_progress.Text = $"{NumberText.Of(progress.CUR)} / {NumberText.Of(progress.MAX)}";
        table.Entity.SetActive(!isDone);
        // The parent is the "progress" row, so the count beside the bar disappears with it.
        bar.Entity.Parent!.SetActive(!isDone);
        img_complete.SetActive(isDone);
        img_icon.SpriteName = isDone ? "icon_mission_on" : "icon_mission_off";
        img_icon.Tint(isDone ? Palette.Good : Palette.Muted);
    }

    protected override void Build(Layout ui)
    {
        var row = ui.ListRow("row").Height(RowHeight).AsRow(Space.M).Pad(Space.M, Space.S);
        img_icon = row.Icon("icon_mission_off", 32).Named("img_icon");
        var texts = row.Column(Space.XS).Grow();
        txt_title = texts.Heading().Named("txt_title");
        txt_Desc = texts.Caption().Named("txt_Desc");
        txt_Desc.Fit = TextFit.Shrink;
        var progress = texts.Row(Space.S).Named("progress");
        bar = progress.Bar(Palette.Action, 8).Named("bar").Width(260);
        txt_progress = progress.Value(TextStyle.Small).Named("txt_progress").Muted();

        table = row.Row(Space.M).Named("table");
        txt_gold = Reward(table, "gold", "icon_common_gold_01");
        txt_diamond = Reward(table, "diamond", "icon_common_cash_01");
        var complete = row.Row(Space.XS).Named("img_complete").Hidden();
        complete.Icon("icon_check", 22).Tint(Palette.Good);
        complete.Heading("ACHIEVE_DONE").Tint(Palette.Good);
        img_complete = complete.Entity;
    }

    /// <summary>
    /// Returns only the number's label. SetAchieveItem reaches the row through the label's Parent,
    /// so the label must stay a direct child of it.
    /// </summary>
    private static Label Reward(Layout table, string name, string icon)
    {
        var reward = table.Row(Space.XS).Named(name);
        reward.Sprite(icon).Size(28);
        return reward.Value(TextStyle.Heading).Named($"txt_{name}");
    }
}
