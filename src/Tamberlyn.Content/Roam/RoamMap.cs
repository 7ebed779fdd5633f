using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Roam.Maps;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Content.Roam;

/// <summary>An open map: a landscape, and where its events, crates, trailers and spawn points lie.</summary>
public sealed record RoamMap(string SceneName, string Title, string Text, Func<LandscapePlan> Land)
{
    /// <summary>Points of a trail between a spawn point and the place that it faces.</summary>
    private const int SpawnSetback = 13;

    /// <summary>Metres of bare ground across a crate's site; twice that for a field find.</summary>
    private const float StashClearing = 7;

    public static IReadOnlyList<RoamMap> All { get; } = [Timberline.Map, OpenDesert.Map];

    /// <summary>Each lies on the trail between two places, and faces the second.</summary>
    public required (string From, string To)[] Spawns { get; init; }

    public required EventPlan[] Events { get; init; }

    public required Stash[] Stashes { get; init; }

    public required ParkedTrailer[] Trailers { get; init; }

    /// <summary>The three places that are fought over in capture the flag.</summary>
    public required string[] FlagPlaces { get; init; }

    public Landscape BuildLandscape()
    {
        LandscapePlan plan = Land();
        IEnumerable<Patch> clearings = Stashes.Select(stash =>
            new Patch(plan.Palette.Wear, stash.X, stash.Z, StashClearing * (stash.Size == CrateSize.Vehicle ? 2 : 1)));
        return Landscape.Build(plan with { Patches = [.. plan.Patches, .. clearings] });
    }

    public IEnumerable<Pose> SpawnPoses(Landscape land) => Spawns.Select(spawn =>
    {
        TrackPoint[] trail = land.Between(spawn.From, spawn.To);
        Vector3 point = trail[^SpawnSetback].Position;
        return new Pose(land.At(point.X, point.Z), Quaternion.Aim(trail[^(SpawnSetback - 2)].Position - point));
    });

    public Vector3[] FlagSites(Landscape land) => [.. FlagPlaces.Select(land.At)];
}

/// <summary>A race from place to place. It is a circuit when it ends where it began.</summary>
/// <param name="Number">Records are stored under it, so it must never change or be used again.</param>
/// <param name="Places">Their names, parted by spaces.</param>
public sealed record EventPlan(int Number, string Name, string Places, Color Color)
{
    public int Laps { get; init; } = 1;

    /// <summary>It is one of the trails of the two-player race, and no event.</summary>
    public bool IsTrail { get; init; }

    /// <summary>Fenced from end to end, and with the line worn into the ground.</summary>
    public bool IsArena { get; init; }

    /// <summary>A rule of its own for one type of vehicle.</summary>
    public Func<RouteGoal>? Goal { get; init; }
}

/// <summary>Where a crate may be put out; for a field find, with its number.</summary>
public sealed record Stash(CrateSize Size, float X, float Z, int FieldFind = 0);

/// <summary>A trailer that carries the vehicle of a family and an index.</summary>
public sealed record ParkedTrailer(TrailerKind Kind, float X, float Z, float Yaw, int Family, int Vehicle);
