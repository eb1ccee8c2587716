namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Builds a character around its model: for the lobby, as a player, or as the training robot.</summary>
public static class PlayerTemplate
{
    /// <summary>
    /// The kinds share one file, and are told apart by the address that it was asked for by. They share what is read
    /// from it too. Only a player has arms in first person, and they are read when a player first needs them, as most
    /// are only ever seen from outside.
    /// </summary>
    public static Template Read(AssetFile file)
    {
        var model = file.Shared(ReadModel);
        var name = Path.GetFileNameWithoutExtension(file.Address);
        var arms = new Lazy<Model>(() => file.Companion(".arms.glb").Shared(ReadModel));
        if (IsOwn(name))
            _ = arms.Value;
        return new(name, root => Build(root, name, model, arms));
    }

    /// <summary>The own player is seen from inside from the start, so its arms are read and made with it.</summary>
    private static bool IsOwn(string name) => name.EndsWith("_1st", StringComparison.Ordinal);

    private static Model ReadModel(AssetFile file) => Model.Load(file.ReadBytes());

    private static void Build(Entity root, string name, Model model, Lazy<Model> arms)
    {
        bool isRobot = name == "robot";
        if (!isRobot && !name.StartsWith("ingame_", StringComparison.Ordinal))
        {
            root.Add(new CharacterIdle(new Rig(model.Instantiate("model", root))));
            return;
        }

        // Shots must pass through the movement capsule, which is on the root, to reach the hit boxes.
        root.Layer = GameLayers.IgnoreRaycast;
        var anchor = new Entity("body", root) { Layer = Layers.Default };
        var body = root.Add(new PlayerBody(anchor, model.Instantiate("model", anchor)));
        if (isRobot)
        {
            root.Add<PlayerNon>();
            root.Add<PlayerTarget>();
            return;
        }

        var pivot = new Entity("camera", root, active: false);
        var view = root.Add(new PlayerView(body, pivot.Add(new PlayerCamera(pivot)), arms));
        if (IsOwn(name))
            _ = view.Arms;
        root.Add(new PlayerMain { Enabled = false });
        root.Add(new PlayerThrid { Enabled = false });
    }
}
