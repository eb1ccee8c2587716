/*
 * Shows the day's or the week's rewards as a scrolling list in a dialog. The generic base does the
 * work, and each derived window supplies only a title key and the table it reads from U_Personal.
 * Rows are made on the first opening that finds rewards and are kept from then on.
 */
namespace Zarn.Client.Ui.Records.Solo;

/// <summary>A list of the solo challenge's rewards, built once from the window's table.</summary>
public abstract class U_Personal_List<T> : Screen<T>
    where T : U_Personal_List<T>, new()
{
    private Layout table = null!;
    private readonly List<U_Personal_List_Item> rows = [];

    protected abstract string TitleKey { get; }

    /// <summary>
    /// Read when the rows are built, not when the window is created, because U_Personal puts a new
    /// list in place once its tables load.
    /// </summary>
    protected abstract List<M_SD_REWARD> Rewards { get; }

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        // Existing rows are kept as they are, so a later change to the table does not show. If the
        // table was still empty, no rows exist and the next opening tries again.
        if (rows.Count > 0)
            return;
        foreach (var reward in Rewards)
        {
            var row = table.Piece<U_Personal_List_Item>();
            row.SetItem(reward);
            rows.Add(row);
        }
    }

    protected override void OnCreate() => Entity.LocalPosition = Vector3.Zero;

    protected override void Build(Layout ui)
    {
        // TitleKey is read while the window is being built, so an override must not depend on
        // anything set later.
        var dialog = ui.Dialog(TitleKey, btn_Exit, 520, 480);
        table = dialog.Scroll("table", Space.XS).Content.Inside();
    }
}

public sealed class U_Personal_DayList : U_Personal_List<U_Personal_DayList>
{
    protected override string TitleKey => "PERSONAL_DAY_REWARD";

    protected override List<M_SD_REWARD> Rewards => U_Personal.instance.DAY_REWARD;
}

public sealed class U_Personal_WeekList : U_Personal_List<U_Personal_WeekList>
{
    protected override string TitleKey => "PERSONAL_WEEK_REWARD";

    protected override List<M_SD_REWARD> Rewards => U_Personal.instance.WEEK_REWARD;
}

/// <summary>One reward of the solo challenge: what earns it and what it gives.</summary>
public sealed class U_Personal_List_Item : Piece
{
    private Label txt_title = null!;
    private Label txt_info = null!;
    private Sprite img_icon = null!;

    public M_SD_REWARD? REWARD { get; private set; }

    public void SetItem(M_SD_REWARD row)
    {
        REWARD = row;
        txt_title.Text = row.GetRank();
        txt_info.Text = row.REWARD?.ToString() ?? "";
        // A row without a reward skips this and keeps its icon, which on a new row is the one
        // Build gave it. An empty ITEM passes 0.
        if (row.REWARD is { } reward)
            GameUIManager.instance.SetIcon(img_icon, reward.TYPE, reward.ITEM.ElementAtOrDefault(0));
    }

    protected override void Build(Layout ui)
    {
        ui.AsListRow().Height(56);
        img_icon = ui.Sprite("icon_common_gold_01", SpriteMode.Fit).Named("img_icon").Size(40);
        txt_title = ui.Value(TextStyle.Heading).Named("txt_title").Grow();
        txt_info = ui.Value(TextStyle.Title).Named("txt_info").RightAligned().Tint(Palette.Action);
    }
}
