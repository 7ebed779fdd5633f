namespace Tamberlyn.Game.Rigs;

/// <summary>
/// Keeps the models of a rig's rods, arms, leaves and coils between their two mounts, however those have moved.
/// </summary>
public sealed class LinkSpans : Component
{
    public readonly List<LinkSpan> Spans = [];

    public void Follow()
    {
        foreach (LinkSpan span in Spans)
        {
            if (span.Part.Object.ActiveInScene || !IsRunning)
            {
                span.Follow();
            }
        }
    }

    protected override void OnLateFrame() => Follow();
}

/// <summary>A model that lies along its z axis from one node to another.</summary>
/// <param name="Guide">Rolls the model: its y axis leans toward <paramref name="Hint"/> in this node's space.</param>
/// <param name="Stretched">The part, or the piece of it, that is scaled to reach; none on a rigid part.</param>
public sealed record LinkSpan(
    Transform Part, Transform From, Transform To, Transform Guide, Vector3 Hint, Transform? Stretched, float RestLength)
{
    public void Follow()
    {
        Vector3 start = From.Position;
        Vector3 reach = To.Position - start;
        if (Rotations.TryAim(reach, Guide.DirectionToWorld(Hint), out Quaternion rotation))
        {
            Part.SetPose(start, rotation);
            Stretched?.LocalScale = new Vector3(1, 1, reach.Length() / RestLength);
        }
    }
}
