namespace Zarn.Client.Foundation;

/// <summary>The names the client's scenes are registered under: the start-up, the game's own, and none at all.</summary>
public static class SceneNames
{
    public const string Start = "START";
    public const string Main = "FPS";
    public const string Empty = "EMPTY";
}
