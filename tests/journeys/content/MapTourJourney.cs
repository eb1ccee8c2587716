/*
 * Takes the table's maps one at a time: loads the map, collects its numbered spawn points, tests
 * them with rays, takes up to two pictures at eye height and one from above, then destroys the map
 * before the next is loaded. The assertions name the map, and often the spawn point, so a failure
 * can be traced to the content. Look does the photographing with a camera of its own, which it
 * removes again.
 */
using System.Text.RegularExpressions;
using Zarn.Engine.Levels;
using Zarn.Engine.Navigation;

namespace Zarn.Journeys.Content;

/// <summary>
/// Loads every map of the tables from its downloaded pack and looks at it as a player does: from each end's first
/// spawn point at eye height, and from above; from every spawn point the way ahead is open. ZARN_SHOTS keeps the
/// pictures.
/// </summary>
public sealed partial class MapTourJourney
{
    /// <summary>
    /// Shared by the rays, the check against the map's limits and the pictures, so that all three
    /// speak of the same eye.
    /// </summary>
    private const float EyeHeight = 1.6f;

    /// <summary>How far a player who has just appeared can see down the way out, in metres.</summary>
    private const float OpenAhead = 10;

    /// <summary>
    /// Accepts names such as P1 and P12, but not P or P1a. Group 1 holds the number that the points
    /// are sorted by.
    /// </summary>
    [GeneratedRegex(@"^P(\d+)$")]
    private static partial Regex SpawnPoint { get; }

    [Fact]
    public void Every_map_comes_out_of_its_pack_and_is_seen_from_its_spawns_and_from_above() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            Assert.NotEmpty(TableManager.instance.ListMap);
            foreach (var row in TableManager.instance.ListMap)
            {
                var name = row.GetIconName();
                var root = ResourceMgr.Inst.LoadMap(false, row.MAP_GROUP, row.NAME, null);
                Assert.True(root is not null, $"{row.NAME} is not in its pack {row.MAP_GROUP}");
                var map = root.Get<Map>()!;
                map.set();
                var level = root.Get<Level>()!;
                var bounds = level.Bounds;
                // Looks at the root's direct children. They are sorted as numbers, since as text
                // P10 would come before P2, and the first one is the origin of the near view.
                var spawns = root
                    .Children.Where(entity => SpawnPoint.IsMatch(entity.Name))
                    .OrderBy(entity => int.Parse(SpawnPoint.Match(entity.Name).Groups[1].Value))
                    .ToList();
                Assert.True(spawns.Count > 0, $"{row.NAME} has no spawn point");
                foreach (var spawn in spawns)
                {
                    var eye = spawn.Position + EyeHeight * Vector3.UnitY;
                    // The message is built even when the ray hits nothing, but its distance is
                    // read only when the assertion fails, which is when there is a wall.
                    Assert.False(
                        PhysicsScene.Raycast(
                            eye,
                            spawn.Forward,
                            out var wall,
                            OpenAhead,
                            QueryFilter.Obstacles(GameLayers.WorldMask)
                        ),
                        $"{row.NAME}'s {spawn.Name} faces a wall {wall.Distance:0.#} m away"
                    );
                }

                // The spawn point farthest from the first stands for the other end of the map.
                var far = spawns.MaxBy(spawn => Vector3.Distance(spawn.Position, spawns[0].Position))!;
                // On a map with a single spawn point both views are the same entity, so DistinctBy
                // drops the second and only the near picture is taken.
                foreach (var (spawn, end) in new[] { (spawns[0], "near"), (far, "far") }.DistinctBy(view => view.Item1))
                {
                    var eye = spawn.Position + EyeHeight * Vector3.UnitY;
                    Assert.True(map.Contains(eye), $"{row.NAME}'s {spawn.Name} at {spawn.Position} is outside the map");
                    // The navigation grid must have a cell within 0.5 of the spawn point.
                    Assert.NotEqual(NavGrid.None, level.Grid.Nearest(spawn.Position, 0.5f));
                    Look(game, eye, eye + spawn.Forward, $"map_{name}_{end}");
                }
                var size = bounds.Size;
                // Height follows the longer side, and the camera stands back by half the depth, so
                // it looks down at a slant. A map 40 by 60 is seen from 66 above its centre and 30
                // behind it.
                Look(
                    game,
                    bounds.Center + new Vector3(0, MathF.Max(size.X, size.Z) * 1.1f, -size.Z * 0.5f),
                    bounds.Center,
                    $"map_{name}_above"
                );
                // The map goes before the next one loads, so that neither the rays nor the
                // pictures of the next can meet it.
                root.DestroyNow();
                game.Frames(1);
            }
        });

    private static void Look(Game game, Vector3 from, Vector3 at, string picture)
    {
        var camera = new Entity("Tour camera") { Position = from };
        camera.LookAt(at);
        // The mask adds the layers of the hard points and emblems to the world's. The shift binds
        // tighter than the or, so each layer number becomes one bit.
        camera.Add(
            new Camera
            {
                Depth = 200,
                CullingMask = GameLayers.WorldMask | 1 << GameLayers.HardPoint | 1 << GameLayers.Emblem,
                FieldOfView = 65,
                Clear = Backdrop.Sky,
            }
        );
        game.Play(0.3f);
        game.Screenshot(picture);
        // Removed at once, so that the next view does not find a second camera of the same depth.
        camera.DestroyNow();
    }
}
