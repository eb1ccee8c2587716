/*
 * Shows the squads as tiles and leads from a clicked one to its soldiers. OnOpen makes the tiles
 * while there are none, then schedules Init, which binds tile i to table row i at each opening. A
 * tile keeps its row, shows its open or its closed side, and hands the row to U_CharacterSelect on
 * a click. The tiles must therefore exist before Init runs, and be bound before they are clicked.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>Every squad of the design tables as a tile. An open squad leads to its soldiers; a closed one is locked.</summary>
public sealed partial class U_TeamSelect : Screen<U_TeamSelect>
{
    private const float InitDelay = 0.01f;

    private static readonly string[] TopBoxes = ["exit", "title", "gold", "cash"];

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        ShowTopBar();
        U_Lobby.instance.View(false);
        // The table's size at this moment settles the number of tiles; later openings find the
        // list filled and reuse it.
        if (listItemIcon.Count == 0)
            foreach (var _ in TableManager.instance.teamManagedList)
                listItemIcon.Add(m_UIGrid.Piece<U_TeamSelectItem>());
        Invoke(Init, InitDelay);
    }

    /// <summary>
    /// Counterpart of the last call in Init: the same entity and panel, with false in place of
    /// true.
    /// </summary>
    protected override void OnClose() => U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, false);

    /// <summary>Fills every tile again: levels and the deployed mark change on the screens behind.</summary>
    public void Init()
    {
        var teams = TableManager.instance.teamManagedList;
        // Tiles beyond the table's end are hidden and not bound: with 8 tiles and 6 rows, tiles 6
        // and 7 go inactive and teams[6] is not read.
        for (var i = 0; i < listItemIcon.Count; i++)
        {
            listItemIcon[i].Entity.SetActive(i < teams.Count);
            if (i < teams.Count)
                listItemIcon[i].Init(teams[i]);
        }
        m_UIScrollView.JumpTo(0);
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, true);
    }

    /// <summary>
    /// The title is looked up at each call and put before the fixed box names, so it cannot be part
    /// of the static array.
    /// </summary>
    public static void ShowTopBar() => U_Top.instance.View(true, [Localization.Get("TEAM_SELECT"), .. TopBoxes]);

    public override void OnTopPanel() => ShowTopBar();

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.ONTOP;
}

/// <summary>One squad: its logo, name, level and whether the player's soldier is in it; or a cover while it is closed.</summary>
public sealed class U_TeamSelectItem : Piece
{
    /// <summary>
    /// Null until Init has run; OnClickBtnSelect passes it on unchecked.
    /// </summary>
    private T_TEAM_MANAGED data = null!;
    private Button tile = null!;
    private Entity open = null!;
    private Entity close = null!;
    private Sprite teamBack = null!;
    private Sprite teamLogo = null!;
    private Label teamName = null!;
    private Label teamLevel = null!;
    private Label teamMembers = null!;
    private Entity equipCharacter = null!;
    private Sprite closedLogo = null!;
    private Label closedName = null!;
    private Label closedHint = null!;

    /// <summary>
    /// May run many times on one tile, even with another row. It therefore sets both sides'
    /// visibility each time and writes every text and picture of the side it shows; the hidden side
    /// keeps its old content.
    /// </summary>
    public void Init(T_TEAM_MANAGED row)
    {
        data = row;
        tile.Named($"team_{row.ID}");
        var isOpen = row.IsOpen == 1;
        // This is what keeps a closed squad from being entered, as the click handler does not look
        // at IsOpen.
        tile.Interactable = isOpen;
        open.SetActive(isOpen);
        close.SetActive(!isOpen);
        if (!isOpen)
        {
            closedLogo.SpriteName = row.Icon;
            closedName.Key = row.Name;
            // A closed squad's own text says how its soldiers are earned.
            closedHint.Key = $"{row.Name}_UNLOCK";
            return;
        }
        teamBack.SpriteName = row.BgImg;
        teamLogo.SpriteName = row.Icon;
        teamName.Key = row.Name;
        teamLevel.Text = Localization.Format("LEVEL", Squads.TeamLevel(row));
        teamMembers.Text = Localization.Format("SQUAD_MEMBERS", Squads.Recruited(row));
        // The mark needs a worn character whose ID is among the squad's members; with none worn
        // the pattern fails and Contains is not evaluated.
        equipCharacter.SetActive(
            DataManager.instance.player.INVEN.GetEquipCharacter() is { } worn && row.Member.Contains(worn.ID)
        );
    }

    public void OnClickBtnSelect() => U_CharacterSelect.instance.View(data);

    /// <summary>
    /// Both sides are built once and fill the same face, so Init has only to switch between them.
    /// Icons and names start empty because they come from the row.
    /// </summary>
    protected override void Build(Layout ui)
    {
        tile = ui.Tile("team", OnClickBtnSelect);
        var face = tile.Inside().Column(0).Fill().Clipped();

        var openSide = face.Group("open").Fill();
        open = openSide.Entity;
        teamBack = openSide.Sprite("", SpriteMode.Cover).Fill().Faded(0.9f);
        var column = openSide.Column(Space.S).AlignItems(Align.Center).Fill(Space.M).Justify(Align.Center);
        teamLogo = column.Icon("", 128);
        teamName = column.Text(null, TextStyle.Display).Centered();
        teamLevel = column.Value(TextStyle.Heading).Centered().Tint(Palette.Action);
        teamMembers = column.Value().Centered().Muted();
        var mark = column.Row(Space.XS).Named("equipCharacter").Plated(Palette.Action).Pad(Space.S, Space.XS);
        equipCharacter = mark.Entity;
        mark.Icon("icon_check", 18).Tint(Palette.Ink);
        mark.Caption("SQUAD_DEPLOYED").Tint(Palette.Ink);

        var closedSide = face.Group("close").Fill().Tint(Palette.Panel);
        close = closedSide.Entity;
        var cover = closedSide.Column(Space.S).AlignItems(Align.Center).Fill(Space.M).Justify(Align.Center);
        closedLogo = cover.Icon("", 96).Faded(0.35f);
        closedName = cover.Text(null, TextStyle.Title).Centered().Muted();
        var locked = cover.Row(Space.XS);
        locked.Icon("icon_lock", 20).Tint(Palette.Muted);
        locked.Caption("SQUAD_CLOSED");
        closedHint = cover.Paragraph().Centered().Muted();
    }
}
