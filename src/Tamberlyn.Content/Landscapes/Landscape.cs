using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Ground;
using Tamberlyn.Content.Landscapes.Building;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes;

/// <summary>A map built from its plan: a detached object with ground, water, scenery, sky and bounds. Safe on a worker.</summary>
public sealed class Landscape
{
    /// <summary>The lowest and the highest that the ground can be.</summary>
    private const float Floor = -40f;
    private const float Ceiling = 140f;

    /// <summary>A site that spreads further than this, in metres, has its ground levelled.</summary>
    private const float LevelledRadius = 2.5f;

    private readonly Dictionary<string, Place> places;

    private Landscape(LandscapePlan plan)
    {
        Plan = plan;

        // Each prop is modelled at its first use; other cores do that while this one shapes the ground.
        Prop[] props = [.. plan.Sites.Select(site => site.Prop).Concat(plan.Cover.SelectMany(cover => cover.Props)).Distinct()];
        Task.Run(() => Parallel.ForEach(props, prop => _ = prop.Model));
        var relief = new Relief(plan);
        places = plan.Places.ToDictionary(
            place => place.Name, place => place with { Height = place.Height ?? relief.Heights.At(place.Centre) });
        Tracks = [.. plan.Trails.Select(trail => TrailSurvey.Lay(trail, places[trail.From], places[trail.To], relief))];
        var earthworks = new Earthworks(plan, relief);
        earthworks.Grade(places.Values, Tracks);
        foreach (Site site in plan.Sites.Where(site => site.Prop.Radius * site.Scale > LevelledRadius && site.Prop.IsBulky))
        {
            earthworks.Level(new(site.X, site.Z), site.Prop.Radius * site.Scale * 0.8f);
        }

        Terrain = BuildTerrain(relief.Heights);
        GroundPainter.Paint(Terrain, plan, relief, earthworks);
        List<Placement> scenery =
        [
            .. plan.Sites.Select(Stand), .. Tracks.SelectMany(track => new TrailFurniture(track, plan.Palette, relief).All()),
        ];
        scenery.ForEach(placed => KeepClear(relief.Clearance, placed));
        new Planter(plan, relief).Plant(Terrain, scenery);
        Root.AddChild(SceneryGroup.Build(scenery));
        Root.AddChild(WaterSheets.Build(relief));
        Root.AddChild(Buoys.Build(relief));
        Surroundings.Add(Root, plan, relief.Heights);
        GroundSystem.Add(Root, Terrain);
    }

    public LandscapePlan Plan { get; }

    /// <summary>Add it to a scene, and leave it at the origin.</summary>
    public SceneObject Root { get; } = new("Landscape");

    public HeightTerrain Terrain { get; }

    public IReadOnlyList<Track> Tracks { get; }

    public static Landscape Build(LandscapePlan plan) => new(plan);

    /// <summary>The point on the ground.</summary>
    public Vector3 At(float x, float z) => new(x, Terrain.HeightAt(new(x, 0f, z)), z);

    /// <summary>The middle of a named place.</summary>
    public Vector3 At(string place) => At(places[place].X, places[place].Z);

    /// <summary>The points of the trail that joins two places, in the direction asked for.</summary>
    public TrackPoint[] Between(string from, string to)
    {
        Track track = Tracks.FirstOrDefault(track => track.Trail.Beyond(from) == to)
            ?? throw new ArgumentException($"No trail joins {from} and {to}.");
        return [.. track.Trail.From == from ? track.Points : Enumerable.Reverse(track.Points)];
    }

    /// <summary>Stands a site's prop on this ground.</summary>
    public Placement Stand(Site site)
    {
        Quaternion facing = Quaternion.Euler(0f, site.Yaw, 0f);
        if (site.FollowsSlope)
        {
            Vector3 step = facing * Vector3.Forward;
            facing = Quaternion.Aim(At(site.X + step.X, site.Z + step.Z) - At(site.X - step.X, site.Z - step.Z));
        }

        return new Placement(site.Prop, At(site.X, site.Z) + Vector3.Up * site.Lift, facing, site.Scale);
    }

    private static void KeepClear(Field clearance, Placement placed)
    {
        float radius = placed.Prop.Radius * placed.Scale * 0.85f;
        clearance.Around(placed.Position.XZ, radius + 8f, (index, point) =>
            clearance[index] = MathF.Min(clearance[index], Vector2.Distance(point, placed.Position.XZ) - radius));
    }

    private HeightTerrain BuildTerrain(Field metres)
    {
        var terrain = HeightTerrain.Create("Terrain", new(Plan.Size, Ceiling - Floor, Plan.Size), metres.Side, Plan.Cells);
        Root.AddChild(terrain.Object).Transform.Position = new(-Plan.Size / 2f, Floor, -Plan.Size / 2f);
        var shares = new float[metres.Side, metres.Side];
        metres.Everywhere((index, _) =>
            shares[index / metres.Side, index % metres.Side] = (metres[index] - Floor) / (Ceiling - Floor));
        terrain.SetHeights(0, 0, shares);
        return terrain;
    }
}
