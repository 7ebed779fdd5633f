using System.Runtime.CompilerServices;

namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>A quad on its way to the draw list, which straight cuts keep convex.</summary>
internal struct Polygon
{
    // Four corners, and one more for each of up to two wedge and four clip cuts.
    [InlineArray(12)]
    public struct Storage
    {
        private DrawVertex first;
    }

    public Storage Corners;
    public int Count;

    public Polygon(Area area, Area uv, Vector4 top, Vector4 bottom)
    {
        Corners[0] = new DrawVertex(area.Min, uv.Min, bottom);
        Corners[1] = new DrawVertex(area.At(Anchor.BottomRight), uv.At(Anchor.BottomRight), bottom);
        Corners[2] = new DrawVertex(area.Max, uv.Max, top);
        Corners[3] = new DrawVertex(area.At(Anchor.TopLeft), uv.At(Anchor.TopLeft), top);
        Count = 4;
    }

    /// <summary>Keeps what lies on the side of a line that the normal points to.</summary>
    public void Cut(Vector2 point, Vector2 normal)
    {
        Storage source = Corners;
        int count = Count;
        Count = 0;
        for (int i = 0; i < count; i++)
        {
            DrawVertex from = source[i], to = source[(i + 1) % count];
            float fromSide = Vector2.Dot(from.Position - point, normal), toSide = Vector2.Dot(to.Position - point, normal);
            if (fromSide >= 0)
            {
                Corners[Count++] = from;
            }

            if (fromSide * toSide < 0)
            {
                float t = fromSide / (fromSide - toSide);
                Corners[Count++] = new DrawVertex(
                    Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t),
                    Vector4.Lerp(from.Color, to.Color, t));
            }
        }
    }

    public void MoveAndClip(Matrix3x2 transform, Area clip)
    {
        bool inside = true;
        for (int i = 0; i < Count; i++)
        {
            Corners[i] = Corners[i] with { Position = Vector2.Transform(Corners[i].Position, transform) };
            inside &= clip.Contains(Corners[i].Position);
        }

        if (!inside)
        {
            Cut(clip.Min, Vector2.UnitX);
            Cut(clip.Min, Vector2.UnitY);
            Cut(clip.Max, -Vector2.UnitX);
            Cut(clip.Max, -Vector2.UnitY);
        }
    }
}
