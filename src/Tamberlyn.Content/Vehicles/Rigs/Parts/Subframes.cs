namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>The cradle that carries the inner pivots of an independent suspension.</summary>
internal static class Subframes
{
    /// <summary>
    /// Builds one side's bulkhead on <paramref name="carrier"/>, and cross tubes that reach it from the middle of the vehicle
    /// however far it is moved out.
    /// </summary>
    public static void Cradle(this RigKit kit, Transform carrier, Vector3 lower, Vector3 upper, float spread)
    {
        float thick = 0.045f * kit.Size;
        Transform middle = kit.Node(kit.Frame, "Cradle middle", lower.WithX(0));
        Transform tubes = kit.Span("Cradle", middle, kit.Node(carrier, "Cradle end", lower), Vector3.Forward);
        foreach (Vector3 along in (Vector3[])[Vector3.Forward, Vector3.Back])
        {
            Vector3 shift = along * (spread + thick);
            Vector3 low = lower + shift, high = upper + shift;
            Vector3 rail = kit.RailBy(high);
            kit.Draw(carrier, Finishes.Frame).Beam(low, high, thick, thick);
            kit.Draw(tubes, Finishes.Frame).Beam(low.WithX(0), low, thick, thick).Beam(high.WithX(0), high, thick, thick);
            kit.Draw(kit.Frame, Finishes.Frame)
                .Beam(high.WithX(Maths.Sign(high.X) * MathF.Min(MathF.Abs(high.X), kit.RailOffset)), rail, thick, thick);
        }

        kit.Draw(tubes, Finishes.Steel)
            .Box(new(lower.X / 2, lower.Y - thick * 0.6f, lower.Z), new(MathF.Abs(lower.X), 0.012f, 2 * spread));
    }

    /// <summary>A differential: a round casing with a coloured cover, and a nose that ends at the pinion.</summary>
    public static void Differential(this RigKit kit, Transform parent, Vector3 at, Vector3 pinion, float radius)
    {
        Vector3 nose = (pinion - at).Normalized;
        kit.Draw(parent, Finishes.Casting).Sphere(at, new Vector3(1.15f, 1, 1) * radius, 8)
            .Cone(at, pinion, radius * 0.8f, radius * 0.36f, 7)
            .Paint(kit.Accent).Cone(at - nose * radius * 0.55f, at - nose * radius * 1.12f, radius * 0.92f, radius * 0.6f, 8);
    }
}
