/*
 * Loads the characters and weapon designs of the tables through ResourceMgr and photographs them
 * in three pictures: open characters, the others, and the weapons alone. LineUp and Armory each
 * build a stage at the origin, assert that each load gives a model, and pass the stage to
 * Photograph. Photograph adds a camera, takes the picture and destroys the stage, which must be
 * gone before the next is built in the same place.
 */
namespace Zarn.Journeys.Content;

public sealed class CastJourney
{
    /// <summary>
    /// The stage is moved to this layer and the camera draws no other, which keeps the rest of the
    /// scene out of the picture.
    /// </summary>
    private const int StageLayer = 30;

    [Fact]
    public void Every_character_and_weapon_of_the_tables_comes_out_of_its_downloaded_pack() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            var cast = TableManager.instance.characters;
            // Rows that share a resource name are one design, which is loaded once.
            var weapons = TableManager.instance.weapons.DistinctBy(weapon => weapon.RESOURCE_NAME).ToList();
            LineUp(game, "cast.jpg", [.. cast.Where(row => row.OPEN)], weapons.Where((_, i) => i % 2 == 0));
            LineUp(game, "cast-others", [.. cast.Where(row => !row.OPEN)], weapons.Where((_, i) => i % 2 == 1));
            Armory(game, weapons);
        });

    /// <summary>Every design side on, muzzle to the right, large enough to judge its silhouette.</summary>
    private static void Armory(Game game, List<T_WEAPON_DATA> weapons)
    {
        var (across, down, columns) = (1.2f, 0.62f, 6);
        var stage = new Entity("Stage");
        // Division rounded up: 13 weapons in 6 columns give (13 + 5) / 6 = 3 rows.
        var rows = (weapons.Count + columns - 1) / columns;
        var sideOn = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        foreach (var (index, weapon) in weapons.Index())
        {
            // Columns are centred on x = 0 and rows go down from y = 0. Index 7 is in column 1 of
            // row 1, at x = (1 - 2.5) * 1.2 = -1.8 and y = -0.62.
            var at = new Vector3((index % columns - (columns - 1) / 2f) * across, -(index / columns) * down, 0);
            Assert.NotNull(ResourceMgr.Inst.LoadWeapon(false, weapon, stage, at, sideOn));
        }
        // A weapon hangs from its grip, so the row reaches farther to the right.
        Photograph(game, stage, new(0.2f, -(rows - 1) * down / 2, -columns * across * 1.75f), "armory");
    }

    private static void LineUp(
        Game game,
        string picture,
        List<T_CHARACTER_DATA> cast,
        IEnumerable<T_WEAPON_DATA> weapons
    )
    {
        var stage = new Entity("Stage");
        // Gives about three times as many columns as rows: 12 characters make sqrt(36) = 6 columns
        // and 2 rows.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(cast.Count * 3));
        // Zip pairs by position and ends with the shorter list.
        foreach (var (index, (row, weapon)) in cast.Zip(weapons).Index())
        {
            // With an even number of columns the team colours form a chequerboard. With an odd
            // number, a column keeps one colour all the way down.
            var model = ResourceMgr.Inst.LoadChar(
                false,
                row.ID,
                0,
                stage,
                IsTeamRed: (index + index / columns) % 2 == 0
            );
            Assert.NotNull(model);
            // The first row is at -2.05 rather than 0, so the rows end at -height, and the camera
            // below can aim at -height / 2.
            model.LocalPosition = new((index % columns - (columns - 1) / 2f) * 1.2f, -(index / columns + 1) * 2.05f, 0);
            model.LocalEuler = new(0, 190, 0);
            model.Get<CharacterIdle>()?.Hold(weapon);
            // Also loads the weapon by itself, to assert that its pack has it. It is put 100 up,
            // far above the rows.
            Assert.NotNull(ResourceMgr.Inst.LoadWeapon(false, weapon, stage, new(0, 100, 0), Quaternion.Identity));
        }

        // The cast to float keeps a last, partly filled row: 13 characters in 7 columns need 2
        // rows, where whole division would give 1.
        var height = MathF.Ceiling(cast.Count / (float)columns) * 2.05f;
        Photograph(game, stage, new(0, -height / 2, -height * 3), picture);
    }

    private static void Photograph(Game game, Entity stage, Vector3 camera, string picture)
    {
        // The camera is a child of the stage, so it goes when the stage is destroyed.
        new Entity("Camera", stage) { LocalPosition = camera }.Add(
            new Camera
            {
                Depth = 100,
                FieldOfView = 20.5f,
                CullingMask = 1 << StageLayer,
                Clear = Backdrop.Color,
                Background = Color.Rgb(0x26344B),
                Lighting = Lighting.Studio,
            }
        );
        game.Play(1);
        // Done after the wait, so that whatever joined the tree in the meantime changes layer too
        // and is in the picture.
        stage.SetLayerInTree(StageLayer);
        game.Screenshot(picture);
        stage.DestroyNow();
    }
}
