/*
 * Presents the result dialog of a time attack, with rows for the current run, the own best and
 * three ranks. Callers fill it through the Update methods, in which a rank picks a row by its
 * number, and show it with SetVisible, as no Update method does so. Clear empties every row and
 * hides the dialog, ready for the next run. The two footer buttons hand control back to the range,
 * either to free practice or to another attempt.
 */
namespace Zarn.Client.Battle.Results.Range;

/// <summary>The run just finished, the own best, and the three best of its weapon type.</summary>
public sealed class U_Drill_Field_Result : Piece
{
    private const int MAX_RECORD_COUNT = 3;

    private readonly Drill_Field_Record[] arrayUserRecord = new Drill_Field_Record[MAX_RECORD_COUNT];
    private Drill_Field_Record curMyRecord = null!;
    private Drill_Field_Record bestMyRecord = null!;
    private Label txt_curRecord = null!;
    private Entity objNewRecord = null!;

    protected override bool StartsHidden => true;

    /// <summary>
    /// Semi-snipers share the sniper's name, so SEMISNIPER looks up WEAPON_NAME_SNIPER. Knife,
    /// grenade and none have no name and give an empty string.
    /// </summary>
    public static string GetTypeWeapon_Name(TYPE_WEAPON type) =>
        type is TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE or TYPE_WEAPON.NONE
            ? ""
            : Localization.Get($"WEAPON_NAME_{(type == TYPE_WEAPON.SEMISNIPER ? TYPE_WEAPON.SNIPER : type)}");

    public void Clear()
    {
        objNewRecord.SetActive(false);
        // The highlight set by UpdateRecordMark also lasts until this point, so skipping Clear
        // between runs could leave two ranks marked.
        foreach (var row in (Drill_Field_Record[])[curMyRecord, bestMyRecord, .. arrayUserRecord])
            row.Clear();
        SetVisible(false);
    }

    public void SetVisible(bool isVisible) => Entity.SetActive(isVisible);

    /// <summary>
    /// A rank outside the three shown has no row, and the assignment is skipped.
    /// </summary>
    public void UpdateRecordMark(int rank) => RowOf(rank)?.IsOwn = true;

    /// <summary>A weapon that the tables do not know leaves the row's weapon as it was.</summary>
    public void UpdateRankerRecord(M_PRACTICE_RANK entry)
    {
        if (RowOf(entry.RANK) is not { } row)
            return;
        // The player is filled in whether or not the weapon is known.
        row.ShowPlayer(entry.NAME, entry.EXP, entry.CLAN_MARK);
        if (TableManager.instance.GetWeaponData(entry.WEAPON_INDEX) is { } weapon)
            row.ShowRun(entry.BEST_TIME, entry.WEAPON_GRADE, weapon);
        else
            row.ShowTime(entry.BEST_TIME);
    }

    public void UpdateCurMyRecord(int time, M_PLAYER player, T_WEAPON_DATA weapon, bool bNew)
    {
        // Both rows belong to the same player, so the best row gets its name here. It stays vacant
        // after a Clear until UpdateBestMyRecord supplies a time.
        foreach (var row in (Drill_Field_Record[])[curMyRecord, bestMyRecord])
            row.ShowPlayer(player.NAME, player.RECORD.EXP, player.IsClan() ? player.CLAN.MARK : null);
        curMyRecord.ShowRun(time, (int)weapon.GRADE, weapon);
        txt_curRecord.Text = Localization.Format("USER_RECORD_MY", GetTypeWeapon_Name(weapon.TYPE));
        objNewRecord.SetActive(bNew);
    }

    public void UpdateBestMyRecord(int time, int weaponGrade, T_WEAPON_DATA? weapon)
    {
        // Without a weapon the row is left untouched, time included.
        if (weapon != null)
            bestMyRecord.ShowRun(time, weaponGrade, weapon);
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Fill().Dialog("RANGE_RESULT", width: 760);
        var heading = dialog.Row();
        txt_curRecord = heading.Value(TextStyle.Caption).Grow();
        objNewRecord = heading.Tag("RANGE_NEW_RECORD", Palette.Good).Named("objNewRecord").Entity;
        curMyRecord = dialog.Piece<Drill_Field_Record>("curMyRecord");
        dialog.Caption("RANGE_BEST");
        bestMyRecord = dialog.Piece<Drill_Field_Record>("bestMyRecord");
        dialog.Caption("RANGE_RANKING");
        var ranking = dialog.Column(Space.XS);
        // Ranks count from 1 and the array from 0. The place number is set once here, and Clear
        // does not remove it.
        for (int rank = 1; rank <= MAX_RECORD_COUNT; rank++)
            (arrayUserRecord[rank - 1] = ranking.Piece<Drill_Field_Record>($"rank{rank}")).ShowPlace(rank);
        dialog.Footer.Button("btn_end", "RANGE_FREE", EndGame);
        dialog.Footer.Button("btn_retry", "RANGE_RETRY", RetryGame, Tone.Primary);
    }

    private static void EndGame() => U_Game_Drill_Field.instance.RestartFreeAttack();

    private static void RetryGame() => U_Game_Drill_Field.instance.RetryTimeAttack();

    /// <summary>
    /// Rank 1 gives index 0. Rank 0 or 4 lies outside the array and gives null.
    /// </summary>
    private Drill_Field_Record? RowOf(int rank) => arrayUserRecord.ElementAtOrDefault(rank - 1);
}
