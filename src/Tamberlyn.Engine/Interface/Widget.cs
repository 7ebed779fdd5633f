namespace Tamberlyn.Engine.Interface;

/// <summary>
/// The rectangle of an interface object inside its parent's. Lengths are canvas units and y points up. On an axis where
/// the anchors coincide <see cref="Size"/> is the size, 0 meaning "as large as the content"; else it is added to their span.
/// </summary>
public sealed class Widget : Component
{
    public Vector2 AnchorMin = Anchor.Center;
    public Vector2 AnchorMax = Anchor.Center;
    public Vector2 Pivot = Anchor.Center;

    /// <summary>The pivot's offset from its anchored place, or from the place that a layout gives it.</summary>
    public Vector2 Position;

    public Vector2 Size;

    /// <summary>Degrees anticlockwise about the pivot.</summary>
    public float Rotation;

    public float Scale = 1;

    /// <summary>This widget's share of the room left over in a row or column.</summary>
    public float Grow;

    /// <summary>Keeps to its anchors although the parent has a layout.</summary>
    public bool IgnoreLayout;

    /// <summary>Hides whatever of the children lies outside.</summary>
    public bool Clips;

    /// <summary>Units left of the rectangle that a clip still shows, for slanted capitals that reach behind their pen.</summary>
    public float ClipSlack;

    /// <summary>While shown, nothing drawn before it takes the pointer or a shortcut.</summary>
    public bool Modal;

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Area Rect => Settled().Placed;

    /// <summary>The pivot in window pixels.</summary>
    public Vector2 ScreenPosition
    {
        get => Settled().ToScreen.Translation;
        set
        {
            Vector2 now = ScreenPosition;
            Position += Parent is { } parent ? parent.ToLocal(value) - parent.ToLocal(now) : value - now;
        }
    }

    /// <summary>The upright rectangle around the widget, in window pixels.</summary>
    public Area ScreenRect => Settled().Bounds;

    public Widget? Parent => Transform.Parent?.Object.Get<Widget>();

    internal Area Placed { get; private set; }

    internal Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;

    internal Area Bounds
    {
        get
        {
            Vector2 reach = Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12)) * Placed.Width
                + Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22)) * Placed.Height;
            return Area.Around(Vector2.Transform(Placed.Center, ToScreen), reach);
        }
    }

    internal int ChildCount => Transform.Children.Count;

    /// <summary>A point in window pixels, in the space of <see cref="Rect"/>.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Settled().ToLocal(point);

    internal Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 fromScreen) ? Vector2.Transform(point, fromScreen) : new Vector2(float.NaN);

    /// <summary>The child at an index; null when it is hidden or no widget.</summary>
    internal Widget? ShownChild(int index) =>
        Transform.Children[index].Object is { Active: true } child ? child.Get<Widget>() : null;

    internal float WantedWidth() =>
        Size.X > 0 ? Size.X : Object.Get<Layout>()?.ContentWidth(this) ?? Object.Get<Label>()?.TextWidth ?? 0;

    internal float WantedHeight(float width) =>
        Size.Y > 0 ? Size.Y : Object.Get<Layout>()?.ContentHeight(this, width) ?? Object.Get<Label>()?.HeightFor(width) ?? 0;

    internal void PlaceOnScreen(Vector2 screen, float scale)
    {
        screen.Y -= Canvas.ReservedTop * scale;
        Placed = Area.Around(Vector2.Zero, screen / scale);
        ToScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen / 2);
    }

    internal void PlaceIn(Widget parent, Area slot)
    {
        Placed = new Area(-slot.Size * Pivot, slot.Size * (Vector2.One - Pivot));
        Matrix3x2 own = Rotation == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        own *= Scale;
        own.Translation = slot.At(Pivot) + Position;
        ToScreen = own * parent.ToScreen;
    }

    internal void PlaceChildren()
    {
        Layout? layout = Object.Get<Layout>();
        layout?.Place(this);
        for (int i = 0; i < ChildCount; i++)
        {
            if (ShownChild(i) is { } child && (layout is null || child.IgnoreLayout))
            {
                child.PlaceByAnchors(this);
            }
        }
    }

    private void PlaceByAnchors(Widget parent)
    {
        var span = new Area(parent.Placed.At(AnchorMin), parent.Placed.At(AnchorMax));
        float width = AnchorMin.X == AnchorMax.X ? WantedWidth() : span.Width + Size.X;
        float height = AnchorMin.Y == AnchorMax.Y ? WantedHeight(width) : span.Height + Size.Y;
        var size = Vector2.Max(Vector2.Zero, new Vector2(width, height));
        Vector2 corner = span.At(Pivot) - size * Pivot;
        PlaceIn(parent, new Area(corner, corner + size));
    }

    // Places only the way from the canvas down to this widget, so that a read sees every change made so far.
    private Widget Settled()
    {
        if (Parent?.Settled() is not { } parent)
        {
            PlaceOnScreen(Display.Size, Canvas.PixelsPerUnit);
        }
        else if (!IgnoreLayout && Object.Active && parent.Object.Get<Layout>() is { } layout)
        {
            layout.Place(parent);
        }
        else
        {
            PlaceByAnchors(parent);
        }

        return this;
    }
}
