/*
 * Draws and assembles the gauges: a large dial for revs, speed, gear and health, and two small
 * ones for tilt and temperature. The faces are static sprites drawn on a 100 by 100 canvas with a
 * few helpers that turn angles into path text. Build gives the hud the needles, labels and angle
 * limits, and the hud moves them. DialLights then reads the rev needle and the health bar back
 * each frame to light the rim and choose the bar's colour, so the faces and the limits must use
 * the same reach.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>
/// The instrument cluster: revs, speed, gear and health on one dial, with the inclinometer and the thermometer beside it.
/// </summary>
internal static class HudGauges
{
    private const float DialSize = 168;
    private const float SmallSize = 62;
    /// <summary>
    /// Sets the marks, the angle of each mark and the hud's MaxRevs alike, so the needle and the
    /// face stay in step when it changes.
    /// </summary>
    private const int TopThousands = 7;
    private const int RedFromThousands = 6;

    /// <summary>Degrees to either side of the top.</summary>
    private const float TachoReach = 120;
    private const float ThermometerReach = 60;

    /// <summary>
    /// The red arc is stroked over the plain one, from 6 thousand, at about 85.7 degrees, to the
    /// end at 120.
    /// </summary>
    private static readonly Sprite Dial = new(100, 100, canvas =>
    {
        Face(canvas);
        canvas.Stroke(Arc(45.5f, -TachoReach, TachoReach), Theme.Line, 3.6f);
        canvas.Stroke(Arc(45.5f, RevsAngle(RedFromThousands), TachoReach), Theme.Danger, 3.6f);
        // Halves are exact in a float, so the loop reaches 7 itself, giving 15 marks, and the test
        // for whole numbers below is reliable.
        for (float thousands = 0; thousands <= TopThousands; thousands += 0.5f)
        {
            float angle = RevsAngle(thousands);
            bool whole = float.IsInteger(thousands);
            Color color = thousands >= RedFromThousands ? Theme.Danger : Theme.Cream;
            canvas.Stroke(Spoke(angle, whole ? 39 : 40.5f, 41.8f), color.WithAlpha(whole ? 1 : 0.5f), whole ? 1.1f : 0.7f);
            if (whole)
            {
                Vector2 at = Polar(33, angle);
                canvas.Write(Numbers.Write(thousands), at.X, at.Y, 8.5f, color.WithAlpha(0.85f), Typeface.Heading);
            }
        }
    });

    /// <summary>
    /// A full ring with the radius and width of the dial's arcs, so it covers them exactly. The
    /// picture's radial fill cuts it to the part that is lit.
    /// </summary>
    private static readonly Sprite RevsBand =
        new(100, 100, canvas => canvas.Stroke(Ink.Circle(50, 50, 45.5f), Color.White, 3.6f));

    private static readonly Sprite TiltFace = new(100, 100, canvas =>
    {
        Face(canvas);
        // The marks at 90 degrees are the level line and stand out in cream; those 30 degrees
        // above and below are muted.
        foreach (int degrees in (int[])[-120, -90, -60, 60, 90, 120])
        {
            canvas.Stroke(Spoke(degrees, 37, 45), Math.Abs(degrees) == 90 ? Theme.Cream : Theme.Muted.WithAlpha(0.6f), 3);
        }
    });

    private static readonly Sprite TruckFromBehind = Icons.Draw(
        solid: "M6 4h12l2 6h2v7h-20v-7h2zM7.5 6l-1.2 4h11.4l-1.2-4z" + Ink.Slab(2.5f, 17.5f, 5, 4, 1)
            + Ink.Slab(16.5f, 17.5f, 5, 4, 1));

    private static readonly Sprite HeatFace = new(100, 100, canvas =>
    {
        Face(canvas);
        // Cold, normal and hot, with gaps of 12 degrees between them; the outer ends meet the
        // limits of the needle.
        canvas.Stroke(Arc(39, -ThermometerReach, -30), Theme.Info, 7);
        canvas.Stroke(Arc(39, -18, 18), Theme.Muted, 7);
        canvas.Stroke(Arc(39, 30, ThermometerReach), Theme.Danger, 7);
        Icons.Heat.PaintOn(canvas, SKRect.Create(35, 60, 30, 30));
    });

    /// <summary>
    /// A widget's rotation grows anticlockwise while the face's angles grow clockwise, so the
    /// limits are given with opposite signs: the lowest reading is at plus the reach, the highest
    /// at minus it.
    /// </summary>
    public static Widget Build(CarUIControl hud)
    {
        (hud.MinRevs, hud.MaxRevs, hud.TachoMinAngle, hud.TachoMaxAngle) = (0, TopThousands * 1000, TachoReach, -TachoReach);
        (hud.ThermometerMinAngle, hud.ThermometerMaxAngle) = (ThermometerReach, -ThermometerReach);
        Button toggle = IconButton("Gauge", Icons.Right, hud.ToggleGauge, ButtonKind.Glass, 24).At(Anchor.BottomRight, -4);
        // The arrow inside the button is turned to point down, and kept by the hud so that it can
        // be turned when the cluster is hidden or shown.
        hud.HideGaugeImage = toggle.GetInChildren<Picture>()!.Turned(-90).Widget;
        Widget cluster = Layer(
            "Cluster",
            MainDial(hud).At(Anchor.BottomRight),
            Inclinometer(hud).At(Anchor.BottomLeft, 0, 0),
            Thermometer(hud).At(Anchor.BottomLeft, -4, SmallSize + 5));
        // The toggle lies beside the cluster and not in it, so it can still be pressed when
        // MainGauge is switched off. The width, 168 + 62 + 1, holds the dial and the small gauges
        // side by side.
        return Holder("Gauges", cluster.ObjectInto(out hud.MainGauge), toggle)
            .Sized(DialSize + SmallSize + 1, DialSize).At(Anchor.BottomRight, Theme.Margin + 140, Theme.Margin - 6);
    }

    private static Picture MainDial(CarUIControl hud)
    {
        // The fill starts at the lowest mark, -120, and sweeps the whole 240 degrees, so an amount
        // of 0.5 ends at the top of the dial.
        Picture band = Image(RevsBand).Tinted(Theme.Accent).Stretched();
        (band.Fill, band.FillStart, band.FillSweep) = (FillKind.Radial, -TachoReach, 2 * TachoReach);
        Label gear = Figure("1", 22).Tinted(Theme.Ink).Named("Gear");
        hud.GearTexts = [gear];
        Panel health = Bar(out Panel healthFill, Theme.Good).Named("Health").Sized(62, 8);
        hud.HPBar = healthFill;
        // Each needle is a short plate near the edge of a layer that is itself turned, which
        // swings the plate round the dial's centre. It starts at the lowest reading.
        return Image(Dial).Sized(DialSize, DialSize).And(new DialLights(hud, band)).With(
            band,
            Layer("Needle", Plate(Theme.Cream, 2).Sized(4, 21).At(Anchor.Top, 0, 2)).Turned(TachoReach).Into(out hud.RevsPointer),
            Figure("0", 54).Centered().Wide(96).At(Anchor.Center, -2, 13).Named("Speed").Into(out hud.SpeedText),
            Caption("mph").Font(12).At(Anchor.Center, 0, -17),
            Chip(gear).Tinted(Theme.Accent).Padded(0).Sized(32, 24).At(Anchor.Center, 0, -39),
            Row(Icon(Icons.Heart, 12), health).Spaced(4).At(Anchor.Center, 0, -61));
    }

    /// <summary>
    /// The truck and the line across it share the Roll layer, so turning the holder tilts both,
    /// while the line can also be moved by itself.
    /// </summary>
    private static Picture Inclinometer(CarUIControl hud) => Image(TiltFace).Sized(SmallSize, SmallSize).With(Layer(
        "Roll",
        Icon(TruckFromBehind, 28),
        Plate(Theme.Accent, 1).Sized(42, 2.5f).Named("Pitch").Set(line => hud.InclinometerBG = line.Widget))
            .Into(out hud.InclinometerHolder));

    private static Picture Thermometer(CarUIControl hud) => Image(HeatFace).Sized(SmallSize, SmallSize).With(
        Layer("Needle", Plate(Theme.Cream, 1.5f).Sized(3, 26).At(Anchor.Top, 0, 7)).Turned(ThermometerReach)
            .Into(out hud.TemperatureArrow));

    private static void Face(SKCanvas canvas)
    {
        canvas.Fill(Ink.Circle(50, 50, 49.8f), Theme.Ink.WithAlpha(0.76f));
        canvas.Stroke(Ink.Circle(50, 50, 49.3f), Theme.Cream.WithAlpha(0.2f), 0.8f);
    }

    /// <summary>
    /// Spreads 0 to 7 thousand evenly over the reach: 0 gives -120, 3.5 gives 0 and 7 gives 120.
    /// </summary>
    private static float RevsAngle(float thousands) => Maths.Lerp(-TachoReach, TachoReach, thousands / TopThousands);

    /// <summary>
    /// Zero degrees is up and angles grow clockwise, with y running down the canvas: radius 39 at
    /// 90 degrees is (89, 50).
    /// </summary>
    private static Vector2 Polar(float radius, float degrees) =>
        new(50 + radius * Maths.SinDeg(degrees), 50 - radius * Maths.CosDeg(degrees));

    /// <summary>
    /// Written in the invariant culture, because a decimal comma would be read as a separator in
    /// the path.
    /// </summary>
    private static string Point(float radius, float degrees) =>
        FormattableString.Invariant($"{Polar(radius, degrees).X:F2} {Polar(radius, degrees).Y:F2}");

    private static string Spoke(float degrees, float from, float to) => $"M{Point(from, degrees)}L{Point(to, degrees)}";

    /// <summary>
    /// Runs clockwise, so from must be less than to. The large-arc flag is needed above 180
    /// degrees: the full scale spans 240 and gets 1, the red zone about 34 and gets 0. A span of
    /// 360 would draw nothing, as its ends would coincide.
    /// </summary>
    private static string Arc(float radius, float from, float to) =>
        FormattableString.Invariant(
            $"M{Point(radius, from)}A{radius} {radius} 0 {(to - from > 180 ? 1 : 0)} 1 {Point(radius, to)}");

    /// <summary>Lights the dial's rim up to the needle, and turns the health bar from green to red as it empties.</summary>
    private sealed class DialLights(CarUIControl hud, Picture band) : Component
    {
        protected override void OnLateFrame()
        {
            // The limits run from 120 down to -120, so a needle at 120 gives 0, one at 0 gives 0.5
            // and one at -120 gives 1.
            band.FillAmount = Maths.InverseLerp(hud.TachoMinAngle, hud.TachoMaxAngle, hud.RevsPointer.Rotation);
            // The bounds belong to the lower colour: exactly 0.5 shows Accent, and exactly 0.25
            // shows Danger.
            hud.HPBar.Color = hud.HPBar.FillAmount switch { > 0.5f => Theme.Good, > 0.25f => Theme.Accent, _ => Theme.Danger };
        }
    }
}
