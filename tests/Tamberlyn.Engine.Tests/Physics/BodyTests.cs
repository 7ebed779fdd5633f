/*
 * Checks rigid bodies in motion: resting, fast impacts, momentum, forces, triggers, frame
 * smoothing and memory use. A test builds ground, blocks and crates with the PhysicsTest helpers,
 * runs frames or seconds, and compares poses and velocities with hand calculation. The Witness on
 * a crate records contacts, which tell how often bodies met and how hard. Many expected values
 * rest on a crate of 2,000 kg measuring 2 by 1 by 4 m, on 60 frames a second and on physics steps
 * of 0.02 s.
 */
namespace Tamberlyn.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(Floor.Terrain)]
    [InlineData(Floor.Box)]
    [InlineData(Floor.Mesh)]
    public void ABoxComesToRestOnASlopeAndFallsWhenTheGroundGoes(Floor kind)
    {
        var ground = Ground(kind, 20);
        var crate = Crate(new Vector3(0, 1.5f, 0));

        RunUntil(() => crate.IsSleeping, 6);
        // The dot product with the slope's normal is the height of the centre above the surface,
        // half the crate's height of 1 m. The range below allows a short slide downhill, towards
        // -x.
        Assert.Equal(0.5f, Vector3.Dot(crate.Position, Quaternion.Euler(0, 0, 20) * Vector3.Up), 0.015);
        Assert.InRange(crate.Position.X, -2, 0);

        // The crate is asleep here, so losing the ground must wake it. A second of free fall then
        // gives about 9.8 m/s downwards.
        ground.Enabled = false;
        RunSeconds(1);
        Assert.InRange(crate.Velocity.Y, -10, -9.5f);
        // Bouncing while it settles may add earlier pairs, so the last two events alone are
        // compared.
        Assert.Equal(["begin", "end"], crate.Require<Witness>().Events[^2..]);
    }

    [Theory]
    [InlineData(Floor.Terrain)]
    [InlineData(Floor.Box)]
    [InlineData(Floor.Mesh)]
    public void ABoxDoesNotTunnelAtFortyMetresASecond(Floor kind)
    {
        Ground(kind);
        for (int i = 0; i < 8; i++)
        {
            // At 40 m/s a step covers 0.8 m. The rising start heights shift where in a step the
            // crate meets the ground, and the turns below change which corner or edge arrives
            // first.
            var crate = Crate(new Vector3(i * 10, 5 + i * 0.1f, 0), new Vector3(0, -40, 0));
            crate.Transform.Rotate(i * 17, 0, i * 11);
            for (int frame = 0; frame < 30; frame++)
            {
                RunFrames();
                Assert.True(crate.Position.Y > 0.2f, $"Crate {i} sank to {crate.Position.Y}.");
            }
        }
    }

    [Theory]
    [InlineData(Floor.Terrain)]
    [InlineData(Floor.Box)]
    [InlineData(Floor.Mesh)]
    public void AFrictionlessBoxGlidesOverSeams(Floor kind)
    {
        Ground(kind);
        var crate = Crate(new Vector3(-30, 0.5f, -20), new Vector3(20, 0, 13));
        crate.Require<Collider>().Material = new PhysicsMaterial("Ice") { Friction = 0 };
        RunSeconds(3);
        AssertNear(new Vector3(20, 0, 13), crate.Velocity, 0.2f);
        // A single "begin" without an "end" means that the crate was never lifted off, even for
        // one step, where terrain cells or mesh tiles join.
        Assert.Equal(["begin"], crate.Require<Witness>().Events);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    [InlineData(0.19f)]
    public void AnImpactReportsItsWholeImpulseWhereverTheStepFalls(float head)
    {
        var wall = Block(new Vector3(0, 0, 5), new Vector3(20, 20, 0.1f));
        var crate = Crate(new Vector3(0, 0, head), new Vector3(0, 0, 10), falls: false);
        RunSeconds(1);

        var impact = Assert.Single(crate.Require<Witness>().Impacts);
        AssertNear(new Vector3(0, 0, -20000), impact.Impulse, 1000);
        AssertNear(new Vector3(0, 0, -10), impact.RelativeVelocity, 0.01f);
        AssertNear(Vector3.Back, impact.First.Normal, 0.02f);
        Assert.Same(wall, impact.First.OtherCollider);
    }

    [Fact]
    public void BodiesShareMomentumUnlessTheyIgnoreEachOther()
    {
        var (runner, struck) = (Crate(default, new Vector3(0, 0, 10), false), Crate(new Vector3(0, 0, 6), default, false));
        var (ghost, passed) =
            (Crate(new Vector3(9, 0, 0), new Vector3(0, 0, 10), false), Crate(new Vector3(9, 0, 6), default, false));
        PhysicsWorld.IgnoreCollision(ghost.Require<Collider>(), passed.Require<Collider>());
        RunSeconds(1);
        // Equal masses that meet without bouncing share 10 m/s as 5 each, which takes an impulse
        // of 2,000 times 5. The second pair runs 9 m to the side, clear of the first.
        AssertNear(new Vector3(0, 0, 5), runner.Velocity, 0.3f);
        AssertNear(new Vector3(0, 0, 5), struck.Velocity, 0.3f);
        AssertNear(new Vector3(0, 0, 10000), struck.Require<Witness>().Impacts[0].Impulse, 600);
        Assert.Equal(Vector3.Zero, passed.Velocity);
    }

    [Fact]
    public void ABoxLiesAcrossARidgeThatNoCornerTouches()
    {
        // The ridge runs along x at height 0 and the ground under the corners, at z 2 and -2, lies
        // 2 m lower. Contact must therefore be found under the middle of the crate's underside.
        Landscape((_, z) => -MathF.Abs(z));
        var crate = Crate(new Vector3(0.3f, 1, 0));
        RunSeconds(0.8f);
        Assert.Equal(0.5f, crate.Position.Y, 0.03);
    }

    [Fact]
    public void ForcesActInTheSameStepAboutTheCentreOfMass()
    {
        var crate = Crate(default, falls: false);
        crate.AngularDrag = 0;
        crate.CenterOfMass = new Vector3(0, 0, 1);
        // A box has m / 12 times the sums of its squared sides: 1 + 16, 4 + 16 and 4 + 1. The
        // moved centre of mass leaves this unchanged.
        AssertNear(new Vector3(17, 20, 5) * 2000 / 12, crate.InertiaTensor, 1);

        crate.AddForceAtPosition(new Vector3(1000, 0, 0), new Vector3(0, 0, 3), ForceMode.Impulse);
        crate.AddForce(new Vector3(0, 100_000, 0));
        Assert.Equal(Vector3.Zero, crate.Velocity);
        // Two frames hold exactly one step. The impulse gives 1000 / 2000 = 0.5 and the force
        // 100,000 * 0.02 / 2000 = 1. The push acts 2 m from the centre of mass, so the spin is
        // 2000 / 3333 = 0.6.
        RunFrames(2);
        AssertNear(new Vector3(0.5f, 1, 0), crate.Velocity);
        AssertNear(new Vector3(0, 0.6f, 0), crate.AngularVelocity);

        RunFrames(60);
        // The 62 frames so far hold 51 steps, or 1.02 s of travel. The centre of mass moves
        // straight while the crate turns about it.
        AssertNear(new Vector3(0, 0, 1) + crate.Velocity * 1.02f, crate.WorldCenterOfMass, 0.01f);
    }

    [Fact]
    public void FramesShowEvenMotionAndAWrittenPoseIsKept()
    {
        var crate = Crate(default, new Vector3(6, 0, 0), falls: false);
        RunFrames(3);
        for (int i = 0; i < 12; i++)
        {
            float before = crate.Transform.Position.X;
            RunFrames();
            // Steps move the body by 0.12 m and do not line up with frames, so an even 0.1 m a
            // frame needs smoothing between steps.
            Assert.Equal(0.1f, crate.Transform.Position.X - before, 1e-3);
        }

        crate.Transform.Position = new Vector3(0, 50, 0);
        RunFrames(6);
        // Six frames hold five steps here, so the body goes on from the written place by 5 * 0.12
        // m.
        AssertNear(new Vector3(0.6f, 50, 0), crate.Position);
    }

    [Fact]
    public void AThinGateNoticesAFastBodyOnce()
    {
        var gate = Block(new Vector3(0, 0, 10), new Vector3(5, 5, 0.01f), trigger: true).Object.Add(new Witness());
        // At 47 m/s a step covers 0.94 m, far more than gate and ball together, so the crossing
        // can fall between two steps. The collider sits on a child, yet the witness on the body's
        // own object must hear of it.
        var ball = Spawn(new RigidBody { UseGravity = false, Velocity = new Vector3(0, 0, 47) });
        ball.Object.CreateChild("Shell").Add(new SphereCollider { Radius = 0.05f });
        var rider = ball.Object.Add(new Witness());
        RunSeconds(1);
        Assert.Equal(["enter", "exit"], gate.Events);
        Assert.Equal(["enter", "exit"], rider.Events);
        Assert.Equal(47, ball.Velocity.Z, 1e-3);
    }

    [Fact]
    public void SteppingAndCastingMakeNoGarbage()
    {
        Landscape((x, z) => MathF.Sin(x) * MathF.Sin(z) * 0.1f);
        Ground(Floor.Mesh);
        var crate = Crate(new Vector3(-40, 1, 0));
        // The witness adds to lists on contact, which would count as garbage.
        crate.Require<Witness>().RemoveNow();
        // The first run lets compilation and growing buffers happen before the measurement. Each
        // run carries the crate about 40 m, so both stay on the ground.
        Drag();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000);

        void Drag()
        {
            for (int i = 0; i < 600; i++)
            {
                crate.Velocity = crate.Velocity.WithX(4);
                PhysicsWorld.SphereCast(crate.Position + Vector3.Up * 3, 0.4f, Vector3.Down, out _, 5);
                GameLoop.RunFrame();
            }
        }
    }
}
