/*
 * Builds white sprites from SVG path text, nearly all through Draw, which fills the solid shapes
 * and then strokes the lines. Circle and Slab return path text too, so shapes are joined with plus
 * signs; a piece must open with a capital M to start at its own place. Solids are filled by the
 * even-odd rule: a shape inside another is a hole, a third inside that is solid again, and a
 * partial overlap is cut out. Screens can tint the white, and Emblems sets Star on its medals.
 */
using static Tamberlyn.Content.Screens.Kit.Ink;

namespace Tamberlyn.Content.Screens.Kit;

/// <summary>White icons on a grid of 24, each a set of lines and a set of solid shapes.</summary>
public static class Icons
{
    /// <summary>
    /// Has to be a constant, as it is the default of an optional parameter. Changing it alters the
    /// icons that give no width.
    /// </summary>
    private const float LineWidth = 2.2f;
    /// <summary>
    /// Closed, so that it can serve both as a fill and as an outline.
    /// </summary>
    private const string StarShape = "M12 2.5l2.9 6.3l6.8 .8l-5 4.6l1.3 6.8l-6-3.4l-6 3.4l1.3-6.8l-5-4.6l6.8-.8z";
    private const string Speaker = "M2 9h4l6-5v16l-6-5h-4z";
    private const string Thumb = "M2 10h4v11h-4zM8 10l4-8c3 0 3 3 2 7h6c1.5 0 2.2 1 2 2.5l-1.6 7.5c-.3 1.3-1 2-2.4 2h-10z";
    /// <summary>
    /// Ends in z, so EyeOff can append a further piece to it.
    /// </summary>
    private const string EyeShape = "M2 12c5-9 15-9 20 0c-5 9-15 9-20 0z";

    public static readonly Sprite Left = Draw("M15 4l-8 8l8 8", width: 3.2f);
    public static readonly Sprite Right = Draw("M9 4l8 8l-8 8", width: 3.2f);
    public static readonly Sprite Up = Draw("M4 15l8-8l8 8", width: 3.2f);
    public static readonly Sprite Down = Draw("M4 9l8 8l8-8", width: 3.2f);
    public static readonly Sprite Close = Draw("M5 5l14 14M19 5l-14 14", width: 3);
    public static readonly Sprite Check = Draw("M4 13l5.5 5.5l10.5-12", width: 3.2f);
    public static readonly Sprite Plus = Draw("M12 4v16M4 12h16", width: 3);
    public static readonly Sprite Minus = Draw("M4 12h16", width: 3);
    public static readonly Sprite TriangleUp = Draw(solid: "M12 6l9 12h-18z");
    public static readonly Sprite TriangleDown = Draw(solid: "M12 18l9-12h-18z");
    public static readonly Sprite Pointer = Draw(solid: "M12 1.5l9 20l-9-5l-9 5z");
    public static readonly Sprite Dot = Draw(solid: Circle(12, 12, 11));
    public static readonly Sprite Play = Draw(solid: "M6 3l15 9l-15 9z");
    /// <summary>
    /// Two bars, x 5 to 10 and 14 to 19, with the corner radius that Slab takes by default.
    /// </summary>
    public static readonly Sprite Pause = Draw(solid: Slab(5, 4, 5, 16) + Slab(14, 4, 5, 16));
    public static readonly Sprite Stop = Draw(solid: Slab(5, 5, 14, 14, 2));
    /// <summary>
    /// The triangle ends at x 16 and the bar starts at 17; were they to overlap, the shared area
    /// would be cut out.
    /// </summary>
    public static readonly Sprite Skip = Draw(solid: "M3 4l13 8l-13 8z" + Slab(17, 4, 3.5f, 16, 1));
    public static readonly Sprite Menu = Draw("M4 6h16M4 12h16M4 18h16", width: 2.8f);
    /// <summary>
    /// The door is a notch in the one outline, not a hole: the path runs up from the ground at x
    /// 14.5 and down again at 9.5.
    /// </summary>
    public static readonly Sprite Home = Draw(solid: "M12 2l11 10h-3v9h-5.5v-6h-5v6h-5.5v-9h-3z");
    public static readonly Sprite Exit = Draw("M10 4h-6v16h6M10 12h11M17 7.5l4.5 4.5l-4.5 4.5");
    /// <summary>
    /// The flags 1 1 pick the long way round, clockwise, which is nearly 300 degrees. The arc stops
    /// at (17.3, 6), within reach of the solid arrowhead.
    /// </summary>
    public static readonly Sprite Restart = Draw("M19.5 14a8 8 0 1 1-2.2-8", "M22 2v9h-9z", 2.6f);
    public static readonly Sprite Undo = Draw("M8 4l-5 5l5 5M3 9h12a5.5 5.5 0 0 1 0 11h-5");
    public static readonly Sprite Swap = Draw("M4 8h16M16 4l4 4l-4 4M20 16h-16M8 12l-4 4l4 4");
    /// <summary>
    /// Strokes about one unit long become round teeth at width 4: the top one runs from y 3 to 4,
    /// and its cap carries it up to 1, past the disc's edge at 4. The inner circle is the hole,
    /// which the teeth don't reach.
    /// </summary>
    public static readonly Sprite Settings = Draw(
        "M12 3v1M12 20v1M3 12h1M20 12h1M5.6 5.6l.8 .8M17.6 17.6l.8 .8M18.4 5.6l-.8 .8M6.4 17.6l-.8 .8",
        Circle(12, 12, 8) + Circle(12, 12, 3.4f), 4);
    /// <summary>
    /// The knobs sit on the lines, so their y values must follow those of the lines: 6, 12 and 18.
    /// </summary>
    public static readonly Sprite Tune = Draw(
        "M3 6h18M3 12h18M3 18h18", Circle(8, 6, 2.8f) + Circle(16, 12, 2.8f) + Circle(10, 18, 2.8f), 1.8f);
    public static readonly Sprite Info = Draw(Circle(12, 12, 9.5f) + "M12 11v6", Circle(12, 7.3f, 1.5f));
    /// <summary>
    /// The bar and the dot are holes in the triangle. They stay apart, the bar ending at y 16 and
    /// the dot starting at 17.
    /// </summary>
    public static readonly Sprite Warning = Draw(solid: "M12 2l11.5 19.5h-23zM10.8 9h2.4v7h-2.4z" + Circle(12, 18.4f, 1.4f));
    /// <summary>
    /// The shackle ends at y 11, one unit inside the body that starts at 10, so no gap shows. The
    /// circle is the keyhole.
    /// </summary>
    public static readonly Sprite Lock = Draw("M7.5 11v-4a4.5 4.5 0 0 1 9 0v4", Slab(4, 10, 16, 12, 2.5f) + Circle(12, 16, 2));
    /// <summary>
    /// The same as Lock, but the arc stops at (16, 5), five units above the body, which leaves the
    /// shackle open.
    /// </summary>
    public static readonly Sprite Unlock = Draw("M7.5 11v-4a4.5 4.5 0 0 1 8.5-2", Slab(4, 10, 16, 12, 2.5f) + Circle(12, 16, 2));
    public static readonly Sprite Search = Draw(Circle(10, 10, 6.5f) + "M15 15l6 6", width: 2.6f);
    /// <summary>
    /// The thin line over the fill adds half a unit all round and softens the points.
    /// </summary>
    public static readonly Sprite Star = Draw(StarShape, StarShape, 1);
    public static readonly Sprite StarOutline = Draw(StarShape, width: 1.8f);
    public static readonly Sprite Heart = Draw(solid: "M12 21.5c-17-11-8-24 0-15.5c8-8.5 17 4.5 0 15.5z");
    public static readonly Sprite ThumbUp = Draw(solid: Thumb);
    /// <summary>
    /// Made without Draw because the canvas has to be turned before the fill. It is a half turn and
    /// not a mirror image, so the cuff moves from the left side to the right.
    /// </summary>
    public static readonly Sprite ThumbDown = new(24, 24, canvas =>
    {
        canvas.RotateDegrees(180, 12, 12);
        canvas.Fill(Thumb, Color.White);
    });

    public static readonly Sprite Trash = Draw("M4 6h16M9 5.5v-2.5h6v2.5M6 7l1 14h10l1-14M10 11v6M14 11v6", width: 2);
    public static readonly Sprite Edit = Draw(solid: "M3 21l1-5.5l10-10l4.5 4.5l-10 10zM15.3 4.2l2.7-2.7l4.5 4.5l-2.7 2.7z");
    public static readonly Sprite Upload = Draw("M12 16v-13M7 8l5-5l5 5M4 15v6h16v-6");
    public static readonly Sprite Download = Draw("M12 3v13M7 11l5 5l5-5M4 15v6h16v-6");
    public static readonly Sprite Share =
        Draw("M18 5l-12 7l12 7", Circle(18, 5, 3.4f) + Circle(6, 12, 3.4f) + Circle(18, 19, 3.4f), 2);
    public static readonly Sprite Eye = Draw(EyeShape, Circle(12, 12, 3.4f), 2);
    /// <summary>
    /// Leaves out the pupil, so that the slash crosses an empty eye.
    /// </summary>
    public static readonly Sprite EyeOff = Draw(EyeShape + "M4 21l16-18", width: 2);
    public static readonly Sprite Sound = Draw("M15.5 9a4.5 4.5 0 0 1 0 6M18.5 5.5a9 9 0 0 1 0 13", Speaker, 2);
    public static readonly Sprite Mute = Draw("M16 9l6 6M22 9l-6 6", Speaker, 2);
    public static readonly Sprite Video = Draw(solid: Slab(1, 4, 22, 16, 4) + "M9.5 8l7 4l-7 4z");
    /// <summary>
    /// The ribbon is the room between the four blocks: x 11 to 13 downwards, and y 12 to 13.5
    /// across.
    /// </summary>
    public static readonly Sprite Gift = Draw(
        "M12 7c-8 0-5-8 0 0c5-8 8 0 0 0", "M2 7h9v5h-9zM13 7h9v5h-9zM4 13.5h7v8.5h-7zM13 13.5h7v8.5h-7z", 1.8f);
    public static readonly Sprite Cart =
        Draw("M2 3h3l3 13h11", "M6 6h16.5l-2.5 7.5h-12.5z" + Circle(9, 20, 2) + Circle(18, 20, 2), 2);
    public static readonly Sprite Shield = Draw("M12 2.5l8 3v6c0 5-3 8-8 10c-5-2-8-5-8-10v-6zM8.5 12l2.5 2.5l4.5-5");
    public static readonly Sprite Player = Draw(solid: Circle(12, 7, 4.7f) + "M3 21.5c0-11 18-11 18 0z");
    /// <summary>
    /// The second figure keeps clear of the first, whose body ends at x 16 where the other starts
    /// at 17.5. An overlap would become a hole.
    /// </summary>
    public static readonly Sprite Players = Draw(
        solid: Circle(8.5f, 8, 4) + "M1 20.5c0-9 15-9 15 0z" + Circle(17, 8.5f, 3.2f)
            + "M15.5 13.5c5-1 8 2 8 7h-6c0-3-.5-5-2-7z");
    public static readonly Sprite Chat = Draw(solid: "M5 3h14q3 0 3 3v8q0 3-3 3h-8l-5.5 5v-5q-3.5 0-3.5-3v-8q0-3 3-3z");
    public static readonly Sprite Tag =
        Draw(solid: "M4 4h16q2 0 2 2v8q0 2-2 2h-4l-4 5l-4-5h-4q-2 0-2-2v-8q0-2 2-2z" + Slab(6, 9, 12, 2.2f, 1));
    public static readonly Sprite Globe =
        Draw(Circle(12, 12, 9.5f) + "M2.5 12h19M12 2.5c-6 5-6 14 0 19c6-5 6-14 0-19", width: 1.9f);
    public static readonly Sprite Trophy = Draw(
        "M6 5h-3.5c0 4 1.5 6 5 6M18 5h3.5c0 4-1.5 6-5 6",
        "M6 2h12v7c0 3-2 5-4.5 6v3.5h3.5v3.5h-10v-3.5h3.5v-3.5c-2.5-1-4.5-3-4.5-6z", 1.8f);
    public static readonly Sprite Flag = Draw("M5 3v19", "M5 3c6-3 9 3 16 0v11c-7 3-10-3-16 0z");
    /// <summary>
    /// Five of nine squares are solid, the corners and the middle. They meet only at their corners,
    /// and the outline closes the empty ones.
    /// </summary>
    public static readonly Sprite Finish = Draw("M4 3v19M4 3h17v12h-17",
        "M4 3h5.7v4h-5.7zM15.3 3h5.7v4h-5.7zM9.7 7h5.6v4h-5.6zM4 11h5.7v4h-5.7zM15.3 11h5.7v4h-5.7z", 1.6f);
    public static readonly Sprite Timer = Draw(Circle(12, 13.5f, 8) + "M12 9v4.5l3 2M9.5 2h5M18.5 6.5l1.5-1.5");
    public static readonly Sprite Map = Draw("M3 6l6-2.5l6 2.5l6-2.5v14.5l-6 2.5l-6-2.5l-6 2.5zM9 3.5v14.5M15 6v14.5", width: 2);
    /// <summary>
    /// The hole shares its centre, (12, 9.5), with the arc of radius 8 that forms the head.
    /// </summary>
    public static readonly Sprite Pin =
        Draw(solid: "M12 23c-4-5-8-8.5-8-13.5a8 8 0 0 1 16 0c0 5-4 8.5-8 13.5z" + Circle(12, 9.5f, 3));
    /// <summary>
    /// The two bends differ in their sweep flag: 0 bulges to the right going up, 1 to the left,
    /// which gives the S.
    /// </summary>
    public static readonly Sprite Route =
        Draw("M6 19h10a3.5 3.5 0 0 0 0-7h-8a3.5 3.5 0 0 1 0-7h10", Circle(5, 19, 3) + Circle(19, 5, 3), 2);
    public static readonly Sprite Crate = Draw(Slab(3, 3, 18, 18) + "M3 7h18M3 17h18M6 17l12-10", width: 2);
    public static readonly Sprite Parking = Draw(Slab(2.5f, 2.5f, 19, 19, 4) + "M9.5 17v-10h3.5a3 3 0 0 1 0 6h-3.5");
    public static readonly Sprite Mountain = Draw(solid: "M.5 20l8.5-16l5 9.5l3-4.5l6.5 11z");
    public static readonly Sprite Tree = Draw(solid: "M12 1l6 8h-2.5l5.5 9h-7.5v5h-3v-5h-7.5l5.5-9h-2.5z");
    public static readonly Sprite Drop = Draw(solid: "M12 1.5c4 6 7.5 9 7.5 13.5a7.5 7.5 0 0 1-15 0c0-4.5 3.5-7.5 7.5-13.5z");
    /// <summary>
    /// Each t mirrors the control point before it, so crests and troughs alternate. Four pieces of
    /// 5 lead from x 2 to 22.
    /// </summary>
    public static readonly Sprite Waves =
        Draw("M2 6q2.5-3 5 0t5 0t5 0t5 0M2 12q2.5-3 5 0t5 0t5 0t5 0M2 18q2.5-3 5 0t5 0t5 0t5 0");
    public static readonly Sprite Dice =
        Draw(solid: Slab(3, 3, 18, 18, 4) + Circle(8, 8, 1.8f) + Circle(12, 12, 1.8f) + Circle(16, 16, 1.8f));
    public static readonly Sprite Move = Draw("M12 2v20M2 12h20M9 5l3-3l3 3M9 19l3 3l3-3M5 9l-3 3l3 3M19 9l3 3l-3 3", width: 2);
    public static readonly Sprite Resize = Draw("M4 20l16-16M13 4h7v7M4 13v7h7");
    public static readonly Sprite Lift = Draw("M12 3v18M7 8l5-5l5 5M7 16l5 5l5-5");
    public static readonly Sprite Brush = Draw("M20.5 3.5l-9 9", "M9 13.5l2.5 2.5c0 5-6 6-10 5c3-2 2-7.5 7.5-7.5z", 3.4f);
    public static readonly Sprite Paint = Draw("M17 6h4v6h-9v3", Slab(3, 2.5f, 15, 7) + Slab(10, 15, 4, 7.5f, 1), 2);
    public static readonly Sprite Layers = Draw("M3 12.5l9 4.5l9-4.5M3 17l9 4.5l9-4.5", "M12 2l10.5 5.5l-10.5 5.5l-10.5-5.5z", 2);
    /// <summary>
    /// The nested circles give a ring: radius 5 cuts the body open, and 2.8 is solid again within
    /// it.
    /// </summary>
    public static readonly Sprite Camera = Draw(
        solid: "M4 6h3l2-3h6l2 3h3q2.5 0 2.5 2.5v9.5q0 2.5-2.5 2.5h-16q-2.5 0-2.5-2.5v-9.5q0-2.5 2.5-2.5z"
            + Circle(12, 13, 5) + Circle(12, 13, 2.8f));
    public static readonly Sprite RearView = Draw(Slab(2, 9, 20, 10, 4) + "M12 9v-5M8 4h8M9 16l3-4M14 16l1.5-2", width: 2);
    public static readonly Sprite Drone = Draw("M1.5 6h8M14.5 6h8M5.5 6v5h13v-5M9 15l-2 5M15 15l2 5", Slab(8, 9, 8, 7, 2.5f), 2);
    public static readonly Sprite Wrench = Draw("M4 20l9.5-9.5", "M18.5 2.2a6.3 6.3 0 1 0 3.3 3.3l-4 4l-3.3-3.3z", 4);
    /// <summary>
    /// The curves in the underside are wheel arches, x 2 to 10 and 14 to 22, so their middles must
    /// match the wheels at 6 and 18. The last piece is the window.
    /// </summary>
    public static readonly Sprite Truck = Draw(
        Circle(6, 17.5f, 2.6f) + Circle(18, 17.5f, 2.6f),
        "M.5 9h8v-5h7l3 5l5 1v5h-1.5c-2-3.5-6-3.5-8 0h-4c-2-3.5-6-3.5-8 0h-1.5zM10.5 6h4l1.8 3h-5.8z");
    public static readonly Sprite Bike = Draw(
        Circle(5, 16, 3.6f) + Circle(19, 16, 3.6f) + "M19 16l-4-11h-2.5M5 16l5-2", "M2 8.5l8 1l5-2l1.5 3l-4 5h-3.5l-2-4z", 2);
    public static readonly Sprite Quad = Draw(
        Circle(5.5f, 17.5f, 3) + Circle(18.5f, 17.5f, 3) + "M14.5 4.5h5M17 4.5l-1.5 5",
        "M1 10.5h8l1.5-2.5h5l3.5 2.5h4v3h-22z",
        2.2f);
    public static readonly Sprite Trailer = Draw("M2 9v5h16v-5M18 14h4.5" + Circle(9, 17.5f, 2.4f));
    /// <summary>
    /// Circles inside one another alternate: tread solid to 10.5, gap within 6, rim within 4.4,
    /// hole within 1.6.
    /// </summary>
    public static readonly Sprite Tire =
        Draw(solid: Circle(12, 12, 10.5f) + Circle(12, 12, 6) + Circle(12, 12, 4.4f) + Circle(12, 12, 1.6f));
    public static readonly Sprite Spring = Draw("M12 1.5v3M7 4.5h10l-10 4l10 2l-10 3l10 2l-10 4h10M12 19.5v3", width: 2);
    public static readonly Sprite Engine =
        Draw("M8 4.5h7M11.5 4.5v3M1.5 10v7M1.5 13.5h3", "M4.5 9h2l1.5-2h8l1.5 3h2v-1h3.5v10h-3.5v-1.5h-2v2.5h-8l-2.5-3h-2.5z", 2);
    /// <summary>
    /// The third lane stops halfway at y 12 and turns back across the other two, so it has a knob
    /// at its top only.
    /// </summary>
    public static readonly Sprite Gearbox = Draw("M5 4v16M12 4v16M19 4v8h-14",
        Circle(5, 4, 2.4f) + Circle(12, 4, 2.4f) + Circle(19, 4, 2.4f) + Circle(5, 20, 2.4f) + Circle(12, 20, 2.4f));
    public static readonly Sprite Gauge = Draw("M4.5 19.5a10 10 0 1 1 15 0M12 13.5l4.5-5.5", Circle(12, 13.5f, 2.4f));
    public static readonly Sprite Steering = Draw(Circle(12, 12, 9.5f) + "M3 11h18M12 12v9", Circle(12, 12, 3.4f));
    public static readonly Sprite Heat = Draw("M12 3v12M13 5.5h4M13 9.5h4", Circle(12, 18, 4.2f), 2.6f);
    public static readonly Sprite Lamp = Draw("M2 7h6M2 12h6M2 17h6", "M13 4.5c13 0 13 15 0 15c-2.5-3-2.5-12 0-15z");
    public static readonly Sprite Handbrake = Draw(Circle(12, 12, 7)
        + "M3.5 5.5a11 11 0 0 0 0 13M20.5 5.5a11 11 0 0 1 0 13M10.3 15.5v-7h2.2a2.1 2.1 0 0 1 0 4.2h-2.2", width: 1.8f);
    /// <summary>
    /// The second arc and arrowhead are the first pair turned by 180 degrees about (12, 12); change
    /// both together.
    /// </summary>
    public static readonly Sprite Flip = Draw("M3 12a9 9 0 0 1 16-5.5M21 12a9 9 0 0 1-16 5.5", "M22 2v8h-8zM2 22v-8h8z");
    public static readonly Sprite Hook =
        Draw(Circle(12, 4.5f, 2.5f) + "M12 7v4c-8 2-6 10.5 0 10.5c4 0 6-3 5.5-6.5l-2 1.5", width: 2.4f);
    public static readonly Sprite Anchor = Draw(Circle(12, 4.5f, 2.3f) + "M12 7v14M8 10.5h8M3.5 14c1 9.5 16 9.5 17 0");
    public static readonly Sprite Unlink =
        Draw("M9 7.5h-2.5a4.5 4.5 0 0 0 0 9h2.5M15 7.5h2.5a4.5 4.5 0 0 1 0 9h-2.5M13.5 3l-3 18");

    /// <summary>An icon in the same hand as these.</summary>
    public static Sprite Draw(string? lines = null, string? solid = null, float width = LineWidth) => new(24, 24, canvas =>
    {
        // Either part may be null and is then skipped; with neither, the icon is empty. Text that
        // doesn't parse makes Ink throw when the painter runs.
        if (solid is not null)
        {
            canvas.Fill(solid, Color.White);
        }

        if (lines is not null)
        {
            canvas.Stroke(lines, Color.White, width);
        }
    });
}
