namespace Zarn.Client.App;

/// <summary>Puts the game together. A host opens a profile, calls <see cref="Start"/> and then plays frames.</summary>
public static class GameClient
{
    public static ClientSettings Settings { get; private set; } = new() { ServerAddress = "" };

    public static void Start(ClientSettings settings)
    {
        Configure(settings);
        Scenes.Load(SceneNames.Start);
    }

    /// <summary>Takes the settings and registers the scenes, without loading one.</summary>
    public static void Configure(ClientSettings settings)
    {
        Settings = settings;
        GlobalConst.CDNUrl = settings.VersionFileAddress;
        GlobalConst.WebServerURL = GlobalConst.LiveUrl = settings.ServerAddress;
        GlobalConst.PatchURL = GlobalConst.LivePatchUrl = settings.PatchAddress;
        GlobalConst.StageUrl = settings.StageAddress;
        GlobalConst.StagePatchUrl = settings.StagePatchAddress;
        GlobalConst.JUBOPreviewImageUrl = settings.SharePictureAddress;

        ContentFormats.Register();
        Scenes.Register(SceneNames.Start, BuildStartScene);
        Scenes.Register(SceneNames.Main, BuildMainScene);
        Scenes.Register(SceneNames.Empty, () => { });
    }

    /// <summary>Creates what every screen relies on: the interface root, the clock, the data store and the web client.</summary>
    public static void CreateServices()
    {
        if (UiRoot.Current == null)
            GameUIManager.CreateRoot();

        var services = new Entity("Services") { IsPersistent = true };
        services.Add<TimeManager>();
        services.Add(new Brontal.Manager { DATA = new(Settings.SigningPlaceholder, Settings.SignatureByteFormat) });
        services.Add(new DataManager { AssetProtoCol = Settings.ProtocolTable });
        services.Add<HttpManager>();
    }

    private static void BuildStartScene()
    {
        GameUIManager.CreateRoot();
        new Entity(nameof(StartManager)).Add<StartManager>();
    }

    private static void BuildMainScene()
    {
        CreateServices();
        ParticleManager.Create();
        HUDFPS.Offer();
        new Entity(nameof(GameManager)).Add<GameManager>();
    }
}
