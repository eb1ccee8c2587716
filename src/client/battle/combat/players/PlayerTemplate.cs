namespace Zarn.Client.Battle.Combat;

public enum CharacterKind
{
    Lobby,
    Player,
    Robot,
}

/// <summary>Builds a character around its model.</summary>
public static class PlayerTemplate
{
    public static Template Of(string name, Model model, CharacterKind kind) => new(name, root => Build(root, model, kind));

    private static void Build(Entity root, Model model, CharacterKind kind)
    {
        if (kind == CharacterKind.Lobby)
        {
            root.Add(new CharacterIdle(new Rig(model.Instantiate("model", root))));
            return;
        }

        // Shots must pass through the movement capsule, which is on the root, to reach the hit boxes.
        root.Layer = GameLayers.IgnoreRaycast;
        var anchor = new Entity("body", root) { Layer = Layers.Default };
        var body = root.Add(new PlayerBody(anchor, model.Instantiate("model", anchor)));
        if (kind == CharacterKind.Robot)
        {
            root.Add<PlayerNon>();
            root.Add<PlayerTarget>();
            return;
        }

        var pivot = new Entity("camera", root, active: false);
        root.Add(new PlayerView(body, pivot.Add(new PlayerCamera(pivot))));
        root.Add(new PlayerMain { Enabled = false });
        root.Add(new PlayerThrid { Enabled = false });
    }
}
