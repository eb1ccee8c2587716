/*
 * Creates the pieces of the play layer and keeps them in fields, which the rest of the class then
 * shows, hides and fills. Build makes the scope, the controls, the team list, the figures, the
 * phrase button and the hit feedback. The fields are null until it has run, so nothing that
 * touches them may be called earlier. PlacePhrases and PlaceFigures run once while building and
 * are also added to the root's Reshaped list, to place their parts again.
 */
namespace Zarn.Client.Battle.Hud.Play;

public sealed partial class U_Game_Ui
{
    /// <summary>
    /// Made while building. SetHitEffect adds further texts when all of them are showing, up to
    /// MaxHitTexts.
    /// </summary>
    private const int HitTexts = 3;

    /// <summary>Enough for the fastest gun to keep every text where it appeared until it has faded.</summary>
    private const int MaxHitTexts = 8;

    public U_Game_Button ui_button = null!;
    public U_Game_Team ui_team = null!;
    public U_ChatReservedWord ui_ChatReservedWord = null!;
    public Sprite img_sniper = null!;
    public Label lb_AccuracySniper = null!;
    public Label label_Kill = null!;
    public Label label_Death = null!;
    public Label label_Assist = null!;
    public Label label_Point = null!;

    /// <summary>The image that points towards the last attacker of the shown player.</summary>
    public Sprite TweenHit = null!;

    private ProgressBar slider_sniper = null!;
    /// <summary>
    /// The phrase button's own entity, which init switches off where the player cannot chat.
    /// </summary>
    private Entity ChatReservedRect = null!;
    /// <summary>
    /// The same row as figuresRow: the entity switches it on and off, the layout docks it.
    /// </summary>
    private Entity figures = null!;
    private Layout figuresRow = null!;
    /// <summary>
    /// The cell around the label and not the label alone, so that hiding it takes the caption
    /// along.
    /// </summary>
    private Entity go_Assist = null!;
    private Entity go_Point = null!;
    private Label pointCaption = null!;
    private Entity go_Chicken = null!;
    private Entity go_Human = null!;
    private Layout hitIcons = null!;
    private Layout hitTexts = null!;
    private Sprite hitMarker = null!;

    protected override void Build(Layout ui)
    {
        ui.Fill();
        BuildScope(ui);
        ui_button = ui.Piece<U_Game_Button>();
        ui_team = ui.Piece<U_Game_Team>();
        BuildFigures(ui.Row(Space.XS).Named("figures").Glass().Pad(Space.S, 0).Height(HudPieces.StripHeight));

        ui_ChatReservedWord = ui.Piece<U_ChatReservedWord>();
        var phrases = ui.IconButton("btn_phrases", "icon_edit", "HUD_PHRASES", OnClickBtnChatReservedWord, Tone.Glass);
        // Reads the position anew on each call, so it can serve both the first placement and the
        // later ones.
        void PlacePhrases() => phrases.Dock(Anchor.TopLeft, HudPieces.PhrasesButton.X, HudPieces.PhrasesButton.Y);
        UiRoot.Current?.Reshaped.Add(PlacePhrases);
        PlacePhrases();
        // The keys of the phrases themselves, which send them without the list.
        phrases
            .Inside()
            .KeyHint($"{QuickPhrases.FirstKeyNumber}-{QuickPhrases.FirstKeyNumber + QuickPhrases.Count - 1}")
            .Dock(Anchor.Bottom, 0, -14);
        ChatReservedRect = phrases.Entity;

        TweenHit = ui.Sprite("hud_attacker").Named("TweenHit").Size(160).Dock(Anchor.Center).Hidden();
        hitIcons = ui.Group("hitIcons").Fill();
        hitMarker = ui.Icon("hud_hit_marker", 44).Fleeting(0.08f, 0.15f);
        hitMarker.Scale(1.4f, 1, 0.1f);
        hitTexts = ui.Group("hitTexts").Fill();
        for (int i = 0; i < HitTexts; i++)
            m_TextHitMessage.Add(hitTexts.Piece<TextHitMessage>());
    }

    private void BuildScope(Layout ui)
    {
        const float blind = 282;
        img_sniper = ui.Sprite("hud_scope").Named("img_sniper").Fill().Hidden();
        var scope = img_sniper.Inside();
        // These bars and the accuracy panel are children of img_sniper, so switching that sprite
        // switches them too.
        scope.Box(Color.Black).Dock(Anchor.Left).FillHeight().Width(blind);
        scope.Box(Color.Black).Dock(Anchor.Right).FillHeight().Width(blind);
        var accuracy = scope.Column(0).Glass().Pad(12, 4).Width(104).Dock(Anchor.Center, 150, -130);
        accuracy.Caption("HUD_ACCURACY").Centered();
        lb_AccuracySniper = accuracy.Value(TextStyle.Title).Tint(Palette.Good).Centered();
        scope.Add<UIEventUpdateSniperAccuracyRate>();
        // Hangs on the layer and not on the scope, so that the charge bar can be shown and hidden
        // independently of img_sniper.
        slider_sniper = ui.Bar(Palette.Action, 8).Width(160).Dock(Anchor.Center, 0, -116).Hidden();
    }

    /// <summary>
    /// Beside the health where the bottom row has room for them, and otherwise above it, clear of the default place
    /// of the run button.
    /// </summary>
    private void PlaceFigures()
    {
        const float RunButton = 64;
        // A width of exactly NarrowestBottomRow already counts as roomy and puts the figures
        // beside the health bar.
        if (UiRoot.Width < HudPieces.NarrowestBottomRow)
            figuresRow.Dock(Anchor.BottomLeft, HudPieces.Margin + RunButton, HudPieces.AboveBottomRow);
        else
            figuresRow.Dock(Anchor.BottomLeft, HudPieces.Margin + HpBarShadow.Width + Space.S, HudPieces.Margin);
    }

    private void BuildFigures(Layout row)
    {
        // The caption has to stay the first child of a cell, since pointCaption is looked up by
        // that position.
        Layout Cell(string caption)
        {
            var cell = row.Column(0).AlignItems(Align.Center).AtLeast(62);
            cell.Caption(caption);
            return cell;
        }
        // Returns the label for the number, so the cell has to be fetched through its parent; Side
        // gives an entity to switch.
        Label Figure(string caption) => Cell(caption).Value("0", TextStyle.Title);
        Entity Side(string caption, string icon, Color color) =>
            Cell(caption).With(cell => cell.Icon(icon, 32).Tint(color));

        (figures, figuresRow) = (row, row);
        // figuresRow must be set before this, because PlaceFigures docks it at once.
        UiRoot.Current?.Reshaped.Add(PlaceFigures);
        PlaceFigures();
        label_Kill = Figure("HUD_KILLS").Tint(Palette.Action);
        label_Death = Figure("HUD_DEATHS");
        label_Assist = Figure("HUD_ASSISTS");
        label_Point = Figure("HUD_POINTS");
        go_Assist = label_Assist.Entity.Parent!;
        go_Point = label_Point.Entity.Parent!;
        // Child 0 is the caption that Cell adds before Figure adds the value. Anything put in
        // front of it would make init change the wrong text.
        pointCaption = go_Point.Children[0].Get<Label>()!;
        go_Chicken = Side("HUD_CHICKEN", "icon_chicken", Palette.Red);
        go_Human = Side("HUD_HUMAN", "icon_user", Palette.Blue);
    }
}
