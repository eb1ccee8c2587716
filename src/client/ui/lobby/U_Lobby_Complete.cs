namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// The VIP collection: which of the five VIP characters the player holds for a limited time. When one runs out, the
/// lobby's character is placed again from what the player still wears.
/// </summary>
public sealed class U_Lobby_Complete : Piece
{
    public enum ZYPH
    {
        ALPHA,
        BETA,
        GAMMA,
        DELTA,
        EPSILON,
    }

    public enum ZYPHCODE
    {
        ALPHA = 71000,
        BETA = 71001,
        GAMMA = 71002,
        DELTA = 71003,
        EPSILON = 71004,
    }

    private const int VipCount = 5;

    private Entity img_baseBannerZYPH = null!;
    private Sprite[] img_stateZYPH = [];
    private Label txt_skinset = null!;

    /// <summary>The marked VIP characters whose expiry is watched.</summary>
    public List<M_CHARACTER> time_viplist { get; } = [];

    public bool IsOn(ZYPH who) => img_stateZYPH[(int)who].Entity.Name.EndsWith("_ON", StringComparison.Ordinal);

    public static bool isVIPCharacter(int id) => id is >= (int)ZYPHCODE.ALPHA and <= (int)ZYPHCODE.EPSILON;

    public void SearchComplete()
    {
        Clear();
        foreach (var character in DataManager.instance.player?.INVEN.CHARACTER_LIST ?? [])
            if (isVIPCharacter(character.ID) && character.ExpireRemainTime() > 0)
                SelectComplete(character.ID, character);
        ViewTxt_COMPLETE_SetEffectInfo();
    }

    public void Clear()
    {
        time_viplist.Clear();
        for (var who = 0; who < VipCount; who++)
            set(who, false);
    }

    public void SelectComplete(int id, M_CHARACTER? character)
    {
        if (!isVIPCharacter(id))
            return;
        set(id - (int)ZYPHCODE.ALPHA, true);
        if (character is not null)
            time_viplist.Add(character);
    }

    public void ViewTxt_COMPLETE_SetEffectInfo()
    {
        if (time_viplist.Count <= VipCount)
            img_baseBannerZYPH.SetActive(time_viplist.Count == 0);
    }

    public void set(int who, bool on)
    {
        var sprite = img_stateZYPH[who];
        sprite.Entity.Name = $"Complete_{(ZYPH)who}_{(on ? "ON" : "OFF")}";
        sprite.Color = on ? Palette.Action : Palette.Line;
    }

    /// <summary>The title of a VIP character told by its member's name; a number is no name.</summary>
    public static string ToString_VIPNAME(string name) =>
        Localization.Get($"ZYPH_NAME_{Math.Max(Array.IndexOf(Enum.GetNames<ZYPH>(), name), 0) + 1}");

    /// <summary>Reloads the inventory; either way, the lobby's character is placed again from what is held.</summary>
    public static void VIPSet_InventoryRefresh() =>
        HttpManager.WWW_MyInventory(isDone =>
        {
            if (!isDone)
                Toast.Say("AD_VIDEO_ERROR");
            PlaceCharacter();
        });

    /// <summary>At most one run-out character a frame; its mark stays until the next search.</summary>
    protected override void OnLateUpdate()
    {
        if (time_viplist.Find(character => character.ExpireRemainTime() <= 0) is not { } gone)
            return;
        time_viplist.Remove(gone);
        PlaceCharacter();
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).Named("vip").Round(Metrics.Radius).Plated(Palette.Raised).Pad(12, Space.S, 12, 12);
        ui.Caption("LOBBY_VIP_SET");
        var marks = ui.Row(4).AlignItems(Align.Center);
        img_stateZYPH = [.. Enumerable.Range(0, VipCount).Select(_ => marks.Icon("icon_crown", 18))];
        img_baseBannerZYPH = ui.Caption("LOBBY_VIP_NONE").Entity;
        txt_skinset = ui.Caption();
        Clear();
    }

    private static void PlaceCharacter()
    {
        if (DataManager.instance.player?.getCharacterData() is { } design)
            U_Back.instance.SetCharacter(design, Vector3.Zero);
    }
}
