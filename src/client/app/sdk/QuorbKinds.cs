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

/// <summary>What a button of the customer-service plate did.</summary>
public enum QuorbPlateActionType
{
    QuorbPlateActionTypeDataBackup = 7500,
    QuorbPlateActionTypeDataRestore = 7501,
    QuorbPlateActionTypeMeta = 7600,
}

/// <summary>The periods and collections of a leaderboard score.</summary>
public static class QuorbLeaderboardVariant
{
    public const int TIME_SPAN_DAILY = 0;
    public const int TIME_SPAN_WEEKLY = 1;
    public const int TIME_SPAN_ALL_TIME = 2;
    public const int COLLECTION_PUBLIC = 0;
    public const int COLLECTION_SOCIAL = 1;
}

/// <summary>The number that the SDK knows a member by.</summary>
public static class QuorbEnum
{
    public static int AsInt(QuorbErrorCode code) => (int)code;

    /// <remarks>Every member but the game platform's is named QuorbRequestType and what it is for.</remarks>
    public static int AsInt(QuorbRequestTypeTag tag) => (int)tag;

    public static int AsInt(QuorbLoginType type) => (int)type;

    public static int AsInt(QuorbSnsType type) => (int)type;

    public static int AsInt(QuorbPushAgreementType type) => (int)type;

    public static int AsInt(QuorbPlateActionType type) => (int)type;
}

/// <summary>The social network's standard names of app events, for its event log.</summary>
public static class QuorbFBAppEventName
{
    public const string AchievedLevel = "fb_mobile_level_achieved";
    public const string CompletedTutorial = "fb_mobile_tutorial_completion";
}

/// <summary>The social network's standard names of app event parameters.</summary>
public static class QuorbFBAppEventParameterName
{
    public const string Level = "fb_level";
    public const string ContentID = "fb_content_id";
}
