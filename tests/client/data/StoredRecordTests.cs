/*
 * Checks what survives between two runs of the client and how bad stored data is handled. Records
 * are kept as base64 text of BSON in the preferences, while the tokens of the account go to
 * Credentials under keys that start with the record's name. A restart is imitated by loading into
 * a new object or by overwriting the stored text and loading again. The configuration and the
 * period check at the end concern text that is read over defaults and never has to be complete.
 */
using System.Text;

namespace Zarn.Client.Tests.Data;

public class StoredRecordTests : GameWorld
{
    [Fact]
    public void TheAccountSurvivesARestartWithItsTokensOutOfThePreferences()
    {
        Store.config.QUORBTOKEN = "very-secret";
        var signIn = new SignInOpened(100007, 1936024436, "10.0.0.1", 9, "lobby-secret", "EU", 0, [], 0, [], 0, []);
        Store.config.SetGUID(signIn);
        Store.config.SetLobbyServer(signIn);
        Prefs.Save();

        // The file holds the record only as base64, where a plain search would miss a secret, so
        // the decoded bytes are searched as well. Latin1 turns each byte into one character and
        // cannot fail on binary data.
        var stored =
            File.ReadAllText(Profile.PathOf("preferences.json"))
            + Encoding.Latin1.GetString(MyJson.LoadBson2("M_CONFIG")!);
        Assert.DoesNotContain("secret", stored);
        Assert.DoesNotContain("token", stored, StringComparison.OrdinalIgnoreCase);
        var loaded = new M_CONFIG();
        loaded.Load();
        Assert.Equal(
            (100007, 1936024436, "very-secret", 9),
            (loaded.guid, loaded.token, loaded.QUORBTOKEN, loaded.LOBBY_SERVER_PORT)
        );
    }

    [Fact]
    public void ADamagedAccountStartsClearedAndLeavesNoCredentialBehind()
    {
        (Store.config.guid, Store.config.token, Store.config.QUORBTOKEN) = (100007, 55, "very-secret");
        // Saving first puts the tokens into Credentials. As they lie apart from the record, damage
        // to the record alone would leave them behind; loading has to remove them too.
        Store.config.Save();
        Prefs.SetString("M_CONFIG", "not base64");

        Store.config.Load();

        Assert.Equal((0, 0), (Store.config.guid, Store.config.token));
        Assert.Equal("", Credentials.Get("M_CONFIG.QUORBTOKEN"));
    }

    [Theory]
    [InlineData("", 1234, 55)]
    [InlineData("linked", 0, 0)]
    public void AnUnversionedAccountIsKeptOnlyWithoutASocialLink(string gid, int guid, int token)
    {
        // Writes a record of version 0 that still has its token inside. Loading brings either
        // account to version 190 and puts the resulting token into Credentials, 55 for the one
        // kept and 0 for the linked one that is cleared.
        MyJson.SaveBson(
            "M_CONFIG",
            new
            {
                clientVersion = 0,
                gid,
                guid = 1234,
                token = 55,
            }
        );

        Store.config.Load();

        Assert.Equal((guid, token, 190), (Store.config.guid, Store.config.token, Store.config.clientVersion));
        Assert.Equal($"{token}", Credentials.Get("M_CONFIG.token"));
    }

    [Fact]
    public void OptionsAndPresetsSurviveARestart()
    {
        var option = Store.option;
        option.LoadCtrlPreset();
        // The number of the preset has to be set before LoadSelectPreset, which loads the preset
        // that is selected. Likewise the button layout is written by SaveSelectPreset and the
        // remaining options by Save, so both calls are needed.
        option.SelectedCtrlPreset = 5;
        option.LoadSelectPreset();
        (option.RUN, option.ADD_GYRO, option.SND) = (M_OPTION.TYPE_RUN.Auto, new(1, -2), false);
        option.BTN_DATA = [new("jump", new(3, 4), new(5, 6))];
        option.SaveSelectPreset();
        option.Save();

        var loaded = new M_OPTION();
        loaded.Load();
        // Loading a second time must leave the same result; entries added twice would show in the
        // comparison of the layouts and in Assert.Single.
        loaded.Load();
        loaded.LoadCtrlPreset();
        loaded.LoadSelectPreset();

        Assert.Equal(MyJson.Serialize(option.m_BTN_DATA), MyJson.Serialize(loaded.m_BTN_DATA));
        Assert.Equal(
            (M_OPTION.TYPE_RUN.Auto, new Vector2(1, -2), 0.25f),
            (loaded.RUN, loaded.ADD_GYRO, loaded.ZOOM_SENSOR)
        );
        Assert.Equal(new(3, 4), Assert.Single(loaded.BTN_DATA)._pos);
        Assert.True(SoundMgr.Inst.IsMute);
    }

    [Fact]
    public void ADamagedRecordCountsAsAbsent()
    {
        // Sound is on by default, so storing it as off lets a partly applied record be noticed: a
        // true SND at the end means that the default was kept.
        Store.option.SND = false;
        var whole = MyJson.serializeBson(Store.option);
        // In order: no bytes, a record cut in half, a preset number out of range, and an array
        // where a single value belongs. Text that is not base64 is added below. None may throw,
        // neither in Load nor in the preset calls after it.
        byte[][] damaged =
        [
            [],
            whole[..(whole.Length / 2)],
            MyJson.serializeBson(new { SelectedCtrlPreset = 99, tRUN = 1 }),
            MyJson.serializeBson(new { m_RUN = new[] { 1 } }),
        ];

        foreach (var text in damaged.Select(Convert.ToBase64String).Append("not base64"))
        {
            Prefs.SetString("M_OPTION_1_0_6", text);
            var option = new M_OPTION();
            option.Load();
            option.LoadCtrlPreset();
            option.LoadSelectPreset();
            Assert.True(option.SND);
        }
    }

    [Fact]
    public void AKeyOrButtonThatNoDeviceHasGivesWayToTheDefaultUnlessItIsTaken()
    {
        var option = Store.option;
        // FORWARD and FIRE hold codes that no device has and return to W and the left button.
        // CROUCH is invalid too, but its default C now belongs to RUN, so it is left without a key
        // and one key does not drive two actions.
        option.KEYS[(int)PLAY_ACTION.FORWARD].KEY = (Key)99999;
        option.KEYS[(int)PLAY_ACTION.FIRE].MOUSE = (MouseButton)77;
        option.KEYS[(int)PLAY_ACTION.JUMP].KEY = Key.J;
        option.KEYS[(int)PLAY_ACTION.CROUCH].KEY = (Key)(-3);
        option.KEYS[(int)PLAY_ACTION.RUN].KEY = Key.C;
        option.Save();

        var loaded = new M_OPTION();
        loaded.Load();

        Assert.Equal((Key?)Key.W, loaded.Bind(PLAY_ACTION.FORWARD).KEY);
        Assert.Equal((MouseButton?)MouseButton.Left, loaded.Bind(PLAY_ACTION.FIRE).MOUSE);
        Assert.Equal((Key?)Key.J, loaded.Bind(PLAY_ACTION.JUMP).KEY);
        Assert.Null(loaded.Bind(PLAY_ACTION.CROUCH).KEY);
        Assert.Equal((Key?)Key.C, loaded.Bind(PLAY_ACTION.RUN).KEY);
        Assert.Equal("W", loaded.KeyCaption(PLAY_ACTION.FORWARD));
    }

    [Fact]
    public void TheConfigurationIsReadOverItsDefaults()
    {
        var configuration = M_CONFIG_DATA.Deserialize(
            """
            {"PLAY_TIME":300,"_OPEN_MAP":[1],"OPEN_MAP":[1,3],"NEW_MAP":null,"MARKET_URL":[{"KEY":1,"VER":999},{"KEY":3,"VER":191}],
             "DEV":{"CK_DEBUG":[{"LOGIN":"true","ROOM":true}]}}
            """
        )!;
        // A value set after reading must not replace the one that was read: PLAY_TIME stays 300.
        // Members that the text leaves out keep their defaults, here 100 and 60.
        configuration.PLAY_TIME = 180;

        Assert.Equal(
            (300, 100, 60),
            (configuration.PLAY_TIME, configuration.INVENTORY_MAXSIZE, configuration.DEV.CK_CLAN_JOIN_TIME)
        );
        Assert.Equal([1, 3], configuration.OPEN_MAP);
        Assert.Empty(configuration.NEW_MAP);
        // LOGIN is given as the text "true" and counts as set, whereas ROOM with a JSON boolean
        // does not.
        Assert.Equal([DEBUG_KEY.LOGIN], configuration.DEV.CK_DEBUG);
        // Only the entry with KEY 3 applies: its 191 asks version 190 to update and leaves 191
        // alone. If the 999 under KEY 1 counted, both would have to update. A configuration
        // without entries asks for nothing.
        Assert.Equal((true, false), (configuration.IsClientUpdate(190), configuration.IsClientUpdate(191)));
        Assert.False(new M_CONFIG_DATA().IsClientUpdate(190));
    }

    /// <summary>
    /// A period is ten numbers, five for the start and five for the end, from year to minute. With
    /// nine numbers or a month of 13 it counts as not holding now and does not throw. The tests'
    /// clock must lie inside the first row's span.
    /// </summary>
    [Theory]
    [InlineData("2024/12/30/0/0/2025/1/3/23/59", true)]
    [InlineData("2024/1/1/0/0/2024/12/30/23/59", false)]
    [InlineData("2024/12/30/0/0/2025/1/3/23", false)]
    [InlineData("2024/13/30/0/0/2025/1/3/23/59", false)]
    public void APeriodHoldsNowOrNot(string period, bool expected) =>
        Assert.Equal(expected, Store.DEV.isDateCheckString(period));
}
