/*
 * Builds the mountain yard that serves as backdrop for the shell's scenes. AddTo makes the land
 * from Plan, sets the garage at GaragePose and then parks the wrecks, which need the finished land
 * for their positions. AddCamera is a separate step, so a scene can choose its own field of view
 * and hang its own controller on the camera's object, as Showroom does.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Content.Shell;

/// <summary>
/// The yard in the mountains where the menu and the drive-out take place. Its middle, the origin, is level and clear.
/// </summary>
public static class Trailhead
{
    /// <summary>
    /// Showroom offsets its van from this pose, so the van follows when the garage is moved. The
    /// Trail patch in Plan repeats 20 and 39 as plain numbers and has to be moved by hand.
    /// </summary>
    public static readonly Pose GaragePose = new(20f, 0f, 39f, yaw: 205f);

    /// <summary>
    /// The entry at index id - 1 belongs to the find with that id, so the order matters, and the
    /// length sets the highest id that is looked up.
    /// </summary>
    private static readonly (float X, float Z, float Yaw)[] FieldFindPlaces =
        [(-4.5f, 12.5f, 140f), (-1.5f, 15.5f, 135f), (1.2f, 18.8f, 125f), (3.2f, 22.6f, 118f), (4.8f, 26.6f, 112f)];

    private static Palette LateAfternoon => new()
    {
        Sun = (40f, 62f),
        Sunlight = new(1f, 0.89f, 0.72f),
        Haze = new(0.9f, 0.86f, 0.8f),
        Zenith = new(0.22f, 0.48f, 0.82f),
        Skyline = new(62f, Color.Hex(0x4F7F40), Color.Hex(0x80838E), Color.Hex(0xF4F7FA)),
    };

    /// <summary>Adds the land and the garage, and returns the garage's door.</summary>
    public static SceneObject AddTo(Scene scene)
    {
        Landscape land = Landscape.Build(Plan());
        scene.Add(land.Root);
        SceneObject garage = GarageBuilding.Build(out SceneObject door);
        garage.Transform.SetPose(GaragePose.Position, GaragePose.Rotation);
        scene.Add(garage);
        ParkFieldFinds(scene, land);
        return door;
    }

    /// <summary>
    /// Brings a Listener and a GraphicsManager along with the camera, so a second call on a scene
    /// would add a second of each.
    /// </summary>
    public static Camera AddCamera(Scene scene, float fieldOfView)
    {
        Camera camera = scene.Add(new Camera { FieldOfView = fieldOfView, NearClip = 0.2f });
        camera.Object.Add(new ColorGrading());
        camera.Object.Add(new Listener());
        scene.Add(new GraphicsManager { dontChangeDistanceSettings = true });
        return camera;
    }

    /// <summary>The wrecks found in free roam are shipped here, and stand in a row along the fence.</summary>
    private static void ParkFieldFinds(Scene scene, Landscape land)
    {
        // Ids start at 1. Find 3 stands at x 1.2, z 18.8 with a yaw of 125 degrees, and a find not
        // yet made leaves a gap instead of moving the others up.
        foreach (int id in Enumerable.Range(1, FieldFindPlaces.Length).Where(FieldFind.IsFound))
        {
            (float x, float z, float yaw) = FieldFindPlaces[id - 1];
            scene.Add(CrateModels.BuildWreck(id)).Transform.SetPose(land.At(x, z), Quaternion.Euler(0f, yaw, 0f));
        }
    }

    /// <summary>
    /// Trails refer to Places by name, so a place has to be renamed in both lists. The points of
    /// the RailFence row run beside FieldFindPlaces, and moving one without the other parts the
    /// wrecks from their fence.
    /// </summary>
    private static LandscapePlan Plan() => new(Seed: 5, LateAfternoon)
    {
        Size = 256f,
        Cells = 128,
        Roll = 3f,
        Rim = 5f,
        Forms = [new Hill(60, 90, 40, 9), new Flat(16, 14, 50, 76, 0f, 10f)],
        Waters = [Water.Lake(-24, 72, 36, -0.7f) with { Valley = 8f }],
        Places = [new("Yard", 0, 0, 0, 10), new("Apron", 13, 24, 0, 10), new("Gate", -40, -70, 0)],
        Trails = [new("Apron", "Yard"), new("Yard", "Gate", (-12, -26))],
        Patches = [new(GroundLayers.Trail, 20, 39, 23, 24)],
        Sites =
        [
            new(Towers.WaterTower, 36, 34, 20), new(Buildings.Tent, -14, 25, 150), new(Clutter.Campfire, -9.5f, 23),
            new(Trackside.Signpost, -7.5f, 11, 20), new(Trackside.Flag, 7.5f, 33), new(Trackside.Flag, 22, 24.5f),
            new(Clutter.TireStack, 20.6f, 28.2f), new(Clutter.TireStack, 11.6f, 32.6f), new(Clutter.LogPile, 9f, 42, 25),
            new(Rocks.Granite.Boulder, -13, 14, 40), new(Rocks.Granite.Stone, -10.5f, 12.5f), new(Plants.Bush, -5, 16),
            new(Plants.Pine, -21, 24), new(Plants.Spruce, 15, 52), new(Plants.Pine, 31, 50), new(Plants.Birch, 27, 22),
            .. Site.Row(Trackside.RailFence, Trackside.Section, (-14, 6), (-8, 14), (-1, 19), (3, 30)),
        ],
        Cover =
        [
            new(Habitat.Woods, 55, Plants.Pine, Plants.Spruce, Plants.Fir),
            new(Habitat.Anywhere, 8, Plants.Birch, Plants.Aspen, Plants.Fir),
            new(Habitat.Verge, 1500, Plants.Grass, Plants.Grass, Plants.Daisies, Plants.Lupins),
        ],
    };
}
