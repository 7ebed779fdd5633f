/*
 * Lets the player pick one paintable surface and change its colour, and offers gloss and a wash.
 * Surfaces lists what this vehicle has at the moment, each with its colour, the action that paints
 * it and a camera view. Rows builds a card for each and ties the colour field to the one named by
 * chosen. Clicking a card changes chosen and refreshes the page, which builds the list again.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The colours of the body, the rims and the parts that take paint; gloss, and the wash.</summary>
internal sealed class PaintPage(WorkshopScreen screen) : WorkshopPage(screen, "Paint", Icons.Paint)
{
    private string chosen = "Bodywork";

    private BodyPartsSwitcher Look => Bay.Look;

    public override IEnumerable<Component?> Rows()
    {
        Surface[] surfaces = [.. Surfaces()];
        // The chosen name may be gone, for instance when the part of that group is no longer
        // installed. The first surface then takes its place; it is the bodywork, which Surfaces
        // yields without a condition.
        Surface painted = Array.Find(surfaces, surface => surface.Name == chosen) ?? surfaces[0];
        // The dots are kept by surface so that the colour field can recolour the right one
        // directly, without rebuilding the rows.
        Dictionary<Surface, Panel> dots = surfaces.ToDictionary(
            surface => surface,
            surface => Plate(surface.Color, 9).Sized(18, 18).Set(dot => (dot.BorderColor, dot.BorderWidth) = (Theme.Muted, 1)));
        yield return Grid(2, surfaces.Select(surface => Choice(surface, dots[surface], surface == painted))).Spaced(Theme.Tight);
        yield return ColorField.Build(150, painted.Color, color =>
        {
            // Sets the dot and hands the same colour to the surface's own action. UpdateColor
            // comes after it, once the new colour is stored.
            painted.Paint(dots[painted].Color = color);
            Look.UpdateColor(Merge: false);
        });
        yield return Toggle("Glossy paint", Look.GlossyPaint, Bay.SetGloss);
    }

    /// <summary>
    /// Can be clicked only while there is dirt and no wash is under way.
    /// </summary>
    public override IEnumerable<Button> Footer() =>
        [Command("Wash", Icons.Drop, Look.WashVehicle)
            .Set(wash => wash.Interactable = Look is { Dirtiness: > 0, Washing: false })];

    private IEnumerable<Surface> Surfaces()
    {
        yield return new("Bodywork", Look.BodyColor, color => Look.BodyColor = color, Framings.Whole(Car));
        foreach (PartGroup group in Look.partGroups.Where(group => group is { Paintable: true, Installed: not null }))
        {
            yield return new(group.GroupName, group.color, View: Framings.Parts(Car, group), Paint: color =>
            {
                // PaintPart takes no argument, so the group must hold the new colour before the
                // call.
                group.color = color;
                group.PaintPart();
            });
        }

        (string Name, Side Side, Vector2 Uv, Color Color, Action<Color> Paint)[] wheels =
        [
            ("Front rims", Side.Front, RimPalette.RimUv, Look.FRimsColor, color => Look.FRimsColor = color),
            ("Rear rims", Side.Rear, RimPalette.RimUv, Look.RRimsColor, color => Look.RRimsColor = color),
            ("Front beadlocks", Side.Front, RimPalette.BeadlockUv, Look.FBeadlocksColor, color => Look.FBeadlocksColor = color),
            ("Rear beadlocks", Side.Rear, RimPalette.BeadlockUv, Look.RBeadlocksColor, color => Look.RBeadlocksColor = color),
        ];
        // RimsTake rules out axles without loaded wheels or with tracks before it looks at a mesh,
        // and then lets the first rim stand for the whole axle.
        foreach (var wheel in wheels.Where(wheel => RimsTake(wheel.Side, wheel.Uv)))
        {
            yield return new(wheel.Name, wheel.Color, wheel.Paint, Framings.Wheels(Car, Bay.RigOf(wheel.Side)));
        }
    }

    /// <summary>Whether the rims of an axle use this pixel of their palette; not every rim has a beadlock.</summary>
    private bool RimsTake(Side side, Vector2 uv) =>
        !Bay.RigOf(side).DontLoadWheels && !Bay.WheelsOf(side).TankTracks
        && (side == Side.Front ? Bay.Rigs.FrontRims : Bay.Rigs.RearRims)[0].GetInChildren<MeshRenderer>()!.Mesh!.Uvs.Contains(uv);

    private Button Choice(Surface surface, Panel dot, bool lit) => CardButton(
            surface.Name,
            Refreshing(() =>
            {
                // Must be set inside the action, since Refreshing rebuilds the rows straight after
                // it and they light the card that matches chosen.
                chosen = surface.Name;
                Camera.Show(surface.View);
            }),
            Row(dot, Text(surface.Name).Font(15).Growing()).Spaced(8))
        .Padded((10, 8)).Set(card => ShowChosen(card, lit));

    /// <summary>
    /// Color is the value at the time the rows were built; Paint does not update it.
    /// </summary>
    private sealed record Surface(string Name, Color Color, Action<Color> Paint, Framing View);
}
