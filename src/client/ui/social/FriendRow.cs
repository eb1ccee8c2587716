namespace Zarn.Client.Ui.Social;

/// <summary>
/// A row of the friends window's lists: rank, name, presence and clan, and what the row's kind adds. A kind builds
/// only the parts it shows, and its taps go to the friend row that holds it now, so a recycled row hears whoever
/// holds it.
/// </summary>
public abstract class FriendRow : Piece
{
    public const float RowHeight = 68;

    public FriendFaces Faces { get; private set; } = null!;

    /// <summary>Set again each time a friend row binds it.</summary>
    public U_FriendBaseItem? Holder { get; set; }

    protected override void Build(Layout ui)
    {
        Faces = new FriendFaces(ui, RowHeight, () => Holder?.OnRow(), AfterName, BeforeClan);
        AddButtons(Faces.Line);
    }

    /// <summary>Adds what follows the name.</summary>
    protected virtual void AfterName(Layout names) { }

    /// <summary>Adds what stands between the presence and the clan.</summary>
    protected virtual void BeforeClan(Layout facts) { }

    /// <summary>Adds the buttons at the end of the line.</summary>
    protected abstract void AddButtons(Layout line);

    /// <summary>The star of the rows that list friends: favourite or not.</summary>
    protected Button AddStar(Layout line) =>
        Tapped<U_FriendBaseItem>(
            line.IconButton("icon_star", "icon_star", "FRIEND_BOOKMARK", null, Tone.Quiet),
            held => held.OnStar()
        );

    /// <summary>A button whose tap goes to the friend row that holds this row now, when it is of that kind.</summary>
    protected Button Tapped<TItem>(Button button, Action<TItem> tapped)
        where TItem : U_FriendBaseItem
    {
        button.Clicked.Set(() =>
        {
            if (Holder is TItem held)
                tapped(held);
        });
        return button;
    }
}
