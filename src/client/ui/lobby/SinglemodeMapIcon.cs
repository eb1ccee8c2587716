namespace Zarn.Client.Ui.Lobby;

/// <summary>One stage on the stage map: its map, its difficulty in stars, and its reward until that is received.</summary>
public sealed class SinglemodeMapIcon : Piece
{
    /// <summary>The width of the difficulty bar for each level of a stage.</summary>
    private const float LevelWidth = 26;

    private Button button = null!;
    private Sprite m_sptIcon = null!;
    private Sprite m_sptLevel = null!;
    private Label m_lbNumber = null!;
    private Label m_lbName = null!;
    private Entity m_objComplete = null!;
    private Entity m_objReward = null!;
    private Sprite m_sptRewardIcon = null!;
    private Label m_lbRewardValue = null!;

    public T_SINGLEMODE? m_data { get; private set; }

    public bool IsComplete => m_objComplete.ActiveSelf;

    public void SetInfo(T_SINGLEMODE data)
    {
        if (TableManager.instance.GetMap(data.MapID) is not { } map)
            return;
        m_data = data;
        m_sptIcon.SpriteName = map.GetIconName();
        m_sptLevel.Width = data.Level * LevelWidth;
        m_lbNumber.Text = $"{data.Number:00}";
        m_lbName.Key = map.NAME_TITLE;
        m_sptRewardIcon.SpriteName = Util.GetIconNameRewardType(data.RewardType);
        m_lbRewardValue.Text = NumberText.Of(data.RewardValue);
        var isReceived = DataManager.instance.IsCompleteSinglemodeMap(data.ID);
        m_objComplete.SetActive(isReceived);
        m_objReward.SetActive(!isReceived);
    }

    /// <summary>Names the icon, and its button with it, which is what a player taps.</summary>
    public SinglemodeMapIcon Called(string name)
    {
        Entity.Name = name;
        button.Named(name);
        return this;
    }

    public void OnBtnClick()
    {
        if (m_data is { } stage)
            U_SingleModeMapSelect.MakeStageRoom(stage, withParty: true);
    }

    protected override void Build(Layout ui)
    {
        button = ui.Tile("tile", OnBtnClick).Size(208, 168).AsColumn(0).Pad(Space.XS, Space.XS, Space.XS, Space.XS);
        var frame = button.Inside().Group("picture").Grow();
        m_sptIcon = frame.Sprite("", SpriteMode.Cover).Fill();
        m_lbNumber = frame
            .Box(Palette.Shade, Metrics.Radius)
            .Dock(Anchor.TopLeft, Space.XS, Space.XS)
            .Pad(Space.S, 2)
            .Inside()
            .Value(TextStyle.Heading);
        m_objComplete = frame
            .Box(Palette.Good, Metrics.Radius)
            .Named("received")
            // In the corner across from the stage's number, which a long word would otherwise reach.
            .Dock(Anchor.BottomRight, Space.XS, Space.XS)
            .AsRow(Space.XS)
            .Pad(Space.S, 2)
            .With(mark =>
            {
                mark.Icon("icon_check", 18).Tint(Palette.Ink);
                mark.Caption("STAGE_RECEIVED").Tint(Palette.Ink);
            });

        // The reward stands where the received mark will, so a five-level difficulty bar keeps its line whole.
        m_objReward = frame
            .Box(Palette.Shade, Metrics.Radius)
            .Named("reward")
            .Dock(Anchor.BottomRight, Space.XS, Space.XS)
            .AsRow(Space.XS)
            .Pad(Space.S, 2)
            .With(reward =>
            {
                m_sptRewardIcon = reward.Icon("", 20);
                m_lbRewardValue = reward.Value(TextStyle.Heading);
            });

        var info = button.Inside().Column(0).Pad(Space.S, Space.XS, Space.S, Space.XS);
        // A long name takes a second line from the picture rather than a smaller size.
        m_lbName = info.Heading().Wrapped();
        var line = info.Row(Space.S).Height(28);
        m_sptLevel = line.Sprite("level_star", SpriteMode.Tiled).Named("level").Tint(Palette.Action).Height(24);
    }
}
