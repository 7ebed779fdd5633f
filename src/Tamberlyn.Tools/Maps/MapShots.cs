/*
 * Lists the pictures for community maps: two views of each shipped starter map, a grid of the
 * whole prop catalogue, and a map whose build is refused. Maps are built through SampleMap,
 * straight from their text. Shots.Views makes a pair per map, and the pair's order matters,
 * because the air view builds nothing and looks at the map that the start view left standing.
 */
using Tamberlyn.Content.Props;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Shots;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Tools.Maps;

/// <summary>Each starter map from its spawn point and from the air, the props' pictures, and a map that is refused.</summary>
public sealed class MapShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        .. StarterMap.Shipped().SelectMany(Views),
        new("community/props", _ => Screen(
            "Props",
            Backdrop(),
            Grid(9, PropCatalogue.All.Select(prop => Column(Image(prop.propImage).Tall(100), Caption(prop.propName).Centered())))
                .Stretched(new Insets(16, 16, 16, 16))).Object.Spawn()),
        new("community/refused", studio =>
        {
            SampleMap.Build(SampleMap.Text(0, 0, 0));
            studio.Run(0.2f);
        }),
    ];

    private static IEnumerable<Shot> Views(StarterMap map) =>
    [
        new($"community/{map.Id}-start", studio =>
        {
            SampleMap.Build(map.Text);
            studio.Run(2f);
        }),
        new($"community/{map.Id}-air", studio =>
        {
            // Terrain and vehicle come from the scene of the shot before.
            HeightTerrain terrain = Stage.Find<LevelBuilder>()!.terrain;
            Vector3 start = PlayerVehicle.Transform!.Position;
            Vector3 centre = terrain.Size / 2f;
            studio.HideInterface();
            // The camera stands 70 m beyond the start, away from the centre, and 65 m up: with the
            // centre at x 250 and the start at x 100 on the same z, it is at x 30. WithY(0f) keeps
            // the 70 m level.
            studio.Look(start + (start - centre).WithY(0f).Normalized * 70f + Vector3.Up * 65f, centre);
        })
        { Continues = true },
    ];
}
