namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Box_Result
{
    // Four tiles a row, no wider than this, and a first row of fewer tiles in the middle.
    private const int GridColumns = 4;
    private const float TileWidth = 240;
    private const float TileHeight = 168;
    private const float BoxSize = 200;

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
    private static readonly Color[] LevelTints = [Color.Rgb(0xF3F6FB), Color.Rgb(0x3FA7FF), Color.Rgb(0xFFC531)];

    private Label txt_Result = null!;
    private Label txt_curBoxNum = null!;
    private Entity middle = null!;
    private Entity middleBtns = null!;
    private Entity result = null!;
    private Sprite img_product = null!;
    private Sprite img_weapon = null!;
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
    private Layout grid = null!;
    private PiecePool<U_Slot_GachaItem> listItemIcon = null!;
    private readonly List<Entity>[] closingBursts =
    [
        [],
        [],
        [],
    ];

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog(null, width: 1120, height: 576);
        txt_Result = dialog.TitleLabel;
        txt_curBoxNum = dialog.Header.Value(TextStyle.Heading).Tint(Palette.Action);
        dialog.AsColumn(Space.S).Pad(Space.L, Space.M);

        stage = dialog.Group("stage").Grow().AlignSelf(Align.Stretch);
        fx_UI_BaseBoxDirection = Glow(stage, "fx_glow", Palette.Blue.WithAlpha(0.5f), 420, spins: false);
        fx_UI_BoxDirection =
        [
            .. LevelTints.Select(tint => Glow(stage, "fx_rays", tint.WithAlpha(0.8f), 460, spins: true)),
        ];
        fx_UI_GoodsEffect =
        [
            Glow(stage, "shop_gold_02", Palette.Text, 220, spins: false),
            Glow(stage, "shop_cash_02", Palette.Text, 220, spins: false),
        ];

        var boxLayout = stage.Group("box").Size(BoxSize).Hidden();
        box = boxLayout.Entity;
        boxPicture = boxLayout.Sprite("box_crate").Size(BoxSize).Named("box_picture");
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
        img_weapon = panel.Sprite("empty", SpriteMode.Fit).Size(360, 160);
        txtName = panel.Value(TextStyle.Display).Centered();
        imgStar = panel.Sprite("icon_star", SpriteMode.Tiled).Size(26, 26).Tint(Palette.Action);
        txtLevel = panel.Value(TextStyle.Heading).Muted();
        txtNum = panel.Value(TextStyle.Display).Tint(Palette.Action);
        txt_bonus = panel.Tag("BOX_RESULT_BONUS", Palette.Good);

        var tiles = stage.Scroll("results");
        result = tiles.Widget.Entity;
        result.SetActive(false);
        grid = tiles.Content.Inside().Grid(GridColumns, Space.S, TileHeight, widestColumnWidth: TileWidth);
        listItemIcon = new(grid);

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

    private void HideEffects()
    {
        fx_UI_BaseBoxDirection.SetActive(false);
        lid.SetActive(false);
        foreach (var effect in fx_UI_BoxDirection.Concat(fx_UI_GoodsEffect))
            effect.SetActive(false);
    }

    /// <summary>Fills the middle panel for one reward. Every kind sets or clears every part, so nothing of the last one stays.</summary>
    private void SetIcon(M_REWARD reward, int index)
    {
        var (picture, nameKey) = Picture(reward);
        var weapon = reward.TYPE == TYPE_REWARD.WEAPON ? (reward.GetItem() as M_WEAPON)?.GetDATA() : null;
        img_product.Entity.SetActive(weapon is null);
        img_weapon.Entity.SetActive(weapon is not null);
        txtLevel.Entity.SetActive(weapon is not null);
        imgStar.Entity.SetActive(weapon is not null);
        txtNum.Entity.SetActive(weapon is null);
        txt_bonus.Entity.SetActive(bonusStart > 0 && index >= bonusStart - 1);
        img_product.SpriteName = picture;
        txtName.Text = weapon?.DISPLAY_NAME ?? (nameKey.Length > 0 ? Localization.Get(nameKey) : "");
        txtNum.Text = Amount(reward);
        if (weapon is null)
            return;
        GameUIManager.instance.SetIcon(img_weapon, weapon.RESOURCE_NAME);
        txtLevel.Text = Localization.Format("LEVEL", weapon.LEVEL);
        imgStar.Width(26 * ((int)weapon.GRADE + 1));
    }

    private void SetSlotIcon(int index)
    {
        var tile = listItemIcon.Shown.ElementAt(index);
        var reward = listReward[index];
        var isBonus = bonusStart > 0 && index >= bonusStart - 1;
        if (reward.TYPE == TYPE_REWARD.WEAPON && reward.GetItem() is M_WEAPON weapon)
            tile.SetItem(weapon, isBonus);
        else
        {
            var (picture, nameKey) = Picture(reward);
            tile.SetItem(picture, nameKey.Length > 0 ? Localization.Get(nameKey) : "", Amount(reward), isBonus);
        }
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

    private void PlayBoxEndEffect(Entity tile, int level)
    {
        var pool = closingBursts[Math.Clamp(level, 0, 2)];
        var burst = pool.Find(entity => !entity.ActiveSelf);
        if (burst is null)
        {
            var layout = new Layout(tile.Get<Widget>()!).Group("burst").Fill();
            layout.Sprite("fx_rays").Size(220).Tint(LevelTints[Math.Clamp(level, 0, 2)].WithAlpha(0.6f));
            layout.Scale(0.3f, 1, 0.35f).Eased(Ease.Out).OnShow();
            layout.Fade(1, 0, 0.6f).OnShow();
            burst = layout.Entity;
            pool.Add(burst);
        }
        burst.SetParent(tile);
        burst.SetActive(false);
        burst.SetActive(true);
        Invoke(() => burst.SetActive(false), 0.6f);
    }
}
