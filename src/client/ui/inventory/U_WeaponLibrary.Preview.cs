namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_WeaponLibrary
{
    /// <summary>The class being previewed, as a row of the upgrade table.</summary>
    private T_UPGRADE_W? curUpgradeData;

    /// <summary>The selected weapon at the previewed class: what the detail shows and a practice match hands out.</summary>
    public T_WEAPON_DATA? curWeaponDataByUpgrade { get; private set; }

    private static TableManager Tables => TableManager.instance;

    /// <summary>A weapon chosen afresh is previewed at the first row of the upgrade table.</summary>
    private void CheckUpgradeWeaponInfo()
    {
        if (curUpgradeData is not null && curWeaponDataByUpgrade is not null)
            return;
        curUpgradeData = Tables.upgradeW.FirstOrDefault();
        curWeaponDataByUpgrade = Previewed();
    }

    public void btn_UpGradePrev()
    {
        if (curUpgradeData is null || Tables.GetUpgradeW_PrevByGrade(curUpgradeData) is not { } previous)
            return;
        Preview(previous);
    }

    /// <summary>The first row of a higher class within the weapon's limit; past the limit, the table's last row.</summary>
    public void btn_UpGradeNext()
    {
        if (Tables.upgradeW.Count == 0 || curUpgradeData is null || curWeaponDataByUpgrade is null)
            return;
        Preview(
            Tables.GetUpgradeW_NextByGrade(curUpgradeData, curWeaponDataByUpgrade.LIMIT_GRADE)
                ?? Tables.GetUpgradeW_EndData()
        );
    }

    private void Preview(T_UPGRADE_W step)
    {
        curUpgradeData = step;
        if ((curWeaponDataByUpgrade = Previewed()) is { } weapon)
            ShowSelectDetailInfo(weapon);
    }

    private T_WEAPON_DATA? Previewed() =>
        GetCurWeaponData() is { } selected && curUpgradeData is { } step
            ? GlobalFunction.GetWeaponDataByUpgrade(selected.ID, step.EXP1)
            : null;

    private void SetUpgradeButtons()
    {
        if (curUpgradeData is null || curWeaponDataByUpgrade is not { } weapon)
            return;
        txt_grade.Text = Localization.Format("LIBRARY_CLASS_OF", (int)weapon.GRADE + 1, (int)weapon.LIMIT_GRADE + 1);
    }

    /// <summary>Fills the panel of the weapon that the player has equipped in the slot: its picture, name and class.</summary>
    private void SetWeaponUI(Entity? panel, M_WEAPON? weapon)
    {
        if (panel is null || weapon?.GetDATA() is not { } row)
        {
            panel?.SetActive(false);
            return;
        }
        panel.SetActive(true);
        GameUIManager.instance.SetIcon(compare_weapon, row.RESOURCE_NAME);
        GameUIManager.instance.SetSkinIcon(compare_skin, row.SKIN);
        compare_name.Text = row.DISPLAY_NAME;
        compare_level.Text = Localization.Format("LEVEL", row.LEVEL);
        for (var star = 0; star < compare_stars.Length; star++)
            compare_stars[star].Color = star <= (int)row.GRADE ? Palette.Action : Palette.Line;
    }
}
