namespace Tamberlyn.Tools.Authoring;

/// <summary>Fills a box, as large as its own scale and standing on its position, with templates on a jittered grid.</summary>
public sealed class ObjectSpawner : Component
{
    public Template[] objects = [];

    /// <summary>The chance that a cell gets a copy.</summary>
    public float density = 0.5f;
    public Vector2 scaleRange = new(0.5f, 2);

    /// <summary>The greatest turn about each axis, in degrees.</summary>
    public Vector3 rotationRange = new(5, 360, 5);

    /// <summary>The range of the factor on a cell's height.</summary>
    public Vector2 heightRange = new(0, 1);
    public float scaleMulti = 1;

    /// <summary>The grid's step in metres.</summary>
    public float resolutionPerMeter = 2;

    /// <summary>With both, it fills the box when it starts.</summary>
    public bool spawnInRuntime, spawnOnStart;

    /// <summary>Requests that the next frame serves and clears.</summary>
    public bool spawn, deleteChildren;

    private static SeededRandom Dice => SeededRandom.Shared;

    private Bounds Volume => Bounds.Around(Transform.Position, Transform.WorldScale);

    private Vector3 Lift => Vector3.Up * Volume.HalfSize.Y;

    public void Spawn()
    {
        if (!(resolutionPerMeter > 0) || objects.Length == 0)
        {
            Log.Error("The spawner needs a template, and a resolution above 0.");
            return;
        }

        Bounds volume = Volume;
        IEnumerable<Vector3> cells = from z in Steps(2) from x in Steps(0) from y in Steps(1) select new Vector3(x, y, z);
        Log.Info($"Spawned {cells.Count(cell => Fill(cell, volume))}");

        IEnumerable<float> Steps(int axis) => Enumerable.Range(0, int.MaxValue)
            .Select(i => volume.Min[axis] + i * resolutionPerMeter).TakeWhile(value => value < volume.Max[axis]);
    }

    /// <summary>Hidden children stay.</summary>
    public void DeleteChildren() =>
        Transform.Children.Where(child => child.Object.Active).ToList().ForEach(child => child.Object.DestroyNow());

    public void DrawGizmos() => Gizmos.WireBox(Bounds.Around(Volume.Center + Lift, Volume.Size), Color.White);

    protected override void OnStart()
    {
        if (spawnInRuntime && spawnOnStart)
        {
            Spawn();
        }
    }

    protected override void OnFrame()
    {
        if (spawn)
        {
            spawn = false;
            Spawn();
        }

        if (deleteChildren)
        {
            deleteChildren = false;
            DeleteChildren();
        }
    }

    private bool Fill(Vector3 cell, Bounds volume)
    {
        Template template = Dice.Pick(objects);
        if (!Dice.Chance(density))
        {
            return false;
        }

        var point =
            new Vector3(cell.X + Jitter(), (cell.Y + Jitter()) * Dice.Range(heightRange.X, heightRange.Y), cell.Z + Jitter());
        if (!volume.Contains(point))
        {
            return false;
        }

        Quaternion turn =
            Quaternion.Euler(Dice.Range(0f, rotationRange.X), Dice.Range(0f, rotationRange.Y), Dice.Range(0f, rotationRange.Z));

        // A turned child cannot undo an uneven scale, so the copy gets a holder that does.
        Transform holder = Transform.CreateChild(template.Name);
        holder.LocalScale = Vector3.One / Transform.WorldScale;
        template.Spawn(point + Lift, turn, holder)
            .Transform.LocalScale = new Vector3(Dice.Range(scaleRange.X, scaleRange.Y) * scaleMulti);
        return true;

        float Jitter() => Dice.Range(-resolutionPerMeter / 2, resolutionPerMeter / 2);
    }
}
