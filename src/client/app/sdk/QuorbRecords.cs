using Newtonsoft.Json;

namespace Zarn.Client.App.Sdk;

/// <summary>A calendar date or a delay, depending on the kind of push.</summary>
public record QuorbNotificationTime(int year, int month, int day, int hour, int minute, int sec);

public record QuorbNotificationData(
    int notificationID,
    string message,
    string meta,
    QuorbNotificationTime time,
    int pushType,
    int badgeNumber = 0
);

/// <summary>What customer service is told about the player.</summary>
public class QuorbCSInfo : OrderedDictionary<string, string?>
{
    public string[]? questionInfos;
}

public class QuorbOptions
{
    public enum PushAgreeOption
    {
        NOT_INITIALIZED = -1,
        ENABLED,
        DISABLED,
    }

    public enum GoogleSignInInsteadOfGcidLoginOption
    {
        NOT_INITIALIZED = -1,
        DISABLED,
        ENABLED,
    }

    public List<QuorbLoginType>? defaultLoginTypeList;
    public PushAgreeOption skipPushAgree = PushAgreeOption.NOT_INITIALIZED;
    public GoogleSignInInsteadOfGcidLoginOption googleSignInInsteadOfGcidLogin =
        GoogleSignInInsteadOfGcidLoginOption.NOT_INITIALIZED;

    [JsonIgnore]
    public List<QuorbLoginType>? DefaultLoginTypeList
    {
        get => defaultLoginTypeList;
        set => defaultLoginTypeList = value;
    }

    public static QuorbOptions FromJson(string? json) =>
        MyJson.TryDeserialize<QuorbOptionSerializableWrapper>(json) is { } read
            ? new()
            {
                defaultLoginTypeList = read.defaultLoginTypeList,
                skipPushAgree = read.skipPushAgree,
                googleSignInInsteadOfGcidLogin = read.googleSignInInsteadOfGcidLogin,
            }
            : new();

    public bool isSkipPushAgree() => skipPushAgree == PushAgreeOption.DISABLED;

    public void setSkipPushAgree(bool skip) =>
        skipPushAgree = skip ? PushAgreeOption.DISABLED : PushAgreeOption.ENABLED;

    public bool isGoogleSignInInsteadOfGcidLogin() =>
        googleSignInInsteadOfGcidLogin == GoogleSignInInsteadOfGcidLoginOption.ENABLED;

    public void setGoogleSignInInsteadOfGcidLogin(bool enabled) =>
        googleSignInInsteadOfGcidLogin = (GoogleSignInInsteadOfGcidLoginOption)(enabled ? 1 : 0);

    /// <summary>The written form always holds the list of logins: an empty array when none was set.</summary>
    public override string ToString() =>
        JsonConvert.SerializeObject(
            new QuorbOptionSerializableWrapper
            {
                defaultLoginTypeList = defaultLoginTypeList ?? [],
                skipPushAgree = skipPushAgree,
                googleSignInInsteadOfGcidLogin = googleSignInInsteadOfGcidLogin,
            },
            Formatting.Indented
        );
}

/// <summary>The options as their JSON text holds them: the same fields, in the same order.</summary>
public class QuorbOptionSerializableWrapper
{
    public List<QuorbLoginType>? defaultLoginTypeList;
    public QuorbOptions.PushAgreeOption skipPushAgree = QuorbOptions.PushAgreeOption.NOT_INITIALIZED;
    public QuorbOptions.GoogleSignInInsteadOfGcidLoginOption googleSignInInsteadOfGcidLogin = QuorbOptions
        .GoogleSignInInsteadOfGcidLoginOption
        .NOT_INITIALIZED;
}
