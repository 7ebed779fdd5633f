using System.Diagnostics;

namespace Tamberlyn.Tools.Benchmarks;

/// <summary>
/// Ten heavy boxes dragged across hills and through five thousand obstacles, each with four wheel casts a step.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Frames = 3600;
    private const int Side = 512;

    public IReadOnlyList<string> Names => ["physics.sim", "physics.alloc"];

    public IEnumerable<Figure> Measure()
    {
        var terrain = HeightTerrain.Create("Hills", new Vector3(Side, 12, Side), Side + 1, Side);
        for (int i = 0; i < (Side + 1) * (Side + 1); i++)
        {
            var (z, x) = Math.DivRem(i, Side + 1);
            terrain.SetHeight(x, z, Noise.Fractal(x / 40f, z / 40f, 3));
        }

        terrain.Object.Spawn();
        var random = new SeededRandom(1);
        for (int i = 0; i < 5000; i++)
        {
            Place(0).Add<Collider>(i % 2 == 0 ? new BoxCollider() : new CapsuleCollider());
        }

        for (int i = 0; i < 10; i++)
        {
            var sled = Place(3);
            sled.Add(new BoxCollider { Size = new Vector3(2, 1, 4) });
            sled.Add(new RigidBody { Mass = 2000 });
            sled.Add(new Circler());
        }

        GameLoop.RunFrames(Frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        GameLoop.RunFrames(Frames);
        yield return new Figure(Names[0], Frames * Time.RealDelta / clock.Elapsed.TotalSeconds, "x real time");
        yield return new Figure(Names[1], (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames, "bytes/frame");

        SceneObject Place(float lift)
        {
            var point = new Vector3(random.Range(60f, Side - 60), 0, random.Range(60f, Side - 60));
            return Stage.Current.Create("Thing", point.WithY(terrain.HeightAt(point) + lift));
        }
    }

    private sealed class Circler : Component
    {
        protected override void OnPhysicsStep()
        {
            var body = Require<RigidBody>();
            var wanted = Quaternion.Euler(0, Time.Now * 25, 0) * Vector3.Forward * 12;
            body.AddForce((wanted - body.Velocity).WithY(0), ForceMode.Acceleration);
            for (int i = 0; i < 4; i++)
            {
                PhysicsWorld.SphereCast(
                    body.Position + new Vector3(i % 2 * 4 - 2, 1, i / 2 * 6 - 3), 0.4f, Vector3.Down, out _, 2);
            }
        }
    }
}
