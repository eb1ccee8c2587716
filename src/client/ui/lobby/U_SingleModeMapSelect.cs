namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// The campaign's stage map: each stage on its anchor, with its map, difficulty and reward, or the mark of a reward
/// received. It opens only once the server has said which rewards the player has taken.
/// </summary>
public sealed partial class U_SingleModeMapSelect : Screen<U_SingleModeMapSelect>
{
    private readonly List<SinglemodeMapIcon> m_ItemList = [];

    private static DataManager Data => DataManager.instance;

    public void View(bool isView)
    {
        if (!isView)
        {
            Close();
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_SinglemodeReward(SinglemodeRewardRes);
    }

    public void SinglemodeRewardRes(M_ERROR? err, List<M_SINGLEMODE_REWARD_INFO>? rewards)
    {
        // The web client has already said what went wrong.
        if (err != null)
            return;
        if (rewards != null)
            DataManager.instance.SINGLEMODE_REWARD_INFO = rewards;
        if (!Entity.ActiveSelf)
            Open();
        Init();
        OnTopPanel();
    }

    /// <summary>Places each stage on the anchor named by its number; stages without one are not shown.</summary>
    public void Init()
    {
        var placed = 0;
        foreach (var stage in TableManager.instance.singleMode)
        {
            if (placed == m_Trans.Length)
                break;
            if (Array.Find(m_Trans, anchor => anchor.Entity.Name == $"{stage.Number:00}") is not { } anchor)
                continue;
            if (placed == m_ItemList.Count)
                m_ItemList.Add(anchor.Piece<SinglemodeMapIcon>().Called($"Map_{stage.MapID}"));
            var icon = m_ItemList[placed++];
            icon.Entity.SetParent(anchor.Entity);
            icon.Entity.LocalPosition = Vector3.Zero;
            icon.Entity.SetActive(true);
            icon.SetInfo(stage);
        }
        foreach (var spare in m_ItemList.Skip(placed))
            spare.Entity.SetActive(false);
        for (var index = 0; index < m_Trans.Length; index++)
        {
            var anchor = m_Trans[index].Entity;
            anchor.SetActive(m_ItemList.Take(placed).Any(icon => icon.Entity.Parent == anchor));
            m_Trail[index].SetActive(index > 0 && anchor.ActiveSelf && m_Trans[index - 1].Entity.ActiveSelf);
        }
    }

    public override void OnTopPanel() =>
        U_Top.instance.View(true, [Localization.Get("TITLE_MODE_SINGLE"), "exit", "title"]);

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.ONTOP;

    /// <summary>Turns the room record into a stage's and asks the lobby for the room; the bots come from the stage.</summary>
    /// <summary>Gives the room the stage's map and mode, makes this client the bots' master and empties their list.</summary>
    public static BotManager PlaceStage(M_ROOM room, T_SINGLEMODE stage)
    {
        room.MAP = stage.MapID;
        room.AI_Info = new int[M_ROOM.SlotCount];
        room.MODE_INFO = stage.ID;
        AIStateManager.instance.adminState = AdminState.MASTER;
        var bots = BotManager.instance;
        bots.ClearBotList();
        return bots;
    }

    public static void MakeStageRoom(T_SINGLEMODE stage, bool withParty)
    {
        var room = Data.room;
        room.MODE = TYPE_ROOM.MODE_SINGLE;
        var bots = PlaceStage(room, stage);
        if (withParty)
            for (var slot = 1; slot <= 3; slot++)
                bots.AddBot(slot, BotManager.BOT_TYPE.PARTY);
        for (var slot = GlobalConst.MaxCountBattleUser; slot < GlobalConst.MaxCountBattleUser * 2; slot++)
            bots.AddBot(slot, BotManager.BOT_TYPE.CUSTOM, stage);
        U_RoomMake.instance.GoRoom();
    }
}
