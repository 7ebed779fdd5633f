/*
 * Checks that joints hold locked axes, stop limited ones at their limits and keep bodies together
 * that are nested in one another. Each test connects crates or capsules, applies torque, force or
 * gravity over many frames, and then measures the pose of one body relative to its partner.
 * Gravity is off for the crates, so nothing but the applied load and the joint moves them.
 */
namespace Tamberlyn.Engine.Tests.Physics;

public sealed class JointTests : PhysicsTest
{
    /// <summary>
    /// The x axis has separate limits, 40 one way and 10 the other, so it is tried in both
    /// directions. The y and z limits are given as one number.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 40)]
    [InlineData(-1, 0, 0, 10)]
    [InlineData(0, 1, 0, 60)]
    [InlineData(0, 0, -1, 30)]
    public void AHitchHoldsItsPivotAndStopsAtItsLimits(float x, float y, float z, float limit)
    {
        var truck = Crate(default, falls: false);
        truck.IsKinematic = true;
        // The trailer's pivot starts at z -2.2 and the truck's at -2, so the joint also has to
        // close a gap of 0.2 m.
        var trailer = Crate(new Vector3(0, 0, -4.2f), falls: false);
        var hitch = trailer.Object.Add(new Joint
        {
            ConnectedBody = truck,
            Anchor = new Vector3(0, 0, 2),
            ConnectedAnchor = new Vector3(0, 0, -2),
            LowAngularXLimit = -10,
            HighAngularXLimit = 40,
            AngularYLimit = 60,
            AngularZLimit = 30,
        });
        hitch.XMotion = hitch.YMotion = hitch.ZMotion = JointMotion.Locked;
        hitch.AngularXMotion = hitch.AngularYMotion = hitch.AngularZMotion = JointMotion.Limited;
        for (int i = 0; i < 200; i++)
        {
            // The torque is renewed each frame to keep the trailer pressed against its limit.
            trailer.AddTorque(new Vector3(x, y, z) * 8000);
            RunFrames();
        }

        Assert.InRange(Quaternion.Angle(Quaternion.About(new Vector3(x, y, z), limit), trailer.Rotation), 0, 3);
        AssertNear(new Vector3(0, 0, -2), trailer.Transform.PointToWorld(hitch.Anchor), 0.01f);

        // A joint cannot outlive the body it is connected to, so it must be gone within a few
        // frames.
        truck.Object.DestroyNow();
        RunFrames(3);
        Assert.False(hitch.Exists());
    }

    [Fact]
    public void ALoadSlidesAlongItsLimitedAxisOnlyAndRidesAlong()
    {
        var deck = Crate(default, falls: false);
        var load = Crate(new Vector3(0, 3, 0), falls: false);
        var strap = load.Object.Add(new Joint { ConnectedBody = deck, YMotion = JointMotion.Limited, LinearLimit = 0.5f });
        strap.XMotion = strap.ZMotion = strap.AngularXMotion = strap.AngularYMotion = strap.AngularZMotion = JointMotion.Locked;
        for (int i = 0; i < 120; i++)
        {
            deck.AddForce(new Vector3(500, -4000, 1000));
            RunFrames();
        }

        // The deck is pushed down and the weightless load lags behind until the limit of 0.5 m
        // pulls it along, so 3 m becomes 3.5 m. On the locked axes it must follow without an
        // offset.
        AssertNear(new Vector3(0, 3.5f, 0), deck.Transform.PointToLocal(load.Transform.Position), 0.02f);
        Assert.InRange(Quaternion.Angle(deck.Rotation, load.Rotation), 0, 1);
    }

    [Fact]
    public void AChainOfNestedBodiesFallsInOnePiece()
    {
        Ground(Floor.Terrain);
        List<RigidBody> links = [];
        for (int i = 0; i < 4; i++)
        {
            // Each later limb is a child of the one before and bent against it, so a parent's
            // movement must not be added a second time to a child that physics also moves.
            var limb = i == 0
                ? Stage.Current.Create("Limb", new Vector3(0, 2, 0))
                : links[^1].Object.CreateChild("Limb", new Vector3(0, 0.5f, 0), new Vector3(20, 0, 10));
            limb.Add(new CapsuleCollider { Radius = 0.08f, Height = 0.5f, Center = new Vector3(0, 0.25f, 0) });
            links.Add(limb.Add(new RigidBody { Mass = 6, AngularDrag = 2 }));
            if (i > 0)
            {
                // The limb's own body is already in the list, so the one before it is at ^2.
                var joint = limb.Add(new Joint { ConnectedBody = links[^2] });
                joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
            }
        }

        RunSeconds(4);
        Assert.All(links, link => Assert.InRange(link.Transform.Position.Y, 0.05f, 0.3f));
        // The local position is the distance to the parent's origin, so it stays at 0.5 m while
        // the joints hold, however the chain bends.
        Assert.All(links[1..], link => AssertNear(new Vector3(0, 0.5f, 0), link.Transform.LocalPosition, 0.01f));
    }
}
