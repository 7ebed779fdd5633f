/*
 * Adds one object to the current stage that shows a route's legs, its waypoints and, if it paints
 * the terrain, the extent of its brush. A thick line is sized by its distance from the eye, so
 * that it looks about equally wide near and far; a thin one has a fixed size in metres. The eye
 * passed in must therefore be the point the picture is taken from.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Tools.Roam;

/// <summary>A designer's view of a route: its centre line, its waypoints and the footprint of its brush.</summary>
internal static class RouteOutline
{
    // Metres, or with a thick line shares of the distance from the eye.
    private const float ThinWidth = 0.1f;
    private const float ThinRadius = 0.25f;
    private const float ThickWidth = 0.009f;
    private const float ThickRadius = 0.006f;

    public static void Draw(Route route, Vector3 eye)
    {
        SceneObject outline = Stage.Current.Create("Route outline");
        var ink = new Material(Shaders.Unlit) { Color = route.RouteColor, AlwaysOnTop = true, DoubleSided = true };
        foreach ((Vector3 from, Vector3 to) in route.Legs)
        {
            // Each leg has a single width, taken at its midpoint: 100 metres from the eye, a thick
            // one is 0.9 metres wide.
            float width = route.ThickLine ? ThickWidth * Vector3.Distance(eye, (from + to) / 2) : ThinWidth;
            outline.Add(new LineRenderer { Material = ink, Width = width, Points = { from, to } });
        }

        MeshBuilder beads = new MeshBuilder().Paint(Color.Gray);
        foreach (Vector3 point in route.Waypoints.Select(waypoint => waypoint.Position))
        {
            // The spheres are collected in one mesh, so a single renderer draws them all. At 100
            // metres a thick line's bead has a radius of 0.6.
            beads.Sphere(point, route.ThickLine ? ThickRadius * Vector3.Distance(eye, point) : ThinRadius);
        }

        outline.Add(new MeshRenderer { Mesh = beads.ToMesh("Waypoints"), Material = ink, CastsShadows = false });
        if (route.DrawTextureOnTerrain)
        {
            // The frame lies around the route object's own position, not its waypoints, and one
            // metre above it. A StampDiameter of 3 asks for a rectangle of 6 by 6.
            Vector3 centre = route.Transform.Position + Vector3.Up;
            outline.Add(new LineRenderer { Material = ink, Loop = true }).Points.AddRange(
                Outline.Rectangle(2 * route.StampDiameter, 2 * route.StampDiameter)
                    .Select(corner => centre + corner.AtHeight(0)));
        }
    }
}
