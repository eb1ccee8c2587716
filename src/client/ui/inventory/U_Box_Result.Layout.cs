/*
 * Builds the box-opening dialog once and holds the steps that change its look: the falling box
 * with its glows, the middle panel for a single reward and the grid of everything won. Build
 * leaves the stage's views hidden, and the opening routines switch them on in turn, which also
 * starts the motions tied to OnShow. ShowBox dresses the next box, SetIcon fills the middle panel,
 * and SetSlotIcon with Reposition fills the grid. These read listReward and bonusStart, so both
 * must be set before a reward is drawn. PlaceGrid has to run before the grid is shown, because
 * OnUpdate scales by the reach it stores.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Box_Result
{
    // Four tiles a row, each in a cell of this size, the first at the grid's place.
    private const int GridColumns = 4;
    /// <summary>
    /// Cells are 250 by 150 and tiles 236 by 134, which leaves a gap of 14 between columns and 16
    /// between rows.
    /// </summary>
    private const float CellWidth = 250;
    private const float CellHeight = 150;
    private const float TileWidth = 236;
    private const float TileHeight = 134;
    private const float BoxSize = 200;

    /// <summary>Interface units a metre of the weapon model stands for.</summary>
    private const float WeaponScale = 160;

    // The box looks by the value of their kind: a wooden crate, the common box with its tint, the special box.
    private static readonly Color[] BoxTints =
    [
        Color.Rgb(0xB07A45),
        Color.Rgb(0x4BD98A),
        Color.Rgb(0x3FA7FF),
        Color.Rgb(0xFFC531),
        Color.Rgb(0xC58BFF),
        Color.Rgb(0xFF5A4F),
    ];
    /// <summary>
    /// Indexed by GetBoxLevel's 0, 1 or 2. Build makes one ray glow for each entry and
    /// closingBursts keeps one pool for each, so a new level needs an entry here and a pool there.
    /// </summary>
    private static readonly Color[] LevelTints = [Color.Rgb(0xF3F6FB), Color.Rgb(0x3FA7FF), Color.Rgb(0xFFC531)];

    private Label txt_Result = null!;
    private Label txt_curBoxNum = null!;
    private Entity middle = null!;
    private Entity middleBtns = null!;
    private Entity result = null!;
    private Sprite img_product = null!;
    private Entity root_Weapon = null!;
    /// <summary>
    /// Null while no model hangs under root_Weapon; RemoveWeapon resets it.
    /// </summary>
    private Entity? obj_Weapon;
    private Sprite imgStar = null!;
    private Label txtName = null!;
    private Label txtLevel = null!;
    private Label txtNum = null!;
    private Label txt_bonus = null!;
    private Button btn_Ok = null!;
    private Entity box = null!;
    private Sprite boxPicture = null!;
    private Entity lid = null!;
    private Entity fx_UI_BaseBoxDirection = null!;
    private Entity[] fx_UI_BoxDirection = [];
    private Entity[] fx_UI_GoodsEffect = [];
    private Layout stage = null!;
    private Widget results = null!;
    private Entity frame = null!;
    /// <summary>
    /// Farthest distance from the frame's origin to an outer tile edge, across and down, at full
    /// scale. Zero until PlaceGrid has first laid out two or more rewards.
    /// </summary>
    private Vector2 gridReach;
    private Layout tableItemList = null!;
    private Layout bursts = null!;
    private readonly List<U_Slot_GachaItem> listItemIcon = [];
    private readonly List<Entity>[] closingBursts =
    [
        [],
        [],
        [],
    ];

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog(null, width: 1120, height: 600);
        txt_Result = dialog.TitleLabel;
        txt_curBoxNum = dialog.Header.Value(TextStyle.Heading).Tint(Palette.Action);
        dialog.AsColumn(Space.S).Pad(Space.L, Space.M);

        stage = dialog.Group("stage").Grow().AlignSelf(Align.Stretch);
        fx_UI_BaseBoxDirection = Glow(stage, "fx_glow", Palette.Blue.WithAlpha(0.5f), 420, spins: false);
        fx_UI_BoxDirection =
        [
            .. LevelTints.Select(tint => Glow(stage, "fx_rays", tint.WithAlpha(0.8f), 460, spins: true)),
        ];
        // The order is that of GetGoodsLevel: 0 for gold, 1 for gems.
        fx_UI_GoodsEffect =
        [
            Glow(stage, "shop_gold_02", Palette.Text, 220, spins: false),
            Glow(stage, "shop_cash_02", Palette.Text, 220, spins: false),
        ];

        var boxLayout = stage.Group("box").Size(BoxSize).Hidden();
        box = boxLayout.Entity;
        boxPicture = boxLayout.Sprite("box_crate").Size(BoxSize).Named("box_picture");
        // The fall lasts BoxFall, the same time co_BoxAnimation waits before it lights the rays
        // and the lid, so the flash comes as the box lands.
        boxLayout.Move(new Vector2(0, 360), Vector2.Zero, BoxFall).Eased(Ease.Overshoot).OnShow();
        var lidLayout = boxLayout.Group("lid").Fill().Hidden();
        lid = lidLayout.Entity;
        lidLayout.Sprite("fx_glow").Size(BoxSize * 1.4f).Tint(Palette.Text.WithAlpha(0.7f));
        lidLayout.Scale(0.2f, 1.3f, 0.5f).Eased(Ease.Out).OnShow();
        lidLayout.Fade(1, 0, 1.2f).OnShow();

        var panel = stage
            .Column(Space.S)
            .Named("middle")
            .AlignItems(Align.Center)
            .Dock(Anchor.Center)
            .Entering(0, 16)
            .Hidden();
        middle = panel.Entity;
        img_product = panel.Sprite("empty").Size(160);
        var weapon = panel.Group("weapon").Size(360, 160);
        // The scale sits on this root and not on the model, so ShowWeapon can measure the mesh in
        // unscaled model units and then shift the root in interface units.
        root_Weapon = new Entity(nameof(root_Weapon), weapon.Entity, active: false)
        {
            LocalScale = new Vector3(WeaponScale),
        };
        txtName = panel.Value(TextStyle.Display).Centered();
        imgStar = panel.Sprite("icon_star", SpriteMode.Tiled).Size(26, 26).Tint(Palette.Action);
        txtLevel = panel.Value(TextStyle.Heading).Muted();
        txtNum = panel.Value(TextStyle.Display).Tint(Palette.Action);
        txt_bonus = panel.Tag("BOX_RESULT_BONUS", Palette.Good);

        // The grid stands on the dialog's own colour, so that a box left where a skip found it stays behind it.
        var grid = stage.Group("results").Fill().Tint(Palette.Panel).Hidden();
        (results, result) = (grid.Widget, grid.Entity);
        // Tiles and bursts share this parent, so one scale in OnUpdate shrinks both and a burst
        // stays on its tile.
        var inside = grid.Group("frame").At(0, 0);
        frame = inside.Entity;
        tableItemList = inside.Group(nameof(tableItemList)).At(0, 0);
        bursts = inside.Group("bursts").At(0, 0);

        var footer = dialog.Footer;
        var buttons = footer.Row(Space.M).Named("middleBtns").Hidden();
        middleBtns = buttons.Entity;
        buttons.Button("btn_next", "BOX_RESULT_NEXT", OnClick_next, icon: "icon_play");
        buttons.Button("btn_skip", "BOX_RESULT_SKIP", OnClick_GachaResult, icon: "icon_right");
        btn_Ok = footer.Button("btn_ok", "OK", btn_Exit, Tone.Primary).Size(200, 48);
    }

    private static Entity Glow(Layout stage, string sprite, Color tint, float size, bool spins)
    {
        var glow = stage.Sprite(sprite).Size(size).Tint(tint).Hidden();
        glow.Scale(0.6f, 1, 0.4f).Eased(Ease.Out).OnShow();
        if (spins)
            glow.Rotate(0, 360, 6).Looping().OnShow();
        return glow.Entity;
    }

    /// <summary>The wooden crate, the common box or the special box, each in the tint of its kind.</summary>
    private void ShowBox(TypeRandomBox look)
    {
        // A kind outside the enum's range falls back to tint 1. BoxTints is checked only against
        // MAX, so a kind added below MAX needs a tint of its own, or the lookup runs past the end.
        var index = (int)look is >= 0 and < (int)TypeRandomBox.MAX ? (int)look : 1;
        boxPicture.SpriteName = look switch
        {
            TypeRandomBox.RBOX_LOW => "box_crate",
            TypeRandomBox.SPECIAL_SKIN or TypeRandomBox.SPECIAL_NORMAL => "icon_weaponbox_special",
            _ => "icon_weaponbox_normal",
        };
        boxPicture.Tint(
            look == TypeRandomBox.RBOX_LOW ? Palette.Text : Color.Lerp(Palette.Text, BoxTints[index], 0.35f)
        );
    }

    /// <summary>
    /// Leaves the box itself alone: callers hide that apart, since the glows may outlast it, as
    /// they do for a second after a single reward.
    /// </summary>
    private void HideEffects()
    {
        fx_UI_BaseBoxDirection.SetActive(false);
        lid.SetActive(false);
        foreach (var effect in fx_UI_BoxDirection.Concat(fx_UI_GoodsEffect))
            effect.SetActive(false);
    }

    /// <summary>Fills the middle panel for one reward: gold, gems, grenades and weapons have a look of their own.</summary>
    private void SetIcon(TYPE_REWARD type, int index)
    {
        var reward = listReward[index];
        txtLevel.Entity.SetActive(false);
        imgStar.Entity.SetActive(false);
        root_Weapon.SetActive(false);
        img_product.Entity.SetActive(true);
        txtNum.Entity.SetActive(true);
        // bonusStart counts from 1 while index counts from 0: with bonusStart 5, the reward at
        // index 4 and those after it carry the tag. Zero or -1 marks none.
        txt_bonus.Entity.SetActive(bonusStart > 0 && index >= bonusStart - 1);
        switch (type)
        {
            case TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.GRENADE:
                (img_product.SpriteName, var nameKey) = Picture(reward);
                txtName.Text = Localization.Get(nameKey);
                txtNum.Text = Amount(reward);
                break;
            case TYPE_REWARD.WEAPON:
                img_product.Entity.SetActive(false);
                txtNum.Entity.SetActive(false);
                root_Weapon.SetActive(true);
                txtLevel.Entity.SetActive(true);
                imgStar.Entity.SetActive(true);
                // The last model goes before the data is checked, so a weapon without data never
                // shows the one before it.
                RemoveWeapon();
                if ((reward.GetItem() as M_WEAPON)?.GetDATA() is not { } weapon)
                    return;
                txtName.Text = weapon.DISPLAY_NAME;
                ShowWeapon(weapon);
                txtLevel.Text = Localization.Format("LEVEL", weapon.LEVEL);
                // The star sprite is tiled at 26 units, so the width sets the count: grade 0 gives
                // 26 and one star, grade 3 gives 104 and four.
                imgStar.Width(26 * ((int)weapon.GRADE + 1));
                break;
            // Some of these types have no name key, and the empty key must not reach Localization.
            // nameKey is the variable declared in the first case, as a switch block is one scope.
            default:
                (img_product.SpriteName, nameKey) = Picture(reward);
                txtName.Text = nameKey.Length > 0 ? Localization.Get(nameKey) : "";
                txtNum.Text = Amount(reward);
                break;
        }
    }

    /// <summary>
    /// Hangs the weapon's model in the middle panel, drawn by the interface's own camera over the dialog, with the
    /// middle of its mesh on the middle of its place.
    /// </summary>
    private void ShowWeapon(T_WEAPON_DATA weapon)
    {
        obj_Weapon = ResourceMgr.Inst.LoadWeapon(true, weapon, root_Weapon, Vector3.Zero, Angles.Euler(0, -90, 0));
        if (obj_Weapon is null)
            return;
        obj_Weapon.SetLayerInTree(GameLayers.Ui);
        foreach (var renderer in obj_Weapon.GetAllInChildren<MeshRenderer>(true))
            renderer.Queue = Panel.Queue;
        if (obj_Weapon.Get<WeaponEffect>() is not { } effect)
            return;
        effect.transform_Muzzle.SetActive(false);
        if (effect.render is not [var first, ..] || first.Get<MeshRenderer>() is not { } mesh)
            return;
        var center = root_Weapon.ToLocal(mesh.Bounds.Center);
        var shift = weapon.SLOT == TYPE_SLOT.KNIFE ? 15 : 25;
        // The 160 is WeaponScale again and must change with it: it turns the mesh's middle from
        // model units into interface units, and the minus sign brings it back to the origin. A
        // rifle-sized mesh centred at X 0.25 gives -40 + 25 = -15.
        root_Weapon.LocalPosition = new Vector3(-160 * center.X + shift, -160 * center.Y, -200);
    }

    private void RemoveWeapon()
    {
        obj_Weapon?.DestroyNow();
        obj_Weapon = null;
    }

    private void SetSlotIcon(int index)
    {
        var tile = listItemIcon[index];
        tile.Entity.SetActive(true);
        var reward = listReward[index];
        var isBonus = bonusStart > 0 && index >= bonusStart - 1;
        if (reward.TYPE == TYPE_REWARD.WEAPON && reward.GetItem() is M_WEAPON weapon)
            tile.SetItem(weapon, isBonus);
        else
        {
            // A weapon reward whose item is no M_WEAPON lands here too and gets the empty picture
            // with no name or amount.
            var (picture, nameKey) = Picture(reward);
            tile.SetItem(picture, nameKey.Length > 0 ? Localization.Get(nameKey) : "", Amount(reward), isBonus);
        }
    }

    /// <summary>Puts the grid where its first tile goes for this many rewards; a single reward has no grid.</summary>
    private void PlaceGrid(int count)
    {
        // The place is the centre of the first tile, chosen so that the columns balance about the
        // middle: three tiles stand at -252, -2 and 248.
        Vector3? place = count switch
        {
            2 => new(-128, 20, 1),
            3 => new(-252, 20, 1),
            4 => new(-374, 20, 1),
            >= 5 and <= 8 => new(-374, 95, 1),
            >= 9 => new(-374, 170, 1),
            _ => null,
        };
        if (place is not { } at)
            return;
        tableItemList.Entity.LocalPosition = at;
        // Adding GridColumns - 1 rounds the division up: 5 rewards make (5 + 3) / 4 = 2 rows.
        var (rows, columns) = ((count + GridColumns - 1) / GridColumns, Math.Min(count, GridColumns));
        // Takes the farther of the two opposite edges, because scaling is about the centre. For 5
        // rewards X is max(374, 376) + 118 = 494 and Y is max(162, 122) = 162.
        gridReach = new Vector2(
            Math.Max(Math.Abs(at.X), Math.Abs(at.X + (columns - 1) * CellWidth)) + TileWidth / 2,
            Math.Max(Math.Abs(at.Y + TileHeight / 2), Math.Abs(at.Y - (rows - 1) * CellHeight - TileHeight / 2))
        );
    }

    /// <summary>Shrinks the grid about the middle of its panel when a narrow or short window leaves it less room.</summary>
    protected override void OnUpdate()
    {
        // A zero reach would divide by zero below.
        if (!result.ActiveSelf || gridReach == Vector2.Zero)
            return;
        // Half the panel over the reach is the scale at which the grid just fits. A panel 800 wide
        // gives 400 / 494, about 0.81; the cap of 1 keeps a large window from enlarging it.
        var room = results.Size / 2 / gridReach;
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        if (frame.LocalScale.X != scale)
            frame.LocalScale = new Vector3(scale);
    }

    /// <summary>Lays the tiles out from the grid's place, four to a row, left to right and downwards.</summary>
    private void Reposition()
    {
        for (var index = 0; index < listItemIcon.Count; index++)
        {
            var (row, column) = Math.DivRem(index, GridColumns);
            listItemIcon[index].Entity.LocalPosition = new Vector3(column * CellWidth, -row * CellHeight, 0);
        }
    }

    /// <summary>
    /// Tiles stay in listItemIcon and are used again by later shows, so this runs only when the
    /// list is too short.
    /// </summary>
    private U_Slot_GachaItem NewTile()
    {
        var tile = tableItemList.Piece<U_Slot_GachaItem>();
        new Layout(tile.Widget).Size(TileWidth, TileHeight).At(0, 0);
        return tile;
    }

    private static (string Picture, string NameKey) Picture(M_REWARD reward) =>
        reward.TYPE switch
        {
            TYPE_REWARD.GOLD => ("shop_gold_02", "CHARGE_5"),
            TYPE_REWARD.CASH => ("shop_cash_02", "CHARGE_6"),
            TYPE_REWARD.GRENADE => ("shop_k400", "CHARGE_3"),
            TYPE_REWARD.EXP => ("iconEXP", "BOX_RESULT_EXP"),
            TYPE_REWARD.HEART => ("iconHEART", ""),
            TYPE_REWARD.BOX or TYPE_REWARD.RBOX or TYPE_REWARD.MBOX => ("iconBOX", ""),
            _ => ("empty", ""),
        };

    private static string Amount(M_REWARD reward) =>
        reward.TYPE is TYPE_REWARD.WEAPON or TYPE_REWARD.CHARACTER ? "" : reward.ToString();

    /// <summary>
    /// The position is in the frame's space, so the caller adds the grid's place to the tile's own
    /// offset.
    /// </summary>
    private void PlayBoxEndEffect(Vector3 position, int level)
    {
        level = level is 1 or 2 ? level : 0;
        var pool = closingBursts[level];
        // Bursts last 0.6 s while tiles come every 0.1 s, so several run at once. A finished one
        // is reused, but only within its level, as the tint is set when it is built.
        var burst = pool.Find(entity => !entity.ActiveSelf);
        if (burst is null)
        {
            var layout = bursts.Group("burst").Size(TileWidth, TileHeight).At(0, 0);
            layout.Sprite("fx_rays").Size(220).Tint(LevelTints[level].WithAlpha(0.6f));
            layout.Scale(0.3f, 1, 0.35f).Eased(Ease.Out).OnShow();
            layout.Fade(1, 0, 0.6f).OnShow();
            burst = layout.Entity;
            pool.Add(burst);
        }
        // A newly built burst is already active, so it is switched off first to make the OnShow
        // motions start from the beginning.
        burst.SetActive(false);
        burst.SetActive(true);
        burst.LocalPosition = position;
        burst.LocalScale = Vector3.One;
        Invoke(() => burst.SetActive(false), 0.6f);
    }
}
