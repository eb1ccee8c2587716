using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

/// <summary>The menus with their models, and a lobby server that only listens.</summary>
public abstract class LobbyWorld : GameWorld, IDisposable
{
    private readonly Net.ScriptedServer lobby = new();
    private readonly Dictionary<string, AssetPack> packs = [];

    protected LobbyWorld()
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        foreach (
            var pack in (string[])
                ["character_squad", "weapon_rifle", "weapon_pistol", "weapon_knife", "weapon_grenade", "sound"]
        )
            ResourceMgr.Inst.AddAssetBundle(pack, packs[pack] = OpenPack(pack));
        Store.LobbyServerToken = "token";
        VoskNetworkManager.Initialize();
        VoskNetworkManager.Inst.ConnectLobby("localhost", lobby.Port);
        StepUntil(() => !VoskNetworkManager.Inst.NowLobbyConnecting);
    }

    protected static M_ROOM Room => Store.room;

    /// <summary>The content packs that the lobby reads, by name.</summary>
    protected IReadOnlyDictionary<string, AssetPack> Packs => packs;

    /// <summary>What the client has sent to the lobby server.</summary>
    protected IEnumerable<object> SentToLobby => lobby.Received;

    void IDisposable.Dispose()
    {
        // Some tests read the screens in another language, and the language is the whole process's: the tests that
        // follow read English.
        LocalizeMgr.instance.LocalizeLanguage = GameLanguage.English;
        Close();
        lobby.Dispose();
    }

    /// <summary>Until the armory has asked for its inventory and its money again and built its list from the replies.</summary>
    protected static void AwaitArmory() =>
        StepUntil(() => !U_Inventory.instance.IsReloading && !HttpManager.instance.IsBusy);

    protected static void Click(string path) => ((Button)ControlProbe.Find(path).Control!).Click();

    /// <summary>The names of the buttons of a screen's pieces of one kind, in the order shown.</summary>
    protected static List<string> Listed<T>(Component screen)
        where T : Component =>
        screen.Entity.GetAllInChildren<T>().ConvertAll(piece => piece.Entity.GetInChildren<Button>()!.Entity.Name);

    protected static List<string> Texts(Component part) =>
        part.Entity.GetAllInChildren<Label>().ConvertAll(label => label.Text);

    protected T Sent<T>()
    {
        StepUntil(() => lobby.Received.OfType<T>().Any());
        return lobby.Received.OfType<T>().Single();
    }
}
