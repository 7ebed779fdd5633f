namespace Tamberlyn.Engine.Interface.Painting;

public enum PictureFit
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>Fills the rectangle in its own proportions, cropped.</summary>
    Cover,

    Stretch,
}

/// <summary>A sprite in a widget, multiplied by the colour.</summary>
public sealed class Picture : Graphic
{
    public Sprite? Sprite { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillStart { get; set; }

    /// <summary>The degrees that a full radial fill spans.</summary>
    public float FillSweep { get; set; } = 360;

    /// <summary>Makes a sibling with the same sprite and rectangle, in another colour.</summary>
    public Picture Copy(string name, Color color)
    {
        SceneObject copy = Transform.Parent!.Object.CreateChild(name);
        copy.Add(new Widget
        {
            AnchorMin = Widget.AnchorMin,
            AnchorMax = Widget.AnchorMax,
            Pivot = Widget.Pivot,
            Position = Widget.Position,
            Size = Widget.Size,
        });
        return copy.Add(new Picture { Sprite = Sprite, Color = color });
    }

    internal override void Paint(Painter painter)
    {
        if (Sprite is null || FillAmount == 0 || painter.Rect.IsEmpty)
        {
            return;
        }

        Area whole = painter.Rect;
        Vector2 ratio = whole.Size / Sprite.Size;
        if (Fit != PictureFit.Stretch)
        {
            float scale = Fit == PictureFit.Contain ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y);
            whole = painter.Snap(Area.Around(whole.Center, Sprite.Size * scale));
        }

        Area visible = Filled(whole.Intersect(painter.Rect));
        Color color = painter.Glowing(Color) with { A = Color.A };
        if (Fill != FillKind.Radial || FillAmount * FillSweep >= 360)
        {
            painter.Sprite(Sprite, whole, visible, color, null);
            return;
        }

        // A wedge of up to half a turn is convex, and so can be cut by two lines.
        float end = FillStart + FillAmount * FillSweep;
        for (float from = FillStart; from < end; from += 180)
        {
            painter.Sprite(Sprite, whole, visible, color, (from, MathF.Min(end, from + 180)));
        }
    }
}
