namespace Zarn.Client.Web;

// A body is an anonymous record: its members are the keys, in order, and those that are null are left out.
public partial class HttpManager
{
    private static M_PLAYER Player => DataManager.instance.player;

    /// <summary>Calls back with the error, and with whether the web API answered with an object.</summary>
    public static void WWW_PRELOGIN(Action<M_ERROR?, bool>? cb) =>
        WWW_Reply(new PrepareSignIn(), cb == null ? null : (error, done) => cb(error, done != null));

    /// <summary>
    /// Signs in. The account and the lobby's address that the reply brings are kept before the caller hears of it;
    /// the caller is handed the reply, or the error.
    /// </summary>
    public static void WWW_Login(Action<M_ERROR?, SignInOpened?> cb) =>
        WWW_Reply(
            HTTP_Query.Login(),
            (error, reply) =>
            {
                if (reply != null)
                {
                    DataManager.instance.config.SetGUID(reply);
                    DataManager.instance.config.SetLobbyServer(reply);
                }
                cb(error, reply);
            }
        );

    /// <summary>Asks for a new account. Its reply brings no account: the first sign-in makes one.</summary>
    public static void WWW_CreateAccount(Action<M_ERROR?> cb) =>
        WWW_Reply(HTTP_Query.Create(), (error, _) => cb(error));

    public static void WWW_Connect_Platform(string? gid, string? fid, Action<M_ERROR?, Done?> cb)
    {
        if (HTTP_Query.Connect_Platform(gid, fid) is { } link)
            WWW_Reply(
                new LinkPlatform(link.GetValueOrDefault("GPLUS"), link.GetValueOrDefault("FACEBOOK"), link["EMAIL"]),
                cb
            );
        else
            cb(null, null);
    }

    public static void WWW_Platform_List(Action<M_ERROR?, LinkedPlatforms?>? cb) => WWW_Reply(new ListPlatforms(), cb);

    /// <summary>Takes the own player's whole state; calls back whether a reply was there to take.</summary>
    public static void WWW_Myinfo(Action<bool> cb) =>
        WWW_Typed(
            new OwnInfo(),
            reply =>
            {
                if (reply != null)
                    Player.Take(reply);
                cb(reply != null);
            }
        );

    public static void WWW_MyMoney(Action<bool>? cb)
    {
        using var waiting = Waiting();
        WWW_Typed(
            new OwnMoney(),
            reply =>
            {
                if (reply != null)
                    Player.Take(reply.M_MONEY);
                cb?.Invoke(reply != null);
            }
        );
    }

    /// <summary>Calls back with another player as their card shows them, or with null; nothing is kept.</summary>
    public static void WWW_Userinfo(int uid, Action<M_PLAYER?> cb) =>
        WWW_Typed(new PlayerCard(uid), card => cb(card == null ? null : M_PLAYER.Of(card)));

    /// <summary>
    /// Takes the rewards of the levels reached and applies the purchase limits and the balance that the reply brings.
    /// Calls back with the error, and with whether a reply was there to apply.
    /// </summary>
    public static void WWW_LevelReward(Action<M_ERROR?, bool>? cb) =>
        WWW_Reply(
            new ClaimLevelRewards(Player.ID),
            (error, reply) =>
            {
                if (reply != null)
                    Player.Take(reply);
                cb?.Invoke(error, reply != null);
            }
        );

    /// <summary>Calls back with the stages whose first clear was rewarded, or with the error; an unreadable reply gives none.</summary>
    public static void WWW_SinglemodeReward(Action<M_ERROR?, List<M_SINGLEMODE_REWARD_INFO>?> cb) =>
        WWW_Reply(
            new ClaimStageRewards(),
            (error, reply) =>
                cb(
                    error,
                    reply == null
                        ? null
                        :
                        [
                            .. reply.SINGLE_MODE_REWARD_INFO.Select(each => new M_SINGLEMODE_REWARD_INFO
                            {
                                MAP_ID = each.MAP_ID,
                                REWARD_DATE = each.REWARD_DATE,
                                REWARD = each.REWARD,
                            }),
                        ]
                )
        );

    public static void WWW_TutorialComplete(int flag, int reward, Action<M_ERROR?, TutorialDone?>? cb) =>
        WWW_Reply(new CompleteTutorial(flag, reward), cb);

    /// <summary>Refuses (1) or allows (0) push messages, or only asks (-1). Calls back with whether they are allowed.</summary>
    public static void WWW_PushSetting(int type, Action<bool>? cb) =>
        WWW_Reply(
            new DenyPush(type),
            (error, reply) =>
            {
                if (error != null)
                    cb?.Invoke(false);
                else if (reply != null)
                    cb?.Invoke(reply.DENY == 0);
            }
        );

    public static void WWW_SAVE_LOG(string text, Action<M_ERROR?, LogSaved?>? cb) => WWW_Reply(new SaveLog(text), cb);

    public static void WWW_INSTALLPACKAGE(string appName, Action<M_ERROR?, AppNoted?>? cb) =>
        WWW_Reply(new AppInstalled(appName), cb);
}
