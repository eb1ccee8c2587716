namespace Zarn.Client.Ui.Inventory;

/// <summary>One weapon of the library's list: its picture, name, class and skin, and whether it is equipped.</summary>
public sealed class U_WeaponLibrary_Slot : Piece
{
    public const float RowHeight = 76;
    private const int GradeCount = 6;

    private Button tile = null!;
    private Sprite image_weapon = null!;
    private Sprite image_skin = null!;
    private Label txt_name = null!;
    private Label txt_equipped = null!;
    private Sprite[] image_star = [];
    private IUIBase? receiver;
    private UIDefine.UIMsg message;
    private int index;

    public T_WEAPON_DATA? Weapon { get; private set; }

    /// <param name="parent">Told of a tap with <paramref name="msg"/> and the index; none ignores taps.</param>
    public void SetItem(
        IUIBase? parent,
        int itemIndex,
        T_WEAPON_DATA row,
        bool isEquip,
        bool isSelect,
        UIDefine.UIMsg msg
    )
    {
        (receiver, index, message, Weapon) = (parent, itemIndex, msg, row);
        tile.Selected = isSelect;
        tile.Hittable = parent is not null;
        txt_name.Text = row.DISPLAY_NAME;
        txt_equipped.Entity.SetActive(isEquip);
        GameUIManager.instance.SetIcon(image_weapon, row.RESOURCE_NAME);
        GameUIManager.instance.SetSkinIcon(image_skin, row.SKIN);
        for (var star = 0; star < GradeCount; star++)
            image_star[star].Color = star <= (int)row.GRADE ? Palette.Action : Palette.Line;
    }

    protected override void Build(Layout ui)
    {
        tile = ui.Tile("slot", () => receiver?.OnEvent(message, index)).Height(RowHeight);
        var row = tile.AsRow(Space.M).Pad(Space.S, 0, Space.M, 0).Inside();
        var picture = row.Group("picture").Size(112, 56).Tint(Palette.Ink.WithAlpha(0.5f)).Round(4);
        image_weapon = picture.Sprite().Fill(4);
        var texts = row.Column(Space.XS).Grow();
        txt_name = texts.Heading();
        var stars = texts.Row(2);
        image_star = [.. Enumerable.Range(0, GradeCount).Select(_ => stars.Icon("icon_star", 14))];
        // The mark of the weapon in hand lies on its picture, leaving the name its room.
        txt_equipped = picture.Tag("LIBRARY_EQUIPPED", Palette.Good).Dock(Anchor.BottomLeft, 2, 2);
        image_skin = row.Icon("", 24);
    }
}
