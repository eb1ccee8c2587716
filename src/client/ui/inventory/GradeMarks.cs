namespace Zarn.Client.Ui.Inventory;

/// <summary>The marks of a weapon's class that every card and tile shows: its stars, its frame and its level.</summary>
public static class GradeMarks
{
    public const float StarPitch = 26;
    private const int Grades = 6;
    private const int TopLevel = 7;

    /// <summary>A row of up to six stars, one per class, each 26 units wide.</summary>
    public static Layout StarStrip(this Layout ui, float size = 20)
    {
        var strip = ui.Row(StarPitch - size).Named("sprIconStar").Height(size).Hug();
        for (var star = 0; star < Grades; star++)
            strip.Icon("icon_star", size).Tint(Palette.Action);
        return strip;
    }

    /// <summary>The faint plate behind a tile's texts, silver or gold by the weapon's class, of that height.</summary>
    public static Sprite GradeTextPlate(this Layout tile, float height) =>
        tile.Sprite("bg_txt_silver", SpriteMode.Sliced)
            .Named("gradeTxtBg")
            .Faded(0.3f)
            .Dock(Anchor.Bottom, 0, 4)
            .FillWidth(4)
            .Height(height);

    /// <summary>Shows one star for G1 up to six for G6.</summary>
    public static void ShowStars(Layout strip, TYPE_WEAPON_GRADE grade)
    {
        var count = Math.Clamp((int)grade + 1, 1, Grades);
        var stars = strip.Entity.Children;
        for (var star = 0; star < stars.Count; star++)
            stars[star].SetActive(star < count);
        strip.Width(StarPitch * count - (StarPitch - strip.Widget.Height));
    }

    private static readonly string?[] levelTexts = new string?[TopLevel];
    private static int textsVersion = -1;

    /// <summary>"Max" at level 7; kept once made, since tiles are refilled while a list scrolls.</summary>
    public static string LevelText(int level)
    {
        if (level >= TopLevel)
            return "Max";
        if (textsVersion != Localization.Version)
        {
            Array.Clear(levelTexts);
            textsVersion = Localization.Version;
        }
        level = Math.Max(1, level);
        return levelTexts[level] ??= Localization.Format("LEVEL", level);
    }

    /// <summary>None for G1 and G2, silver for G3 and G4, gold for G5 and G6. Another value leaves the frame as it was.</summary>
    public static void SetWeaponBackGround(Sprite? gradeBg, Sprite? gradeTxtBg, TYPE_WEAPON_GRADE grade)
    {
        if (gradeBg is null || gradeTxtBg is null)
            return;
        gradeBg.Entity.SetActive(true);
        gradeTxtBg.Entity.SetActive(true);
        switch ((int)grade)
        {
            case 0 or 1:
                gradeBg.Entity.SetActive(false);
                gradeTxtBg.Entity.SetActive(false);
                break;
            case 2 or 3:
                (gradeBg.SpriteName, gradeTxtBg.SpriteName) = ("bg_silver", "bg_txt_silver");
                break;
            case 4 or 5:
                (gradeBg.SpriteName, gradeTxtBg.SpriteName) = ("bg_gold", "bg_txt_gold");
                break;
        }
    }
}
