/*
 * Shows one menu entry whose behaviour comes from its owner. Init stores the popup, the callback
 * and the index, and a click only hands that index back through the callback. The click neither
 * marks the button nor opens the popup; that takes calls to SetMarked and ShowPopup.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>One button of the lobby's side menu: icon, title, a new-badge, and a marker while it is the active one.</summary>
public sealed class U_Slot_SideMenuBtn : Piece
{
    private Button button = null!;
    private Label lblTitle = null!;
    private Sprite sprIcon = null!;
    private Entity sprNew = null!;
    private Entity sprMenu_on = null!;
    private Action<int>? deleOnClick;
    private Entity? goPopup;

    public int index { get; private set; }

    public bool IsMarked => sprMenu_on.ActiveSelf;

    /// <param name="time">Not shown.</param>
    public void Init(
        Entity? popup,
        string titleKey,
        string iconName,
        Action<int>? onClick,
        bool isNew,
        string time,
        int buttonIndex
    )
    {
        (goPopup, deleOnClick, index) = (popup, onClick, buttonIndex);
        // Lower-cased without regard to the device's language, so "Shop" gives "icon_shop_no"
        // everywhere.
        sprIcon.SpriteName = $"icon_{iconName}_no".ToLowerInvariant();
        lblTitle.Key = titleKey;
        sprNew.SetActive(isNew);
        // Init clears the marker, so SetMarked has to be called after it, not before.
        sprMenu_on.SetActive(false);
    }

    public void SetMarked(bool isMarked) => sprMenu_on.SetActive(isMarked);

    /// <summary>
    /// Passing the index lets one callback serve several buttons; with no callback a click does
    /// nothing.
    /// </summary>
    public void OnClick() => deleOnClick?.Invoke(index);

    public void ShowPopup(bool isShow) => goPopup?.SetActive(isShow);

    protected override void Build(Layout ui)
    {
        button = ui.AsColumn().RowButton("btn", OnClick);
        sprMenu_on = button.Inside().Box(Palette.Action, 2).Named("on").Size(4, 32).Hidden();
        sprIcon = button.Inside().Icon("", 24);
        var texts = button.Inside().Column(0).Grow();
        lblTitle = texts.Heading();
        sprNew = button.Inside().Box(Palette.Red, 5).Named("new").Size(10).Hidden();
    }
}
