using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Scenes;

namespace Tamberlyn.Tools.Shots;

/// <summary>The proving ground, every family of scenery, and each mission map from the air and from along its levels.</summary>
public sealed class LandscapeShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("maps/ProvingGround", studio =>
        {
            studio.Load(ProvingGround.SceneName);
            studio.HideInterface();
            studio.Look(new(95, 26, -105), new(15, 0, -10));
        }),
        .. SceneryCatalogue.Families.Select(family => new Shot($"scenery/{family.Key}", studio => LineUp(studio, family.Value))),
        .. MissionMap.All.SelectMany(Of),
    ];

    private static IEnumerable<Shot> Of(MissionMap map)
    {
        Landscape land = null!;
        SceneObject? scenery = null;
        yield return new($"maps/{map.SceneName}", studio =>
        {
            land = map.BuildLandscape();
            land.Root.Spawn();
            studio.Look(new Vector3(-0.27f, 0.15f, -0.37f) * land.Plan.Size, new(0, 0, -0.06f * land.Plan.Size));
        });
        foreach ((int number, Func<Landscape, Level> design) in map.Levels.Index())
        {
            foreach (int percent in new[] { 5, 45, 80 })
            {
                yield return new($"maps/{map.SceneName}-{number + 1:00}-{percent:00}", studio =>
                {
                    Level level = design(land);
                    scenery?.DestroyNow();
                    scenery = SceneryGroup.Build(level.Scenery).Spawn();
                    int at = level.Line.Count * percent / 100;
                    studio.Look(level.Line[Math.Max(0, at - 3)].Position + Vector3.Up * 3.6f, level.Line[at + 5].Position + Vector3.Up);
                })
                { Continues = true };
            }
        }
    }

    private static void LineUp(Studio studio, Prop[] props)
    {
        const int PerRow = 7;
        float spacing = props.Average(prop => prop.Radius) * 2.3f + 1f;
        Site[] sites = [.. props.Select((prop, i) => new Site(prop, (i % PerRow - 3) * spacing, i / PerRow * spacing * -1.5f, 205f))];
        Landscape.Build(new LandscapePlan(Seed: 1, new Palette()) { Cells = 64, Roll = 0f, Sites = sites }).Root.Spawn();
        var middle = new Vector3(0f, spacing * 0.3f, sites[^1].Z / 2f);
        studio.Look(middle + new Vector3(0f, 3.6f, -8f) * spacing, middle, 32f);
    }
}
