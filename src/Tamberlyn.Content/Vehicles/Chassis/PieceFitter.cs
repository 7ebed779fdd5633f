using System.Collections.Concurrent;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Chassis;

/// <summary>
/// Turns the pieces of one bodywork into objects, with a child renderer for each finish. Their meshes are made once.
/// </summary>
internal sealed class PieceFitter(Bodywork body)
{
    /// <summary>Metres above the flank at which mud no longer reaches.</summary>
    private const float SplashHeight = 0.35f;

    /// <summary>By <see cref="Finish"/>.</summary>
    private static readonly Material[] Materials =
    [
        new(Shaders.ColorDirt) { Name = "Trim", Gloss = 0.12f },
        new(Shaders.Body) { Name = "Paint" },
        new(Shaders.ColorDirt) { Name = "Gloss", Gloss = 0.8f },
        new() { Name = "Glass", Blend = Blend.Alpha, Gloss = 1, Color = Color.Hex(0x1E3444, 0.55f) },
        new() { Name = "Lens", Gloss = 1, Emission = 0.6f },
    ];

    private readonly ConcurrentDictionary<Piece, (Finish Finish, Mesh Mesh)[]> meshes = [];
    private readonly Bounds extent = body.Hull.Aggregate(body.Shell.Mesh.ToMesh().Bounds, (all, box) => all.Including(box));

    public Bodywork Body => body;

    /// <summary>The box around the shell and the hull.</summary>
    public Bounds Extent => extent;

    /// <param name="exposure">How much mud a piece catches that is not modelled where it stands, 0 to 1.</param>
    public SceneObject Fit(Piece piece, SceneObject parent, float? exposure = null)
    {
        SceneObject holder = parent.CreateChild(piece.Name);
        foreach ((Finish finish, Mesh mesh) in meshes.GetOrAdd(piece, _ => Split(piece.Mesh.ToMesh(), exposure)))
        {
            Material material = Materials[(int)finish];
            holder.CreateChild(material.Name)
                .Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = finish < Finish.Glass });
        }

        return holder;
    }

    private (Finish, Mesh)[] Split(Mesh whole, float? exposure) =>
    [
        .. whole.Triangles.Chunk(3).GroupBy(triangle => Swatch.FinishOf(whole.Colors[triangle[0]]))
            .Select(alike => (alike.Key, Extract(whole, [.. alike], alike.Key, exposure))),
    ];

    private Mesh Extract(Mesh whole, int[][] triangles, Finish finish, float? exposure)
    {
        // A vertex is shared only by triangles that lie on the same half of a wrap.
        (int Vertex, bool OnTop)[] corners = [.. triangles.SelectMany(triangle =>
        {
            bool onTop = triangle.Average(vertex => whole.Normals[vertex].Y) > 0.75f;
            return triangle.Select(vertex => (vertex, onTop));
        })];
        (int Vertex, bool OnTop)[] kept = [.. corners.Distinct()];
        var places = kept.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Mesh
        {
            Positions = [.. kept.Select(corner => whole.Positions[corner.Vertex])],
            Normals = [.. kept.Select(corner => whole.Normals[corner.Vertex])],
            Uvs = [.. kept.Select(corner => WrapUv(whole.Positions[corner.Vertex], corner.OnTop))],
            Colors = [.. kept.Select(corner => whole.Colors[corner.Vertex]
                .WithAlpha(finish >= Finish.Glass ? 1 : exposure ?? ExposureAt(whole.Positions[corner.Vertex].Y)))],
            Triangles = [.. corners.Select(corner => places[corner])],
        };
    }

    private float ExposureAt(float height) => Maths.InverseLerp(body.Flank.Top + SplashHeight, body.Flank.Bottom, height);

    /// <summary>
    /// A wrap runs from tail to nose. Its lower half covers the flanks, its upper half the top from edge to middle.
    /// </summary>
    private Vector2 WrapUv(Vector3 point, bool onTop)
    {
        float along = Maths.InverseLerp(extent.Min.Z, extent.Max.Z, point.Z);
        float across = onTop ? 1 - MathF.Abs(point.X) / extent.Max.X
            : Maths.InverseLerp(body.Flank.Bottom, body.Flank.Top, point.Y);
        return new Vector2(float.Lerp(0.01f, 0.99f, along), (onTop ? 0.5f : 0) + Maths.Lerp(0.01f, 0.49f, across));
    }
}
