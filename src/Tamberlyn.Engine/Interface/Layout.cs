/*
 * Measures a widget's children and places them, in one of three flows. ContentWidth works from the
 * wanted widths alone, while ContentHeight and Place share Run: the first passes an area of zero
 * height and places nothing, the second passes the padded rectangle and gives each child its area.
 * Heights depend on widths, so ContentHeight needs a settled width. Y grows upward, so the flows
 * start at Max.Y and subtract.
 */
namespace Tamberlyn.Engine.Interface;

public enum Flow
{
    Row,
    Column,
    Grid,
}

/// <summary>Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a layout: children with no size of their own fill it, and the others are centred.</summary>
    Stretch,
}

/// <summary>
/// Lines up the shown children of its widget from the top left: in a row, a column, or a grid of equal columns.
/// </summary>
public sealed class Layout : WidgetPart
{
    public Flow Flow;
    public float Spacing;
    public Insets Padding;
    public int Columns = 1;

    /// <summary>Where the children gather along a row or column that they do not fill.</summary>
    public Align Along;

    public Align Across = Align.Stretch;

    internal static float Fraction(Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };

    internal float ContentWidth(Widget owner)
    {
        // Starts one gap short because each child adds a gap: widths 30 and 50 with spacing 10
        // give 90. Without children a positive spacing leaves the sum negative, hence the clamp to
        // zero.
        float sum = -Spacing, widest = 0;
        for (int i = 0; Next(owner, ref i) is { } child;)
        {
            float width = child.WantedWidth();
            sum += width + Spacing;
            widest = MathF.Max(widest, width);
        }

        float content = Flow switch { Flow.Row => sum, Flow.Column => widest, _ => (widest + Spacing) * Columns - Spacing };
        return MathF.Max(0, content) + Padding.Total.X;
    }

    internal float ContentHeight(Widget owner, float width)
    {
        var inner = new Area(0, 0, width - Padding.Total.X, 0);
        return MathF.Max(0, Run(owner, inner, place: false)) + Padding.Total.Y;
    }

    internal void Place(Widget owner) => Run(owner, owner.Placed.Shrink(Padding), place: true);

    /// <summary>
    /// Moves index past the child that it returns, which is why the loops that call it have no
    /// increment of their own.
    /// </summary>
    private static Widget? Next(Widget owner, ref int index)
    {
        while (index < owner.ChildCount)
        {
            if (owner.ShownChild(index++) is { IgnoreLayout: false } child)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Returns the height that the children need.</summary>
    private float Run(Widget owner, Area inner, bool place) => Flow switch
    {
        Flow.Row => RunRow(owner, inner, place),
        Flow.Column => RunColumn(owner, inner, place),
        _ => RunGrid(owner, inner, place),
    };

    private float RunRow(Widget owner, Area inner, bool place)
    {
        // Becomes the room left after the fixed widths and the gaps: 200 wide with spacing 10, a
        // child of 40 and two that grow by 1 and 3 leave 140, split into 35 and 105.
        float spare = inner.Width + Spacing, shares = 0, tallest = 0;
        for (int i = 0; Next(owner, ref i) is { } child;)
        {
            spare -= Spacing + (child.Grow > 0 ? 0 : child.WantedWidth());
            shares += child.Grow;
        }

        float x = inner.Min.X + (shares > 0 ? 0 : spare * Fraction(Along));
        for (int i = 0; Next(owner, ref i) is { } child;)
        {
            float width = child.Grow > 0 ? MathF.Max(0, spare) * child.Grow / shares : child.WantedWidth();
            // Stretching waits for placing, because the inner height is zero while measuring.
            float height = place && Across == Align.Stretch && child.Size.Y <= 0 ? inner.Height : child.WantedHeight(width);
            if (place)
            {
                float top = inner.Max.Y - (inner.Height - height) * Fraction(Across);
                child.PlaceIn(owner, new Area(x, top - height, x + width, top));
            }

            tallest = MathF.Max(tallest, height);
            x += width + Spacing;
        }

        return tallest;
    }

    private float RunColumn(Widget owner, Area inner, bool place)
    {
        float needed = -Spacing, shares = 0;
        for (int i = 0; Next(owner, ref i) is { } child;)
        {
            // A growing child counts at its wanted height when measuring, but as zero when
            // placing, where it takes a share of the spare height instead.
            needed += Spacing + (place && child.Grow > 0 ? 0 : child.WantedHeight(WidthIn(child, inner.Width)));
            shares += child.Grow;
        }

        float spare = inner.Height - needed;
        float top = inner.Max.Y - (shares > 0 ? 0 : spare * Fraction(Along));
        for (int i = 0; place && Next(owner, ref i) is { } child;)
        {
            float width = WidthIn(child, inner.Width);
            float height = child.Grow > 0 ? MathF.Max(0, spare) * child.Grow / shares : child.WantedHeight(width);
            float x = inner.Min.X + (inner.Width - width) * Fraction(Across);
            child.PlaceIn(owner, new Area(x, top - height, x + width, top));
            top -= height + Spacing;
        }

        return needed;
    }

    private float RunGrid(Widget owner, Area inner, bool place)
    {
        // One more gap is added before dividing, as each column brings its own: 320 wide with
        // spacing 10 and 3 columns gives cells of 100.
        float cell = (inner.Width + Spacing) / Columns - Spacing;
        float top = inner.Max.Y, bottom = top;
        for (int i = 0, column = 0; Next(owner, ref i) is { } child; column++)
        {
            if (column == Columns)
            {
                column = 0;
                top = bottom - Spacing;
            }

            float width = WidthIn(child, cell), height = child.WantedHeight(width);
            if (place)
            {
                float x = inner.Min.X + column * (cell + Spacing) + (cell - width) * Fraction(Across);
                child.PlaceIn(owner, new Area(x, top - height, x + width, top));
            }

            // Keeps the lowest edge so far, so the next row starts below the tallest cell of this
            // one.
            bottom = MathF.Min(bottom, top - height);
        }

        return inner.Max.Y - bottom;
    }

    /// <summary>
    /// A child that is not stretched is capped at the room, so it cannot spill sideways out of its
    /// column or cell.
    /// </summary>
    private float WidthIn(Widget child, float room) =>
        Across == Align.Stretch && child.Size.X <= 0 ? room : MathF.Min(room, child.WantedWidth());
}
