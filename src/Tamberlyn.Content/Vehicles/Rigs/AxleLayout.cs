namespace Tamberlyn.Content.Vehicles.Rigs;

/// <summary>Where one end of a vehicle wants its rig, and what the rig must carry. Lengths are in metres.</summary>
/// <param name="Centre">The middle of the axle at rest, in the vehicle's space.</param>
/// <param name="Track">Between the centres of the left and right wheels; 0 on a bike.</param>
/// <param name="FrameHeight">From the wheels' centres up to the underside of the frame rails.</param>
/// <param name="FrameHalfWidth">From the vehicle's middle out to each rail.</param>
/// <param name="Reach">From the axle to the middle of the wheelbase, where the transfer case is.</param>
/// <param name="Load">Kilograms that rest on this end.</param>
public sealed record AxleLayout(
    Vector3 Centre, float Track, float WheelRadius, float FrameHeight, float FrameHalfWidth, float Reach, float Load)
{
    /// <summary>The colour of the arms, links and stock springs.</summary>
    public Color Accent { get; init; } = Color.Hex(0xE2552B);
}
