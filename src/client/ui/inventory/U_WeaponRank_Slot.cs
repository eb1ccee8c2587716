/*
 * Draws one line of the ranking list, which U_WeaponRank fills by index as the list asks for it.
 * Build makes the empty widgets once, and SetWeaponRankSlot overwrites each of them, so a line can
 * be reused for another entry.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>One line of the weapon ranking: place, tier, the weapon, and its kill/death ratio.</summary>
public sealed class U_WeaponRank_Slot : Piece
{
    public const float RowHeight = 64;

    private Label txt_Rank = null!;
    private Sprite img_Tier = null!;
    private Label txt_Name = null!;
    private Sprite img_WeaponIcon = null!;
    private Label txt_KD = null!;

    /// <summary>Leaves the line as it was for a weapon that the design table lacks.</summary>
    public void SetWeaponRankSlot(int index, WEAPON_KD weaponKD)
    {
        if (TableManager.instance.GetWeaponData(weaponKD.ID) is not { } weapon)
            return;
        // The index counts from zero, so the first entry shows place 1.
        txt_Rank.Text = $"{index + 1}";
        img_Tier.SpriteName = U_WeaponLibrary.TierIcon(DataManager.instance.GetWeaponTier(weaponKD.ID));
        txt_Name.Text = weapon.DISPLAY_NAME;
        GameUIManager.instance.SetIcon(img_WeaponIcon, weapon.RESOURCE_NAME);
        // A ratio needs both a kill and a death, so a weapon with kills and no deaths shows a dash
        // and nothing is divided by zero. RedrawList uses the same test for its no-record hint.
        txt_KD.Text = weaponKD is { KILL: > 0, DEATH: > 0 } ? $"{weaponKD.KILL / weaponKD.DEATH:0.000}" : "-";
    }

    protected override void Build(Layout ui)
    {
        ui.AsListRow().Height(RowHeight);
        txt_Rank = ui.Value(TextStyle.Title).Named("txt_Rank").Centered().Width(48);
        img_Tier = ui.Icon(U_WeaponLibrary.TierIcon(1), 36).Named("img_Tier");
        var picture = ui.Group("picture").Size(104, 52);
        img_WeaponIcon = picture.Sprite().Named("img_WeaponIcon").Fill();
        txt_Name = ui.Value(TextStyle.Heading).Named("txt_Name").Grow();
        txt_KD = ui.Value(TextStyle.Title).Named("txt_KD").RightAligned().Width(120);
    }
}
