namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>The orientations that the rigs expect of their nodes, each named for where its axes point on the vehicle.</summary>
internal static class Axes
{
    public static readonly Quaternion ZUpXRight = Of(x: Vector3.Right, z: Vector3.Up);
    public static readonly Quaternion ZUpXLeft = Of(x: Vector3.Left, z: Vector3.Up);
    public static readonly Quaternion ZUpYRight = Of(x: Vector3.Forward, z: Vector3.Up);
    public static readonly Quaternion ZUpYLeft = Of(x: Vector3.Back, z: Vector3.Up);
    public static readonly Quaternion ZDownXRight = Of(x: Vector3.Right, z: Vector3.Down);
    public static readonly Quaternion ZDownXLeft = Of(x: Vector3.Left, z: Vector3.Down);
    public static readonly Quaternion ZDownXBack = Of(x: Vector3.Back, z: Vector3.Down);

    // These three keep y up.
    public static readonly Quaternion ZRight = ZSideways(1);
    public static readonly Quaternion ZLeft = ZSideways(-1);
    public static readonly Quaternion ZBack = Quaternion.Aim(Vector3.Back);

    public static Quaternion ZSideways(float right) => Quaternion.Aim(Vector3.Right * right);

    public static Quaternion Of(Vector3 x, Vector3 z) => Quaternion.Aim(z, Vector3.Cross(z, x));
}
