/*
 * Bakes a pose into plain triangles and has Portrait render them. Draw reads joint angles from the
 * source, moves the corners of the character's joints and of the weapon into one new figure
 * without joints of its own, and frames that with the size, view and lower limit from the same
 * source.
 */
namespace Zarn.Packer.Models;

/// <summary>A large picture of a character who strikes a pose with a weapon in the right hand.</summary>
public static class Poster
{
    /// <summary>Lays the barrel along the forearm.</summary>
    private static readonly Quaternion Grip = Angles.Euler(90, 0, 0);

    public static byte[] Draw(Yaml source, Figure character, Figure weapon, Skin skin)
    {
        var pose = source.Required("pose").Fields.ToDictionary(field => field.Name, field => field.Value);
        // A misspelt joint would otherwise go unnoticed, since Place treats a joint without an
        // entry as unturned.
        if (pose.Keys.FirstOrDefault(joint => character.Find(joint) is null) is { } unknown)
            throw pose[unknown].Error($"The character has no joint \"{unknown}\".");

        var posed = new Figure();
        foreach (var joint in character.Joints)
            Add(joint.Corners, Place(joint));
        // The character must have a joint of this name; the weapon follows it with the grip
        // applied first, in the hand's own frame.
        var hand = Place(character.Find("HandR")!);
        Add(weapon.Corners, (hand.Origin, hand.Turn * Grip));

        var size = source.Required("size").Vector2;
        var view = Angles.Euler(source.Required("view").Vector3);
        return new Portrait((int)size.X, (int)size.Y).Draw(posed, view, skin, aboveY: source.Required("above").Number);

        (Vector3 Origin, Quaternion Turn) Place(Joint joint)
        {
            // Parents come first, so a turn carries down the chain: a shoulder's angles also swing
            // the hand. The joint's own angles turn what hangs from it, but not its own offset.
            var (origin, turn) = joint.Parent is null ? (Vector3.Zero, Quaternion.Identity) : Place(joint.Parent);
            return (
                origin + turn.Rotate(joint.Offset),
                turn * Angles.Euler(pose.GetValueOrDefault(joint.Name)?.Vector3 ?? Vector3.Zero)
            );
        }

        void Add(IEnumerable<Corner> corners, (Vector3 Origin, Quaternion Turn) place) =>
            posed.Base.Corners.AddRange(
                corners.Select(corner =>
                    corner with
                    {
                        Position = place.Origin + place.Turn.Rotate(corner.Position),
                        Normal = place.Turn.Rotate(corner.Normal),
                    }
                )
            );
    }
}
