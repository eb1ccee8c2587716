/*
 * Tests the developer tool that finds, restores and removes the sounds placed on entities. Each
 * test places Play3DSound components, runs SoundFinder from an entity of its own, and checks both
 * the components left in the tree and the text files through which the tool reports.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Ui.Developer.Ryq.Tool;

namespace Zarn.Client.Tests.Ui;

public class SoundFinderTests : GameWorld
{
    /// <summary>
    /// An entry is the sound's id, a space and the entity's path from the root, closed by a slash.
    /// The same text serves as the expected log and as the list to restore from.
    /// </summary>
    private static readonly string Line = $"{SoundDefine.Back} UI Root/panel/btn_buy/";

    [Fact]
    public void Placed_sounds_are_logged_by_path_and_the_kept_list_puts_them_back_as_click_sounds()
    {
        var button = UiRoot.Current!.Inside().Group("panel").Button("btn_buy", "OK", () => { });
        button.Entity.Add(new Play3DSound(SoundDefine.Back));
        var finder = new Entity("finder").Add<SoundFinder>();

        finder.FindStart();
        finder.DisplayData();
        Assert.Equal([Line], FileManager.LoadTextAry("soundLog.txt"));

        // The sound is taken off at once, so that the one found afterwards can only have come from
        // ReadSoundLog.
        button.Entity.Get<Play3DSound>()!.DestroyNow();
        FileManager.Delete("soundLog.txt");
        // The list to restore from differs from the log's name in the case of its first letter;
        // the log is deleted first so that it cannot be mistaken for the list.
        FileManager.SaveText("SoundLog.txt", Line + "\n");
        finder.ReadSoundLog();
        var restored = button.Entity.Get<Play3DSound>()!;
        Assert.Equal(SoundDefine.Back, restored.GetID);
        Assert.Same(button, restored.EventObject);
    }

    [Fact]
    public void Sounds_and_speakers_are_taken_off_under_the_entity_named_GameObject_alone()
    {
        var kept = UiRoot.Current!.Inside().Group("panel").Button("btn_buy", "OK", () => { });
        kept.Entity.Add(new Play3DSound(SoundDefine.Back));
        // This button is a child of an entity named GameObject, while the kept one stands under a
        // panel; that parent is what marks a sound for removal.
        var target = new Entity("btn_fire", new Entity("GameObject"));
        target.Add(new Play3DSound(SoundDefine.Back));
        var speaker = target.Add<Speaker>();

        new Entity("finder").Add<SoundFinder>().RemoveSound();
        World.Step(0.02f);

        Assert.Equal(
            (true, true, false),
            (target.Get<Play3DSound>() is null, speaker.IsDestroyed, kept.Entity.Get<Play3DSound>() is null)
        );
        Assert.Equal(["0 btn_fire"], FileManager.LoadTextAry(SoundFinder.SoundDestroyLog));
    }
}
