/*
 * Drives the gacha box result screen from opening to the final grid, then the weapon model in its
 * middle panel, and finally a single tile on its own. Rewards go in through View, after which the
 * boxes play by themselves or OnClick_GachaResult skips to the grid. The assertions depend on
 * simulated time, so each Play length is chosen to land inside or just past a particular step of
 * the sequence.
 */
namespace Zarn.Client.Tests.Ui;

public class BoxResultTests : InterfaceTest
{
    private static U_Box_Result Screen => U_Box_Result.instance;

    private static Entity Grid => Screen.Entity.FindDeep("tableItemList")!;

    private static List<Entity> ShownTiles() =>
        [.. Screen.Entity.GetAllInChildren<U_Slot_GachaItem>().Select(tile => tile.Entity)];

    /// <summary>
    /// Fills the screen with identical gold rewards, since these tests depend on how many there
    /// are, and fails at once if View refuses them.
    /// </summary>
    private static void Open(int count)
    {
        var rewards = Enumerable.Range(0, count).Select(_ => new M_REWARD { TYPE = TYPE_REWARD.GOLD, ITEM = [100] });
        Assert.True(Screen.View([.. rewards], false, 0, ""));
    }

    /// <summary>The grid's place follows the number of rewards, and the tiles come one every 0.1 s, four to a row.</summary>
    [Theory]
    [InlineData(2, -128, 20)]
    [InlineData(3, -252, 20)]
    [InlineData(4, -374, 20)]
    [InlineData(5, -374, 95)]
    [InlineData(8, -374, 95)]
    [InlineData(9, -374, 170)]
    [InlineData(11, -374, 170)]
    public void The_grid_is_placed_by_the_reward_count_and_the_tiles_are_laid_out_one_by_one(
        int count,
        float x,
        float y
    )
    {
        Open(count);
        // Columns set x until a row is full at four, and each further row adds 75 to y: 5 rewards
        // need two rows, giving 20 + 75 = 95, and 9 need three, giving 170.
        Assert.Equal(new Vector3(x, y, 1), Grid.LocalPosition);

        Screen.OnClick_GachaResult();
        // The first tile is present without any time passing, so the second is due at 0.1 s and
        // the eleventh at 1.0 s.
        Assert.Single(ShownTiles());
        Play(0.11f);
        Assert.Equal(2, ShownTiles().Count);
        Play(0.1f * count);

        var tiles = ShownTiles();
        Assert.Equal(count, tiles.Count);
        Assert.Equal(Vector2.Zero, tiles[0].LocalPosition.AsVector2());
        Assert.All(tiles.Take(4), tile => Assert.Equal(0, tile.LocalPosition.Y));
        // The index restarts at zero after Skip(1), so tiles[i] is the left neighbour of the tile
        // being checked.
        Assert.All(tiles.Skip(1).Take(3), (tile, i) => Assert.True(tile.LocalPosition.X > tiles[i].LocalPosition.X));
        // After Skip(4), tiles[i] is the tile directly above and tiles[i % 4] the top of the same
        // column. The ninth tile has i = 4, so it is compared with tiles[0] for x and with
        // tiles[4] for y.
        Assert.All(
            tiles.Skip(4),
            (tile, i) =>
            {
                Assert.Equal(tiles[i % 4].LocalPosition.X, tile.LocalPosition.X);
                Assert.True(tile.LocalPosition.Y < tiles[i].LocalPosition.Y);
            }
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_tile_of_a_full_grid_stays_inside_its_panel(int width, int height)
    {
        Display.Fit(width, height);
        Open(11);
        Screen.OnClick_GachaResult();
        Play(1.2f);

        // Bounds are compared as drawn, with half a unit of tolerance on each side.
        var (min, max) = Screen.Entity.FindDeep("results")!.Get<Widget>()!.DrawnBounds;
        Assert.All(
            ShownTiles(),
            tile =>
            {
                var (from, to) = tile.Get<Widget>()!.DrawnBounds;
                Assert.True(from.X >= min.X - 0.5f && from.Y >= min.Y - 0.5f, $"{from} is outside {min}");
                Assert.True(to.X <= max.X + 0.5f && to.Y <= max.Y + 0.5f, $"{to} is outside {max}");
            }
        );
    }

    [Fact]
    public void A_single_reward_leaves_the_grid_where_it_was()
    {
        // Three rewards first move the grid to x = -252, so the second opening shows that a count
        // of one keeps the previous place.
        Open(3);
        Open(1);
        Assert.Equal(new Vector3(-252, 20, 1), Grid.LocalPosition);
    }

    /// <summary>Skipping stops the box where it is, so it is still up behind the grid.</summary>
    [Fact]
    public void Skipping_lays_out_the_grid_from_the_next_tile_and_leaves_the_box_up()
    {
        Open(3);
        // Half a second is well short of the 1.9 s a box takes, so the skip arrives while the
        // first box is still playing.
        Play(0.5f);
        Screen.OnClick_GachaResult();
        Assert.True(Screen.Entity.FindDeep("stage")!.Find("box")!.ActiveSelf);
        Assert.True(Screen.Entity.FindDeep("results")!.ActiveInTree);
    }

    [Fact]
    public void The_box_counter_stays_over_the_grid_of_several_rewards()
    {
        var exp = new M_REWARD { TYPE = TYPE_REWARD.EXP, ITEM = [10] };
        Assert.True(Screen.View([exp, exp, exp], false, 0, ""));
        // Each of the three boxes takes 1.9 s and its reward 1 s more.
        Play(9.5f);
        // Three boxes with their rewards need at most 3 × 2.9 = 8.7 s, so by now the sequence has
        // reached the grid without a skip.
        Assert.True(Screen.Entity.FindDeep("results")!.ActiveInTree);
        Assert.Contains("3/3", Texts(Screen));
    }
}

/// <summary>The middle panel shows a weapon won as its model, hung on the interface.</summary>
public class BoxResultWeaponTests : LobbyWorld
{
    private static U_Box_Result Screen => U_Box_Result.instance;

    private static Entity Root => Screen.Entity.FindDeep("root_Weapon")!;

    /// <summary>
    /// The weapon's table ID goes first in ITEM, and the tests use that same ID to look up the
    /// expected row.
    /// </summary>
    private static M_REWARD Weapon(int id) => new() { TYPE = TYPE_REWARD.WEAPON, ITEM = [id, 0, 0] };

    [Theory]
    [InlineData(Rifle, 25)]
    [InlineData(Pistol, 25)]
    [InlineData(Knife, 15)]
    public void A_weapon_won_is_shown_as_its_model_turned_and_centred_on_the_interface(int id, float shift)
    {
        var row = TableManager.instance.GetWeaponData(id)!;
        Assert.True(Screen.View([Weapon(id)], false, 0, ""));
        // One box of a weapon lasts 1.9 s.
        Play(2);

        var model = Assert.Single(Root.Children);
        Assert.True(model.ActiveInTree);
        Assert.Equal(row.RESOURCE_NAME, model.Name);
        // A quaternion and its negative describe the same rotation, so a dot product near either 1
        // or -1 counts as a match.
        Assert.True(Quaternion.Dot(Angles.Euler(0, -90, 0), model.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.All(model.Tree(), part => Assert.Equal(GameLayers.Ui, part.Layer));
        Assert.False(model.Get<WeaponEffect>()!.transform_Muzzle.ActiveSelf);

        // The centre of the mesh bounds is measured, not the model's origin, and in the space of
        // the root's parent, where the expected shift is given.
        var center = Root.Parent!.ToLocal(model.Get<MeshRenderer>()!.Bounds.Center);
        Assert.Equal(shift, center.X, 0.01f);
        Assert.Equal(0, center.Y, 0.01f);
        Assert.Equal(-200, Root.LocalPosition.Z);

        Assert.Contains(Localization.Format("LEVEL", row.LEVEL), Texts(Screen));
        var middle = Screen.Entity.FindDeep("middle")!;
        // The star strip is 26 units wide per star, with one star more than the grade's numeric
        // value: a value of 2 gives 78.
        Assert.Equal(26 * ((int)row.GRADE + 1), middle.FindDeep("icon_star")!.Get<Widget>()!.Size.X);
        Assert.False(middle.FindDeep("empty")!.ActiveSelf);
    }

    [Fact]
    public void The_next_weapon_replaces_the_model_and_closing_takes_it_away()
    {
        Assert.True(Screen.View([Weapon(Rifle), Weapon(Pistol)], false, 0, ""));
        // The first box, 1.9 s, then the first reward, 1 s, while the second box falls.
        Play(2);
        // Keeping this reference lets the test check later that the old model was destroyed and
        // not merely hidden.
        var rifle = Assert.Single(Root.Children);
        Play(1.1f);
        // At 3.1 s the first reward, which ends at 2.9 s, is over and the second is not yet due,
        // so the root is hidden; two more seconds bring up the pistol.
        Assert.False(Root.ActiveSelf);
        Play(2);

        Assert.True(rifle.IsDestroyed);
        Assert.Equal(TableManager.instance.GetWeaponData(Pistol)!.RESOURCE_NAME, Assert.Single(Root.Children).Name);
        var pistol = Root.Children.Single();
        Screen.btn_Exit();
        Assert.True(pistol.IsDestroyed);
    }
}

public class GachaTileTests : InterfaceTest
{
    /// <summary>Both plates of a tile follow its weapon's class; an amount shows neither.</summary>
    [Theory]
    [InlineData(TYPE_WEAPON_GRADE.G1, null, null)]
    [InlineData(TYPE_WEAPON_GRADE.G2, null, null)]
    [InlineData(TYPE_WEAPON_GRADE.G3, "bg_silver", "bg_txt_silver")]
    [InlineData(TYPE_WEAPON_GRADE.G4, "bg_silver", "bg_txt_silver")]
    [InlineData(TYPE_WEAPON_GRADE.G5, "bg_gold", "bg_txt_gold")]
    [InlineData(TYPE_WEAPON_GRADE.G6, "bg_gold", "bg_txt_gold")]
    public void The_plates_of_a_tile_follow_the_weapon_class(TYPE_WEAPON_GRADE grade, string? plate, string? textPlate)
    {
        // The tile is built straight from its layout under the interface root, so no result screen
        // or reward list is involved.
        var tile = Layout.Of(new Entity("tiles", Manager.UIRoot.Entity)).Piece<U_Slot_GachaItem>();
        var plates = (
            tile.Entity.FindDeep("gradeBg")!.Get<Sprite>()!,
            tile.Entity.FindDeep("gradeTxtBg")!.Get<Sprite>()!
        );

        tile.SetWeaponBackGround(new T_WEAPON_DATA { GRADE = grade });
        Assert.Equal((plate, textPlate), (Shown(plates.Item1), Shown(plates.Item2)));
        // Run on the same tile after the weapon, so for G3 and above it proves that plates already
        // showing are switched off again.
        tile.SetItem("shop_gold_02", "Gold", "100", false);
        Assert.Equal((null, null), (Shown(plates.Item1), Shown(plates.Item2)));

        // An inactive plate reads as null whatever sprite name it still holds, which lets one
        // comparison cover both visibility and picture.
        static string? Shown(Sprite sprite) => sprite.Entity.ActiveSelf ? sprite.SpriteName : null;
    }
}
