namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>
/// One wheel's place at rest, in the rig's space. <paramref name="Out"/> is -1 on the left and +1 on the right.
/// </summary>
internal readonly record struct Corner(int Index, float Out, Vector3 Centre)
{
    public bool IsLeft => Out < 0;

    /// <summary>A point measured from the wheel's centre.</summary>
    public Vector3 At(float inboard, float up = 0, float forward = 0) => Centre + new Vector3(-Out * inboard, up, forward);

    /// <summary>A point on this side, measured from the middle of this wheel's axle.</summary>
    public Vector3 FromMiddle(float outward, float up = 0, float forward = 0) => new(Out * outward, up, Centre.Z + forward);
}
