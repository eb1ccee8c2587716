using System.Globalization;

namespace Zarn.Client.Ui.Records;

/// <summary>One line of a player ranking: place, insignia, name over clan and the ranked figure. A tap opens the card.</summary>
public sealed class U_Slot_Ranking : Piece
{
    public const float RowHeight = 56;
    public const float FigureWidth = 152;

    /// <summary>The place and the player's insignia, before the name.</summary>
    public const float PlaceWidth = 56;
    public const float MarkWidth = 40;

    private Button row = null!;
    private Label m_txt_ranking = null!;
    private Mark m_mark = null!;
    private Label m_txt_name = null!;
    private Entity clanLine = null!;
    private MarkClan m_markClan = null!;
    private Label m_txt_clanName = null!;
    private Sprite m_img_region = null!;
    private Label m_txt_value = null!;

    public M_RANK? m_mRank { get; private set; }

    /// <param name="ownId">The signed-in player, whose row stands out.</param>
    public void SetSlot(U_Ranking.TYPE_RANK type, M_RANK? entry, int ownId = 0)
    {
        if (entry is null)
            return;
        m_mRank = entry;
        var user = entry.USER_INFO_SUMMARY;
        m_txt_ranking.Text = entry.ShowRankToString();
        m_txt_name.Text = user?.NAME ?? "";
        m_mark.set_Exp(user?.EXP ?? -1);
        if (user is not null)
            m_txt_value.Text = type switch
            {
                U_Ranking.TYPE_RANK.Exp => user.EXP.ToString("#,##0.####"),
                U_Ranking.TYPE_RANK.AccumKD or U_Ranking.TYPE_RANK.WeekKD => GlobalFunction.ShowKDToString(
                    user.KILL,
                    user.DEATH
                ),
                U_Ranking.TYPE_RANK.AccumWR or U_Ranking.TYPE_RANK.WeekWR => GlobalFunction.ShowWRToString(
                    user.WIN,
                    user.DRAW,
                    user.LOSE
                ),
                _ => m_txt_value.Text,
            };
        var clan = entry.ValidClanInfo() ? user!.CLAN_INFO : null;
        m_markClan.set_Mark(clan?.MARK);
        m_txt_clanName.Text = clan?.NAME ?? "";
        var flag = TableManager.instance.GetFlagSpriteName(clan?.NATION ?? -1);
        m_img_region.SpriteName = flag.Length > 0 ? flag : "empty";
        m_img_region.Entity.SetActive(flag.Length > 0);
        // A player of no clan has his name alone, in the middle of the row.
        clanLine.SetActive(clan is not null);
        row.Selected = user is not null && user.USER_GUID == ownId;
    }

    public void Btn_OnClick()
    {
        if (m_mRank?.USER_INFO_SUMMARY is { } user)
            U_PlayerCard.instance.View(user.USER_GUID);
    }

    protected override void Build(Layout ui)
    {
        row = ui.AsColumn().RowButton("row", Btn_OnClick).Height(RowHeight);
        var line = row.Inside();
        m_txt_ranking = line.Value(TextStyle.Title).Named("m_txt_ranking").Centered().Width(PlaceWidth);
        m_mark = line.Piece<Mark>().Size(MarkWidth);
        // The clan stands under the name, so that in a narrow window each keeps the whole width for itself.
        var who = line.Column(2).Named("who").Justify(Align.Center).Grow();
        m_txt_name = who.Value(TextStyle.Heading).Named("m_txt_name").Verbatim().AlignSelf(Align.Stretch);
        var clan = who.Row(Space.S).Named("clan").AlignSelf(Align.Stretch);
        clanLine = clan.Entity;
        m_markClan = clan.Piece<MarkClan>().Size(20);
        m_img_region = clan.Sprite("", SpriteMode.Fit).Named("m_img_region").Size(18, 12);
        m_txt_clanName = clan.Value(TextStyle.Caption).Named("m_txt_clanName").Verbatim().Grow();
        m_txt_value = line.Value(TextStyle.Title).Named("m_txt_value").RightAligned().Width(FigureWidth);
    }
}
