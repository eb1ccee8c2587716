namespace Zarn.Client.Battle.Hud;

/// <summary>What the HUD adds to the theme: everything here has to read against the 3D world.</summary>
public static class HudPieces
{
    public const float Margin = Metrics.ScreenMargin;

    /// <summary>The height of the plates along the bottom of the screen.</summary>
    public const float StripHeight = 64;

    /// <summary>
    /// The width the bottom row needs for the health, the own figures, the hit gauge and the weapons side by side, and
    /// for all but the gauge. In a narrower window those go up a row.
    /// </summary>
    public const float FullBottomRow = 1240;

    public const float NarrowestBottomRow = 1100;

    /// <summary>Where something lifted above the bottom row sits, from the bottom.</summary>
    public const float AboveBottomRow = Margin + StripHeight + 8;

    /// <summary>How far from the top the things below the menu buttons begin.</summary>
    public const float BelowMenu = 96;

    /// <summary>Where the button of the quick phrases stands in the top row, after the menu's five buttons.</summary>
    public const float PhrasesInRow = 274;

    /// <summary>One side's count in the score's strip in the middle of the top, and the clock between the two.</summary>
    public const float ScoreCounterWidth = 132,
        ClockWidth = 120;

    public const float ScoreStripWidth = 2 * ScoreCounterWidth + ClockWidth + 2 * Space.XS;

    public const float ScoreHeight = 52;

    /// <summary>The room that the kill feed needs beside the score: a line of two long names and a weapon.</summary>
    private const float FeedRoom = 380;

    /// <summary>
    /// How far from the top the kill feed begins: beside the score where the top row has room for it, and below the
    /// score in a narrower picture (4:3).
    /// </summary>
    public static float FeedTop =>
        (UiRoot.Width - ScoreStripWidth) / 2 - Margin - Space.S >= FeedRoom ? Space.M : Space.M + ScoreHeight + Space.S;

    /// <summary>
    /// Whether the button of the quick phrases has room in the top row between the menu and the score. In a narrower
    /// picture (4:3) it stands below the menu, and what hangs below the menu moves down by a button.
    /// </summary>
    public static bool PhrasesFitInRow =>
        PhrasesInRow + Metrics.Control + Space.S <= (UiRoot.Width - ScoreStripWidth) / 2;

    /// <summary>Where the button of the quick phrases stands, from the top left.</summary>
    public static Vector2 PhrasesButton => PhrasesFitInRow ? new(PhrasesInRow, Space.M) : new(Margin, BelowMenu);

    /// <summary>How far from the top the panels below the menu begin, clear of the phrases' button.</summary>
    public static float BelowMenuButtons => PhrasesFitInRow ? BelowMenu : BelowMenu + Metrics.Control + Space.L;

    /// <summary>Darker than the theme's shade, since snow and sky lie behind it.</summary>
    public static readonly Color Plate = Palette.Ink.WithAlpha(0.78f);

    extension(Layout ui)
    {
        /// <summary>The key that presses a button, for a player with a keyboard.</summary>
        public Label KeyHint(string key)
        {
            var cap = ui.KeyCap(key).FontSize(13).Height(18).AtLeast(18).Pad(5, 0);
            cap.Entity.SetActive(!Inputs.HasTouchScreen);
            return cap;
        }

        /// <summary>The key that the player has bound to an action, kept up to date.</summary>
        public Label KeyHint(PLAY_ACTION action)
        {
            var cap = ui.KeyHint("");
            cap.Entity.Add(new BoundKeyCap(action, cap));
            return cap;
        }

        /// <summary>Fills its parent. Weapons are dark, so a light stands behind them.</summary>
        public Sprite WeaponPicture()
        {
            ui.Sprite("glow", SpriteMode.Stretch).Tint(Palette.Text.WithAlpha(0.5f)).Fill(-Space.XS);
            return ui.Sprite().Fill();
        }

        /// <summary>A ring that fills clockwise, over a faint whole one.</summary>
        public Sprite RingGauge(string name = "img_gauge")
        {
            ui.Sprite("ring").Tint(Palette.Text.WithAlpha(0.18f)).Fill();
            var gauge = ui.Sprite("ring").Named(name).Tint(Palette.Action).Fill();
            gauge.FillMethod = FillMethod.Radial;
            return gauge;
        }

        /// <summary>A ring gauge on a round plate. What it shows goes in its middle.</summary>
        public Layout Dial(float size, out Sprite gauge)
        {
            var dial = ui.Box(Palette.Shade, size / 2).Named("dial").Size(size);
            gauge = dial.RingGauge();
            return dial;
        }

        /// <summary>A large number that pops whenever its tweens are restarted.</summary>
        public Label PoppingNumber(float size)
        {
            var number = ui.Value(TextStyle.Display).FontSize(size).Centered();
            number.Scale(1.5f, 1, 0.3f).Eased(Ease.Overshoot);
            return number;
        }
    }

    extension<T>(T target)
        where T : IHasWidget
    {
        public T Glass() => target.Tint(Plate).Round(Metrics.Radius);

        /// <summary>Once restarted, it stays for a while, fades, and hides itself.</summary>
        public T Fleeting(float stay, float fade = 0.25f)
        {
            var entity = target.Widget.Entity;
            target.Fade(1, 0, fade).Eased(Ease.Linear).After(stay).Then(() => entity.SetActive(false));
            return target.Hidden();
        }
    }
}
