/*
 * Lists three groups of shots: two of the proving ground, one for each family of scenery, and a
 * run for each mission map. A map's run begins with a view from the air, whose set-up builds the
 * landscape, and goes on with three views along each level laid out on it. Those set-ups share
 * state and mark all but the first as continuing, so they only work in the order in which they are
 * yielded.
 */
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
        new("maps/ProvingGround-fixtures", studio =>
        {
            studio.Run(1);
            studio.Look(ProvingGround.Fixtures.Offset(-6f, 12f, -34f), ProvingGround.Fixtures.Position);
        }) { Continues = true },
        .. SceneryCatalogue.Families.Select(family => new Shot($"scenery/{family.Key}", studio => LineUp(studio, family.Value))),
        .. MissionMap.All.SelectMany(Of),
    ];

    /// <summary>
    /// The set-ups share these two locals through their closures: the first fills land, and each
    /// later one replaces scenery. Nothing is built while the list is enumerated, only when a
    /// set-up runs.
    /// </summary>
    private static IEnumerable<Shot> Of(MissionMap map)
    {
        Landscape land = null!;
        SceneObject? scenery = null;
        yield return new($"maps/{map.SceneName}", studio =>
        {
            land = map.BuildLandscape();
            land.Root.Spawn();
            // Both points scale with the plan, so maps of different sizes are framed alike: a size
            // of 1000 puts the camera at (-270, 150, -370), aimed at (0, 0, -60).
            studio.Look(new Vector3(-0.27f, 0.15f, -0.37f) * land.Plan.Size, new(0, 0, -0.06f * land.Plan.Size));
        });
        foreach ((int number, LevelPlan design) in map.Levels.Index())
        {
            foreach (int percent in new[] { 5, 45, 80 })
            {
                yield return new($"maps/{map.SceneName}-{number + 1:00}-{percent:00}", studio =>
                {
                    Level level = design.LayOut(land);
                    // Takes away the props of the shot before, which would otherwise stand among
                    // the new ones. The first time there are none.
                    scenery?.DestroyNow();
                    scenery = SceneryGroup.Build(level.Scenery).Spawn();
                    // With 200 points and 45 percent this is 90, so the camera stands above point
                    // 87 and aims at point 95. Near the start the index is held at 0. The aim has
                    // no such limit, so at 80 percent a line needs at least 26 points.
                    int at = level.Line.Count * percent / 100;
                    studio.Look(
                        level.Line[Math.Max(0, at - 3)].Position + Vector3.Up * 3.6f, level.Line[at + 5].Position + Vector3.Up);
                })
                { Continues = true };
            }
        }
    }

    /// <summary>Stands the props in rows, all scaled to one size.</summary>
    private static void LineUp(Studio studio, Prop[] props)
    {
        const float Size = 2.4f;
        // Makes rows about twice as many as fit a square's half: 8 props give 4 to a row, in two
        // rows.
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(props.Length * 2f));
        Landscape.Build(new LandscapePlan(Seed: 1, new Palette()) { Cells = 64, Roll = 0f }).Root.Spawn();
        foreach ((int i, Prop prop) in props.Index())
        {
            SceneObject copy = prop.Build();
            copy.Transform.SetPose(
                new Vector3(i % perRow - (perRow - 1) / 2f, 0f, i / perRow * 1.5f) * Size, Quaternion.Euler(0, 205, 0));
            // Scales by the diagonal of the mesh's bounds: a diagonal of 6 gives 0.5, so each prop
            // ends up with a diagonal of 3.
            copy.Transform.LocalScale = new Vector3(1.25f * Size / prop.Model.Mesh.Bounds.Size.Length());
            copy.Require<MeshRenderer>().AlwaysDetailed = true;
            copy.Spawn();
        }

        // The integer division gives the index of the last row, so the aim moves back as rows are
        // added, and the camera's distance grows with the row's length.
        var middle = new Vector3(0f, 0.3f, (props.Length - 1) / perRow * 0.7f) * Size;
        studio.Look(middle + new Vector3(0f, 0.7f, -1.2f) * perRow * Size, middle, 28f);
    }
}
