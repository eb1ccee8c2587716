namespace Zarn.Client.Battle.Rules.Bots;

public enum AdminState
{
    /// <summary>This client thinks for the bots, moves them and tells the others.</summary>
    MASTER,
    SLAVE,
}

/// <summary>The bot minds of the match.</summary>
public sealed class AIStateManager : ComponentSingleton<AIStateManager>
{
    public readonly List<FsmAiState> m_BotList = [];
    public AdminState adminState = AdminState.SLAVE;

    public void AddBot(FsmAiState bot) => m_BotList.Add(bot);

    /// <summary>Sets the bots going from wherever they are, which is also how a new master takes them over.</summary>
    public void StartAI()
    {
        if (adminState != AdminState.MASTER)
            return;
        m_BotList.RemoveAll(bot => bot == null);
        m_BotList.ForEach(bot => bot.StartAI());
    }

    public List<PlayerCommon> GetPlayerList() =>
        [.. m_BotList.Select(bot => bot.player).Where(player => player != null)];

    public void ClearList()
    {
        foreach (var bot in m_BotList.Where(bot => bot != null))
            bot.StopAI();
        m_BotList.Clear();
    }

    protected override void InitInAwake() => Entity.IsPersistent = true;
}
