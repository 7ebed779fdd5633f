namespace Tamberlyn.Game.Vehicle;

/// <summary>A visible engine part and the Euler angles by which the engine turns it.</summary>
public sealed record Pulley(Transform t, Vector3 Rotation);
