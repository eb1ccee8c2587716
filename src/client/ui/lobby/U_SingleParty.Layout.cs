/*
 * Builds a party bot's two pickers, character above weapon, and the row of the weapon list. Each
 * pool fills the menu of its own combo box when that box asks for its list. A click on a weapon
 * row returns its weapon through the callback given to SetInfo.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_SingleParty
{
    private UIComboBox m_CBCharacterList = null!;
    private UIComboBox m_CBWeaponList = null!;
    private Label weaponName = null!;
    private PiecePool<CBC_CharacterList> m_CharList = null!;
    private PiecePool<PartyWeaponRow> m_WeaponList = null!;

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS);
        m_CBCharacterList = ui.Piece<UIComboBox>().Named("character");
        m_CharList = new(m_CBCharacterList.menu);
        m_CBWeaponList = ui.Piece<UIComboBox>().Named("weapon");
        weaponName = m_CBWeaponList.comboName;
        m_WeaponList = new(m_CBWeaponList.menu);
    }
}

/// <summary>A rifle that a party member may take along.</summary>
internal sealed class PartyWeaponRow : Piece
{
    private Label m_name = null!;
    private M_WEAPON m_Data = null!;
    private Action<M_WEAPON>? m_Callback;

    public void SetInfo(M_WEAPON weapon, Action<M_WEAPON> callback)
    {
        (m_Data, m_Callback) = (weapon, callback);
        // A weapon without table data gets an empty name.
        m_name.Text = weapon.GetDATA()?.DISPLAY_NAME ?? "";
    }

    protected override void Build(Layout ui) => m_name = ui.AsColumn().RowButton("row", OnClick).Inside().Value();

    /// <summary>
    /// The callback is taken out before it runs, so one binding answers one click, and a callback
    /// that binds this row again does not have its new binding wiped.
    /// </summary>
    private void OnClick()
    {
        (var callback, m_Callback) = (m_Callback, null);
        callback?.Invoke(m_Data);
    }
}
