/*
 * Provides the ground, blocks and crates that the physics tests share, and a component that
 * records what touches them. Ground offers the same plane as terrain, box or mesh, so one test can
 * run against three kinds of collision shape. Block is the base of Crate, which adds a Witness and
 * a body. Objects are spawned when the helpers return, so tests can run frames straight away.
 */
namespace Tamberlyn.Engine.Tests.Physics;

/// <summary>Builds the few things that the physics tests throw at each other.</summary>
public abstract class PhysicsTest : EngineTest
{
    public enum Floor
    {
        Terrain,
        Box,
        Mesh,
    }

    /// <summary>200 m of ground around the origin that rises along +x.</summary>
    protected static Collider Ground(Floor kind, float degrees = 0)
    {
        if (kind == Floor.Terrain)
        {
            return Landscape((x, _) => x * MathF.Tan(degrees * Maths.DegToRad)).Require<TerrainCollider>();
        }

        // The top of the box and the tiles lie at y 0, so turning them about the origin keeps the
        // surface passing through it, as the terrain formula does.
        Collider ground = kind == Floor.Box
            ? new BoxCollider { Size = new Vector3(200, 0.2f, 200), Center = new Vector3(0, -0.1f, 0) }
            : new MeshCollider { Mesh = Tiles(40, 5) };
        Spawn(ground).Transform.Rotate(0, 0, degrees);
        return ground;
    }

    /// <summary>A terrain of 1 m cells around the origin, from a world height for each world x and z.</summary>
    protected static HeightTerrain Landscape(Func<float, float, float> height)
    {
        var terrain = HeightTerrain.Create("Ground", new Vector3(200), 201, 200);
        terrain.Transform.Position = new Vector3(-100);
        for (int i = 0; i < 201 * 201; i++)
        {
            // Stored heights run from 0 to 1 over 200 m starting at -100, so world height 0 is
            // stored as 0.5 and heights must stay within 100 m of zero. The remainder of i counts
            // along x and the quotient along z.
            terrain.SetHeight(i % 201, i / 201, (height(i % 201 - 100, i / 201 - 100) + 100) / 200);
        }

        terrain.Object.Spawn();
        return terrain;
    }

    protected static BoxCollider Block(Vector3 position, Vector3 size, bool trigger = false) =>
        Spawn(new BoxCollider { Size = size, IsTrigger = trigger }, position);

    /// <summary>2,000 kg in the shape of a car, with a witness.</summary>
    protected static RigidBody Crate(Vector3 position, Vector3 velocity = default, bool falls = true)
    {
        var holder = Block(position, new Vector3(2, 1, 4)).Object;
        holder.Add(new Witness());
        return holder.Add(new RigidBody { Mass = 2000, Velocity = velocity, UseGravity = falls });
    }

    /// <summary>
    /// Builds count by count squares around the origin; count should be even, because count / 2
    /// drops the remainder.
    /// </summary>
    private static Mesh Tiles(int count, float size)
    {
        int row = count + 1;
        return new Mesh
        {
            Positions =
                [.. Enumerable.Range(0, row * row).Select(i => new Vector3(i % row - count / 2, 0, i / row - count / 2) * size)],
            Triangles =
            [
                .. Enumerable.Range(0, count * count).Select(i => i + i / count)
                    .SelectMany(i => new[] { i, i + row, i + 1, i + 1, i + row, i + row + 1 }),
            ],
        };
    }

    protected sealed class Witness : Component
    {
        public List<string> Events { get; } = [];

        public List<(Vector3 Impulse, Vector3 RelativeVelocity, ContactPoint First)> Impacts { get; } = [];

        protected override void OnContactBegin(Collision collision)
        {
            Events.Add("begin");
            // Copies the values at the first touch, so later changes in the contact do not alter
            // the record.
            Impacts.Add((collision.Impulse, collision.RelativeVelocity, collision.Contacts[0]));
        }

        protected override void OnContactEnd(Collision collision) => Events.Add("end");

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

        protected override void OnTriggerExit(Collider other) => Events.Add("exit");
    }
}
