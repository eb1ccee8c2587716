namespace Zarn.Client.Net.Connection;

/// <summary>What the sessions ask of the screens; the start-up fills it in.</summary>
public interface ISessionScreens
{
    /// <summary>Whether the battle scene is shown, which waits for no answer behind the busy overlay.</summary>
    bool BattleShown { get; }

    /// <summary>Closes the chat, as the lobby connection starts again.</summary>
    void HideChat();
}
