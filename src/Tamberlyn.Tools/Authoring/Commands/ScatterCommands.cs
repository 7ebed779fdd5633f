/*
 * Turns command-line options into the settings of two placing components, ObjectsPlacer for a
 * map's ground and ObjectSpawner for a free box. Both commands set up the component, run it, and
 * then collect the copies from its output tree for Exports.WritePlacements. Last, they pass the
 * area and the component's DrawGizmos to Illustrate.
 */
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Authoring.Commands;

public sealed class ScatterCommand : AuthoringCommand
{
    public override string Usage => "scatter FILE MAP MODEL,... [--count N] [--ground LAYER] [--steepness DEGREES] [--spacing M] "
        + "[--lift M] [--band LOW,HIGH] [--turn XYZ] [--align] [--picture PNG]";

    public override string Summary => "Scatters models over a mission map by the rules given, and writes their poses as CSV.";

    protected override void Work()
    {
        HeightTerrain terrain = Ground(Given.Required(1));
        // The groups go in with the initialiser, so that they are already there when the placer's
        // OnCreate validates them.
        ObjectsPlacer placer = Stage.Current.Add(
            new ObjectsPlacer { objectGroups = [.. Given.Required(2).Split(',').Select(model => Group(model, terrain))] });
        // All groups share one band, so a single pair of planes shows it. Split gives at least one
        // entry, so index 0 exists.
        placer.objectGroups[0].displayHeightPlanes = Given.Flag("--band");
        placer.PlaceObjects();
        IEnumerable<Transform> groups = Stage.FindObject(ObjectsPlacer.OutputName)!.Transform.Children;
        // The output object has a child for each group, and the copies are the children of those.
        Exports.WritePlacements(Given.Required(0), groups.SelectMany(group => group.Children));
        Illustrate(new Bounds(terrain.Origin, terrain.Origin + terrain.Size), placer.DrawGizmos);
    }

    /// <summary>
    /// Called once for each model, so --count is the number for each model and not a total.
    /// </summary>
    private ObjectGroup Group(string model, HeightTerrain terrain)
    {
        float[] band = Figures(Given.Text("--band") ?? "0,1", 2);
        // Only the y axis turns by default; "xz" turns those two and leaves y at 0. With --align
        // the placer ignores these turns.
        string axes = (Given.Text("--turn") ?? "y").ToLowerInvariant();
        Texture[] grounds = [.. terrain.Layers.Select(layer => layer.Texture)];
        return new ObjectGroup
        {
            prefab = Model(model),
            count = Given.Float("--count") ?? 100,
            terrainTextures = Given.Text("--ground") is not { } name ? [] :
            [
                Array.Find(grounds, ground => ground.Name == name)
                    ?? throw new UsageException(
                        $"This map's layers are: {string.Join(", ", grounds.Select(ground => ground.Name))}."),
            ],
            minSteepness = Given.Float("--steepness") ?? 0,
            minDistanceInterval = Given.Float("--spacing") ?? 0,
            heightOffset = Given.Float("--lift") ?? 0,
            minHeight = band[0],
            maxHeight = band[1],
            randomXRotation = axes.Contains('x'),
            randomYRotation = axes.Contains('y'),
            randomZRotation = axes.Contains('z'),
            alignByNormal = Given.Flag("--align"),
        };
    }
}

public sealed class FillCommand : AuthoringCommand
{
    public override string Usage => "fill FILE MODEL,... X,Y,Z [--step M] [--density SHARE] [--scale N] [--picture PNG]";

    public override string Summary => "Fills a box of that size with models on a jittered grid, and writes their poses as CSV.";

    protected override void Work()
    {
        ObjectSpawner spawner = Stage.Current.Add(new ObjectSpawner
        {
            objects = [.. Given.Required(1).Split(',').Select(Model)],
        });
        var size = new Vector3(Figures(Given.Required(2), 3));
        // The spawner takes its box from its own scale, so this must be set before Spawn.
        spawner.Transform.LocalScale = size;
        spawner.resolutionPerMeter = Given.Float("--step") ?? spawner.resolutionPerMeter;
        spawner.density = Given.Float("--density") ?? spawner.density;
        // Multiplies the spawner's random scale: with its default range of 0.5 to 2, a value of 2
        // gives copies from 1 to 4.
        spawner.scaleMulti = Given.Float("--scale") ?? spawner.scaleMulti;
        spawner.Spawn();
        Exports.WritePlacements(Given.Required(0), spawner.Transform.Children.SelectMany(holder => holder.Children));
        // The spawner lifts its copies by half the box's height, so the pictured box stands on the
        // ground too.
        Illustrate(Bounds.Around(Vector3.Up * size.Y / 2, size), spawner.DrawGizmos);
    }
}
