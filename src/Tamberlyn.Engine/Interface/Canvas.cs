namespace Tamberlyn.Engine.Interface;

/// <summary>
/// The root of an interface: it covers the window and is at least 1280 by 720 units, whatever the window's size.
/// Children are drawn in order, later ones on top.
/// </summary>
public sealed class Canvas : WidgetPart
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    static Canvas() => Runtime.OnReset(() =>
    {
        Shown.Clear();
        ReservedTop = 0;
    });

    /// <summary>Canvases of a higher order lie on top. Set it before the canvas is shown.</summary>
    public int Order { get; set; }

    /// <summary>Units along the window's top edge that all canvases leave free; they shrink to make the room.</summary>
    public static float ReservedTop { get; set; }

    public static float PixelsPerUnit =>
        MathF.Max(0.01f, MathF.Min(Display.Width / DesignSize.X, Display.Height / (DesignSize.Y + ReservedTop)));

    /// <summary>The canvases that are shown, the lowest first.</summary>
    public static IReadOnlyList<Canvas> All => Shown;

    internal static List<Canvas> Shown { get; } = [];

    // Children find their parent by its widget, which is made when first asked for.
    protected internal override void OnCreate() => _ = Widget;

    protected internal override void OnEnable() => Shown.Insert(Shown.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected internal override void OnDisable() => Shown.Remove(this);
}
