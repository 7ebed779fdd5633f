/*
 * Builds, sweeps and compares boxes, and clips rays against them one axis at a time.
 */
namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>What the broad tests need of a box.</summary>
internal static class BoundsExtensions
{
    extension(Bounds box)
    {
        public static Bounds OfBall(Vector3 centre, float radius) => new Bounds(centre, centre).Grown(radius);

        // Covers the start, the end and everything between, so it can be much larger than the path
        // of a diagonal move.
        public Bounds Swept(Vector3 travel) => box.Including(new Bounds(box.Min + travel, box.Max + travel));

        public bool Holds(Bounds other) => box.Contains(other.Min) && box.Contains(other.Max);

        /// <summary>Narrows a stretch of a ray to the part inside the box; false when none is left.</summary>
        public bool Clip(Vector3 origin, Vector3 direction, ref float enter, ref float leave)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                // A ray almost parallel to this axis is not divided by it; its origin alone
                // decides.
                if (MathF.Abs(direction[axis]) > 1e-9f)
                {
                    float first = (box.Min[axis] - origin[axis]) / direction[axis];
                    float second = (box.Max[axis] - origin[axis]) / direction[axis];
                    // Min and Max sort the two crossings for either direction: from 6 heading -1
                    // into 2..4, first is 4 and second 2, so the stretch becomes 2..4.
                    enter = Math.Max(enter, Math.Min(first, second));
                    leave = Math.Min(leave, Math.Max(first, second));
                }
                else if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
                {
                    return false;
                }
            }

            return enter <= leave;
        }
    }
}
