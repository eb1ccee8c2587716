/*
 * Builds a fixed set of rows once and refills them from the room's slots. Of has to follow Build,
 * since it colours the banner made there, and the team it stores decides which slots, icon and
 * total Fill reads. Fill runs on both tables before Trim, which then shows the same number of rows
 * in each.
 */
namespace Zarn.Client.Battle.Results.Scoreboards;

/// <summary>One team's half of the scoreboard: its name and total, and a row for each of its room slots.</summary>
internal sealed class TeamTable : Piece
{
    private const int Slots = GlobalConst.MaxCountBattlePlayer / 2;

    private readonly U_Game_TeamScore_Item[] rows = new U_Game_TeamScore_Item[Slots];
    private TYPE_TEAM team;
    private Widget banner = null!;
    private Sprite img_icon = null!;
    private Label txt_team = null!,
        txt_total = null!,
        txt_third = null!,
        txt_comment = null!;
    /// <summary>
    /// No count of rows can be -1, so the first live hard point fill always writes the comment.
    /// </summary>
    private int commentedCount = -1;

    /// <summary>
    /// Gaps count as used, because only the last filled row matters: players in rows 0 and 3 give
    /// 4. With no player the search answers -1, which makes 0.
    /// </summary>
    private int RowsInUse => Array.FindLastIndex(rows, static row => row.player is not null) + 1;

    public TeamTable Of(TYPE_TEAM team)
    {
        this.team = team;
        var color = team == TYPE_TEAM.RED ? Palette.Red : Palette.Blue;
        banner.Gradient(color, color.Darker(0.25f));
        return this;
    }

    public void Fill(bool isLive)
    {
        var room = DataManager.instance.room;
        var shown = 0;
        for (var i = 0; i < Slots; i++)
        {
            // Red reads the first half of the room and blue the second: if Slots is 8, blue's row
            // 0 is room slot 8.
            var player = room.GetSlotPlayer(team == TYPE_TEAM.RED ? i : Slots + i);
            // A player who is not to be shown leaves a gap, and the rows below do not move up.
            rows[i].set(player is not null && U_Game_TeamScore.IsShowScore(player.STATUS) ? player : null);
            shown += rows[i].player is null ? 0 : 1;
        }
        ShowHeader(room.MODE);
        txt_comment.Entity.SetActive(isLive && room.MODE == TYPE_ROOM.MODE_HARDPOINT);
        // Fill can run every frame, so the text is built only when the number of shown players has
        // changed. The assignment inside the call remembers that number.
        if (txt_comment.Entity.ActiveSelf && shown != commentedCount)
            txt_comment.Text = HardPointComment(commentedCount = shown);
    }

    /// <summary>Leaves off the empty rows at the bottom that neither table needs.</summary>
    public static void Trim(TeamTable a, TeamTable b)
    {
        // At least half of the rows stay, and more if the fuller table needs them. With 8 slots, 2
        // and 6 rows in use leave 6 in both tables, while 1 and 3 leave 4.
        var needed = Math.Max(Slots / 2, Math.Max(a.RowsInUse, b.RowsInUse));
        for (var i = 0; i < Slots; i++)
        {
            a.rows[i].Entity.SetActive(i < needed);
            b.rows[i].Entity.SetActive(i < needed);
        }
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(3).Grow().Plated(Palette.Ink.WithAlpha(0.92f)).Pad(Space.S);
        var header = ui.Row(12).Height(60).Pad(Space.M, 0).Round(4);
        banner = header;
        img_icon = header.Icon("", 32);
        txt_team = header.Title().Grow();
        txt_total = header.Value("0", TextStyle.Display).Named("txt_total");
        // This is the head of the last column, kept because ShowHeader renames it to suit the
        // mode.
        txt_third = U_Game_TeamScore_Item.BuildHeads(ui);
        for (var i = 0; i < Slots; i++)
            rows[i] = ui.Piece<U_Game_TeamScore_Item>($"row{i}");
        txt_comment = ui.Hint().Pad(Space.S).Hidden();
    }

    private void ShowHeader(TYPE_ROOM mode)
    {
        // Sides change during a chicken match, so its tables are just the two halves of the room.
        var hasTeams = mode != TYPE_ROOM.MODE_CHICKEN_PHOBIA;
        img_icon.SpriteName =
            !hasTeams ? "icon_chicken"
            : team == TYPE_TEAM.RED ? "icon_bolt"
            : "icon_shield";
        txt_team.Key =
            !hasTeams ? "SCORE_PLAYERS"
            : team == TYPE_TEAM.RED ? "SCORE_RED"
            : "SCORE_BLUE";
        txt_total.Entity.SetActive(hasTeams);
        var game = U_Game.instance;
        // A mode that keeps points of its own supplies the total; in the others it is the game's
        // count for the team.
        txt_total.Number =
            game.GetBattleMode is PointMode points ? points.Total(team)
            : team == TYPE_TEAM.RED ? game.score.count_red
            : game.score.count_blue;
        txt_third.Key = mode switch
        {
            TYPE_ROOM.MODE_EMBLEM => "HARDPOINT_MATCH_SCORE_PER",
            TYPE_ROOM.MODE_HARDPOINT => "HARDPOINT_MATCH_SCORE",
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => "SCORE_SIDE",
            _ => "SCORE_ASSIST",
        };
    }

    private string HardPointComment(int members)
    {
        return $"{Element(team == TYPE_TEAM.RED ? 1 : 2)}{members}{Element(3)}{U_Game.instance.hardpoint_ui.OCCUPATION_POINT(members)}{Element(4)}";

        static string Element(int number) => Localization.Get($"HARDPOINT_MATCH_TAB_COMMENT_ELEMENT{number}");
    }
}
