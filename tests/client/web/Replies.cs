namespace Zarn.Client.Tests.Web;

/// <summary>The parts that replies repeat, built as the server fills them.</summary>
public static class Replies
{
    public static Purse Purse(int gold, int cash = 20, int heart = 0) => new(gold, cash, cash, 0, heart);

    /// <summary>The card of a clan with nothing to it but its id and its name.</summary>
    public static ClanCard Clan(int id, string name) =>
        new(id, name, [], 0, 0, 0, "", 0, "", 1, 10, 0, new(0, 0, 0, 0, 0, 0), 0, 0, 0, 0);

    /// <summary>A place in a player ranking of 50 players, with the figures given and no clan.</summary>
    public static RankEntry Ranked(
        int place,
        int exp = 0,
        (int Kill, int Death) kd = default,
        (int Win, int Draw, int Lose) wr = default,
        int guid = 0,
        string name = ""
    ) => new(place, place, 50, new(guid, name, exp, kd.Kill, kd.Death, wr.Win, wr.Lose, wr.Draw, null));

    /// <summary>The own places given, in the level, kill/death and win rate rankings, all of one stamp.</summary>
    public static PlayerPlaces Places(
        string stamp,
        RankEntry? exp = null,
        RankEntry? accumKd = null,
        RankEntry? accumWr = null,
        RankEntry? weekKd = null,
        RankEntry? weekWr = null
    ) => new(exp, stamp, accumKd, stamp, accumWr, stamp, weekKd, stamp, weekWr, stamp);

    /// <summary>An inventory of the weapons given, each by its design, unique id and upgrade.</summary>
    public static Holdings Held(
        (long Primary, long Second, long Knife, long Character) equipped,
        int[] characters,
        params (int Id, long Uid, int Upgrade)[] weapons
    ) =>
        new(
            [.. weapons.Select(each => new HeldWeapon(each.Id, each.Upgrade, "", each.Uid, ""))],
            [.. characters.Select(id => new HeldCharacter(id, 0, ""))],
            equipped.Primary,
            equipped.Second,
            equipped.Knife,
            equipped.Character,
            ""
        );

    /// <summary>What the player holds now, as the server would write it back.</summary>
    public static Holdings HeldNow(M_INVEN held, string grenade = "", params HeldWeapon[] added) =>
        new(
            [
                .. held.WEAPON_LIST.Select(each => new HeldWeapon(
                    each.ID,
                    each.UPGRADE,
                    each.REGDATE ?? "",
                    each.UID,
                    each.EXPIRE ?? ""
                )),
                .. added,
            ],
            [.. held.CHARACTER_LIST.Select(each => new HeldCharacter(each.ID, each.UPGRADE, each.EXPIRE ?? ""))],
            held.WEAPON_1,
            held.WEAPON_2,
            held.WEAPON_3,
            held.CHARACTER,
            grenade
        );

    /// <summary>A row of the friends list of a player in no clan, as the server writes it.</summary>
    public static FriendList Friend(int id, int type, int state = 0, long serial = 0, string? name = null) =>
        new(id, id, name ?? $"P-{id}", 0, type, type, 0, state, serial, new NoClan(0), "");

    /// <summary>A player's card of what the player has equipped, with the record and the clan given.</summary>
    public static CardShown Card(M_PLAYER player, PlayerClan? clan = null) =>
        new(
            player.ID,
            player.NAME,
            new Dictionary<string, int> { ["EXP"] = player.RECORD.EXP },
            HeldNow(player.INVEN),
            clan ?? new NoClan(0),
            player.FRIEND_DENY,
            player.CLAN_DENY
        );
}
