namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Builds a character around its model: for the lobby, as a player, or as the training robot.</summary>
public static class PlayerTemplate
{
    /// <summary>The kinds share one file, and are told apart by the address that it was asked for by.</summary>
    public static Template Read(AssetFile file)
    {
        var (model, arms) = (Model.Load(file.ReadBytes()), Model.Load(file.Companion(".arms.glb").ReadBytes()));
        var name = Path.GetFileNameWithoutExtension(file.Address);
        return new(name, root => Build(root, name, model, arms));
    }

    private static void Build(Entity root, string name, Model model, Model arms)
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
        root.Add(new PlayerView(body, pivot.Add(new PlayerCamera(pivot)), arms));
        root.Add(new PlayerMain { Enabled = false });
        root.Add(new PlayerThrid { Enabled = false });
    }
}
