namespace Zarn.Client.Battle.Hud.Markers;

/// <summary>A player's health, and if the options say so its name and rank. An ally's tag follows it; an enemy's stays put.</summary>
public sealed class U_Game_FollowTargetInfoItem : Piece
{
    private const int SimpleTag = 1;
    private const int FullTag = 2;

    // What a tag keeps between its anchor and the edges of the screen, so that it stays clear of the columns of
    // buttons at the sides and of the plates and fire mode above the bottom row.
    private static readonly Vector2 FullMargin = new(160, 150);
    private static readonly Vector2 SimpleMargin = new(136, 126);

    /// <summary>Where an enemy's tag stands: below the crosshair, where it hides no head.</summary>
    private static readonly Vector3 EnemyPlace = new(0, -100, 0);

    private static readonly Color Flash = Color.White.WithAlpha(0.85f);

    private Entity nameRow = null!;
    private Label txtPlayerName = null!;
    private Mark UIGrade = null!;
    private MarkClan clanMark = null!;
    private ProgressBar sliderHpBar = null!;
    private Sprite pointer = null!;
    private MoveTween jolt = null!;
    private Widget plate = null!;

    private PlayerBase? playerTarget;
    private bool isAlly;
    private bool isFull;

    /// <summary>How far from the centre the tag may go, to either side and upwards.</summary>
    private Vector2 magnet;

    /// <summary>Downwards a tag may go to the screen's bottom edge.</summary>
    private static float Bottom => -UiRoot.Height / 2;

    protected override bool StartsHidden => true;

    public PlayerBase? GetPlayer() => playerTarget.OrNull();

    /// <summary>From the shown player's eyes to the followed player, as the tag was last placed.</summary>
    public float Distance { get; private set; }

    /// <summary>The rectangle that the tag covers in the HUD: it stands on its anchor.</summary>
    public (Vector2 Min, Vector2 Max) Covers
    {
        get
        {
            var anchor = Entity.LocalPosition.AsVector2();
            var size = plate.Size * Entity.LocalScale.X;
            return (anchor - new Vector2(size.X / 2, 0), anchor + new Vector2(size.X / 2, size.Y));
        }
    }

    /// <summary>Moves the tag to stand at that height, within its bounds; false when a bound stopped it.</summary>
    public bool MoveTo(float y)
    {
        var kept = Math.Clamp(y, Bottom, magnet.Y);
        Entity.LocalPosition = Entity.LocalPosition with { Y = kept };
        return kept == y;
    }

    /// <summary>
    /// Where a tag goes for a projected point: behind the camera it slides down the opposite edge, from its top bound
    /// just behind the camera to the centre at depth 0.25 and to <paramref name="bottom"/> at 0.5.
    /// </summary>
    /// <param name="limit">The bound on either side, and the top bound.</param>
    /// <param name="bottom">The bottom bound, below the centre.</param>
    public static Vector2 Placement(Vector3 point, Vector2 limit, float bottom)
    {
        const float slideDepth = 0.25f;
        float y = point.Z switch
        {
            >= 0 => point.Y,
            > -slideDepth => (point.Z + slideDepth) / slideDepth * limit.Y,
            > -2 * slideDepth => (-slideDepth - point.Z) / slideDepth * bottom,
            _ => bottom,
        };
        float x = point.Z >= 0 ? point.X : -point.X;
        return new Vector2(Math.Clamp(x, -limit.X, limit.X), Math.Clamp(y, bottom, limit.Y));
    }

    public void InitTargetInfo(PlayerBase? playerTarget)
    {
        this.playerTarget = playerTarget;
        isAlly = playerTarget != null && U_Game_FollowTargetInfo.IsOwnTeamMate(playerTarget.UID);
        var option = DataManager.instance.option;
        int style = isAlly ? option.FriendOrFoeByAlly : option.FriendOrFoeByEnemy;
        if (playerTarget == null || style is not (SimpleTag or FullTag))
        {
            ShowInfo(false);
            return;
        }

        var color = isAlly ? GameUIManager.instance.ColorParty : GameUIManager.instance.ColorEnemy;
        sliderHpBar.Fill.Color = pointer.Color = txtPlayerName.Color = color;
        sliderHpBar.Value = getHpValue();
        pointer.SetActive(isAlly);
        nameRow.SetActive(isFull = style == FullTag);
        magnet = new Vector2(UiRoot.Width, UiRoot.Height) / 2 - (style == FullTag ? FullMargin : SimpleMargin);
        txtPlayerName.Text = playerTarget.UName;
        UIGrade.set_Exp(playerTarget.EXP);
        var member = (playerTarget as PlayerCommon)?.MPlayer;
        clanMark.set_Player(member);
        clanMark.SetActive(member?.IsClan() == true);
        (Entity.LocalPosition, Entity.LocalScale) = (EnemyPlace, Vector3.One);
    }

    public void ShowInfo(bool show)
    {
        if (!show)
            playerTarget = null;
        Entity.SetActive(show);
    }

    public void UpdateTargetInfo()
    {
        var game = U_Game.instance;
        if (playerTarget == null)
        {
            ShowInfo(false);
            return;
        }
        // The robot gets a tag like an ally, but is shown by the one that follows the aim. A fallen ally keeps its tag.
        bool isShown =
            isAlly || (!playerTarget.info.Dead && playerTarget == InGameMananger.Inst.CurAimPlayerHit?.MyPlayer);
        Entity.SetActive(isShown && game.UIPlayer != null && game.CurBattleProcess != BattleProcess.End);
        if (!Entity.ActiveSelf)
            return;

        float health = getHpValue();
        // Only an enemy's full tag jolts at a hit.
        bool isStruck = !isAlly && isFull && health != sliderHpBar.Value && health is > 0 and < 1;
        if (isAlly)
            SetPosition(playerTarget, game.UIPlayer!);
        else if (isStruck)
            jolt.Restart();
        sliderHpBar.Fill.Color = isStruck ? Flash : txtPlayerName.Color;
        sliderHpBar.Value = health;
    }

    protected override void Build(Layout ui)
    {
        ui.Size(0).At(0, 0);
        var body = ui.Column(2).AlignItems(Align.Center).Dock(Anchor.Bottom);
        plate = body.Widget;
        var row = body.Row(Space.XS).Named("goInfoAll").Glass().Pad(Space.XS, 0, Space.S, 0).Height(28);
        nameRow = row;
        UIGrade = row.Piece<Mark>().Size(24);
        clanMark = row.Piece<MarkClan>().Size(24);
        txtPlayerName = row.Value().Verbatim();
        sliderHpBar = body.Bar(Color.White, 8).Width(96);
        pointer = body.Icon("hud_pointer", 14);
        jolt = body.Move(new Vector2(5, 10), Vector2.Zero, 0.2f);
    }

    private float getHpValue() => playerTarget is { HP_MAX: > 0 } player ? (float)player.info.HP / player.HP_MAX : 0;

    private void SetPosition(PlayerBase target, PlayerCommon viewer)
    {
        var top = target.Entity.Position + Vector3.UnitY * target.controller.Height;
        float distance = Distance = Vector3.Distance(viewer.p_cam.MyTransform.Position, target.t_head.Position);
        Entity.LocalPosition = new Vector3(Placement(GlobalFunction.WorldToScreenPoint(top, 0), magnet, Bottom), 0);
        // Full size at the camera, shrinking to 0.4 at 12 units and beyond.
        Entity.LocalScale = new Vector3(MathF.Max(0.4f, (20 - distance) * 0.05f));
    }
}
