namespace Zarn.Client.Ui.Lobby.Modes;

/// <summary>A picture over a caption that can be picked: a mode or a map. Its button is named after what it shows.</summary>
public abstract class PictureTile : Piece
{
    private Button button = null!;
    private Sprite imgContent = null!;
    private Label txtTitle = null!;
    private Entity goNew = null!;
    private Entity goClose = null!;
    private bool isOpen;

    public bool IsSelected
    {
        set
        {
            button.Selected = value;
            if (TitleColor(value) is { } color)
                txtTitle.Color = color;
        }
    }

    protected abstract void OnClick();

    /// <summary>The title's colour for a tile that is picked or not; null leaves it as it is.</summary>
    protected virtual Color? TitleColor(bool selected) => selected ? Palette.Action : OpenColor;

    protected void ShowMode(BattleModeDetailInfo info, string picture) =>
        Show(info.BattleMode.ToString(), picture, info.TitleKey, info.IsNew, info.IsOpen);

    /// <summary>Takes the new mark off a tile that does not tell what is new.</summary>
    protected void HideNew() => goNew.SetActive(false);

    protected void ShowMap(T_MAP map) =>
        Show(map.GetSceneName(), map.GetIconName(), map.NAME_TITLE, map.NEW, open: true);

    protected override void Build(Layout ui)
    {
        button = ui.Tile("tile", OnClick).Fill().AsColumn(0).Pad(Space.XS, Space.XS, Space.XS, 0);
        var frame = button.Inside().Group("picture").Grow();
        imgContent = frame.Sprite("", SpriteMode.Cover).Fill();
        goClose = frame.Box(Palette.Shade).Fill().With(cover => cover.Icon("icon_lock", 32));
        goNew = frame.Tag("LOBBY_NEW", Palette.Action).Dock(Anchor.TopRight, Space.XS, Space.XS).Entity;
        txtTitle = button.Inside().Heading().Centered().Height(36);
    }

    private Color OpenColor => isOpen ? Palette.Text : Palette.Muted;

    private void Show(string name, string sprite, string titleKey, bool isNew, bool open)
    {
        button.Named(name);
        (imgContent.SpriteName, txtTitle.Key, isOpen, button.Selected) = (sprite, titleKey, open, false);
        txtTitle.Color = OpenColor;
        goNew.SetActive(isNew);
        goClose.SetActive(!open);
    }
}
