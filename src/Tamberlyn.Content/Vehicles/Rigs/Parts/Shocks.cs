using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Rigs;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>Coil-over shock absorbers: a rigid body at the top, and a rod and spring that stretch to the lower mount.</summary>
internal static class Shocks
{
    private const int Models = 3;

    /// <summary>The body's share of the length at rest; the shock can close to about this.</summary>
    private const float BodyShare = 0.48f;

    public static void Fit(this RigKit kit, RigWheel wheel, Transform upper, Transform lower, int models = Models) =>
        (wheel.ShockUps, wheel.ShockDowns, wheel.Shocks) = (upper, lower, kit.Shock(upper, lower, models));

    /// <summary>Hangs the first few models, from plain to racing, between two nodes, and returns them.</summary>
    public static Transform[] Shock(this RigKit kit, Transform upper, Transform lower, int models = Models, float turns = 6) =>
        [.. Enumerable.Range(0, models).Select(model => kit.ShockModel(upper, lower, model, turns))];

    public static Transform ShockModel(this RigKit kit, Transform upper, Transform lower, int model, float turns = 6)
    {
        Vector3 top = upper.Position, bottom = lower.Position;
        Vector3 Along(float share) => Vector3.Lerp(top, bottom, share);
        float size = kit.Size;
        float coil = 0.042f * size;
        Vector3 aside = Vector3.ProjectOnPlane(Vector3.Back * kit.Inward, bottom - top).Normalized * size;

        Transform body = kit.Aimed(upper, "Shock", top, bottom, aside);
        Transform spring = body.CreateChild("Spring");
        kit.Keep(body, upper, lower, aside, spring);
        Color tube = model switch { 0 => Finishes.Frame, 1 => Finishes.Chrome, _ => Finishes.Gold };
        MeshBuilder rigid = kit.Draw(body, tube).Cylinder(top, Along(BodyShare), 0.026f * size, 7)
            .Paint(Finishes.Steel).Cone(top, Along(0.1f), 0.03f * size, coil * 1.25f, 7);
        MeshBuilder moving = kit.Draw(spring, Finishes.Chrome).Cylinder(Along(0.2f), bottom, 0.012f * size, 5)
            .Paint(Finishes.Steel).Cone(Along(0.87f), bottom, coil * 1.25f, 0.022f * size, 7);

        void Coil(Color color, float from, float to, float count) =>
            moving.Paint(color).Smooth(130).Helix(Along(from), Along(to), coil, 0.012f * size, count, 6, 3);

        if (model == 0)
        {
            Coil(kit.Accent, 0.1f, 0.87f, turns);
            return body;
        }

        rigid.Paint(Finishes.Frame).Cylinder(Along(0.04f), Along(0.04f) + aside * 0.085f, 0.016f * size, 5)
            .Paint(model == 1 ? Finishes.Blue : Finishes.Gold)
            .Cylinder(top + aside * 0.08f, Along(0.36f) + aside * 0.08f, 0.025f * size, 7);
        if (model == 1)
        {
            Coil(Finishes.Yellow, 0.1f, 0.87f, turns);
            return body;
        }

        Coil(Finishes.Chrome, 0.1f, 0.36f, turns / 2);
        Coil(Finishes.Red, 0.38f, 0.87f, turns * 2 / 3);
        moving.Smooth(65).Paint(Finishes.Rubber).Cylinder(Along(0.35f), Along(0.39f), coil * 1.3f, 7);
        return body;
    }

    /// <summary>A two-legged tower from the frame rail to a shock's upper mount, which it follows when that is tuned.</summary>
    public static Transform Tower(this RigKit kit, Transform top)
    {
        Vector3 peak = top.Position, foot = kit.RailBy(peak).WithY(MathF.Min(kit.RailHeight, peak.Y - 0.08f));
        Vector3 spread = Vector3.Forward * 0.13f * kit.Size;
        Transform tower = kit.Span("Tower", kit.Node(kit.Frame, "Tower foot", foot), top, Vector3.Forward);
        kit.Draw(tower, Finishes.Frame)
            .Tube([foot - spread, peak - spread / 3, peak + spread / 3, foot + spread], 0.022f * kit.Size, 5);
        return top;
    }
}
