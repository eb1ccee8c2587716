namespace Zarn.Guests;

public sealed partial class Guest
{
    private const string NamePrefix = "Guest-";

    // csharpier-ignore
    private static readonly string[] Names =
        ["Ada", "Bo", "Cleo", "Dax", "Eli", "Fay", "Gus", "Hana", "Ivo", "Jun", "Kit", "Lux", "Mo", "Nia", "Otto", "Pia"];

    private int namesTried;

    private static bool HasGuestName => IsGuest(DataManager.instance.player);

    /// <summary>Guests know one another, and people know them, only by their names.</summary>
    public static bool IsGuest(M_PLAYER player) => player.NAME.StartsWith(NamePrefix, StringComparison.Ordinal);

    /// <summary>Uses the free first rename that every new account has. A name that is taken is refused, and the next is tried.</summary>
    private void TakeGuestName()
    {
        if (HttpManager.instance.IsBusy)
            return;
        var player = DataManager.instance.player;
        var name =
            NamePrefix
            + (namesTried < Names.Length ? Names[(player.ID + namesTried++) % Names.Length] : Rng.Range(1000, 10000));
        var order = HttpManager.OrderOf(new T_STORE { TYPE = TYPE_IAP.RENAME, CODE = nameof(TYPE_IAP.RENAME) }, name);
        HttpManager.WWW_RequetBuff(order, (error, _) => player.NAME = error is null ? name : player.NAME);
    }
}
