/*
 * Describes kinds of boxes and links a box record to its table row, which supplies its name.
 */
namespace Zarn.Client.Data.Items;

public enum TypeRandomBox
{
    RBOX_LOW,
    RBOX_AD,
    RBOX_NORMAL,
    RBOX_HIGH,
    SPECIAL_SKIN,
    SPECIAL_NORMAL,
    MAX,
}

public class M_BOX
{
    public int ID;
    public TYPE_BOX TYPE;
    public T_BOX? _DATA;

    /// <summary>
    /// The row stays cached after the first hit, even if TYPE changes; a miss is searched again on
    /// the next read.
    /// </summary>
    public T_BOX? DATA => _DATA ??= TableManager.instance.boxs.Find(row => row.TYPE == TYPE);

    public override string ToString() => DATA?.NAME ?? "";
}

public class M_RANDOM_BOX
{
    public int ID;
}
