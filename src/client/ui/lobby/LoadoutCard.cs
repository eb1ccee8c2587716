/*
 * Draws one weapon slot as a card that opens the inventory for that slot when clicked. Build
 * creates the widgets, For binds them to a slot, and Show fills them from an inventory and may be
 * called again whenever the equipment changes. For has to come before Show, because Show looks up
 * the weapon by the slot field that For sets.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>The weapon equipped in one slot: its picture, name, skin and grade.</summary>
public sealed class LoadoutCard : Piece
{
    /// <summary>
    /// Grades run from 0 to 5, one star for each.
    /// </summary>
    private const int GradeCount = 6;

    /// <summary>The glow behind the picture, for each pair of grades.</summary>
    private static readonly Color[] GradeGlows = [Palette.Blue, Palette.Text, Palette.Action];

    private TYPE_SLOT slot;
    private Label txtSlot = null!;
    private Label txtWeapon = null!;
    private Layout frame = null!;
    private Sprite image_weapon = null!;
    private Sprite image_weaponSkin = null!;
    private Sprite image_weaponGradation = null!;
    private Sprite[] image_star = [];
    private Button button = null!;

    public LoadoutCard For(TYPE_SLOT weaponSlot, float pictureHeight)
    {
        slot = weaponSlot;
        txtSlot.Key = $"LOBBY_SLOT_{slot}";
        frame.Height(pictureHeight);
        button.Named($"loadout_{slot}");
        return this;
    }

    /// <summary>An empty slot shows that nothing is equipped there, rather than what was.</summary>
    public void Show(M_INVEN inventory)
    {
        if (inventory.GetEquipWeapon(slot)?.GetDATA() is not { } weapon)
        {
            txtWeapon.Key = "LOBBY_NOT_EQUIPPED";
            image_weapon.SpriteName = image_weaponSkin.SpriteName = "";
            image_weaponGradation.Color = Palette.Line.WithAlpha(0.45f);
            foreach (var star in image_star)
                star.Color = Palette.Line;
            return;
        }
        var grade = (int)weapon.GRADE;
        // The comparison includes the grade itself, so grade 0 lights one star and grade 3 lights
        // four. Every star is set each time, which clears what an earlier weapon lit.
        for (var star = 0; star < GradeCount; star++)
            image_star[star].Color = star <= grade ? Palette.Action : Palette.Line;
        txtWeapon.Text = weapon.DISPLAY_NAME;
        GameUIManager.instance.SetIcon(image_weapon, weapon.RESOURCE_NAME);
        GameUIManager.instance.SetSkinIcon(image_weaponSkin, weapon.SKIN);
        SetWeaponBackGround(grade);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).Round(Metrics.Radius).Pad(12, Space.S, 12, 12);
        // The lambda reads the slot when clicked, so it sees the value that For sets after the
        // button is built.
        button = ui.Tile("loadout", () => U_Lobby.instance.btn_Inventory(slot)).Fill();
        txtSlot = ui.Caption();
        frame = ui.Group("picture");
        image_weaponGradation = frame.Sprite("glow", SpriteMode.Stretch).Fill();
        image_weapon = frame.Sprite().Fill();
        image_weaponSkin = frame.Icon("").Dock(Anchor.TopRight);
        txtWeapon = ui.Heading();
        var stars = ui.Row(2);
        image_star = [.. Enumerable.Range(0, GradeCount).Select(_ => stars.Icon("icon_star", 14))];
    }

    /// <summary>
    /// Integer division pairs the grades: 0 and 1 give the first glow, 2 and 3 the second, 4 and 5
    /// the third. A new grade above 5 needs another glow as well as another star.
    /// </summary>
    private void SetWeaponBackGround(int grade) => image_weaponGradation.Color = GradeGlows[grade / 2].WithAlpha(0.45f);
}
