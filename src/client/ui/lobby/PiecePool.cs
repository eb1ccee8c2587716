namespace Zarn.Client.Ui.Lobby;

/// <summary>The pieces of one list, reused from filling to filling.</summary>
internal sealed class PiecePool<T>(Layout parent)
    where T : Piece, new()
{
    private readonly List<T> pieces = [];

    public IEnumerable<T> Shown => pieces.Where(piece => piece.Entity.ActiveSelf);

    /// <summary>Shows one piece for each item, in order, and hides those left over.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<T, TItem> fill)
    {
        var count = 0;
        foreach (var item in items)
        {
            if (count == pieces.Count)
                pieces.Add(parent.Piece<T>());
            var piece = pieces[count++];
            piece.Entity.SetActive(true);
            fill(piece, item);
        }
        foreach (var spare in pieces.Skip(count))
            spare.Entity.SetActive(false);
    }
}
