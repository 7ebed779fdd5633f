/*
 * Tries out route authoring from the command line and saves the result as two pictures, the
 * minimap and a view from above. The route's name and the operations are checked before the window
 * opens. The operations then run on the live route in the order given, after which its
 * checkpoints, start and finish are shown. The minimap is baked before FromAbove adds its outline
 * to the stage, so the outline stays out of it.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Minimap;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Roam;

public sealed class RouteCommand : ICommand
{
    /// <summary>
    /// The keys are the words typed on the command line, and the error message lists them from
    /// here, so a new operation needs only an entry.
    /// </summary>
    private static readonly Dictionary<string, Action<Route>> Operations = new()
    {
        ["update"] = route => route.UpdateRoute(),
        ["redraw"] = route => route.RedrawRoute(),
        ["start"] = route => route.PlaceStartPrefab(),
        ["finish"] = route => route.PlaceFinishPrefab(),
        ["mark"] = route => route.PlaceEventMarkPrefab(),
        ["checkpoints"] = route => route.PlaceCheckpointsPrefabs(),
        ["fence"] = route => route.PlaceRopeFence(),
        ["fence-all"] = route => route.CreateFenceForAllWaypoints(),
        ["paint"] = route => route.DrawTexture(),
        ["undo-paint"] = route => route.UndoDrawingTexture(),
        ["keep-paint"] = route => route.ClearUndo(),
    };

    public string Usage => "route NAME DIR [OPERATIONS] [--checkpoints N]";

    public string Summary =>
        "Tries authoring operations, parted by commas, on a route, and draws it from above and on the minimap.";

    private static IEnumerable<string> Names => RoamMap.All.SelectMany(map => map.Events).Select(plan => plan.Name);

    public bool Run(Arguments arguments)
    {
        (string name, string folder) = (arguments.Required(0), arguments.Required(1));
        // Takes the first map with an event of this name.
        RoamMap map = RoamMap.All.FirstOrDefault(map => map.Events.Any(plan => plan.Name == name))
            ?? throw new UsageException($"The routes are: {string.Join(", ", Names)}.");
        // The array is filled at once, so an unknown word throws here, before a window is opened
        // or a step has run. "fence,paint" gives two steps in that order; without the argument
        // there are none.
        Action<Route>[] steps = [.. (arguments.Optional(2)?.Split(',') ?? []).Select(step => Operations.GetValueOrDefault(step)
            ?? throw new UsageException($"The operations are: {string.Join(", ", Operations.Keys)}."))];

        using var window = new GameWindow();
        RoamRun.Load(map.SceneName);
        Route route = RoamRun.Find(name)!;
        // Find also returns hidden routes, so the route is made active and given a frame before it
        // is worked on.
        route.Object.Active = true;
        GameLoop.RunFrame();
        // Set ahead of the steps, so that they run with the new number. Without the option the
        // route keeps its own.
        route.CheckpointsNumber = arguments.Int("--checkpoints") ?? route.CheckpointsNumber;
        Array.ForEach(steps, step => step(route));
        // Comes after the steps, so that it also covers what they have placed.
        route.HideShowAllCheckpoints(true);
        route.HideShowStartAndFinish(true);

        NavigationMap minimap = Stage.Find<NavigationMap>(includeHidden: true)!;
        minimap.BakeMap();
        Directory.CreateDirectory(folder);
        Save(folder, $"{map.SceneName}_MapElements", minimap.texture);
        Save(folder, route.RouteName, FromAbove(new Studio(window), route));
        Console.WriteLine(FormattableString.Invariant(
            $"{route.Length:0} m, {route.SpawnedCheckpoints.Count} checkpoints, {route.SpawnedRopes.Count} ropes"));
        return true;
    }

    private static Texture FromAbove(Studio studio, Route route)
    {
        // Grows an empty box by each waypoint in turn until it holds the whole route.
        Bounds area = route.Waypoints.Aggregate(Bounds.Empty, (bounds, waypoint) => bounds.Including(waypoint.Position));
        // The camera rises by the larger of the two scaled sides and moves back by 0.3 of that
        // height. A route 200 metres wide and 100 deep gives max(130, 110), so the eye is 130
        // metres up and 39 back.
        Vector3 eye = area.Center + new Vector3(0, 1, -0.3f) * MathF.Max(area.Size.X * 0.65f, area.Size.Z * 1.1f);
        // The outline needs the final eye position, because thick lines are sized by their
        // distance from it.
        RouteOutline.Draw(route, eye);
        studio.Look(eye, area.Center);
        GameLoop.RunFrame();
        return Camera.Main!.Capture(Display.Width, Display.Height);
    }

    private static void Save(string folder, string name, Texture picture)
    {
        string path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, picture.EncodePng());
        Console.WriteLine(path);
    }
}
