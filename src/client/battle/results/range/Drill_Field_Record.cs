/*
 * Lays out one result row and switches it between a filled state and a vacant one. ShowPlayer
 * fills in the person, ShowTime makes the row occupied and writes the time, and ShowRun does the
 * same and adds the weapon. ShowPlayer alone does not reveal anything, so a vacant row needs one
 * of the time calls as well. Clear returns the row to vacant.
 */
namespace Zarn.Client.Battle.Results.Range;

/// <summary>One row of the range's result: whose run it was, with which weapon, and its time.</summary>
public sealed class Drill_Field_Record : Piece
{
    private Label place = null!;
    private Entity details = null!;
    private Entity vacancy = null!;
    private Mark mark = null!;
    private MarkClan markClan = null!;
    private Label txt_nickName = null!;
    private Sprite img_weapon = null!;
    private Sprite img_weaponGrade = null!;
    private Label txt_gunName = null!;
    private Label txt_time = null!;

    /// <summary>Picks the row out as the own player's.</summary>
    public bool IsOwn
    {
        // Both branches set edge colour, edge width and time colour, so false fully undoes the
        // highlight.
        set =>
            (Widget.EdgeColor, Widget.EdgeWidth, txt_time.Color) = value
                ? (Palette.Action, 2, Palette.Action)
                : (Palette.Line, 1, Palette.Text);
    }

    public void ShowPlace(int rank)
    {
        // Build leaves the place number hidden, so rows that never get this call show none.
        place.Entity.SetActive(true);
        (place.Text, place.Color) = (rank.ToString(), rank == 1 ? Palette.Action : Palette.Muted);
    }

    public void Clear()
    {
        // Only visibility changes: old names and figures stay in the hidden labels until the next
        // Show call overwrites them.
        Occupy(false);
        IsOwn = false;
    }

    public void ShowPlayer(string name, int exp, int[]? clanMark)
    {
        txt_nickName.Text = name;
        mark.set_Exp(exp);
        // An empty mark is passed on as null, so both forms of "no clan" are treated alike.
        markClan.set_Mark(clanMark is [] ? null : clanMark);
    }

    public void ShowTime(int milliseconds)
    {
        Occupy(true);
        txt_time.Text = U_Drill_Field_TopInfo.TimeText(milliseconds);
    }

    public void ShowRun(int milliseconds, int grade, T_WEAPON_DATA? weapon)
    {
        // Also makes the row occupied. The weapon parts come after it, and a null weapon blanks
        // its name and both pictures.
        ShowTime(milliseconds);
        (txt_gunName.Text, img_weapon.SpriteName) = (weapon?.DISPLAY_NAME ?? "", weapon?.RESOURCE_NAME ?? "");
        // A grade outside the enum gives an empty sprite name, not one built from a bare number.
        // The whole name is lower-cased, since the enum's own names may hold capitals.
        img_weaponGrade.SpriteName =
            weapon != null && Enum.IsDefined((TYPE_WEAPON_GRADE)grade)
                ? $"grade_result_{(TYPE_WEAPON_GRADE)grade}".ToLowerInvariant()
                : "";
    }

    protected override void Build(Layout ui)
    {
        ui.AsListRow().Height(56);
        place = ui.Value(TextStyle.Title).Centered().Width(24).Hidden();
        vacancy = ui.Text("RANGE_VACANT", TextStyle.Hint).Entity;
        var row = ui.Row().Named("details").Grow();
        details = row;
        mark = row.Piece<Mark>().Size(32);
        markClan = row.Piece<MarkClan>().Size(32);
        txt_nickName = row.Value().Verbatim().Named("txt_nickName").Grow();
        img_weapon = row.Sprite().Size(96, 48);
        txt_gunName = row.Value(TextStyle.Small).Muted().Width(104);
        img_weaponGrade = row.Sprite().Size(28);
        txt_time = row.Value(TextStyle.Title).Named("txt_time").RightAligned().Width(168);
    }

    /// <summary>
    /// Exactly one of the two is active afterwards: the details or the vacancy text.
    /// </summary>
    private void Occupy(bool isTaken)
    {
        details.SetActive(isTaken);
        vacancy.SetActive(!isTaken);
    }
}
