/*
 * Draws one of a level's two rewards as a clickable tile. Init chooses the reward by index, hides
 * a premium card that has no reward, and takes the icon, name and count from RankUpPackages.Card.
 * The index is kept because the click handler needs it later to tell the premium card from the
 * free one.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>A reward card of the rank-up popup: the level's free reward, or its package's premium one.</summary>
public sealed class EventRankUpReward : Piece
{
    private const float BoxWidth = 84,
        BoxHeight = 60,
        IconSize = 64;

    private Button card = null!;
    private Entity m_ObjNew = null!;
    private Entity m_ObjBonus = null!;
    private Entity m_ObjBuy = null!;
    private Sprite m_SptIcon = null!;
    private Label m_LbName = null!;
    private Label m_LbCount = null!;

    /// <summary>
    /// 0 is the free reward, from the REWARD01 columns; 1 is the premium one, from REWARD02.
    /// </summary>
    public int m_index { get; private set; }

    public void Init(T_SCORE score, int index)
    {
        m_index = index;
        // Tags are cleared ahead of the early returns below, so a card used again does not carry
        // over the buy tag of its earlier level.
        m_ObjNew.SetActive(false);
        m_ObjBonus.SetActive(false);
        m_ObjBuy.SetActive(false);
        var (type, value1, value2) =
            index == 0
                ? (score.REWARD01_TYPE, score.REWARD01_VALUE01, score.REWARD01_VALUE02)
                : (score.REWARD02_TYPE, score.REWARD02_VALUE01, score.REWARD02_VALUE02);
        if (index == 1)
        {
            // A zero first value means that the level has no premium reward, so the whole card
            // goes; a later level that has one brings it back.
            Entity.SetActive(score.REWARD02_VALUE01 != 0);
            if (score.REWARD02_VALUE01 == 0)
                return;
            // Offers the purchase only while the player's entry for this cash code is 0.
            m_ObjBuy.SetActive(DataManager.instance.player.GetPurchaseLimitProductInfo(score.REWARD02_CASHCODE) == 0);
        }
        if (RankUpPackages.Card(type, value1, value2) is not { } drawn)
            return;
        m_SptIcon.SpriteName = drawn.Icon;
        // Boxes are fitted to a fixed 84 by 60, while other icons take the size of their own
        // frame. This has to follow the sprite name, which decides the frame.
        if (type is TYPE_REWARD.RBOX or TYPE_REWARD.MBOX)
            m_SptIcon.Size(BoxWidth, BoxHeight);
        else if (m_SptIcon.Frame is { } frame)
            m_SptIcon.Size(frame.Size.X, frame.Size.Y);
        m_LbName.Text = drawn.Name;
        m_LbCount.Text = $"{drawn.Count}";
    }

    public void OnClickBtnSlot()
    {
        // Only the premium card leads on to the package popup; a click on the free one does
        // nothing.
        if (m_index == 1)
            U_Event_RankUpReward.instance.View(true, null);
    }

    protected override void Build(Layout ui)
    {
        card = ui.AsColumn().Tile("card", OnClickBtnSlot).Size(220, 190);
        var inside = card.Inside().Column(Space.XS).AlignItems(Align.Center).Pad(Space.S);
        var badges = inside.Row(Space.XS).Height(24);
        m_ObjNew = badges.Tag("RANKUP_FREE", Palette.Good).Entity;
        m_ObjBonus = badges.Tag("RANKUP_PREMIUM", Palette.Cash).Entity;
        m_ObjBuy = badges.Tag("RANKUP_BUY", Palette.Action).Entity;
        // A card shows the tags that its reward earns, and never all three.
        foreach (var tag in new[] { m_ObjNew, m_ObjBonus, m_ObjBuy })
            tag.SetActive(false);
        m_SptIcon = inside.Sprite("icon_common_gold_01", SpriteMode.Fit).Named("m_SptIcon").Size(IconSize);
        m_LbName = inside.Value(TextStyle.Heading).Named("m_LbName").Centered();
        m_LbCount = inside.Value(TextStyle.Title).Named("m_LbCount").Tint(Palette.Action).Centered();
    }
}
