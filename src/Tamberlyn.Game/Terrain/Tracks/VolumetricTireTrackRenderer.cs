/*
 * Keeps a fixed ring of six-vertex cross-sections in one mesh and lays them down behind a snow
 * wheel. Each frame OnFrame ends the piece of track if the wheel turned back, left the ground or
 * is not to draw; it stamps a new section once the wheel has moved more than a step, then animates
 * the unfinished ones. A stamp makes the old tip the growing section, writes a new tip and joins
 * the two. Newest, previous, currentMark and lastPos carry this state between frames, so a stamp
 * must come before the UpdatePosition that reads them.
 */
using CustomVP;

namespace Tamberlyn.Game.Terrain.Tracks;

/// <summary>
/// The track of one wheel in deep snow: a groove between two ragged rims, as a ring of cross-sections in world space. A section
/// is first the tip under the wheel, then grows to its full size, and at last shrinks away as the tail.
/// </summary>
public sealed class VolumetricTireTrackRenderer : Component
{
    // From the left: outer edge, rim top, the groove's two edges, rim top, outer edge.
    private const int Across = 6;
    /// <summary>
    /// Five gaps between six columns, each two triangles of three indices: 30 per joint. A joint is
    /// stored under the slot it starts from.
    /// </summary>
    private const int JoinIndices = (Across - 1) * 6;
    private const int NoSlot = -1;
    private const float LongestStepFactor = 3f;
    /// <summary>
    /// Degrees from the wheel's sideways axis. Travel at 30 or 150 degrees to that axis counts as a
    /// slide and leaves no groove; at 90 the wheel rolls straight.
    /// </summary>
    private const float SlideAngle = 45f;
    private const int StampsPerJitter = 4;

    private static readonly float[] TextureU = [0, 0.1f, 0.2f, 0.8f, 0.9f, 1];

    // The groove lies in the shade of its rims.
    private static readonly float[] Shade = [1, 1, 0.84f, 0.84f, 1, 1];

    public bool RenderTrack;
    public Material material = null!;
    public WheelComponent? wheelCollider;
    public int maxMarks = 100;

    // All in metres.
    public float TireWidth = 0.4f;
    public float BumpHeight = 0.2f;
    public float BumpWidth = 0.4f;
    public float VerticalOffset = 0.05f;
    public float step = 0.5f;
    public float spawnPointOffset = 0.2f;
    public float Randomness = 0.1f;

    // Its own generator: effects must not disturb the sequence that maps are rebuilt from.
    private readonly SeededRandom random = new(1);
    private readonly Vector3[] randomVectors = new Vector3[4];
    /// <summary>
    /// The oldest section at its full shape. The tail is blended from this copy each frame, because
    /// blending from the already shrunken vertices would compound the shrinking.
    /// </summary>
    private readonly Vector3[] tail = new Vector3[Across];
    private Vector3 lastPos;
    private float lastDirection;
    private int currentMark;
    private int newest = NoSlot;
    private int previous = NoSlot;
    /// <summary>
    /// Set once the ring is full and kept through breaks, since the slot after the newest then
    /// holds old track to draw in. Before that it holds only unwritten vertices.
    /// </summary>
    private bool firstLapPassed;

    public Mesh resultMesh { get; } = new();

    /// <summary>
    /// The mesh arrays are sized from this in OnStart, so maxMarks must not change afterwards.
    /// </summary>
    private int Slots => maxMarks + 1;

    /// <summary>
    /// Throws without a wheel. OnFrame checks for one first, and other callers of the public stamp
    /// methods must do the same.
    /// </summary>
    private SprungWheel Wheel => wheelCollider!.wheelCollider!;

    private Vector3 Side => Vector3.Cross(Wheel.hitNormal, Wheel.Transform.Forward);

    public void ChangeRandomVectors()
    {
        for (int i = 0; i < randomVectors.Length; i++)
        {
            randomVectors[i] = random.InsideUnitSphere() * Randomness;
        }
    }

    /// <summary>The next stamp starts a new piece of track.</summary>
    public void BreakStamp() => newest = previous = NoSlot;

    public void Spawn3DStamp()
    {
        if (!Wheel.grounded)
        {
            return;
        }

        var lead = Wheel.Transform.Forward * spawnPointOffset * Maths.Sign(Wheel.rpm);
        var travel = Wheel.realHitPoint - lastPos;
        // With a step of 0.5, a jump of more than 1.5 metres ends the piece, so no groove is
        // stretched across it. Only the anchor moves here; a later call lays the first section.
        if (travel.Length() > LongestStepFactor * step || Vector3.Angle(travel, Side) is < SlideAngle or > 180 - SlideAngle)
        {
            BreakStamp();
            lastPos = Wheel.realHitPoint + lead;
            return;
        }

        if (previous != NoSlot)
        {
            // The growing section is completed before the jitter can change below. Done
            // afterwards, its rims would jump to new random offsets at the moment they become
            // final.
            Shape(previous, lastPos + lead, 1);
        }

        if (currentMark % StampsPerJitter == 0)
        {
            ChangeRandomVectors();
        }

        (previous, newest) = (newest, currentMark);
        ShapeTip(Wheel.realHitPoint + lead);
        // A reused slot still holds its joint to the section that followed it a lap ago. Zeroed
        // indices draw nothing; without this the new tip would be tied to the far end of the
        // track.
        resultMesh.Triangles.AsSpan(newest * JoinIndices, JoinIndices).Clear();
        if (previous != NoSlot)
        {
            Join(previous, newest, forward: Wheel.rpm >= 0);
        }

        lastPos = Wheel.realHitPoint;
        currentMark = (currentMark + 1) % Slots;
        firstLapPassed |= currentMark == 0;
        // The slot to be overwritten next is, on a full ring, the oldest section.
        Section(currentMark).CopyTo(tail);
        resultMesh.Apply();
    }

    /// <summary>Between stamps: grows the section behind the tip, keeps the tip under the wheel and draws the tail in.</summary>
    public void UpdatePosition()
    {
        if (previous == NoSlot)
        {
            return;
        }

        var lead = Wheel.Transform.Forward * spawnPointOffset * lastDirection;
        // The share of the step covered since the last stamp: 0.25 metres of 0.5 gives 0.5. A step
        // of 0 would divide by zero, and the cap holds the shape when the wheel overshoots.
        float progress = step == 0 ? 0 : Math.Min(1, Vector3.Distance(Wheel.realHitPoint, lastPos) / step);
        Shape(previous, lastPos + lead, progress);
        ShapeTip(Wheel.realHitPoint + lead);
        for (int i = 0; i < Across && firstLapPassed; i++)
        {
            // At full progress the oldest section lies on its successor, so overwriting its slot
            // removes no visible piece.
            Section(currentMark)[i] = Vector3.Lerp(tail[i], Section((currentMark + 1) % Slots)[i], progress);
        }

        resultMesh.Apply();
    }

    protected override void OnStart()
    {
        var vertices = Enumerable.Range(0, Slots * Across);
        resultMesh.Positions = new Vector3[Slots * Across];
        resultMesh.Normals = [.. vertices.Select(_ => Vector3.Up)];
        resultMesh.Uvs = [.. vertices.Select(i => new Vector2(TextureU[i % Across], step * (i / Across)))];
        resultMesh.Colors = [.. vertices.Select(i => Color.White.Shade(Shade[i % Across]))];
        resultMesh.Triangles = new int[Slots * JoinIndices];
        Object.Add(new MeshRenderer { Mesh = resultMesh, Material = material, CastsShadows = false });
        lastPos = Transform.Position;
        ChangeRandomVectors();
    }

    protected override void OnFrame()
    {
        if (wheelCollider.OrNull()?.wheelCollider is null)
        {
            return;
        }

        // A standing wheel trembles around 0 rpm.
        float direction = Wheel.rpm >= -1 ? 1 : -1;
        if (direction != lastDirection || !RenderTrack || !Wheel.grounded)
        {
            BreakStamp();
        }

        lastDirection = direction;
        if (RenderTrack && Vector3.Distance(Wheel.realHitPoint, lastPos) > step)
        {
            Spawn3DStamp();
        }

        UpdatePosition();
    }

    private Span<Vector3> Section(int slot) => resultMesh.Positions.AsSpan(slot * Across, Across);

    /// <summary>
    /// All six points meet under the wheel, the groove's two slightly raised, so the track tapers
    /// to a point.
    /// </summary>
    private void ShapeTip(Vector3 point)
    {
        var section = Section(newest);
        section.Fill(point);
        section[2..4].Fill(point + Vector3.Up * VerticalOffset);
    }

    /// <summary>
    /// At share 1 and the default sizes, the groove's edge, rim top and outer edge lie 0.2, 0.4 and
    /// 0.6 metres from the centre. Jitter is not scaled by the share, so it is there from the start
    /// of growth.
    /// </summary>
    private void Shape(int slot, Vector3 centre, float share)
    {
        var section = Section(slot);
        var normals = resultMesh.Normals.AsSpan(slot * Across, Across);
        var normal = Wheel.hitNormal;
        for (int half = 0; half < 2; half++)
        {
            var outward = half == 0 ? -Side : Side;
            var (edge, rim, groove) = half == 0 ? (0, 1, 2) : (5, 4, 3);
            var (edgeJitter, rimJitter) = (randomVectors[3 * half], randomVectors[1 + half]);
            // Projected onto the ground plane, so jitter cannot lift the outer edge off the snow
            // or sink it.
            section[edge] = centre + outward * (TireWidth / 2 + BumpWidth) * share + Vector3.ProjectOnPlane(edgeJitter, normal);
            section[rim] = centre + (outward * (TireWidth + BumpWidth) / 2 + normal * BumpHeight) * share
                + Vector3.ProjectOnPlane(rimJitter, normal) + rimJitter;
            section[groove] = centre + outward * TireWidth / 2 * share + Vector3.Up * VerticalOffset;
            (normals[edge], normals[rim], normals[groove]) =
                ((normal + outward * 0.6f).Normalized, normal, (normal - outward * 0.6f).Normalized);
        }
    }

    /// <summary>The faces must point up in either direction of travel.</summary>
    private void Join(int from, int to, bool forward)
    {
        for (int gap = 0; gap < Across - 1; gap++)
        {
            var (behind, ahead) = (from * Across + gap, to * Across + gap);
            var corners = resultMesh.Triangles.AsSpan(from * JoinIndices + gap * 6, 6);
            ReadOnlySpan<int> quad = [behind, ahead, ahead + 1, behind, ahead + 1, behind + 1];
            quad.CopyTo(corners);
            if (!forward)
            {
                // In reverse the newer section lies on the other side of the older one while left
                // and right stay put, which would turn the faces down. Reversing the indices flips
                // them back.
                corners.Reverse();
            }
        }
    }
}
