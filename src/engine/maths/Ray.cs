namespace Zarn.Engine.Maths;

/// <summary>A start and a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
