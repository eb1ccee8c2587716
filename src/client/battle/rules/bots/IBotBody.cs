namespace Zarn.Client.Battle.Rules.Bots;

/// <summary>What a <see cref="BotBrain"/> commands. Each command holds until the next of its kind.</summary>
public interface IBotBody
{
    /// <summary>The player that the brain looks out of. It only reads it.</summary>
    PlayerCommon Player { get; }

    /// <param name="direction">Level, in the world, and no longer than 1.</param>
    void Move(Vector3 direction, bool run);

    /// <summary>Turns the view towards a point, by at most this many degrees in this frame.</summary>
    void Aim(Vector3 point, float maxDegrees);

    /// <summary>Called on every frame. While it is true the body does whatever makes its weapon fire.</summary>
    void Shoot(bool wanted);

    void Jump();
}
