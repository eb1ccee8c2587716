namespace Zarn.Client.App.Sdk;

public enum QuorbLoginType
{
    QuorbLoginTypeNotLogined = -1,
    QuorbLoginTypeDefault = 0,
    QuorbLoginTypeDaskCom = 1,
    QuorbLoginTypeNaverChannel = 3,
    QuorbLoginTypeEmail = 4,
    QuorbLoginTypeDaumChannel = 5,
    QuorbLoginTypeDaskOneId = 6,
    QuorbLoginTypeFennelId = 7,
    QuorbLoginTypeDaskNet = 8,
    QuorbLoginTypeFaceBook = 101,
    QuorbLoginTypeTwitter = 102,
    QuorbLoginTypeGooglePlus = 103,
    QuorbLoginTypeNaver = 104,
    QuorbLoginTypePartnerBId = 105,
    QuorbLoginTypeKakao = 9001,
    QuorbLoginTypePartnerAId = 9002,
    QuorbLOginTypeGameCenter = 9998,
    QuorbLoginTypeGuest = 9999,
}

public enum QuorbSnsType
{
    QuorbSnsTypeFaceBook = 101,
    QuorbSnsTypeTwitter = 102,
    QuorbSnsTypeGooglePlus = 103,
}

public enum QuorbPushAgreementType
{
    PushDisagree,
    PushAgree,
}
