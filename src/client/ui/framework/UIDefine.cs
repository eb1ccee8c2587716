/*
 * Gathers the sprite names, entity names, shop keys and limits that screens would otherwise repeat
 * as literals. Despite their Get prefix these are compile-time constants, copied into the code
 * that uses them, so an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Zarn.Client.Ui.Framework;

/// <summary>Names and figures that the screens share.</summary>
public static partial class UIDefine
{
    public const string GetGoldIcon = "icon_common_gold_00";
    public const string GetCashIcon = "icon_common_cash_00";
    /// <summary>
    /// Follows the name that UiRoot declares, so the two cannot drift apart.
    /// </summary>
    public const string GetUIRoot = UiRoot.EntityName;
    public const string GetOptionLanguagePopup = "U_Option_Language";

    public const string GetSlotInvenSnowNo = "skin_snow";
    public const string GetSlotInvenDesertNo = "skin_desert";
    public const string GetSlotInvenWoodLandNo = "skin_wood";
    /// <summary>
    /// The value is spelled "grey" although the constant says Gray; a search for one spelling
    /// misses the other.
    /// </summary>
    public const string GetSlotInvenGrayNo = "skin_grey";
    public const string GetSlotInvenOliveNo = "skin_olive";

    public const string GetAchieveComplate = "icon_mission_on";
    public const string GetAchieveNotComplete = "icon_mission_off";

    /// <summary>
    /// The numeric prefixes rise in tens in the order declared, so an ordinal sort of these
    /// strings, from 100 to 170, keeps that order.
    /// </summary>
    public const string GetChargeRecommendTap = "100_RECOMMEND";
    public const string GetChargeBoxTap = "110_BOX";
    public const string GetChargePackageTap = "120_PACKAGE";
    public const string GetChargeGeneralGeoodsTap = "130_GENERAL_GOODS";
    public const string GetChargeGrenadeTap = "140_GRENADE";
    public const string GetChargeGoldTap = "150_GOLD";
    public const string GetChargeGemTap = "160_GEM";
    public const string GetChargeadTap = "170_AD";

    public const string GetSlotBgGold = "bg_gold";
    public const string GetSlotBgSilver = "bg_silver";
    public const string GetSlotBgTxtGold = "bg_txt_gold";
    public const string GetSlotBgTxtSilver = "bg_txt_silver";

    /// <summary>
    /// Sprite and key come in pairs here, and the key numbers do not follow the order of
    /// declaration.
    /// </summary>
    public const string GetGoldSpriteName = "shop_gold_02";
    public const string GetGoldKey = "CHARGE_5";
    public const string GetCashSpriteName = "shop_cash_02";
    public const string GetCashKey = "CHARGE_6";
    public const string GetGrenadeSpriteName = "shop_k400";
    public const string GetGrenadeKey = "CHARGE_3";

    public const int GetBasicPing = 70;
    public const int GetClanMemberMax = 4;
}
