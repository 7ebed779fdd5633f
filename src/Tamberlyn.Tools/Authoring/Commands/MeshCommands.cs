/*
 * Runs the authoring commands that build, cut or measure meshes in the running scene. Each Work
 * reads its arguments, spawns or loads what it needs, and leaves the real work to a component
 * whose fields it sets first. The plane, cut and pit commands then hand the resulting renderers to
 * Exports.WriteMeshes, which writes them as one OBJ file. The count command only logs, and the
 * cutout command saves a picture.
 */
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Authoring.Commands;

public sealed class PlaneCommand : AuthoringCommand
{
    public override string Usage => "plane FILE WIDTH,LENGTH [--tile M]";

    public override string Summary => "Writes a flat plane of square tiles as OBJ.";

    protected override void Work()
    {
        float[] size = Figures(Given.Required(1), 2);
        CreateMesh maker = Stage.Current.Add(new CreateMesh { meshWidth = size[0], meshHeight = size[1] });
        maker.tileSize = Given.Int("--tile") ?? maker.tileSize;
        maker.CreatePlane();
        // CreatePlane adds a renderer only when both sizes and the tile are above 0, so after a
        // refusal there is none here and no file is written.
        if (maker.Get<MeshRenderer>() is { } plane)
        {
            Exports.WriteMeshes(Given.Required(0), [plane]);
        }
    }
}

public sealed class CutCommand : AuthoringCommand
{
    public override string Usage => "cut FILE MODEL@X,Y,Z+... [--map MAP] [--merge]";

    public override string Summary =>
        "Groups scenery, drops the triangles inside one another and under a map's ground (y counts from it), and writes OBJ.";

    protected override void Work()
    {
        HeightTerrain? terrain = Given.Text("--map") is { } map ? Ground(map) : null;
        SceneObject[] parts = [.. Given.Required(1).Split('+').Select(part => Place(part, terrain))];
        OverlappedMeshCutter cutter = Stage.Current.Add(new OverlappedMeshCutter { GameobjectsToProcess = parts });
        // Summed before any cut, because the cutter puts a reduced clone in place of each
        // renderer's mesh.
        int before = Meshes().Sum(part => part.Mesh!.TriangleCount);
        cutter.CutOverlappingMeshes();
        if (terrain is not null)
        {
            cutter.CutMeshesUnderTerrains();
        }

        if (Given.Flag("--merge"))
        {
            // Meshes reads parts anew at each call, so swapping in the merged object makes the
            // export and the final count use it alone. If the merge is refused, the event does not
            // fire and the separate parts are written.
            cutter.Merged += (whole, _) => parts = [whole];
            cutter.MergeMeshes();
        }

        Exports.WriteMeshes(Given.Required(0), Meshes());
        Log.Info($"Kept {Meshes().Sum(part => part.Mesh!.TriangleCount)} of {before} triangles");

        IEnumerable<MeshRenderer> Meshes() => parts.Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>();
    }

    /// <summary>
    /// With a terrain, y is a height over the ground at that point: y 2 where the ground is at 30
    /// spawns the model at 32. Without one, y is used as given.
    /// </summary>
    private static SceneObject Place(string part, HeightTerrain? terrain)
    {
        if (part.Split('@') is not [var model, var place])
        {
            throw new UsageException($"\"{part}\" should be a model and a point, as in Barn@0,0,4.");
        }

        var point = new Vector3(Figures(place, 3));
        return Model(model).Spawn(point + Vector3.Up * (terrain?.HeightAt(point) ?? 0), Quaternion.Identity);
    }
}

public sealed class PitCommand : AuthoringCommand
{
    public override string Usage => "pit FILE MAP X0,Z0,X1,Z1 [--depth M] [--tile M] [--picture PNG]";

    public override string Summary =>
        "Lowers a map's ground between those height samples, and writes the sheet that lines the pit as OBJ.";

    protected override void Work()
    {
        HeightTerrain terrain = Ground(Given.Required(1));
        // Fractions are cut off. The edge samples keep their height: edges 10 and 20 lower samples
        // 11 to 19.
        int[] edges = Array.ConvertAll(Figures(Given.Required(2), 4), edge => (int)edge);
        // MudTest requires the terrain on its own object, so it is added there. Its amount is a
        // share of the terrain's height, hence the division below: 1 m on a terrain 50 m high is
        // 0.02.
        MudTest pit = terrain.Object.Add(new MudTest { xStart = edges[0], yStart = edges[1], xEnd = edges[2], yEnd = edges[3] });
        (pit.amount, pit.tileSize) = ((Given.Float("--depth") ?? 1) / terrain.Size.Y, Given.Float("--tile") ?? pit.tileSize);
        // The ground comes first, since the sheet takes its heights from the ground as it stands
        // when CreatePlane runs.
        pit.LowerTerrain();
        pit.CreatePlane();
        if (pit.plane?.Get<MeshRenderer>() is { } sheet)
        {
            Exports.WriteMeshes(Given.Required(0), [sheet]);
            Illustrate(sheet.Bounds, pit.ShowVerts);
        }
    }
}

public sealed class CountCommand : AuthoringCommand
{
    public override string Usage => "count MODEL,...";

    public override string Summary => "Prints the vertices and triangles of scenery or vehicles, with all their hidden parts.";

    protected override void Work()
    {
        foreach (string model in Given.Required(0).Split(','))
        {
            // The component logs its counts on being enabled, so adding it is enough.
            Model(model).Spawn().Add(new ListMeshVertCount());
        }
    }
}

public sealed class CutoutCommand : AuthoringCommand
{
    public override string Usage => "cutout NAME MODEL";

    public override string Summary => "Writes NAME.png: a piece of scenery or a vehicle on a transparent background.";

    protected override void Work()
    {
        ScreenshotWithAlpha shot = Stage.Current.Add(new ScreenshotWithAlpha { screenshotName = Given.Required(0) });
        List<MeshRenderer> parts = Model(Given.Required(1)).Spawn().GetAllInChildren<MeshRenderer>();
        // Joins the boxes of all the parts into one, so that the view is given the whole model and
        // not just its first mesh.
        View(parts.Aggregate(Bounds.Empty, (all, part) => all.Including(part.Bounds)), _ => shot.SaveScreenshotToFile());
    }
}
