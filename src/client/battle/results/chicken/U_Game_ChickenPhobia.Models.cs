/*
 * Holds the figures of each chicken type and swaps players' models for chicken ones.
 * ChangeCharacter serves the own player and ChangeOtherCharacter the rest; both go through
 * Transform, which lets SwapModel find a model and then sets its feature, place and plumage. The
 * two paths keep separate buffers of spares, because the own model has to be a PlayerMain.
 * DestroyBufferedModels empties both buffers.
 */
namespace Zarn.Client.Battle.Results.Chicken;

public partial class U_Game_ChickenPhobia
{
    /// <summary>
    /// Only the CHICK entry sets a character of its own. The other types leave CharacterDataID at
    /// its default, so they can share one model and differ by texture and figures.
    /// </summary>
    private const int ChickCharacter = 63001;

    public static readonly IReadOnlyList<ChickenStat> ChickenStats =
    [
        new()
        {
            Type = ChickenType.HOST,
            MaxHP = 1000,
            // A running human outpaces it a little, so that one who sees it in time gets away.
            MoveSpeed = 2.8f,
            AttackPower = 30,
            AttackRange = 2.6f,
            Texture = "Texture/Chicken/gold",
            SkillType = ChickenSkillType.FLY_DASH,
        },
        new()
        {
            Type = ChickenType.RUNNER,
            MaxHP = 400,
            MoveSpeed = 3.3f,
            JumpHeight = 9,
            AttackPower = 25,
            AttackRange = 2.4f,
            Texture = "Texture/Chicken/red",
            SkillType = ChickenSkillType.SPEED_UP,
        },
        new()
        {
            Type = ChickenType.JUMPER,
            MaxHP = 500,
            MoveSpeed = 3,
            AttackPower = 30,
            AttackRange = 2.4f,
            Texture = "Texture/Chicken/brown",
            SkillType = ChickenSkillType.JUMP_UP,
        },
        new()
        {
            Type = ChickenType.DEFENDER,
            MaxHP = 700,
            MoveSpeed = 2.7f,
            JumpHeight = 8,
            AttackPower = 35,
            AttackRange = 2.4f,
            Texture = "Texture/Chicken/black",
            SkillType = ChickenSkillType.HP_UP,
        },
        new()
        {
            Type = ChickenType.CHICK,
            CharacterDataID = ChickCharacter,
            MaxHP = 250,
            MoveSpeed = 5.4f,
            RunSpeedRate = 1,
            AttackPower = 20,
            AttackRange = 2.2f,
            SkillType = ChickenSkillType.FLY_DASH,
        },
    ];

    // Replaced chicken models wait here, hidden, so that they need not be built again.
    private readonly List<PlayerCommon> MainPlayerBuffers = [];
    private readonly List<PlayerCommon> ThirdPlayerBuffers = [];

    /// <summary>
    /// Gives null for a type without an entry, such as NONE, and ChangeCharacter then leaves the
    /// player as they are.
    /// </summary>
    public static ChickenStat? GetChickenStat(ChickenType type) =>
        ChickenStats.FirstOrDefault(stat => stat.Type == type);

    /// <summary>Turns the own player into a chicken where they stand or lie, and tells the others.</summary>
    public void ChangeCharacter(ChickenType type)
    {
        if (GetChickenStat(type) is not { } stat || Game.MainPlayer.OrNull() is not { } old)
            return;
        // Read before Transform, which may destroy or put away the old model.
        var hitValue = old.HitValue;
        if (Transform(old, stat, stat.CharacterDataID, MainPlayerBuffers) is not PlayerMain chicken)
            return;

        // The new model must be in MainPlayer before the calls below: CameraRetransform, for one,
        // takes the camera from there.
        Game.MainPlayer = chicken;
        chicken.HitValue = hitValue;
        ChangeCustomModel.Broadcast(chicken.UID, stat.CharacterDataID, type);
        Game.SwapObserver(false);
        chicken.ApplyRespawn(PlayerBase.AtBody, 1, 0);
        SkillSystem.InitCoolTime();
        ChickenPhobiaMgr.CameraRetransform();
        Game.play_ui.ui_button.SetChickenButton();
        Game.SetRunImage(DataManager.instance.option.RUN);
    }

    internal void ChangeOtherCharacter(PlayerCommon player, ChickenStat stat, int charID)
    {
        // The status that tells its health may have come before the model did.
        if (Transform(player, stat, charID, ThirdPlayerBuffers) is { } chicken)
            chicken.info.HP = chicken.HP_MAX = stat.MaxHP;
    }

    /// <summary>
    /// Null for a player whose feature is not this mode's or who has been given no chicken figures
    /// yet; SwapModel takes that to mean a human.
    /// </summary>
    private static ChickenStat? StatOf(PlayerCommon player) =>
        (player.Feature as FeatureChickenPhobia)?.ChickenStatInfo;

    /// <summary>
    /// The new name marks the entity as out of play; SwapModel names it by its UID again when it is
    /// reused.
    /// </summary>
    private static void SaveToBuffer(List<PlayerCommon> buffer, PlayerCommon player)
    {
        player.Entity.SetActive(false);
        player.Entity.Name = "spare chicken";
        buffer.Add(player);
    }

    /// <summary>
    /// Takes a fitting spare out of the buffer and shows it, or gives null when none fits, upon
    /// which SwapModel has a new one made.
    /// </summary>
    private static PlayerCommon? LoadAtBuffer(List<PlayerCommon> buffer, ChickenType type)
    {
        // Compares two yes-or-no answers: is the spare a chick, and is a chick wanted? For HOST a
        // spare RUNNER fits (no and no), while a spare CHICK does not (yes and no).
        var model = buffer.Find(spare =>
            spare != null && StatOf(spare)?.Type == ChickenType.CHICK == (type == ChickenType.CHICK)
        );
        if (model is not null)
        {
            buffer.Remove(model);
            model.Entity.SetActive(true);
        }
        return model;
    }

    /// <summary>Puts a model of the chicken's kind in the old player's place on the roster: the same, a spare or a new one.</summary>
    private static PlayerCommon? SwapModel(PlayerCommon old, ChickenStat stat, int charID, List<PlayerCommon> buffer)
    {
        var worn = StatOf(old);
        // A RUNNER becoming a JUMPER keeps its model, as both have the same CharacterDataID. A
        // CHICK becoming a RUNNER needs another. For a human worn is null, which equals no id, so
        // the buffer is tried.
        var model = worn?.CharacterDataID == stat.CharacterDataID ? old : LoadAtBuffer(buffer, stat.Type);
        if (model is null)
            model = Game.ChangeCustomModel(old.UID, charID, false);
        else
        {
            // The old player must be on the roster: otherwise IndexOf gives -1 and the assignment
            // throws.
            Game.ListPlayer[Game.ListPlayer.IndexOf(old)] = model;
            model.Init(old.MPlayer, charID, true);
            model.Entity.Name = $"{model.UID}";
        }

        // A kept model has nothing to hand over, and going on would hide the very player in use.
        if (model is null || model == old)
            return model;
        if (Game.CurPlayer == old)
            Game.CurPlayer = model;
        // Human models are destroyed for good, since nobody turns back here; chicken models are
        // kept for the next change.
        if (worn is null)
            old.Entity.DestroyNow();
        else
            SaveToBuffer(buffer, old);
        return model;
    }

    /// <summary>
    /// A type without a texture, such as CHICK, keeps the pattern its model came with. The others
    /// set theirs at each change, because a shared model may still wear the last type's plumage.
    /// </summary>
    private static void SetLayerForChicken(PlayerCommon chicken, string? plumage)
    {
        var texture = plumage is null ? null : BuiltIn.Load<Texture>(plumage);
        foreach (var mesh in chicken.srenderers)
        {
            mesh.Entity.Layer = Layers.Default;
            if (texture is not null)
                mesh.Material = mesh.Material with { Pattern = texture };
        }
    }

    private PlayerCommon? Transform(PlayerCommon old, ChickenStat stat, int charID, List<PlayerCommon> buffer)
    {
        // Taken before the swap, which may destroy the old entity. Only the yaw is kept, so the
        // pitch and roll of a fallen body are not passed on.
        var (position, yaw) = (old.Entity.Position, old.Entity.Euler.Y);
        SkillSystem.HideUseSkillParticle(old.UID);
        // The feature is taken from the model that SwapModel returns, not from the old one, as
        // they may differ.
        if (SwapModel(old, stat, charID, buffer) is not { Feature: FeatureChickenPhobia feature } chicken)
            return null;

        (feature.IsChicken, feature.IsUsingSkill, feature.ChickenStatInfo) = (true, false, stat.Clone());
        chicken.SetWeaponIndexByNone();
        chicken.Teleport(position, yaw);
        SetLayerForChicken(chicken, stat.Texture);
        // The roster may now hold another object for this player, so the target display is given
        // the list anew.
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        return chicken;
    }

    /// <summary>
    /// Touches only models set aside; a chicken in play is on the roster and not in a buffer.
    /// </summary>
    private void DestroyBufferedModels()
    {
        foreach (var spare in MainPlayerBuffers.Concat(ThirdPlayerBuffers))
            spare.Entity.DestroyNow();
        MainPlayerBuffers.Clear();
        ThirdPlayerBuffers.Clear();
    }
}
