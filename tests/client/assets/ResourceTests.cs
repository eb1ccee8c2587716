/*
 * Checks how the resource manager opens packs, caches what it has read and places templates, and
 * how interface effects find their place in the drawing order. Each test adds the packs it needs
 * to the shared ResourceMgr.Inst. Two means recur: the wall clock is moved to age the cache, and a
 * pack is disposed of so that a later load can be answered only from memory. StepUntil runs the
 * world wherever loading or playing takes more than one frame.
 */
using System.Text.Json;
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.Assets;

public class ResourceTests : FreshWorld
{
    private const string English = "localization/localization_english";

    private static ResourceMgr Resources => ResourceMgr.Inst;

    [Fact]
    public void The_table_pack_opens_with_the_key_of_the_manifest()
    {
        var (key, iv) = AddTablePack();
        // Lowered first, so the test also holds the manager to taking a key in lower case.
        Resources.SetKeyAndIV(key.ToLowerInvariant(), iv);
        LoadTables();
        StepUntil(TableHelper.Isvalid);

        // The name tells the source: the built-in tables carry another one, as the test without a
        // pack shows.
        Assert.Equal("TableAsset", TableManager.instance.Entity.Name);
        Assert.NotNull(TableManager.instance.getGrenade());
    }

    /// <summary>
    /// The cases are no key, one with an odd number of digits, and a full 32 digits that don't
    /// match.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0011223")]
    [InlineData("00112233445566778899AABBCCDDEEFF")]
    public void A_wrong_key_leaves_no_tables(string key)
    {
        // The vector is the right one from the manifest, so the key alone is at fault.
        Resources.SetKeyAndIV(key, AddTablePack().Iv);

        // One wrong key in 256 gives valid padding, and then fails later, as a pack that cannot be opened.
        var fault = Record.Exception(() =>
        {
            var opening = StartLoadingTables()!;
            StepUntil(() => opening.IsDone);
        });

        // The load may end quietly or with InvalidDataException. Any other exception, a timeout of
        // the wait included, fails the test.
        Assert.True(fault is null or InvalidDataException);
        Assert.False(TableHelper.Isvalid());
    }

    [Fact]
    public void Without_a_pack_the_built_in_tables_load_at_once() =>
        Assert.Equal("TableAsset_Doc/TableAsset_Original", LoadTables().Entity.Name);

    [Fact]
    public void A_cached_asset_ages_from_its_loading_not_from_its_last_use()
    {
        Resources.AddAssetBundle("localization", OpenPack("localization"));
        var first = Resources.LoadLocalizeLanguage(English);

        // The limit lies between 1799 and 1801 seconds. The load at 1799 is a use, and if it
        // renewed the age, the asset would survive the second check.
        Wall.Advance(1799);
        Resources.CheckRemoveAssetBundleByTime();
        Assert.Same(first, Resources.LoadLocalizeLanguage(English.ToUpperInvariant()));

        Wall.Advance(2);
        Resources.CheckRemoveAssetBundleByTime();
        Assert.NotSame(first, Resources.LoadLocalizeLanguage(English));
    }

    [Fact]
    public void Preloading_fills_the_cache_and_passes_over_what_is_missing()
    {
        var pack = OpenPack("localization");
        var done = false;
        Resources.AddAssetBundle("localization", pack);
        // The missing pack is queued first, to show that it doesn't hold up the entry behind it.
        // That entry is named by its full path and in another case.
        Resources.AddListLoadAssetAsync("absent", "nothing");
        Resources.AddListLoadAssetAsync("Localization", $"{GlobalConst.PathAbsolute}{English}.txt", () => done = true);
        StepUntil(() => done);

        // With the pack closed, the text has to come from the cache, and the comparison rules out
        // the built-in copy.
        pack.Dispose();
        Assert.NotSame(BuiltIn.Load(English), Resources.LoadLocalizeLanguage(English));
    }

    [Fact]
    public void A_weapon_takes_the_pose_it_is_given_alone_and_under_a_parent()
    {
        var kestrel = LoadTables().GetWeaponData(80011)!;
        Resources.AddAssetBundle("weapon_rifle", OpenPack("weapon_rifle"));
        var hand = new Entity("hand") { Position = new(10, 0, 0) };
        var turn = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);

        var loose = Resources.LoadWeapon(false, kestrel, null, new(1, 2, 3), turn)!;
        // The pose counts from the parent: zero under a hand at (10, 0, 0) ends at the hand's own
        // position. The first argument marks the instance for removal at the scene change, which
        // is why only this one is destroyed below.
        var held = Resources.LoadWeapon(true, kestrel, hand, Vector3.Zero, Quaternion.Identity)!;

        Assert.Equal((new Vector3(1, 2, 3), "kestrel", true), (loose.Position, loose.Name, loose.ActiveSelf));
        // The dot product of two equal unit quaternions is 1, so the bound allows only for
        // rounding.
        Assert.True(Quaternion.Dot(turn, loose.Rotation) > 0.9999f);
        Assert.Equal(hand.Position, held.Position);
        Resources.ResourceRemoveBySceneChange();
        Assert.Equal((false, true), (loose.IsDestroyed, held.IsDestroyed));
    }

    [Fact]
    public void A_part_of_a_cached_template_is_not_looked_for_in_the_pack()
    {
        var pack = OpenPack("weapon_rifle");
        Resources.AddAssetBundle("weapon_rifle", pack);
        var head = ResourceMgr.HeadPath("weapon_rifle");
        // Caches the asset as a template. The second request asks for a Speaker under the same
        // name, and null shows that the cached template settled the matter without the closed
        // pack.
        Assert.NotNull(Resources.LoadAssetByAssetBundle<Template>("weapon_rifle", head, "kestrel", ".prefab"));

        pack.Dispose();
        Assert.Null(Resources.LoadAssetByAssetBundle<Speaker>("weapon_rifle", head, "kestrel", ".prefab"));
    }

    [Fact]
    public void Only_the_instances_marked_for_it_go_when_a_battle_ends()
    {
        var template = new Template("crate", _ => { });
        var marked = Resources.InstantiateObject(true, template, null, Vector3.One, Quaternion.Identity);
        var kept = Resources.InstantiateObject(false, template, null, Vector3.One, Quaternion.Identity);
        Resources.ResourceRemoveBySceneChange();

        Assert.Equal((true, false), (marked.IsDestroyed, kept.IsDestroyed));
    }

    [Fact]
    public void An_interface_effect_plays_just_above_the_panel_of_its_widget()
    {
        GameUIManager.CreateRoot();
        var panel = UiRoot.Current!.Inside().Panel("prize", 5);
        var sparks = ParticleEmitter.Create("sparks", panel.Entity, new() { Burst = 3, Life = (9, 9) });
        var effect = panel.Entity.Add(new ParticlePlay(sparks.Entity, panel.Entity.Get<Widget>()) { isStart = true });

        StepUntil(() => sparks.IsPlaying);
        // One above the panel's queue draws the effect right after the panel and before anything
        // further up.
        Assert.Equal(panel.Entity.Get<Panel>()!.Queue + 1, sparks.Queue);
        effect.Stop();
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void An_interface_effect_waits_for_a_panel_to_draw_its_widget()
    {
        GameUIManager.CreateRoot();
        var panel = UiRoot.Current!.Inside().Panel("prize", 5);
        var loose = new Entity("loose").Add<Widget>();
        var sparks = ParticleEmitter.Create("sparks", loose.Entity, new() { Burst = 3, Life = (9, 9) });
        loose.Entity.Add(new ParticlePlay(sparks.Entity, loose) { isStart = true });

        // In 0.6 seconds nothing may start, although isStart is set, because no panel gives the
        // effect a queue yet.
        for (var step = 0; step < 30; step++)
            World.Step(0.02f);
        Assert.False(sparks.IsPlaying);

        // Under the panel the widget gets one, and the waiting effect starts without being asked
        // again.
        loose.Entity.SetParent(panel.Entity);
        StepUntil(() => sparks.IsPlaying);
        Assert.Equal(panel.Entity.Get<Panel>()!.Queue + 1, sparks.Queue);
    }

    /// <summary>
    /// Registers the table pack and returns its key and vector from the manifest. Single throws
    /// unless exactly one entry has the name, and the returned strings outlive the disposed
    /// document.
    /// </summary>
    private static (string Key, string Iv) AddTablePack()
    {
        Resources.AddAssetBundle("tableasset", OpenPack("tableasset"));
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(BuiltIn.ContentFolder, "manifest.json")));
        var entry = manifest
            .RootElement.EnumerateArray()
            .Single(pack => pack.GetProperty("Name").ValueEquals("tableasset"));
        return (entry.GetProperty("Key").GetString()!, entry.GetProperty("Iv").GetString()!);
    }
}
