namespace Zarn.Client.Ui.Framework;

public sealed partial class GameUIManager
{
    /// <summary>Shows the icon of a name, less its blanks. Sprite names are unique, so no atlas has to be chosen.</summary>
    public void SetIcon(Sprite? sprite, string spriteName) => sprite?.SpriteName = spriteName.Replace(" ", "");

    public void SetIcon(Sprite sprite, TYPE_REWARD typeReward, int contentID) =>
        SetIcon(
            sprite,
            typeReward switch
            {
                TYPE_REWARD.GOLD => "icon_common_gold_01",
                TYPE_REWARD.CASH => "icon_common_cash_01",
                TYPE_REWARD.EXP or TYPE_REWARD.BOX or TYPE_REWARD.HEART => $"icon{typeReward}",
                TYPE_REWARD.WEAPON => TableManager.instance.GetWeaponName(contentID),
                TYPE_REWARD.GRENADE => "k400",
                TYPE_REWARD.CHARACTER => TableManager.instance.GetCharacter(contentID)?.Portrait(true) ?? "empty",
                TYPE_REWARD.RBOX => "icon_weaponbox_normal",
                TYPE_REWARD.MBOX => "icon_weaponbox_special",
                _ => sprite.SpriteName,
            }
        );

    public void SetSkinIcon(Sprite sprite, TYPE_SKIN _skin) =>
        sprite.SpriteName = _skin switch
        {
            TYPE_SKIN.NORMAL => "",
            TYPE_SKIN.SNOW => UIDefine.GetSlotInvenSnowNo,
            TYPE_SKIN.DESERT => UIDefine.GetSlotInvenDesertNo,
            TYPE_SKIN.WOODLAND => UIDefine.GetSlotInvenWoodLandNo,
            TYPE_SKIN.GRAY => UIDefine.GetSlotInvenGrayNo,
            TYPE_SKIN.OLIVE => UIDefine.GetSlotInvenOliveNo,
            _ => sprite.SpriteName,
        };

    /// <summary>Shows <paramref name="min"/> in green, red or yellow as the current value is above, below or in the range.</summary>
    public void SetTextWithColor(Label label, int min, int max, int cur) =>
        label.Text = $"[{(cur > max ? "00FF00" : cur < min ? "FF0000" : "FFFF00")}]{min}[-]";
}
