namespace Zarn.Client.Ui.Inventory;

/// <summary>A weapon on a small card: its picture and skin, its class stars, its name and its level.</summary>
public sealed class WeaponCard : Piece
{
    private Sprite skin = null!;
    private Sprite weapon = null!;
    private Layout stars = null!;
    private Label name = null!;
    private Label level = null!;
    private Entity picture = null!;
    private Widget frame = null!;

    private const float PictureWidth = 112;
    private const float SmallPictureWidth = 72;
    private const float Height = 72;
    private const float SmallHeight = 52;

    public Sprite Picture => weapon;

    /// <summary>
    /// Without its picture the card gives the whole of its width to the name, which a narrow card needs: the same
    /// weapon's picture is in view beside it.
    /// </summary>
    public bool ShowsPicture
    {
        get => picture.ActiveSelf;
        set
        {
            picture.SetActive(value);
            Widget.Padding = new Insets(value ? Space.M : Space.S, Space.S);
        }
    }

    /// <summary>A card of middle width keeps a smaller picture, so that the name still has its room.</summary>
    public bool HasSmallPicture
    {
        get => frame.Width < PictureWidth;
        set
        {
            frame.Width = value ? SmallPictureWidth : PictureWidth;
            frame.Height = frame.Width / 2;
            Widget.Padding = new Insets(value ? Space.S : Space.M, value ? Space.XS : Space.S);
            Widget.Height = value ? SmallHeight : Height;
        }
    }

    public void SetWeaponUI(T_WEAPON_DATA row)
    {
        GameUIManager.instance.SetSkinIcon(skin, row.SKIN);
        skin.Entity.SetActive(row.SKIN != TYPE_SKIN.NORMAL);
        GameUIManager.instance.SetIcon(weapon, row.SLOT == TYPE_SLOT.THROW ? "k400" : row.RESOURCE_NAME);
        GradeMarks.ShowStars(stars, row.GRADE);
        name.Text = row.DISPLAY_NAME;
        level.Text = GradeMarks.LevelText(row.LEVEL);
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.M).Plated(Palette.Raised).Pad(Space.M, Space.S).Height(Height);
        var group = ui.Group("picture").Size(PictureWidth, PictureWidth / 2);
        (picture, frame) = (group.Entity, group.Widget);
        weapon = group.Sprite().Named("weapon").Fill();
        skin = group.Icon("", 24).Named("skin").Dock(Anchor.TopRight);
        var texts = ui.Column(2).Grow();
        name = texts.Value(TextStyle.Heading).Named("name");
        var line = texts.Row(Space.S);
        stars = line.StarStrip(14);
        level = line.Value(TextStyle.Small).Named("level").Muted();
    }
}
