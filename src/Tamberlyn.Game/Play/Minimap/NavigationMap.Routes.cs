/*
 * Draws the routes into the square texture that BakeMap shows as MapElementsImage. BakeMap must
 * set the terrain and make a new texture first, since GetTexCoords and Blend rely on them. Lines
 * go down before the stamps at their ends, and both reach the texture through Blend, which drops
 * whatever falls outside it.
 */
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Game.Play.Minimap;

// The picture of the routes.
public sealed partial class NavigationMap
{
    /// <summary>The icon at both ends of a route.</summary>
    public Texture EventStamp = null!;

    public Color StartStampColor = Color.Green, FinishStampColor = Color.Red, PlayerRouteColor = Color.Red;

    public Texture texture { get; private set; } = null!;

    // Starts go on last, since that is where a player must drive to.
    private void DrawRoutes(List<Route> routes)
    {
        foreach (Route route in routes)
        {
            foreach ((Vector3 from, Vector3 to) in route.Legs)
            {
                DrawLine(GetTexCoords(from), GetTexCoords(to), route.RouteColor, route.ThickLine);
            }
        }

        // A circuit finishes where it starts, so its finish goes on the first waypoint, where the
        // start stamp then covers it.
        routes.ForEach(route => Stamp(route.Waypoints[route.Circuit ? 0 : ^1].Position, FinishStampColor));
        routes.ForEach(route => Stamp(route.Waypoints[0].Position, StartStampColor));
    }

    private void DrawPlayerRoutes(List<PlayerRoute> routes)
    {
        // Zip pairs neighbours: checkpoints A, B and C give A to B and B to C, while a lone one
        // gives no line but still both stamps.
        foreach ((Transform from, Transform to) in routes.SelectMany(route => route.checkpoints.Zip(route.checkpoints.Skip(1))))
        {
            DrawLine(GetTexCoords(from.Position), GetTexCoords(to.Position), PlayerRouteColor, thick: true);
        }

        routes.ForEach(route => Stamp(route.checkpoints[^1].Position, FinishStampColor));
        routes.ForEach(route => Stamp(route.checkpoints[0].Position, StartStampColor));
    }

    /// <summary>
    /// Bresenham's line, in whole numbers and with both ends drawn: from (0, 0) to (4, 2) it passes
    /// (1, 1), (2, 1) and (3, 2).
    /// </summary>
    private void DrawLine((int X, int Y) from, (int X, int Y) to, Color color, bool thick)
    {
        (int x, int y) = from;
        (int across, int down) = (Math.Abs(to.X - x), -Math.Abs(to.Y - y));
        for (int error = across + down; ;)
        {
            for (int pixel = 0; pixel < (thick ? 4 : 1); pixel++)
            {
                Blend(x + pixel % 2, y + pixel / 2, color);
            }

            if ((x, y) == to)
            {
                return;
            }

            // Both tests need this value from before either step changes the error, so that one
            // pass can move along x, y or both.
            int doubled = 2 * error;
            (error, x) = doubled >= down ? (error + down, x + Math.Sign(to.X - from.X)) : (error, x);
            (error, y) = doubled <= across ? (error + across, y + Math.Sign(to.Y - from.Y)) : (error, y);
        }
    }

    private void Stamp(Vector3 position, Color tint)
    {
        (int x, int y) = GetTexCoords(position);
        for (int pixel = 0; pixel < EventStamp.Width * EventStamp.Height; pixel++)
        {
            (int v, int u) = Math.DivRem(pixel, EventStamp.Width);
            Blend(x + u - EventStamp.Width / 2, y + v - EventStamp.Height / 2, EventStamp.GetPixel(u, v) * tint);
        }
    }

    private void Blend(int x, int y, Color color)
    {
        if (x >= 0 && y >= 0 && x < imageResolution && y < imageResolution)
        {
            Color under = texture.GetPixel(x, y);
            // A clear pixel takes the colour together with its alpha; any other moves toward the
            // opaque colour by that alpha.
            texture.SetPixel(x, y, under.A == 0 ? color : Color.Lerp(under, color.WithAlpha(1), color.A));
        }
    }
}
