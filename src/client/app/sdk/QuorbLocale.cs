namespace Zarn.Client.App;

/// <summary>Language and region. The SDK knows them by their position.</summary>
// csharpier-ignore
public enum QuorbLocale
{
    ETC = -1, EN_AU, MS_BN, ZH_CN, EN_GU, CH_GU, EN_HK, ZH_HK, ID_ID, JA_JP, KO_KR, EN_MO, PT_MO, ZH_MO, MS_MY,
    MN_MN, EN_NZ, MI_NZ, EN_PH, TL_PH, MS_SG, EN_SG, ZH_SG, SI_LK, TA_LK, EN_LK, ZH_TW, TH_TH, VI_VN, SQ_AL, NL_BE,
    FR_BE, DE_BE, EL_CY, TR_CY, CS_CZ, DA_DK, DE_DE, ES_ES, FR_FR, IS_IS, GA_IE, IT_IT, DE_LI, DE_LU, FR_LU, LB_LU,
    MK_MK, HU_HU, MT_MT, EN_MT, IT_MT, RO_MD, SR_ME, NL_NL, NO_NO, DE_AT, PL_PL, PT_PT, RU_RU, DE_CH, FR_CH, IT_CH,
    FI_FI, SV_FI, SV_SE, TR_TR, EN_GB, EN_AI, EN_AG, ET_AR, EN_BB, EN_BZ, EN_BM, ET_BO, PT_BR, EN_VG, EN_KY, ET_CL,
    ET_CO, ET_CR, EN_DM, ET_DO, ET_EC, ET_SV, EN_GD, ET_GT, EN_GY, HI_GY, UR_GY, ET_HN, EN_JM, ET_MX, EN_MS, ET_NI,
    ET_PA, ET_PY, GN_PY, AY_PE, ET_PE, QY_PE, EN_KN, EN_LC, EN_VC, FR_VC, NL_SR, EN_BS, EN_TT, EN_TC, ET_UY, ET_VE,
    EN_CA, FR_CA, EN_PR, ET_PR, EN_US, HY_AM, AR_BH, EN_BW, EN_CM, FR_CM, FR_CI, AR_EG, PT_GW, FR_GN, ET_GQ, FR_GQ,
    HI_IN, EN_IN, HE_IL, AR_IL, AR_JO, EN_KE, AR_KW, AR_LB, FR_MG, MG_MG, FR_ML, AR_MA, EN_MU, PT_MZ, FR_NE, EN_NG,
    AR_OM, AR_QA, FR_CF, SG_CF, AR_SA, FR_SN, AF_ZA, EN_ZA, ZU_ZA, AR_TN, AR_AE,
}
