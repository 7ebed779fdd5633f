namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>How a graphic shows a share of itself.</summary>
public enum FillKind
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise about the centre; pictures only.</summary>
    Radial,
}

/// <summary>What a widget shows: a panel, a picture or a label.</summary>
public abstract class Graphic : WidgetPart
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from whatever lies beneath.</summary>
    public bool StopsPointer { get; set; }

    public FillKind Fill { get; set; }

    /// <summary>The share of a panel or picture that shows, 0 to 1.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    public float Opacity { get => Color.A; set => Color = Color with { A = value }; }

    internal abstract void Paint(Painter painter);

    private protected Area Filled(Area area) => Fill switch
    {
        FillKind.Horizontal => new Area(area.Min, area.At(new Vector2(FillAmount, 1))),
        FillKind.Vertical => new Area(area.Min, area.At(new Vector2(1, FillAmount))),
        _ => area,
    };
}
