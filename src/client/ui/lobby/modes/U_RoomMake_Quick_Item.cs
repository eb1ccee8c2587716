/*
 * Builds one mode tile and fills it from a design row. SetItem writes into the controls that Build
 * made and sets each of them anew, so a tile can be given another row later. The row's ID is kept
 * as roomType, which decides on a press whether U_RoomMake_Quick joins a party, starts a mode or
 * is not called.
 */
namespace Zarn.Client.Ui.Lobby.Modes;

/// <summary>A tile of the mode select screen. It is named after its mode.</summary>
public sealed class U_RoomMake_Quick_Item : Piece
{
    private const int TutorialButtonIndex = 1102;

    private Button btn = null!;
    private Sprite img_Mode = null!;
    private Sprite img_Icon = null!;
    private Label txt_mode = null!;
    private Label txt_blurb = null!;
    private Label txt_new = null!;
    private TYPE_ROOM roomType;

    public void SetItem(T_SELECTMODE row)
    {
        roomType = (TYPE_ROOM)row.ID;
        btn.Named(row.NAME);
        txt_mode.Key = row.TEXTKEY_TITLE;
        // A mode without a blurb gets a null key rather than one that has no text.
        txt_blurb.Key = Localization.Exists($"BLURB_{row.NAME}") ? $"BLURB_{row.NAME}" : null;
        (img_Mode.SpriteName, img_Icon.SpriteName) = (row.IMAGE_512, row.IMAGE_ICON);
        // A tag of "0" becomes a null key, and the next line then hides the label instead of
        // leaving an empty badge on the picture.
        txt_new.Key = row.TAG_IMAGE == "0" ? null : row.TAG_IMAGE;
        txt_new.Entity.SetActive(txt_new.Key is not null);
        TutorialCheck();
    }

    protected override void Build(Layout ui)
    {
        btn = ui.Tile("tile", btn_Comfirm).Fill().AsColumn(0).Pad(Space.XS);
        img_Mode = btn.Inside().Sprite("", SpriteMode.Cover).Height(136).AlignSelf(Align.Stretch);
        txt_new = img_Mode.Inside().Tag(null, Palette.Action).Dock(Anchor.TopRight, Space.S, Space.S);

        // The blurb has what the tile leaves under its title, and gets smaller before it runs out of the tile.
        var texts = btn.Inside().Column(Space.XS).Pad(Space.S, 12, Space.S, Space.S).Grow();
        var title = texts.Row();
        img_Icon = title.Icon("").Tint(Palette.Action);
        txt_mode = title.Heading().Grow();
        txt_blurb = texts.Hint().Grow();
        txt_blurb.VerticalAlign = Align.Start;
    }

    /// <summary>
    /// Reads roomType and the button, so SetItem calls it after setting both.
    /// </summary>
    private void TutorialCheck()
    {
        if (roomType == TYPE_ROOM.TEAM && TutorialManager.instance.IsProgress())
            TutorialManager.instance.CreateTutorialBtnIndex(btn.Entity, TutorialButtonIndex);
    }

    private void btn_Comfirm()
    {
        if (roomType == TYPE_ROOM.MODE_CLAN_TEAM)
            U_RoomMake_Quick.instance.OnClickParty(roomType);
        else if (roomType != TYPE_ROOM.NONE)
            U_RoomMake_Quick.instance.OnClickMode(roomType);
    }
}
