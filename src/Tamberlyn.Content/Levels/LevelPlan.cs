using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels;

/// <summary>A level before there is ground to lay it on.</summary>
/// <param name="Route">Its way as seen from above, which the menu can draw without building the map.</param>
public sealed record LevelPlan(Func<LandscapePlan, Vector2[]> Route, Func<Landscape, Level> LayOut)
{
    /// <summary>Metres between the points of a route along trails.</summary>
    private const float RouteSpacing = 6f;

    /// <param name="places">Their names, parted by spaces.</param>
    public static LevelPlan OnTrails(string places, Func<TrailCourse, Level> furnish) =>
        new(plan => Between(plan, places.Split(' ')), land => furnish(new TrailCourse(land, places)));

    public static LevelPlan InYard(float width, (float X, float Z)[] corners, Func<YardCourse, Level> furnish) =>
        new(_ => Outline.Of(corners), land => furnish(new YardCourse(land, width, corners)));

    private static Vector2[] Between(LandscapePlan plan, string[] places)
    {
        return [.. places.Zip(places.Skip(1), Leg).SelectMany(leg => leg)];

        IEnumerable<Vector2> Leg(string from, string to)
        {
            Trail trail = plan.Trails.First(candidate => candidate.Beyond(from) == to);
            IEnumerable<Vector2> via = trail.From == from ? trail.Via : Enumerable.Reverse(trail.Via);
            return Flatland.Curve([Centre(from), .. via, Centre(to)], RouteSpacing);
        }

        Vector2 Centre(string name) => plan.Places.First(place => place.Name == name).Centre;
    }
}
