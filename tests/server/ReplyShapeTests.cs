using System.Text;
using System.Text.Json;

namespace Zarn.Server.Tests;

/// <summary>
/// The client reads each reply by its members' names, order and kinds, so these are pinned per request: a reply
/// that renames, drops, moves or retypes a member fails here before a player meets it.
/// </summary>
public class ReplyShapeTests : ServerTest
{
    [Fact]
    public async Task The_shops_replies_keep_their_shape()
    {
        var web = (await SignIn()).Web;
        (string Code, object? Body)[] calls =
        [
            ("shop_list", null),
            ("coupon_use", new { COUPON_NUM = "ZARNWELCOM", QUORBTOKEN = "" }),
            ("buy_character", new { ID = "C100" }),
            ("buy_random", new { SHOP_ID = "B100", BOX_ID = 11 }),
            ("buy_multibox", new { SHOP_ID = "M100", BOX_ID = 21 }),
            ("buy_period", new { SHOP_ID = "P100", PERIOD_ID = 31 }),
            ("buy_grenade", new { ID = "K100" }),
            ("buy_gold", new { ID = "GD100" }),
            ("buy_rename", new { NAME = "Ada" }),
            ("buy_reset", null),
            ("buy_gradeup", new { GUID = web.UserId, PID = "G100" }),
            ("buy_boost", null),
            ("buy_boost", new { ID = new[] { 1 } }),
            ("gacha_info", null),
        ];

        var shapes = new StringBuilder();
        foreach (var (code, body) in calls)
        {
            var reply = await web.CallAsync(code, body);
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(Shape(reply.BodyUtf8));
        }

        Assert.Equal(
            """
            shop_list {T_STORE:[{TYPE:text,CODE:text,DATA:int,IS_FREE:bool,SELL:text,COST:int,P1:int,P2:int,BONUS:int,BT:text,RBOX_ID:int,MBOX_ID:int,PERIOD_BOX_ID:int,IMAGE:text,SHOP_TAB:text,GOODS_ORDER_BY:int,COUNTRY_RELEASE_GROUP:int,FREETIME:int,FREECOUNT:int,FREECOOL:int,OPEN:text,PURCHASE_LIMIT_COUNT:int}],T_FREE_INFO:[{CODE:text,COUNT:int,TIME:text}],T_PERIOD_INFO:[{CODE:text,CAN_BUY:bool}],PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            coupon_use {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            buy_character {M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_random {M_REWARD:[{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int}],BONUS_START:int,M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_multibox {M_REWARD:[{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int}],BONUS_START:int,M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_period {M_REWARD:{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int},M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_grenade {M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_gold {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_rename {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_reset {M_REWARD:{TYPE:int,ITEM:[]},RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_gradeup {M_REWARD:{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int},RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_boost {M_REWARD:{TYPE:int,ITEM:[]},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_boost {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            gacha_info {TIME:text,CASH:int}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    /// <summary>A reply's members and their kinds, with each array shown by its first element.</summary>
    private static string Shape(byte[] utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        var shape = new StringBuilder();
        Write(document.RootElement);
        return shape.ToString();

        void Write(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    shape.Append('{');
                    var first = true;
                    foreach (var member in element.EnumerateObject())
                    {
                        if (!first)
                            shape.Append(',');
                        first = false;
                        shape.Append(member.Name).Append(':');
                        Write(member.Value);
                    }
                    shape.Append('}');
                    break;
                case JsonValueKind.Array:
                    shape.Append('[');
                    if (element.GetArrayLength() > 0)
                        Write(element[0]);
                    shape.Append(']');
                    break;
                case JsonValueKind.Number:
                    shape.Append(element.GetRawText().Contains('.') ? "decimal" : "int");
                    break;
                case JsonValueKind.String:
                    shape.Append("text");
                    break;
                case JsonValueKind.True or JsonValueKind.False:
                    shape.Append("bool");
                    break;
                default:
                    shape.Append("null");
                    break;
            }
        }
    }
}
