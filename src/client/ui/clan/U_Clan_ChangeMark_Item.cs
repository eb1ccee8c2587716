/*
 * Shows one emblem design as a tile with its icon, a lock cover and a selection edge. The change
 * screen calls Set each time it reuses a tile for a design. A tap runs btn_Select: a locked design
 * explains its lock, and a free one goes to U_Clan_ChangeMark.SetSelectItem, which switches Select
 * on the old and the new tile.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>One design of an emblem layer.</summary>
public sealed class U_Clan_ChangeMark_Item : Piece
{
    public const float CellSize = 72;

    private Widget m_Imgbg = null!;
    private Sprite m_ImgMark = null!;
    private Widget m_Select = null!;
    private Widget m_Lock = null!;

    public TYPE_CLAN_MARK m_ArrType { get; private set; }
    public int m_AryValue { get; private set; }
    public int AryValue => m_AryValue;
    public T_CLAN_MARK? m_MarkData { get; private set; }

    /// <summary>
    /// The edge widget's active flag is the state itself, so there is no second value to keep in
    /// step.
    /// </summary>
    public bool Select
    {
        get => m_Select.Entity.ActiveSelf;
        set => m_Select.Entity.SetActive(value);
    }

    /// <summary>
    /// Worked out on each read, while the lock cover is only set in Set. A tap therefore goes by
    /// the present state, not by the cover.
    /// </summary>
    public bool IsLocked =>
        m_MarkData is { } mark && mark.LOCK_TYPE != TypeLockClanMark.NONE && DataManager.instance.IsClanMarkLock(mark);

    public void Set(T_CLAN_MARK? mark)
    {
        if (mark == null)
            return;
        (m_MarkData, m_ArrType, m_AryValue) = (mark, mark.PART, mark.INDEX);
        Entity.Name = $"{mark.PART}_{mark.INDEX}";
        m_ImgMark.SpriteName = mark.ICON_NAME;
        m_Imgbg.Entity.SetActive(mark.PART is TYPE_CLAN_MARK.SIDE or TYPE_CLAN_MARK.TOP);
        // A reused tile may still carry the highlight of its former design.
        Select = false;
        m_Lock.Entity.SetActive(IsLocked);
    }

    public void btn_Select()
    {
        if (m_MarkData == null || Select)
            return;
        if (IsLocked)
        {
            LockMessageCheck();
            return;
        }
        U_Clan_ChangeMark.instance.SetSelectItem(this, (int)m_ArrType, m_AryValue);
    }

    public void LockMessageCheck()
    {
        // LockText gives null for a design without a lock, and then no popup opens.
        if (U_Clan_ChangeMark.LockText(m_MarkData, TimeManager.instance.CurDateTime()) is { } text)
            U_Popup.instance.Confirm("MSG_TITLE_NOTICE", text, "OK");
    }

    protected override void Build(Layout ui)
    {
        ui.Size(CellSize);
        var tile = ui.Tile("btn_Select", btn_Select).Fill();
        var inside = tile.Inside();
        m_Imgbg = inside.Sprite("clan_back_1").Named("m_Imgbg").Size(56).Faded(0.35f);
        m_ImgMark = inside.Sprite().Named("m_ImgMark").Size(56);
        var locked = inside.Group("m_Lock").Fill().Tint(Palette.Ink.WithAlpha(0.6f)).Round(Metrics.Radius);
        locked.Icon("icon_lock", 24).Tint(Palette.Muted);
        m_Lock = locked.Widget;
        m_Select = inside.Group("m_Select").Fill().Round(Metrics.Radius).Edge(Palette.Action, 3).Hidden().Widget;
    }
}
