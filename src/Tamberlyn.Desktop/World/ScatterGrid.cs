using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>Scattered copies sorted into squares of ground by model, so that whole squares can be passed over at once.</summary>
internal sealed class ScatterGrid
{
    private const float SquareSize = 32;

    public ScatterGrid(IEnumerable<ScatterItem> items, int version)
    {
        Version = version;
        Squares = [.. items
            .GroupBy(item => (item.Model, Vector2.Round(item.Position.XZ / SquareSize)))
            .Select(square => new Square(square.Key.Model, [.. square.Select(CopyOf)]))];
    }

    public int Version { get; }
    public Square[] Squares { get; }

    private static Copy CopyOf(ScatterItem item)
    {
        Matrix4x4 placement = Matrix4x4.CreateScale(item.Scale) * Matrix4x4.CreateFromQuaternion(item.Rotation);
        placement.Translation = item.Position;
        var instance = new Instance(item.Position, item.Rotation, item.Scale, item.Tint.Packed);
        return new Copy(instance, item.Model.Mesh.Bounds.Transformed(placement));
    }

    public readonly record struct Copy(Instance Instance, Bounds Box);

    public sealed record Square(Model Model, Copy[] Copies)
    {
        public Bounds Box { get; } = Copies.Aggregate(Bounds.Empty, (box, copy) => box.Including(copy.Box));
    }
}
