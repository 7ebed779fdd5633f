/*
 * Supplies the cliff templates of community maps and lets a placed cliff change its stone. Each
 * template builds its prop in granite and attaches an Outcrop that keeps the same shape function,
 * so TurnTo can ask that function for the shape in another stone and swap the mesh.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Maps.Scattering;

namespace Tamberlyn.Content.Community;

/// <summary>A cliff of a community map. Its shape is fixed, but it takes the stone of the map's climate.</summary>
internal sealed class Outcrop(Func<Rocks, Prop> shape) : Component
{
    public static IReadOnlyList<Template> Templates { get; } =
    [
        Cliff(rocks => rocks.Crag, new(1f, 1f, 1f), 0f),
        Cliff(rocks => rocks.Crag, new(1.6f, 0.8f, 1.1f), 0f),
        Cliff(rocks => rocks.Boulder, new(3f, 2.8f, 2.4f), -1.5f),
    ];

    public void TurnTo(Rocks stone)
    {
        // A distant mesh would still show the old stone, so it is dropped and the new mesh is
        // drawn at any range.
        MeshRenderer renderer = Require<MeshRenderer>();
        (renderer.Mesh, renderer.DistantMesh, renderer.DrawDistance) = (shape(stone).Model.Mesh, null, float.PositiveInfinity);
    }

    private static Template Cliff(Func<Rocks, Prop> shape, Vector3 scale, float buriedBelow) => new("Cliff", () =>
    {
        SceneObject cliff = shape(Rocks.Granite).Build();
        cliff.Transform.LocalScale = scale;
        cliff.Add(new PlacementSettings { HideLowerPartUnderTerrain = true, cullingPlaneHeight = buriedBelow });
        cliff.Add(new Outcrop(shape));
        return cliff;
    });
}
