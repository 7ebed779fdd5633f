using Tamberlyn.Content.Vehicles.Rigs;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>
/// Where a vehicle's wheels and frame rails are at rest, in metres. The frame's height counts from the wheel centres.
/// </summary>
public sealed record Stance(float Wheelbase, float Track, float WheelRadius, float FrameHeight = 0.3f,
    float FrameHalfWidth = 0.42f)
{
    /// <summary>The rear axle is a pair, one on either side of <see cref="Rear"/>.</summary>
    public bool Tandem { get; init; }

    /// <summary>The front rig is the whole running gear, and the wheelbase is the length of its track on the ground.</summary>
    public bool Tracked { get; init; }

    public float RearFrameHeight { get; init; } = FrameHeight;

    public float Front => Wheelbase / 2;

    public float Rear => -Wheelbase / 2;

    /// <summary>The height of the underside of the frame rails.</summary>
    public float Rails => WheelRadius + FrameHeight;

    public float TireTop => WheelRadius * 2;

    /// <summary>How far each axle of a tandem lies from the middle of the pair.</summary>
    public float TandemReach => Tandem ? 1.15f * WheelRadius : 0;

    /// <summary>What the rig at one end is built to, for a vehicle whose wheels share its mass equally.</summary>
    public AxleLayout Layout(bool front, float mass)
    {
        float frontShare = Tracked ? 1 : Tandem ? 1 / 3f : 1 / 2f;
        return front
            ? new(new(0, WheelRadius, Tracked ? 0 : Front), Track, WheelRadius, FrameHeight, FrameHalfWidth, Front,
                mass * frontShare)
            : new(new(0, WheelRadius, Rear), Track, WheelRadius, RearFrameHeight, FrameHalfWidth, Front, mass * (1 - frontShare));
    }
}
