namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// One equipped slot of the lobby's loadout: its picture, name, grade, and the skin set's tint. A click opens the
/// armory on the slot; the grenade slot, whose timed item is bought, opens the shop on its tab.
/// </summary>
public sealed class U_Lobby_Info_Item : Piece
{
    private const int GradeCount = 6;
    private const float RefreshSeconds = 1;

    /// <summary>The glow behind the picture, for each pair of grades.</summary>
    private static readonly Color[] GradeGlows = [Palette.Blue, Palette.Text, Palette.Action];

    private Label txtSlot = null!;
    private Label lblName = null!;
    private Label lblInfo = null!;
    private Layout frame = null!;
    private Sprite sprIcon = null!;
    private Sprite image_weaponSkin = null!;
    private Sprite image_weaponGradation = null!;
    private Entity sprSkinSet = null!;
    private Sprite[] image_star = [];
    private Button button = null!;

    public TYPE_SLOT Slot { get; private set; }

    private static M_INVEN? Inventory => DataManager.instance.player?.INVEN;

    public U_Lobby_Info_Item For(TYPE_SLOT slot, float pictureHeight)
    {
        Slot = slot;
        txtSlot.Key = $"LOBBY_SLOT_{slot}";
        frame.Height(pictureHeight);
        button.Named($"loadout_{slot}");
        return this;
    }

    public bool IsBasicWeapon() => Slot is TYPE_SLOT.PRIMARY or TYPE_SLOT.SECOND or TYPE_SLOT.KNIFE;

    /// <summary>An empty slot shows that nothing is equipped there, rather than what was.</summary>
    public void SetEqipItem(TYPE_SLOT slot)
    {
        if (Inventory is not { } inventory)
            return;
        Slot = slot;
        var weapon = inventory.GetEquipWeapon(slot)?.GetDATA();
        if (weapon is not null)
            ShowWeapon(weapon);
        else
            ShowNotEquipped();
        // The grenade slot tells the time its item has left instead.
        lblInfo.Text = weapon is not null && slot != TYPE_SLOT.THROW ? $"Lv.{weapon.LEVEL}" : "";
        CancelInvoke(InvokeRepeat);
        InvokeRepeating(InvokeRepeat, 0, RefreshSeconds);
    }

    public void InvokeRepeat()
    {
        SetSkinSet();
        CheckRemainGrenade();
    }

    /// <summary>A loadout of one camouflage at one grade lights the three basic slots in the set's colour.</summary>
    public void SetSkinSet()
    {
        var isSet = IsBasicWeapon() && Inventory?.IsSkinSet() == true;
        sprSkinSet.SetActive(isSet);
        if (isSet)
            sprSkinSet.Get<Widget>()!.Color = Inventory!.GetMySkinSetColor();
    }

    /// <summary>The grenade slot is equipped while its timed item lasts, and shows the time left.</summary>
    public void CheckRemainGrenade()
    {
        if (Slot != TYPE_SLOT.THROW || Inventory is not { } inventory)
            return;
        var remain = inventory.GRENADE is { Length: > 0 }
            ? TimeManager.getRemainString(TimeSpan.FromSeconds(Math.Max(0, inventory.getRemainGrenade())))
            : "";
        if (remain == "")
            ShowNotEquipped();
        else if (inventory.GetEquipWeapon(Slot)?.GetDATA() is { } grenade)
            ShowWeapon(grenade);
        else
            lblName.Key = "LOBBY_SLOT_THROW";
        lblInfo.Text = remain == "" ? "" : Localization.Get("TIME_REMAIN") + remain;
    }

    /// <summary>The armory opens on the slot's tab as it was left, rather than on the equipped weapon.</summary>
    public void OnClick()
    {
        if (Slot == TYPE_SLOT.THROW)
        {
            U_Shop.instance.View(true, SHOP_TAB.SHOP_TAB_GRENADE);
            return;
        }
        U_Lobby.instance.View(false);
        U_Inventory.instance.View(Slot, false, TYPE_INVENTORY_FUNTION.BASIC);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).Round(Metrics.Radius).Pad(12, Space.S, 12, 12);
        button = ui.Tile("loadout", OnClick).Fill();
        sprSkinSet = ui.Box(Palette.Text, 2).Named("skinset").Height(3).Dock(Anchor.Top).Hidden();
        txtSlot = ui.Caption();
        frame = ui.Group("picture");
        image_weaponGradation = frame.Sprite("glow", SpriteMode.Stretch).Fill();
        sprIcon = frame.Sprite().Fill();
        image_weaponSkin = frame.Icon("").Dock(Anchor.TopRight);
        // The level sits in the picture's corner, so that a slot's name keeps the tile's whole width.
        lblInfo = frame.Caption().Dock(Anchor.BottomRight);
        lblName = ui.Heading();
        var stars = ui.Row(2);
        image_star = [.. Enumerable.Range(0, GradeCount).Select(_ => stars.Icon("icon_star", 14))];
    }

    private void ShowWeapon(T_WEAPON_DATA weapon)
    {
        var grade = (int)weapon.GRADE;
        for (var star = 0; star < GradeCount; star++)
            image_star[star].Color = star <= grade ? Palette.Action : Palette.Line;
        lblName.Text = weapon.DISPLAY_NAME;
        GameUIManager.instance.SetIcon(sprIcon, weapon.RESOURCE_NAME);
        GameUIManager.instance.SetSkinIcon(image_weaponSkin, weapon.SKIN);
        image_weaponGradation.Color = GradeGlows[grade / 2].WithAlpha(0.45f);
    }

    private void ShowNotEquipped()
    {
        lblName.Key = "LOBBY_EMPTY_SLOT";
        sprIcon.SpriteName = image_weaponSkin.SpriteName = "";
        image_weaponGradation.Color = Palette.Line.WithAlpha(0.45f);
        foreach (var star in image_star)
            star.Color = Palette.Line;
    }
}
