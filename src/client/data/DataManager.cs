using Newtonsoft.Json.Linq;

namespace Zarn.Client.Data;

/// <summary>The one store of account and game state. Records handed out are shared and changed in place.</summary>
public partial class DataManager : Singleton<DataManager>
{
    public readonly M_CONFIG config = new();
    public M_CONFIG_DATA configData = new();
    public readonly M_OPTION option = new();
    public readonly M_PLAYER player = new();
    public string LobbyServerToken = "";
    public M_FREQUENT? frequent;
    public readonly M_CLAN_PARTY clanParty = new();
    public List<M_SINGLEMODE_REWARD_INFO>? SINGLEMODE_REWARD_INFO;
    public M_EVENT_HOTTIME? EventHotTime;
    public readonly List<WeaponTypeInfo> ListWeaponTypeInfo = [.. WeaponTypeInfo.All];

    /// <summary>The protocol table: a JSON object from web request code to path.</summary>
    public string AssetProtoCol = "{}";
    private JObject? protoclos;

    public M_ROOM room { get; set; } = new();
    public M_DEV DEV => configData.DEV;

    public TYPE_REMATCH TypeReMatch { get; set; }

    /// <summary>The deadline for rejoining a match, on the unscaled clock.</summary>
    public float RecConnetLimitTime { get; set; }
    public M_REJOIN_ROOM ReJoinRoom { get; set; } = new();

    protected override void OnCreate()
    {
        Register();
        LoadLanguage();
        option.Load();
        config.Load();
        Entity.IsPersistent = true;
        Invoke(option.ChangeQualityLevel, 1f);
    }

    public JObject GetProtocols() => protoclos ??= JObject.Parse(AssetProtoCol);

    /// <summary>Forgets the signed-in account.</summary>
    public void ClearData()
    {
        config.ClearConfigData();
        player.CurBattleEquipWeapons = null;
        friendsByFacebook.Clear();
        IsConnectedFacebook = false;
    }

    public bool IsMyPlayerID(int playerID) => playerID == player.ID;

    public bool IsCompleteSinglemodeMap(int id) =>
        SINGLEMODE_REWARD_INFO?.Find(info => info.MAP_ID == id) is { REWARD: not 0 };

    public void SetEquipPlayerWeapon(TYPE_SLOT slot, long wid) => player.INVEN.SetEquip(slot, wid);

    public List<T_CHARACTER_DATA> GetShopCharacters() => TableManager.instance.GetShopCharacterList();

    /// <summary>Whether the match can still be rejoined. Once it cannot, the rejoin state is dropped.</summary>
    public bool IsReConnectLimitTime()
    {
        if (RecConnetLimitTime >= Clock.UnscaledTime)
            return true;
        TypeReMatch = TYPE_REMATCH.None;
        RecConnetLimitTime = 0;
        return false;
    }

    public bool IsTypeRematchReset() => TypeReMatch is not (TYPE_REMATCH.LimitTime or TYPE_REMATCH.GameResult);

    public int GetBasicMapByMode(TYPE_ROOM mode) =>
        mode switch
        {
            TYPE_ROOM.TRAINING => 3,
            TYPE_ROOM.MODE_BOMBCLEAR => 7,
            TYPE_ROOM.MODE_HARDPOINT or TYPE_ROOM.MODE_EMBLEM => 16,
            _ => 1,
        };

    /// <summary>Reloads the texts once the packs, which may hold newer ones, are registered.</summary>
    public void SetAssetLanguage() => LoadLanguage();

    public void LoadLanguage()
    {
        string file = LocalizeMgr.instance.GetLocalTextFileName();
        if (ResourceMgr.Inst.LoadLocalizeLanguage(file) is not { } texts)
            return;
        GameCulture.Apply(LocalizeMgr.instance.LocalizeLanguage);
        Localization.Clear();
        Localization.Load(texts.Text);
    }

    public IEnumerator LoadData(string file, Action<string?> callback)
    {
        yield return GlobalYielders.Get(0.4f);
        callback(BuiltIn.Load<TextFile>(file)?.Text);
    }

    public void SetQualityValue() => option.ChangeQualityLevel();

    public void clear() => Prefs.DeleteAll();

    public void AssetClear() => PackDownload.ClearCache();
}
