using Zarn.Client.Tests.Data;
using Zarn.Client.Ui.Developer.Ryq.Tool;

namespace Zarn.Client.Tests.Ui;

public class SoundFinderTests : GameWorld
{
    [Fact]
    public void Placed_sounds_are_logged_by_path_taken_off_and_put_back_as_click_sounds()
    {
        var panel = UiRoot.Current!.Inside().Group("panel");
        var button = panel.Button("btn_buy", "OK", () => { });
        button.Entity.Add(new Play3DSound(SoundDefine.Back));
        var finder = new Entity("finder").Add<SoundFinder>();

        finder.FindStart();
        finder.DisplayData();
        Assert.Equal([$"{SoundDefine.Back} UI Root/panel/btn_buy/"], FileManager.LoadTextAry(SoundFinder.SoundLog));

        finder.RemoveSound(UiRoot.Current!.Entity);
        World.Step(0.02f);
        Assert.Null(button.Entity.Get<Play3DSound>());
        Assert.Equal(["0 btn_buy"], FileManager.LoadTextAry(SoundFinder.SoundDestroyLog));

        finder.ReadSoundLog();
        var restored = button.Entity.Get<Play3DSound>()!;
        Assert.Equal(SoundDefine.Back, restored.GetID);
        Assert.Same(button, restored.EventObject);
    }
}
