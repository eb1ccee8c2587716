namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A clan's emblem, in layers from back to top. It keeps its room while it shows nothing.</summary>
public sealed class MarkClan : Piece
{
    private Sprite[] imgs = [];

    public void set_Player(M_PLAYER? player) => set_Mark(player?.IsClan() == true ? player.CLAN.MARK : null);

    public void set_Clan(M_CLAN? clan) => set_Mark(clan?.MARK);

    /// <param name="mark">For each layer, the index of its picture.</param>
    public void set_Mark(int[]? mark)
    {
        set_Active(mark is not null);
        for (var part = 0; part < Math.Min(mark?.Length ?? 0, imgs.Length); part++)
            imgs[part].SpriteName = TableManager.instance.GetClanMarkName(part, mark![part]);
    }

    public void set_Active(bool flag)
    {
        foreach (var layer in imgs)
            layer.Enabled = flag;
    }

    protected override void Build(Layout ui)
    {
        ui.Size(32);
        imgs = [.. Enumerable.Range(0, (int)TYPE_CLAN_MARK.TOP + 1).Select(_ => ui.Sprite().Fill())];
    }
}
