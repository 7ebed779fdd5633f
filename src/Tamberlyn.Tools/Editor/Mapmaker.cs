using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Tools.Play;

namespace Tamberlyn.Tools.Editor;

/// <summary>Works the level editor with the mouse, as a player would. Places are x and z on the map, in metres.</summary>
public static class Mapmaker
{
    /// <summary>Long enough for the camera to come to rest.</summary>
    private const float CameraSeconds = 1.5f;

    /// <summary>The frames in which a notice is shown, its work done and the notice gone.</summary>
    private const int BusyFrames = 4;

    /// <summary>Game seconds, a share of each frame, in which the land of a map at its limits is made again.</summary>
    private const float LandSeconds = 60f;

    private const int DragSteps = 12;

    public static LevelEditor Map => LevelEditor.Instance!;

    /// <summary>Opens the editor on a new map, whose land is always the same.</summary>
    public static LevelEditor Begin()
    {
        GameState.mapToDownload = null;
        Stage.LoadNow(SceneNames.LevelEditor);
        SeededRandom.Shared.Reseed(5);
        GameLoop.RunFrames(BusyFrames);
        return Map;
    }

    /// <summary>Clicks buttons by name, and waits for any work that they start.</summary>
    public static void Click(params IEnumerable<string> names)
    {
        Visitor.Click(names);
        AwaitLand();
    }

    /// <summary>Waits for a notice to be shown, its work done and the notice gone, and for the land to be made again.</summary>
    public static void AwaitLand()
    {
        GameLoop.RunFrames(BusyFrames);
        if (!GameLoop.RunUntil(() => LevelEditor.Instance?.LandIsExact != false, LandSeconds))
        {
            throw new TimeoutException($"The land was not made again within {LandSeconds} s.");
        }
    }

    public static void Look(Vector2 place, float distance)
    {
        (Map.cameraTarget_TargetPos, Map.distanceTarget) = (GroundAt(place), distance);
        GameLoop.RunSeconds(CameraSeconds);
    }

    public static Vector3 GroundAt(Vector2 place) => place.AtHeight(Map.terrain.HeightAt(place.AtHeight(0f)));

    public static Vector2 Pixel(Vector3 point) => Map.mainCamera.WorldToScreen(point).AsVector2();

    public static void Tap(Vector2 place) => Stroke([Pixel(GroundAt(place))]);

    public static void DoubleTap(Vector2 place)
    {
        // Or the first tap could pair with one before it.
        GameLoop.RunSeconds(0.5f);
        Tap(place);
        Tap(place);
    }

    /// <summary>Arms the path tool, and draws straight from place to place.</summary>
    public static void Draw(params Vector2[] places)
    {
        Tap(places[0]);
        Stroke(places.Zip(places.Skip(1)).SelectMany(leg => Between(leg.First, leg.Second)).Select(at => Pixel(GroundAt(at))));
    }

    /// <summary>Drags a handle as far over the screen as the ground shows between two places.</summary>
    public static void Drag(SceneObject handle, Vector2 from, Vector2 to) =>
        Drag(handle, Pixel(GroundAt(to)) - Pixel(GroundAt(from)));

    public static void Drag(SceneObject handle, Vector2 pixels)
    {
        Vector2 start = handle.Require<Widget>().ScreenRect.Center;
        Stroke(Between(start, start + pixels));
    }

    /// <summary>Presses at the first of some pixels, moves through the others, and lets go.</summary>
    public static void Stroke(IEnumerable<Vector2> pixels, MouseButton button = MouseButton.Left)
    {
        foreach (Vector2 pixel in pixels)
        {
            InputQueue.MoveMouse(pixel);
            InputQueue.Button(button, true);
            GameLoop.RunFrame();
        }

        InputQueue.Button(button, false);
        GameLoop.RunFrames(2);
    }

    /// <summary>Chooses a prop in the browser and places it; it stays the edited one.</summary>
    public static void Place(string category, string prop, Vector2 place)
    {
        Click("Objects", "Choose an object", category, prop);
        Tap(place);
    }

    /// <summary>A row of them, eastward from a place.</summary>
    public static void AddSpawnPoints(Vector2 first, int count)
    {
        Click("Objects");
        for (int i = 0; i < count; i++)
        {
            Click("Add spawn point");
            Tap(first + Vector2.UnitX * (7f * i));
        }

        Click("Done");
    }

    private static IEnumerable<Vector2> Between(Vector2 from, Vector2 to) =>
        Enumerable.Range(0, DragSteps + 1).Select(step => Vector2.Lerp(from, to, (float)step / DragSteps));
}
