namespace Zarn.Server.Web;

/// <summary>Ends a web request with an error for the player, undoing whatever the request had stored.</summary>
internal sealed partial class Refusal(int number, string textKey, int type = Refusal.Notice, params string[] parameters)
    : Exception(textKey)
{
    // The client keeps its other error types to itself instead of passing them to the screen that asked.
    private const int Notice = 4;

    // Lets the client offer to send the request again.
    private const int Retry = 1;

    // Makes the client adopt the counter in the reply.
    private const int Session = 3;

    public ErrorReply Body => new(type, number, Message, parameters.Length == 0 ? null : parameters);

    public static Refusal BadRequest() => new(100, "SERVER_BAD_REQUEST");

    public static Refusal BadSignature() => new(101, "SERVER_BAD_SIGNATURE");

    public static Refusal SignedOut() => new(102, "SERVER_SIGNED_OUT");

    public static Refusal Replayed() => new(103, "SERVER_REPLAYED", Session);

    public static Refusal NotAvailable() => new(104, "SERVER_NOT_AVAILABLE");

    public static Refusal Fault() => new(105, "SERVER_FAULT");

    public static Refusal WrongCredentials() => new(200, "SERVER_WRONG_CREDENTIALS");

    public static Refusal NameNotFound() => new(201, "SERVER_NAME_NOT_FOUND");

    public static Refusal NameRefused() => new(202, "SERVER_NAME_REFUSED");

    public static Refusal TooManyGuesses() => new(203, "SERVER_TOO_MANY_GUESSES");

    /// <summary>Accounts are made by the first sign-in, which fixes their secret; a bare device id makes none.</summary>
    public static Refusal AccountsMadeAtSignIn() => new(204, "SERVER_ACCOUNTS_MADE_AT_SIGN_IN");

    public static Refusal NoPlatformLink() => new(205, "SERVER_NO_PLATFORM_LINK");

    public static Refusal CannotEquip() => new(300, "SERVER_CANNOT_EQUIP");

    public static Refusal CannotAfford() => new(301, "SERVER_CANNOT_AFFORD");

    /// <summary>Names the price, in the currency asked for, and what the player holds of it.</summary>
    public static Refusal ShortOf(Money price, Money held) =>
        price.Cash > 0
            ? new(301, "SERVER_SHORT_OF_CASH", Notice, Text(price.Cash), Text(held.Cash))
            : new(301, "SERVER_SHORT_OF_GOLD", Notice, Text(price.Gold), Text(held.Gold));

    public static Refusal CharacterNotOwned() => new(302, "SERVER_CHARACTER_NOT_OWNED");

    public static Refusal CharacterAtTop() => new(303, "SERVER_CHARACTER_AT_TOP");

    /// <summary>A step that the tables do not sell for the currency asked for.</summary>
    public static Refusal NotForThisCurrency() => new(304, "SERVER_NOT_FOR_THIS_CURRENCY");

    public static Refusal RankNeeded(int level) => new(509, "SERVER_RANK_NEEDED", Notice, Text(level));

    public static Refusal NotInMatch() => new(400, "SERVER_NOT_IN_MATCH");

    /// <summary>The master's word that the match is over is usually only a moment behind the others' results.</summary>
    public static Refusal MatchNotOver() => new(401, "SERVER_MATCH_NOT_OVER", Retry);

    public static Refusal NameBanned() => new(207, "SERVER_NAME_BANNED");

    public static Refusal NoSuchProduct() => new(500, "SERVER_NO_SUCH_PRODUCT");

    public static Refusal SoldOut() => new(501, "SERVER_SOLD_OUT");

    public static Refusal NotYet() => new(502, "SERVER_NOT_YET");

    public static Refusal InventoryFull() => new(503, "SERVER_INVENTORY_FULL");

    public static Refusal AlreadyOwned() => new(504, "SERVER_ALREADY_OWNED");

    public static Refusal NoSuchCoupon() => new(505, "SERVER_NO_SUCH_COUPON");

    public static Refusal CouponUsed() => new(506, "SERVER_COUPON_USED");

    public static Refusal NoSuchGiftCode() => new(507, "SERVER_NO_SUCH_GIFT_CODE");

    public static Refusal GiftCodeUsed() => new(508, "SERVER_GIFT_CODE_USED");

    public static Refusal NoLuckyDraw() => new(510, "SERVER_NO_LUCKY_DRAW");

    public static Refusal EventOver() => new(511, "SERVER_EVENT_OVER");

    public static Refusal NoComebackReward() => new(512, "SERVER_NO_COMEBACK_REWARD");

    public static Refusal NoDayMission() => new(513, "SERVER_NO_DAY_MISSION");

    public static Refusal NoSuchPlayer() => new(600, "SERVER_NO_SUCH_PLAYER");

    public static Refusal FriendSelf() => new(601, "SERVER_FRIEND_SELF");

    public static Refusal AlreadyFriends() => new(602, "SERVER_FRIEND_ALREADY");

    public static Refusal AlreadyAsked() => new(603, "SERVER_FRIEND_ALREADY_ASKED");

    public static Refusal AsksYou() => new(604, "SERVER_FRIEND_ASKS_YOU");

    public static Refusal FriendListFull() => new(605, "SERVER_FRIEND_LIST_FULL");

    public static Refusal TheirFriendListFull() => new(606, "SERVER_FRIEND_THEIR_LIST_FULL");

    public static Refusal TooManyAsked() => new(607, "SERVER_FRIEND_TOO_MANY_ASKED");

    public static Refusal TheyHaveTooManyRequests() => new(608, "SERVER_FRIEND_THEIR_REQUESTS_FULL");

    public static Refusal RefusesFriends() => new(609, "SERVER_FRIEND_REFUSES");

    public static Refusal NoSuchFriend() => new(610, "SERVER_NO_SUCH_FRIEND");

    public static Refusal NoSuchRequest() => new(611, "SERVER_NO_SUCH_FRIEND_REQUEST");

    public static Refusal NoClan() => new(700, "SERVER_NO_CLAN");

    public static Refusal NoClanRight() => new(701, "SERVER_CLAN_NO_RIGHT");

    public static Refusal AlreadyInClan() => new(702, "SERVER_CLAN_ALREADY_IN_ONE");

    public static Refusal RefusesClans() => new(703, "SERVER_CLAN_REFUSES");

    public static Refusal AlreadyInvited() => new(704, "SERVER_CLAN_ALREADY_INVITED");

    private static string Text(int number) =>
        number.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);

    public static Refusal SoloClosed() => new(800, "SERVER_SOLO_CLOSED");

    public static Refusal NoHearts() => new(801, "SERVER_SOLO_NO_HEARTS");

    public static Refusal NoSoloRun() => new(802, "SERVER_SOLO_NO_RUN");

    public static Refusal NothingToClaim() => new(803, "SERVER_NOTHING_TO_CLAIM");
}
