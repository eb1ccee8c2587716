/*
 * Lets an inventory tile show a character, with portrait and name chosen by the selected team and
 * a repeating call while IsExpire holds.
 */
namespace Zarn.Client.Ui.Social;

/// <summary>The card's tiles: the weapon tile of the inventory, which here can also show a character.</summary>
public sealed class U_Slot_PlayerCard : U_Slot_InvenItem
{
    public const int MaxLevel = 10;

    public bool SetItem(object? parent, int index, M_CHARACTER character, bool isEquip, bool isSelect, bool isCheck)
    {
        goFrame.SetActive(true);
        (MyCharacter, curSlot) = (character, TYPE_SLOT.CHARACTER);
        imgSkinBg.SpriteName = "";
        sprIconStar.Entity.SetActive(false);
        if (character.GetDATA() is not { } row)
            return true;
        var isRed = U_Back.instance.IsSelectRedTeam;
        sprIcon.SpriteName = row.Portrait(isRed);
        lblName.Text = isRed ? row.DISPLAY_NAME_RED : row.DISPLAY_NAME_BLUE;
        // Only a level of exactly 10 reads "Max"; 9 reads "LV.9".
        lblLevel.Text = row.LEVEL == MaxLevel ? "Max" : $"LV.{row.LEVEL}";
        goEquiped?.SetActive(isEquip);
        objSelect?.SetActive(false);
        lblRemainTime.Text = character.GetRemainTime();
        // Stops the repeat that an earlier item may have started, so a reused tile never runs two.
        CancelInvoke(InvokeRepeat);
        if (character.IsExpire())
            InvokeRepeating(InvokeRepeat, 0, 1);
        return true;
    }
}
