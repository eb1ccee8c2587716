/*
 * Shows one flag as a tile and hands a click on it to the screen that is open. The tile does not
 * mark itself: Set clears the frame, and later changes come through SelectVisible.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>A flag to choose, in the flag change and in the founding of a clan.</summary>
public sealed class U_ClanFlag_Item : Piece
{
    private Sprite img_Flag = null!;
    private Widget img_Select = null!;

    public T_FLAG? flag { get; private set; }

    public void Set(T_FLAG _flag)
    {
        flag = _flag;
        Entity.Name = $"flag_{_flag.ID}";
        img_Flag.SpriteName = _flag.ICON_NAME;
        SelectVisible(false);
    }

    public void SelectVisible(bool isVisible) => img_Select.Entity.SetActive(isVisible);

    /// <summary>
    /// Gives 0 until Set has run, as flag is null before that.
    /// </summary>
    public int GetFlagID() => flag?.ID ?? 0;

    public void btn_Select()
    {
        // The flag change is asked first, so it alone gets the click if both screens are active;
        // with neither active nothing happens.
        if (U_Clanflag_Change.isActive())
            U_Clanflag_Change.instance.OnClickEvent(this);
        else if (U_Clan_Create.isActive())
            U_Clan_Create.instance.OnClickEvent(this);
    }

    protected override void Build(Layout ui)
    {
        var tile = ui.Tile("btn_Select", btn_Select).Fill();
        img_Flag = tile.Inside().Sprite().Named("img_Flag").Size(54, 36);
        img_Select = tile.Inside().Group("img_Select").Fill().Round(Metrics.Radius).Edge(Palette.Action, 3).Hidden();
    }
}
