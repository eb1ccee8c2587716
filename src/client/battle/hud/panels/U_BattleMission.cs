namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>The check list of a mode's objectives, at the top left.</summary>
public sealed class U_BattleMission : Piece
{
    private readonly List<U_BattleMissionItem> listU_BattleMissionItem = [];
    private int curMissionIndex;

    public void AddMission(List<string> listMission) => listMission.ForEach(AddMissionItem);

    /// <summary>The same objective twice fills one row.</summary>
    public void AddMissionItem(string _mission)
    {
        var row =
            listU_BattleMissionItem.Find(item => item.Mission == _mission)
            ?? listU_BattleMissionItem.Find(item => item.Mission.Length == 0);
        if (row is null)
            listU_BattleMissionItem.Add(row = this.Inside().Piece<U_BattleMissionItem>());
        row.InitMission(_mission);
    }

    /// <summary>Marks the step that the match has reached; steps marked before keep their mark. There is none past the last.</summary>
    public void SetMission(int index, bool isEffect)
    {
        if (index < 0 || index >= listU_BattleMissionItem.Count)
            return;
        curMissionIndex = index;
        listU_BattleMissionItem[index].SetMission(isEffect);
    }

    /// <summary>Which steps show their mark, in order.</summary>
    public IEnumerable<bool> Ticks =>
        listU_BattleMissionItem.Where(row => row.Mission.Length > 0).Select(row => row.IsDone);

    public void NextMission(bool isEffect) => SetMission(curMissionIndex + 1, isEffect);

    public void ClearMission() => listU_BattleMissionItem.ForEach(row => row.Clear());

    protected override void Build(Layout ui)
    {
        var column = ui.AsColumn(Space.XS).Glass().Pad(12, Space.S);
        void Place() => column.Dock(Anchor.TopLeft, HudPieces.Margin, HudPieces.BelowMenuButtons);
        UiRoot.Current?.Reshaped.Add(Place);
        Place();
    }
}

public sealed class U_BattleMissionItem : Piece
{
    private const float BlinkTime = 3;

    private Label txtMission = null!;
    private Sprite imgChack = null!;
    private AlphaTween tween = null!;

    /// <summary>Empty while the row is free.</summary>
    public string Mission { get; private set; } = "";

    public void InitMission(string _mission)
    {
        txtMission.Muted().Text = Mission = _mission;
        imgChack.SetActive(false);
    }

    public bool IsDone => imgChack.Entity.ActiveSelf;

    /// <summary>A step that the match has reached shows its mark and reads brightly.</summary>
    public void SetMission(bool isEffect)
    {
        imgChack.SetActive(true);
        txtMission.Color = Palette.Text;
        if (!isEffect)
            return;
        tween.Restart();
        Invoke(invokeFinishEffect, BlinkTime);
    }

    public void Clear() => Mission = "";

    protected override void Build(Layout ui)
    {
        ui.AsRow();
        imgChack = ui.Group("box").Size(18).Round(4).Edge(Palette.Muted).Icon("icon_check", 16).Tint(Palette.Action);
        txtMission = ui.Value(TextStyle.Small);
        tween = txtMission.Fade(1, 0.2f, 0.3f).PingPong();
    }

    private void invokeFinishEffect() => tween.Rewind();
}
