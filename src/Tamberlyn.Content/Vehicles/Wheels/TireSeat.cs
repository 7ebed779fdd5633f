namespace Tamberlyn.Content.Vehicles.Wheels;

/// <summary>Stretches a tire's walls so that they meet the rim, whose size is the scale of the tire's size node.</summary>
internal sealed class TireSeat(MeshRenderer tire, Transform sizeNode, TireStyle style) : Component
{
    private readonly Mesh stock = tire.Mesh!;
    private float shownSize = 1;

    protected override void OnLateFrame()
    {
        if (sizeNode.LocalScale.Y == shownSize)
        {
            return;
        }

        shownSize = sizeNode.LocalScale.Y;
        float shoulder = TireModel.Radius - style.Depth - style.Crown;
        Mesh fitted = stock.Clone();
        foreach (ref Vector3 point in fitted.Positions.AsSpan())
        {
            float radius = point.WithX(0).Length();
            float shift = style.Bead * (shownSize - 1) * Maths.InverseLerp(shoulder, style.Bead, radius);
            point += point.WithX(0) * (shift / radius);
        }

        tire.Mesh = fitted;
    }
}
