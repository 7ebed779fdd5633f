/*
 * Gives the vehicle its lamps by turning marks on the bodywork into lights that one
 * LightsController on the root holds. AddLamps asks Glows for the lamps of each mark kind and
 * builds the light bars itself from the marks list. Assemble calls it after AddBodywork. Glows
 * start at zero brightness and bars start disabled, so the vehicle is dark until something
 * switches them on.
 */
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Vehicle.Lamps;

namespace Tamberlyn.Content.Vehicles.Chassis;

// A glow at every lamp that the bodywork marks.
internal sealed partial class ChassisBuilder
{
    private static readonly Color Warm = Color.Hex(0xFFF1CE);
    private static readonly Color Amber = Color.Hex(0xFF9A1A);
    private static readonly Color Red = Color.Hex(0xFF2414);
    private static readonly Color Blue = Color.Hex(0x2E66FF);

    /// <summary>
    /// Fades towards both ends and, by a square, towards the upper and lower edges: v = 0.25 gives
    /// 0.5 squared, a quarter of the middle's strength.
    /// </summary>
    private static Texture LightBarPicture() => Texture.FromFunction(64, 16, (u, v) =>
        Warm.WithAlpha(Maths.SmoothRamp(0.5f, 0.36f, MathF.Abs(u - 0.5f)) * MathF.Pow(1 - MathF.Abs(v * 2 - 1), 2)));

    private void AddLamps()
    {
        // The order of the marks decides the side: the first is left, the last is right. A single
        // mark serves as both, and none leaves both null.
        Glow[] front = Glows(Mark.FrontSignal, Amber), rear = Glows(Mark.RearSignal, Amber);
        root.Add(new LightsController
        {
            HeadLights = Glows(Mark.HeadLamp, Warm),
            BrakeLights = Glows(Mark.BrakeLamp, Red),
            RoofLights = Glows(Mark.RoofLamp, Warm),
            PoliceLights = Glows(Mark.PoliceLamp, Red, Blue),
            FLTurnLight = front.FirstOrDefault(),
            FRTurnLight = front.LastOrDefault(),
            RLTurnLight = rear.FirstOrDefault(),
            RRTurnLight = rear.LastOrDefault(),
            LightBars = [.. marks.Where(mark => mark.Marker.Kind == Mark.LightBar).Select(mark => mark.Node.Add(new SpriteRenderer
            {
                Texture = Resources.LoadOrMake("Vehicles/Art/LightBar", LightBarPicture),
                Size = new Vector2(mark.Marker.Width * 1.2f, 0.3f),
                Enabled = false,
            }))],
            HeadlightsBrightness = 5.5f,
            BrakeBrightness = 2.4f,
            RooflightsBrightness = 4,
            TurnlightsBrightness = 2,
            minSize = 0.04f,
            SightPoint = Body.Hull[^1].Center,
        });
    }

    /// <summary>
    /// Colours repeat along the marks, so police lamps go red, blue, red, blue.
    /// </summary>
    private Glow[] Glows(Mark kind, params Color[] colors) =>
        [.. Marked(kind).Select((node, i) => node.Add(new Glow { Color = colors[i % colors.Length], Brightness = 0 }))];
}
