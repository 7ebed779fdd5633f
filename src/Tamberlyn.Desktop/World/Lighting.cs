using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>
/// Fills the <c>frame</c> values that Glsl/Common.glsl names: the view, the sun, the sky, the fog and the lamps.
/// </summary>
internal static class Lighting
{
    private const int MaxLamps = 4, FirstLamp = 18;
    private const float LampDistance = 120;

    // How far one sees under an overcast sky, as a share of a fair day's view.
    private const float RainVisibility = 0.55f;

    private static readonly Vector4[] Frame = new Vector4[FirstLamp + MaxLamps * 3];
    private static readonly List<Light> Lamps = [];
    private static readonly Matrix4x4 ToShadowMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public static void Prepare(View view, Vector2 pixels)
    {
        Atmosphere air = Atmosphere.Current;
        float overcast = Maths.Clamp01(air.Sky?.GetFloat("_Blend") ?? 0);
        (view.ShadowProjection * ToShadowMap).WriteRows(Frame.AsSpan(4));
        Frame[8] = new Vector4(view.Eye, Time.Now);
        Frame[9] = new Vector4(view.ToSun, view.Sun?.ShadowStrength ?? 0);
        Frame[10] = new Vector4(view.Sun is { } sun ? Squared(sun.Color) * sun.Intensity : default, view.ShadowTexel);
        Frame[11] = new Vector4(Squared(Color.Lerp(air.AmbientSky, air.FogColor, overcast * 0.7f) * air.SkyTint), air.FogStart);
        float fogEnd = MathF.Min(air.FogEnd * Maths.Lerp(1, RainVisibility, overcast), view.FarClip);
        Frame[12] = new Vector4(Squared(air.AmbientGround), 1 / MathF.Max(fogEnd - air.FogStart, 0.01f));
        Frame[13] = new Vector4(air.FogColor.Rgb, overcast);
        Frame[14] = new Vector4(Color.Lerp(air.ZenithColor, air.FogColor.Shade(0.75f), overcast).Rgb, air.CloudCover);
        Frame[17] = new Vector4(view.Spread * 2 / pixels, -view.Spread.X, -view.Spread.Y);
        ChooseLamps(view);
        Frame[16].Y = Lamps.Count;
        if (Ground.TerrainViews.Main is { } ground)
        {
            Vector2 scale = Vector2.One / (ground.CellSize * ground.HeightResolution);
            Vector2 shift = (ground.CellSize / 2 - ground.Origin.XZ) * scale;
            Frame[15] = new Vector4(scale, shift.X, shift.Y);
            Frame[16].X = ground.Origin.Y;
        }
    }

    public static void BeginPass(in Matrix4x4 projection)
    {
        projection.WriteRows(Frame);
        ShaderProgram.BeginPass(Frame);
    }

    public static bool LampsReach(in Bounds box)
    {
        foreach (Light lamp in Lamps)
        {
            if (Vector3.Distance(box.ClosestPoint(lamp.Transform.Position), lamp.Transform.Position) < lamp.Range)
            {
                return true;
            }
        }

        return false;
    }

    public static void WriteRows(this in Matrix4x4 matrix, Span<Vector4> rows) =>
        (rows[0], rows[1], rows[2], rows[3]) = (matrix.X, matrix.Y, matrix.Z, matrix.W);

    private static Vector3 Squared(Color color) => color.Rgb * color.Rgb;

    private static void ChooseLamps(View view)
    {
        Lamps.Clear();
        while (Lamps.Count < MaxLamps && NearestOtherLamp(view.Eye) is { } lamp)
        {
            // A point lamp is a cone that is wider than all around.
            float edge = lamp.Kind == LightKind.Spot ? Maths.CosDeg(lamp.SpotAngle / 2) : -3;
            int at = FirstLamp + Lamps.Count * 3;
            Frame[at] = new Vector4(lamp.Transform.Position, 1 / lamp.Range);
            Frame[at + 1] = new Vector4(lamp.Transform.Forward, edge);
            Frame[at + 2] = new Vector4(Squared(lamp.Color) * lamp.Intensity, 2 / (1 - edge));
            Lamps.Add(lamp);
        }
    }

    private static Light? NearestOtherLamp(Vector3 eye)
    {
        (Light? nearest, float least) = (null, LampDistance);
        for (int i = 0; i < Light.All.Count; i++)
        {
            Light lamp = Light.All[i];
            float distance = Vector3.Distance(eye, lamp.Transform.Position);
            if (lamp is { Kind: not LightKind.Sun, Intensity: > 0 } && distance < least && !Lamps.Contains(lamp))
            {
                (nearest, least) = (lamp, distance);
            }
        }

        return nearest;
    }
}
