using System.Globalization;

namespace Zarn.Client.Ui.Social;

/// <summary>
/// The tabs of a friend list and the one that is open. None is open until the list has come and opened its first,
/// so a tap before then does nothing; nor does opening the tab that is open already.
/// </summary>
/// <param name="fill">Fills the list for the tab just opened.</param>
public sealed class U_FriendTabs<TKind>(TabBar bar, TKind none, Action fill)
    where TKind : struct, Enum
{
    private readonly TKind none = none;

    public TabBar Bar => bar;

    public TKind Current { get; private set; } = none;

    /// <summary>A tap on a tab.</summary>
    public void Tap(TKind kind)
    {
        if (!EqualityComparer<TKind>.Default.Equals(Current, none))
            Open(kind);
    }

    public void Open(TKind kind)
    {
        if (EqualityComparer<TKind>.Default.Equals(kind, Current))
            return;
        Current = kind;
        bar.Show(Convert.ToInt32(kind, CultureInfo.InvariantCulture));
        fill();
    }

    /// <summary>Forgets the open tab, for a list that closes.</summary>
    public void Close() => Current = none;
}
