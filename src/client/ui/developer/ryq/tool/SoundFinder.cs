using System.Globalization;

namespace Zarn.Client.Ui.Developer.Ryq.Tool;

/// <summary>
/// Lists the sounds placed on the scene's entities into the profile's sound log, and puts them back from a list of the
/// same form. For a developer: F10 writes <see cref="SoundLog"/>, Shift+F10 reads <see cref="SoundList"/> back onto the
/// interface, Ctrl+F10 takes the sounds and speakers off the entity named <see cref="Target"/>.
/// </summary>
public sealed class SoundFinder : Component
{
    public const Key FinderKey = Key.F10;
    public const string SoundLog = "soundLog.txt";

    /// <summary>The list that is read back: a log that the developer has kept, under a name of its own.</summary>
    public const string SoundList = "SoundLog.txt";

    /// <summary>The entity whose sounds are taken off.</summary>
    public const string Target = "GameObject";
    public const string SoundDestroyLog = "soundDestroy.txt";

    private readonly List<stSoundFindData> m_listData = [];

    /// <param name="strPath">The names from the root down to the entity, each followed by "/".</param>
    /// <param name="strDetail">The sound's number.</param>
    public readonly record struct stSoundFindData(Play3DSound component, string strPath, string strDetail);

    public IReadOnlyList<stSoundFindData> Found => m_listData;

    protected override void OnUpdate()
    {
        if (!Application.IsDeveloper || Inputs.IsTyping || !Inputs.Pressed(FinderKey))
            return;
        if (Inputs.Held(Key.Shift))
            ReadSoundLog();
        else if (Inputs.Held(Key.Control))
            RemoveSound();
        else
        {
            FindStart();
            DisplayData();
        }
    }

    public void FindStart()
    {
        m_listData.Clear();
        foreach (var root in World.Roots)
        foreach (var sound in root.GetAllInChildren<Play3DSound>(includeInactive: true))
            m_listData.Add(new(sound, PathOf(sound.Entity), sound.GetID.ToString(CultureInfo.InvariantCulture)));
    }

    public void DisplayData()
    {
        FileManager.SaveText(
            SoundLog,
            string.Concat(m_listData.Select(found => $"{found.strDetail} {found.strPath}\n"))
        );
        DebugManager.Log(FPS_DEBUG.UI, "{0} placed sounds in {1}", m_listData.Count, SoundLog);
    }

    /// <summary>Puts each logged sound on the entity of its path under the interface, which also plays it when clicked.</summary>
    public void ReadSoundLog()
    {
        if (!FileManager.Exists(SoundList) || UiRoot.Current is not { } root)
            return;
        var logged = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in FileManager.LoadTextAry(SoundList))
        {
            var (blank, slash) = (line.IndexOf(' '), line.LastIndexOf('/'));
            if (blank > 0 && slash > blank && int.TryParse(line[..blank], CultureInfo.InvariantCulture, out var id))
                logged[line[(blank + 1)..(slash + 1)]] = id;
        }
        var placed = 0;
        foreach (var entity in root.Entity.Tree())
        {
            if (!logged.TryGetValue(PathOf(entity), out var id))
                continue;
            var sound = entity.Get<Play3DSound>() ?? entity.Add(new Play3DSound(id));
            sound.SetID = id;
            sound.EventObject = entity.Get<Button>();
            placed++;
        }
        DebugManager.Log(FPS_DEBUG.UI, "{0} sounds placed from {1}", placed, SoundList);
    }

    /// <summary>
    /// Takes every placed sound off the entities under <see cref="Target"/>, noting each in a log, and then every
    /// speaker under it. Without such an entity nothing happens.
    /// </summary>
    public void RemoveSound()
    {
        if (World.Find(Target) is not { } target)
            return;
        var sounds = target.GetAllInChildren<Play3DSound>(includeInactive: true);
        var lines = sounds.Select((sound, index) => $"{index} {sound.Entity.Name}\n");
        var earlier = FileManager.Exists(SoundDestroyLog) ? FileManager.LoadText(SoundDestroyLog) : "";
        FileManager.SaveText(SoundDestroyLog, earlier + string.Concat(lines));
        sounds.ForEach(sound => sound.DestroyNow());
        target.GetAllInChildren<Speaker>(includeInactive: true).ForEach(speaker => speaker.DestroyNow());
        DebugManager.Log(FPS_DEBUG.UI, "{0} placed sounds taken off", sounds.Count);
    }

    private static string PathOf(Entity entity) =>
        entity.Parent is { } parent ? PathOf(parent) + entity.Name + "/" : entity.Name + "/";
}
