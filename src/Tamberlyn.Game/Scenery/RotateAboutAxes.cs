namespace Tamberlyn.Game.Scenery;

#pragma warning disable CS8981 // The lower-case name sets it apart from Rotate.

/// <summary>Spins its object about all of its own axes, after everything else has moved in the frame.</summary>
public sealed class rotate : Component
{
    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 axis;

    protected override void OnLateFrame() => Transform.Rotate(axis.X * Time.Delta, axis.Y * Time.Delta, axis.Z * Time.Delta);
}
