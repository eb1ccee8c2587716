namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A player's rank insignia: <c>row.Piece&lt;Mark&gt;().Size(40)</c>.</summary>
public sealed class Mark : Piece
{
    private Sprite bg = null!;
    private Sprite icon = null!;
    private Sprite grade = null!;
    private int? shownExp;
    private T_SCORE? shownLevel;

    /// <summary>Shows the level that this much experience reaches; a negative amount hides the insignia.</summary>
    public void set_Exp(int exp)
    {
        // Scoreboards set the same value every frame.
        if (exp != shownExp)
            (shownExp, shownLevel) = (exp, exp < 0 ? null : TableManager.instance.GetScore(exp));
        Show(shownLevel);
    }

    public void set_Id(int ind) => Show(TableManager.instance.scores.Find(row => row.LEVEL == ind));

    protected override void Build(Layout ui)
    {
        ui.Size(32);
        (bg, icon, grade) = (ui.Sprite().Fill(), ui.Sprite().Fill(), ui.Sprite().Fill());
    }

    private void Show(T_SCORE? level)
    {
        Entity.SetActive(level is not null);
        if (level is not null)
            (bg.SpriteName, icon.SpriteName, grade.SpriteName) = (level.BG, level.ICON, level.GRADE);
    }
}
