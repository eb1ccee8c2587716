using System.Globalization;

namespace Zarn.Client.Ui.Platform;

/// <summary>The game platform's own view of the achievements that the game unlocked there, newest first.</summary>
public sealed partial class U_PlatformAchievements : Screen<U_PlatformAchievements>
{
    private Action? onClose;

    // The achievement panel that opens it stands over the lobby's side menu, off the stack, and this stays above it.
    protected override int InitialDepth => Depths.Popup - 30;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(IReadOnlyList<(string Id, DateTimeOffset When)> unlocked, Action closed)
    {
        onClose = closed;
        var shown = unlocked.Reverse().ToList();
        rows.Show(shown, (row, achievement) => row.Show(achievement.Id, achievement.When));
        empty.SetActive(shown.Count == 0);
        txt_count.Text = Localization.Format("PLATFORM_ACHIEVE_COUNT", shown.Count);
        Open();
    }

    public IEnumerable<U_PlatformAchievements_Item> Rows => rows.Shown;

    protected override void OnClose() => Interlocked.Exchange(ref onClose, null)?.Invoke();
}

/// <summary>An unlocked achievement: its name and description from the design table, and when it was unlocked.</summary>
public sealed class U_PlatformAchievements_Item : Piece
{
    private Label txt_name = null!;
    private Label txt_text = null!;
    private Label txt_when = null!;

    public string Id { get; private set; } = "";

    public void Show(string id, DateTimeOffset when)
    {
        Id = id;
        var row = TableManager.instance.achieves.Find(achievement => achievement.GID == id);
        txt_name.Text = row is null ? id : Localization.Get(row.NameLocalKey);
        txt_text.Text = row is null ? "" : Localization.Get(row.DescriptionLocalKey);
        txt_when.Text = when.ToLocalTime().ToString("d", CultureInfo.CurrentCulture);
    }

    protected override void Build(Layout ui)
    {
        var row = ui.ListRow().Height(64);
        row.Icon("icon_trophy", 32).Tint(Palette.Action);
        var texts = row.Column(0).Grow();
        txt_name = texts.Heading().Named("txt_name").Verbatim();
        txt_text = texts.Caption().Named("txt_text").Muted().Verbatim();
        txt_when = row.Caption().Named("txt_when").Muted();
    }
}
