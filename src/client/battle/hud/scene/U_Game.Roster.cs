/*
 * Keeps the roster of the match and creates, swaps and removes the characters on it. Creation runs
 * through LoadCharacter and CreatePlayer, which sets up the component, points MainPlayer at the
 * own player and names the entity after the user id. MemberWithoutPlayer looks for that name to
 * avoid a second character, while getPlayer searches ListPlayer. CreatePlayer does not touch
 * ListPlayer, so its callers have to add or replace the entry.
 */
using static Zarn.Client.Foundation.Tables.T_AI_CHARACTER;

namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>
    /// Slots 0 to 7 are red, 8 to 15 blue, and from 16 on they are observers.
    /// </summary>
    private const int FirstBlueSlot = 8;
    private const int FirstObserverSlot = 16;

    /// <summary>Lower ids mark empty slots and the training robot, which belong to no team.</summary>
    private const int LowestUserId = 10;
    private const int RobotCharacter = 62000;
    /// <summary>
    /// Fewest entries in VIP_LIST with which a VIP character gets its variant model.
    /// </summary>
    private const int VipCharactersForVariant = 5;

    private const int FirstPersonModel = 1;
    private const int ThirdPersonModel = 2;
    private const int RobotModel = 3;

    /// <summary>Every player of the match in order of creation, bots included.</summary>
    public readonly List<PlayerCommon> ListPlayer = [];
    /// <summary>
    /// Kept apart from ListPlayer, so getPlayer and the search for someone to observe never return
    /// a robot.
    /// </summary>
    public readonly List<PlayerBase> ListRobot = [];

    /// <summary>
    /// Read it through CurPlayer, which applies OrNull.
    /// </summary>
    private PlayerCommon? m_CurPlayer;

    /// <summary>None for an observer.</summary>
    public PlayerMain? MainPlayer
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The player whose view and figures are shown: the own one, or the one being watched.</summary>
    public PlayerCommon? CurPlayer
    {
        get => m_CurPlayer.OrNull();
        set => m_CurPlayer = value;
    }

    public PlayerCommon? UIPlayer => CurPlayer;

    /// <summary>Everything that lives for one battle hangs under this.</summary>
    private static Entity BattleHolder => BattleServices.Root.Holder;

    /// <summary>
    /// Skips empty entries and gives null for an unknown id, so callers have to check the result.
    /// </summary>
    public PlayerCommon? getPlayer(int _id)
    {
        foreach (var player in ListPlayer)
        {
            if (player != null && player.UID == _id)
                return player;
        }
        return null;
    }

    public bool IsMainPlayer(int uid) => MainPlayer?.UID == uid;

    public bool IsObserverSlot() => IsObserverSlot(Me.ID);

    public bool IsObserverSlot(int _id) => SlotOf(_id) >= FirstObserverSlot;

    /// <summary>
    /// An observer counts as being on the watched player's team; with nobody to ask, the answer is
    /// FREE.
    /// </summary>
    public TYPE_TEAM GetMainPlayerTeam() => (IsObserverSlot() ? UIPlayer : MainPlayer)?.Team ?? TYPE_TEAM.FREE;

    public bool isTeamMate(int id1, int id2)
    {
        // This comes before any comparison, so two ids of 9 are not team mates even though they
        // are equal.
        if (id1 < LowestUserId || id2 < LowestUserId)
            return false;
        return IsChickenPhobia
            ? U_Game_ChickenPhobia_Manager.isTeamMate(getPlayer(id1), getPlayer(id2))
            : Room.GetTeam(id1, true) == Room.GetTeam(id2, true);
    }

    public bool CanCreatePlayer(int _nID) => m_BattleMode?.CanCreatePlayer(_nID) == true;

    /// <summary>Creates a room member's player when it is first heard of. Only the bot manager creates bots.</summary>
    public PlayerCommon? CheckRoomAndGetPlayerCommon(int id)
    {
        // The roster is asked before the room, so bots that already have a player are found here
        // too.
        if (getPlayer(id) is { } player)
            return player;
        if (Room.GetPlayer(id) is null)
        {
            Log.Warning($"### ERROR 룸에 존재하지 않는 유저 정보 수신 ### ID={id}");
            return null;
        }
        return BotManager.IsBotID(id) ? null : setCreatePlayer(id);
    }

    /// <summary>None when the user is not in the room or has a player already.</summary>
    public PlayerCommon? setCreatePlayer(int _uid)
    {
        if (MemberWithoutPlayer(_uid) is not { } member)
            return null;
        int character = member.INVEN.GetEquipCharacter()?.ID ?? 0;
        // A missing VIP_LIST fails this pattern just as one with four entries does.
        if (member.VIP_LIST is { Count: >= VipCharactersForVariant } && member.isVipCharacter(character))
            character += PlayerBase.VipVariantOffset;

        if (LoadCharacter(_uid, character, ModelOf(_uid)) is not { } model)
            return null;
        var player = CreatePlayer(model, member, character, false, false);
        // Has to come before isTeamMate, which in chicken phobia looks both players up in
        // ListPlayer.
        ListPlayer.Add(player);
        // The own player needs no target item and no message about joining.
        if (_uid == Me.ID)
            return player;

        if (isTeamMate(Me.ID, _uid))
            AddTargetItem(player);
        // Less time left than a full match means that play is under way: with a play time of 300
        // seconds, someone created at 280 is welcomed and someone created at 300 is not.
        if (Room.RemainFinishTime().TotalSeconds < PlayedMode.PlayTime())
            WelcomeLateJoiner(member);
        return player;
    }

    public PlayerCommon CreatePlayer(Entity go, M_PLAYER member, int _charID, bool isBot, bool _isCustom)
    {
        PlayerCommon player = member.ID == Me.ID ? MainPlayer = go.Get<PlayerMain>()! : go.Get<PlayerThrid>()!;
        player.IsBot = isBot;
        player.Init(member, _charID, _isCustom);
        // MemberWithoutPlayer finds the character by this name, so changing it would allow a
        // second one for the same user.
        go.Name = member.ID.ToString();
        return player;
    }

    public PlayerCommon CreateCustomModel(Entity go, M_PLAYER member, int _charID) =>
        CreatePlayer(go, member, _charID, false, true);

    public PlayerCommon? ChangePlayer(int _uid, int _charID) =>
        ReplaceModel(_uid, _charID, isCustom: false, destroyCurrent: true);

    public PlayerCommon? ChangeCustomModel(int _uid, int _charID, bool _isDestroyCurrentModel) =>
        ReplaceModel(_uid, _charID, isCustom: true, _isDestroyCurrentModel);

    /// <summary>A stand-in for a member who cannot play this demolition round. It is not on the roster.</summary>
    public PlayerCommon? SetCreateDummyPlayer(int _uid)
    {
        if (MemberWithoutPlayer(_uid) is not { } member)
            return null;
        int character = member.INVEN.GetEquipCharacter()?.ID ?? 0;
        if (LoadCharacter(_uid, character, FirstPersonModel)?.Get<PlayerThrid>() is not { } dummy)
            return null;
        dummy.Init(member, character, false);
        dummy.Entity.Name = $"{_uid}Dummy";
        if (_uid != Me.ID && isTeamMate(Me.ID, _uid))
            AddTargetItem(dummy);
        return dummy;
    }

    /// <summary>
    /// Only the id is taken from the argument; the member comes from the room and the AI row from
    /// the member's slot. Without either, or without a model, no bot is made.
    /// </summary>
    public PlayerCommon? setCreateBotPlayer(M_PLAYER botplayer)
    {
        if (
            Room.GetPlayer(botplayer.ID) is not { } member
            || BotManager.instance.GetAIData(SlotOf(member.ID)) is not { } row
        )
            return null;
        int character = member.INVEN.GetEquipCharacter()?.ID ?? 0;
        if (LoadCharacter(member.ID, character, ModelOf(member.ID)) is not { } model)
            return null;

        var player = CreatePlayer(model, member, character, true, row.type is AI_TYPE.Zombie or AI_TYPE.Chicken);
        // The AI gets its player, its disabled NavAgent and its table row before AddBot hands it
        // to the manager.
        var ai = GetAiState(row.type, model);
        ai.player = player;
        ai.navMeshAgent = model.Add<NavAgent>();
        ai.navMeshAgent.Enabled = false;
        ai.AICharacterData = row;
        AIStateManager.instance.AddBot(ai);
        ListPlayer.Add(player);
        return player;
    }

    /// <summary>Yields the new player, so that loading spends a frame on each bot.</summary>
    public IEnumerator CreateBotPlayerAsync(M_PLAYER botplayer)
    {
        yield return setCreateBotPlayer(botplayer);
    }

    /// <summary>
    /// Adds a new component on each call, so call it once per model. Types without a case of their
    /// own become AIHuman.
    /// </summary>
    public static FsmAiState GetAiState(AI_TYPE _type, Entity go) =>
        _type switch
        {
            AI_TYPE.None => go.Add<AIControlTutorial>(),
            AI_TYPE.Zombie => go.Add<AIZombie>(),
            AI_TYPE.Chicken => go.Add<AIChicken>(),
            _ => go.Add<AIHuman>(),
        };

    public PlayerNon? setCreateRobot()
    {
        var model = ResourceMgr.Inst.LoadChar(true, RobotCharacter, RobotModel, BattleHolder, true);
        if (model?.Get<PlayerNon>() is not { } robot)
            return null;
        // A robot has no room member behind it, hence the null.
        robot.Init(null, RobotCharacter, false);
        model.Name = "Robot";
        ListRobot.Add(robot);
        AddTargetItem(robot);
        return robot;
    }

    public void AddTargetItem(PlayerBase player) => ui_TargetInfo.AddTargetItem(player);

    public void setRemovePlayer(int _id)
    {
        if (getPlayer(_id) is { } player)
        {
            // Runs before Remove, because dropping the flag needs the position of an entity that
            // Remove destroys.
            checkRemovePlayerFlagMode(player);
            Remove(player);
        }
        // Checked even when the id was unknown: an empty roster leaves the match.
        if (ListPlayer.Count == 0)
            FadeIn_Exit();
    }

    public void checkRemovePlayerFlagMode(PlayerCommon _p)
    {
        // Only the client of the room's master sends this, so a leaving flag holder causes one
        // message and not one from each client.
        if (MainPlayer != null && !IsObserverSlot() && Room.MASTER == MainPlayer.UID && battle.flag_id == _p.UID)
            FlagSet.Broadcast(0, _p.Entity.Position);
    }

    /// <summary>Remembers the other people of this match as recently met.</summary>
    public void SetRecentUser()
    {
        if (UIPlayer == null)
            return;
        var recent = DataManager.instance.RecentGamer;
        foreach (var player in ListPlayer)
        {
            if (player != null && !player.IsBot && player != MainPlayer && recent.All(met => met.ID != player.UID))
                recent.Enqueue(player.MPlayer);
        }
        // The queue gives up those met longest ago first: if it is three over the limit, the three
        // oldest go.
        while (recent.Count > GlobalConst.MaxRecentUser)
            recent.Dequeue();
    }

    private static int SlotOf(int uid) => Room.GetPlayerSlot(uid, true);

    private static int ModelOf(int uid) => uid == Me.ID ? FirstPersonModel : ThirdPersonModel;

    /// <summary>
    /// Goes by the entity's name under BattleHolder and not by ListPlayer, so a replaced model that
    /// was not destroyed still counts.
    /// </summary>
    private static M_PLAYER? MemberWithoutPlayer(int uid) =>
        BattleHolder.Find(uid.ToString()) == null ? Room.GetPlayer(uid) : null;

    private static Entity? LoadCharacter(int uid, int character, int model) =>
        ResourceMgr.Inst.LoadChar(true, character, model, BattleHolder, SlotOf(uid) < FirstBlueSlot);

    private void WelcomeLateJoiner(M_PLAYER member)
    {
        message_ui.add_Message(Localization.Format("GAME_JOIN", member.NAME));
        // Observers have no points of their own to send.
        if (!IsObserverSlot() && MainPlayer != null)
            PersonalPoint.Broadcast();
        InGameMananger.Inst.SetTeamNumberCount();
    }

    private PlayerCommon? ReplaceModel(int uid, int character, bool isCustom, bool destroyCurrent)
    {
        if (getPlayer(uid) is not { } current)
            return null;
        // Loading comes before any change, so a failure leaves the current player as it was.
        if (LoadCharacter(uid, character, isCustom ? ThirdPersonModel : ModelOf(uid)) is not { } model)
            return null;

        var player = CreatePlayer(model, current.MPlayer, character, false, isCustom);
        // Taking over the old entry keeps the order of the list and its length.
        ListPlayer[ListPlayer.IndexOf(current)] = player;
        model.Position = current.Entity.Position;
        model.Rotation = current.Entity.Rotation;
        // A custom model does not become the shown player here; CurPlayer keeps pointing at the
        // old one.
        if (CurPlayer == current && !isCustom)
            CurPlayer = player;
        // If the old model is kept, it is no longer on the roster and the caller has to deal with
        // it.
        if (destroyCurrent)
            current.Entity.DestroyNow();
        return player;
    }

    private void Remove(PlayerCommon player)
    {
        // Copied first, because the message and the checks below need them after the entity is
        // gone.
        var (id, name, team) = (player.UID, player.UName, player.Team);
        if (m_BattleMode is BattleModeHardPoint hardPoint && !IsObserverSlot())
        {
            // The hard point score and indicator take the player itself, so they are told before
            // it is destroyed.
            hardPoint.GetHardPointScoreMgr().OnExitPlayer(player, false);
            hardpoint_ui.HARDPOINT_INDICATOR.OnExitPlayer(player, false);
        }
        if (Room.MODE == TYPE_ROOM.MODE_EMBLEM)
            removeScorePlayer(id);

        // The player leaves the list before the team count and demolition's observer check run, so
        // neither finds it there.
        ListPlayer.Remove(player);
        player.Entity.DestroyNow();
        message_ui.add_Message(Localization.Format("GAME_EXIT", name));
        InGameMananger.Inst.SetTeamNumberCount();
        (m_BattleMode as BattleModeDemolition)?.CheckSwapOberverPlayer(team);
        // The slot is looked up in the room by id, which does not need the destroyed player.
        if (!IsObserverSlot(id))
            OnEvent(UIDefine.UIMsg.INGAME_PLAYER_DEAD, id);
    }
}
