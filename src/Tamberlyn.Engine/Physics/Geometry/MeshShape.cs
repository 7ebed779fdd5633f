/*
 * Places a shared collision mesh in the world by a matrix, set through Place before any query.
 * Gather takes the query box into the mesh's space, searches the tree there and turns the found
 * triangles back to world space. FindContacts then meets the mover with each triangle in turn as a
 * thin convex shape, and corrects normals that would catch on seams.
 */
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A triangle mesh placed in the world. Its tree is shared by every placing of the mesh.</summary>
internal sealed class MeshShape(Collider owner) : TriangleShape(owner)
{
    // A mover that dips less than this (metres) under a face is lifted onto it, so it never catches on the seams of a floor.
    private const float SeamDepth = 0.06f;

    private CollisionMesh mesh = null!;
    private Matrix4x4 toWorld;
    private Matrix4x4 toLocal;
    private bool mirrored;
    private bool flattened;

    /// <summary>
    /// Long casts are cut into about 32 pieces at most across the box, but none shorter than 4 m.
    /// </summary>
    protected override float Stride => Math.Max(4, Bounds.Size.Length() / 32);

    public void Place(CollisionMesh source, in Matrix4x4 matrix)
    {
        mesh = source;
        toWorld = matrix;
        // A matrix without an inverse makes Gather find nothing, so the shape is not hit at all.
        flattened = !Matrix4x4.Invert(matrix, out toLocal);
        mirrored = matrix.GetDeterminant() < 0;
        Bounds = source.Bounds.Transformed(matrix);
    }

    public override void FindContacts(in Mover mover, ContactSink sink)
    {
        var shape = mover.Shape;
        foreach (var triangle in Near(mover.Reach))
        {
            var normal = triangle.Normal;
            float centreHeight = Vector3.Dot(shape.Centre - triangle.A, normal);
            // The height of the shape's lowest point over the face: a ball of radius 0.5 centred
            // 0.48 above it gives -0.02.
            float gap = centreHeight + Vector3.Dot(shape.Surface.Farthest(-normal), normal);
            if (centreHeight < 0 || gap > Mover.Skin + mover.Swing + Math.Max(0, -Vector3.Dot(mover.Travel, normal)))
            {
                continue;
            }

            var face = AsConvex(triangle);
            if (face.Meet(mover, out var touch))
            {
                if (gap > -SeamDepth && Vector3.Dot(touch.Normal, normal) < 0.999f)
                {
                    touch = touch with { Normal = normal };
                    // Uses the same number that Report gives the main touch, so the contact keeps
                    // its identity whichever branch runs.
                    sink.Add(triangle.Id * ConvexShape.FeaturesPerPatch,
                        touch with { OnObstacle = touch.OnMover - normal * touch.Gap });
                }
                else
                {
                    face.Report(mover, touch, triangle.Id, sink);
                }
            }
        }
    }

    protected override void Gather(Bounds box, List<Triangle> found)
    {
        if (flattened)
        {
            return;
        }

        mesh.Gather(box.Transformed(toLocal), found);
        for (int i = 0; i < found.Count; i++)
        {
            // Mirroring reverses the winding, so two corners are swapped to keep the front in
            // front.
            var (a, b, c, id) = found[i];
            (b, c) = mirrored ? (c, b) : (b, c);
            found[i] =
                new Triangle(Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(c, toWorld), id);
        }
    }
}
