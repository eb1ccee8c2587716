/*
 * Fills the shop's products, boxes, box draws and character prices from their tables. The
 * constructor calls ReadStore once the table folder is known, and the four tables are read
 * independently of one another. A cell that cannot be converted throws, which stops the
 * construction of DesignTables.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Server.Content;

internal sealed partial class DesignTables
{
    public IReadOnlyList<StoreRow> Store { get; private set; } = [];
    public IReadOnlyList<StoreBoxRow> StoreBoxes { get; private set; } = [];
    public IReadOnlyList<BoxDrawRow> BoxDraws { get; private set; } = [];

    /// <summary>The price of each character that is for sale.</summary>
    public IReadOnlyDictionary<int, Money> CharacterPrices { get; private set; } = new Dictionary<int, Money>();

    /// <summary>The most weapons that one inventory may hold.</summary>
    /// <summary>The plain words of the chat's list, which no name may contain, and its patterns, which none may match.</summary>
    private void ReadStore()
    {
        // TYPE, IS_FREE and COST must parse, so an empty cell there throws, while an empty Number
        // column counts as 0. COST may have decimals but is cut towards zero: 4.99 becomes 4. Read
        // makes a new dictionary for each row, so the one passed last is not overwritten by later
        // rows.
        Store = Read(
            "store",
            row => new StoreRow(
                row["CODE"],
                Enum.Parse<TYPE_IAP>(row["TYPE"]),
                Number(row, "DATA"),
                bool.Parse(row["IS_FREE"]),
                row["SELL"],
                (int)float.Parse(row["COST"], CultureInfo.InvariantCulture),
                Number(row, "P1"),
                Number(row, "P2"),
                Number(row, "BONUS"),
                Number(row, "RBOX_ID"),
                Number(row, "MBOX_ID"),
                Number(row, "PERIOD_BOX_ID"),
                Number(row, "FREETIME"),
                Number(row, "FREECOUNT"),
                Number(row, "FREECOOL"),
                row["OPEN"],
                Number(row, "PURCHASE_LIMIT_COUNT"),
                row
            )
        );
        StoreBoxes = Read(
            "storeBoxes",
            row => new StoreBoxRow(Number(row, "ID"), Number(row, "DRAWS"), Number(row, "BONUS_DRAWS"), row["EFFECT"])
        );
        BoxDraws = Read(
            "storeBoxDraws",
            row => new BoxDrawRow(Number(row, "BOX"), row["REWARD"], Number(row, "ITEM"), Number(row, "WEIGHT"))
        );
        // Characters with a currency other than GOLD or CASH get the default price and are
        // dropped, so a missing key means not for sale. Two priced rows with the same ID throw.
        CharacterPrices = Read("characters", row => (Id: Number(row, "ID"), Price: PriceOf(row["SELL_TYPE"], row)))
            .Where(entry => entry.Price != default)
            .ToDictionary(entry => entry.Id, entry => entry.Price);
    }

    /// <summary>
    /// The caller passes the currency because characters name it in SELL_TYPE, not SELL.
    /// </summary>
    private static Money PriceOf(string currency, Dictionary<string, string> row) =>
        currency switch
        {
            "GOLD" => new Money(Number(row, "COST"), 0),
            "CASH" => new Money(0, Number(row, "COST")),
            _ => default,
        };
}
