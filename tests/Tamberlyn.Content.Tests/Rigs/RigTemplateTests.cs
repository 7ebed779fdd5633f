/*
 * Builds suspension rigs from their templates, mounts them on a RigStand and checks them by
 * measurement. The first test reads the built templates alone; the others push the stand's ground
 * up and down, steer, roll or retune, let time run, then read where the parts have gone. The
 * private helpers at the end hold the shared measures: Outline and Moved tell how far visible
 * parts travelled, AssertWheelsAt checks heights over the ground, and AssertJoined checks that
 * links still reach both of their ends.
 */
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs;
using Tamberlyn.Game.Rigs.Axles;
using Tamberlyn.Game.Rigs.Bikes;
using Tamberlyn.Game.Rigs.SwingArms;
using Tamberlyn.Game.Rigs.Tracks;
using Tamberlyn.Tools.Vehicles;

namespace Tamberlyn.Content.Tests.Rigs;

public class RigTemplateTests : GameTest
{
    /// <summary>Metres either way from rest.</summary>
    private const float OrdinaryTravel = 0.09f;

    /// <summary>
    /// These are signs, not metres: the ordinary pass multiplies them by OrdinaryTravel, and the
    /// extreme pass turns them into far larger heights.
    /// </summary>
    private static readonly (float Left, float Right)[] Flexes = [(0, 0), (1, 1), (-1, -1), (1, -1), (-1, 1)];

    /// <summary>
    /// The order matters. WheelsFollowTheGroundAndLinksStayJoined compares by reference with
    /// Tunes[0] for stock and Tunes[1] for the least values, so a new entry belongs at the end.
    /// </summary>
    private static readonly Func<SuspensionControlLimit, (float, int)>[] Tunes =
    [
        limit => (limit.fDef, limit.iDef),
        limit => (limit.fMin, limit.iMin),
        limit => (limit.fMax, limit.iMax),
    ];

    private static IEnumerable<string> DesignNames => RigTemplates.OneOfEach.Where(name => name != "RipsawRearSuspension");

    public static TheoryData<string> Designs => [.. DesignNames];

    /// <summary>Each design with its physics wheels and without; one of them has no pose without.</summary>
    public static TheoryData<string, bool> Poses
    {
        get
        {
            var poses = new TheoryData<string, bool>();
            foreach (string name in DesignNames)
            {
                poses.Add(name, false);
                if (name != "FordAFrontSuspension")
                {
                    poses.Add(name, true);
                }
            }

            return poses;
        }
    }

    /// <summary>
    /// Works on built templates without running any frames, so it covers names, sides, value ranges
    /// and mesh size, but no motion.
    /// </summary>
    [Fact]
    public void EveryRigOfTheLimitsTableHasATemplateWithinItsLimitsAndBudget()
    {
        // Except leaves the table's names that lack a template. A template without a row in the
        // table passes here.
        Assert.Empty(SuspensionControlLimits.controlLimits.Select(row => row.SuspensionName).Except(RigTemplates.Names));
        HashSet<Type> classes = [];
        foreach (string name in RigTemplates.Names)
        {
            SceneObject built = Resources.Require<Template>("Suspensions/" + name).Build();
            Suspension rig = built.Require<Suspension>();
            classes.Add(rig.GetType());
            Assert.Equal(
                (name, name, name.Contains("Rear") ? Side.Rear : Side.Front), (built.Name, rig.SuspensionName, rig.side));
            Assert.All(rig.GetControlValues(), value =>
            {
                // A value without a limit is compared with itself and so passes.
                SuspensionControlLimit? limit = SuspensionControlLimits.getLimit(name, value.ValueName);
                Assert.InRange(value.FloatValue, limit?.fMin ?? value.FloatValue, limit?.fMax ?? value.FloatValue);
            });
            // A part without a MeshRenderer counts as zero, and hidden parts are left out. The
            // budget grows with the raycasters between two and five: none still allows 2800
            // triangles, four allow 5600, and eight allow 7000.
            int triangles = built.Tree().Where(IsShown).Sum(part => part.Get<MeshRenderer>()?.Mesh!.TriangleCount ?? 0);
            Assert.True(triangles < 1400 * Math.Clamp(rig.Raycasters.Length, 2, 5), $"{name} has {triangles} triangles.");
        }

        // Catches two templates that are built with the same class by mistake; a new rig class has
        // to raise this number.
        Assert.Equal(24, classes.Count);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void WheelsFollowTheGroundAndLinksStayJoined(string name, bool stripped)
    {
        foreach (Func<SuspensionControlLimit, (float, int)> tune in Tunes)
        {
            // Each tuning gets a stand of its own, so an extreme pose of one cannot carry over
            // into the next.
            Restart();
            var stand = new RigStand(name) { Steering = -1 };
            stand.Tune(tune);
            bool isStock = tune == Tunes[0];
            if (stripped)
            {
                stand.Strip();
            }

            foreach ((float left, float right) in Flexes)
            {
                // The least travel leaves little droop, so there the range is moved up.
                float lift = tune == Tunes[1] ? 0.05f : 0;
                // At stock, the flex (-1, 1) gives -0.09 and 0.09; at the least values the lift
                // makes that -0.04 and 0.14.
                float[] ground = [lift + left * OrdinaryTravel, lift + right * OrdinaryTravel];
                stand.Flex(ground[0], ground[1]);
                RunSeconds(0.4f);
                AssertWheelsAt(stand, ground, Reach(stand.Rig));

                // Tuning lengthens links on purpose, and a copy without physics leaves its rack standing.
                AssertJoined(stand.Rig, mayStretch: !isStock ? 4 : stripped ? 0.35f : 0.2f);
            }

            // Goes far past the ordinary range: 1 becomes 0.22 m, and -1 becomes -3 m, which takes
            // the ground away. Wheel heights are not checked here, only that the links hold
            // together.
            foreach ((float left, float right) in Flexes)
            {
                stand.Flex(left > 0 ? 0.22f : left * 3, right > 0 ? 0.22f : right * 3);
                // Only the flex (1, 1) has a positive sum and gets the short wait; a mixed pair
                // sums to zero and gets the full second, like a drop.
                RunSeconds(left + right > 0 ? 0.2f : 1);
                AssertJoined(stand.Rig, mayStretch: 9);
            }

            // Coming back from the extremes, the wheels must find near-rest ground again, which
            // shows that nothing stayed stuck or flipped.
            stand.Flex(0.03f, 0.03f);
            RunSeconds(0.5f);
            AssertWheelsAt(stand, [0.03f, 0.03f], 0.02f);
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void RestsAsBuiltThenRollsForwardAndSteersRight(string name, bool stripped)
    {
        var stand = new RigStand(name);
        // Taken before stripping and before any time runs, so the later comparison is with the
        // pose as built. It is keyed by transform, so a part that shows up only later makes the
        // lookup throw.
        Dictionary<Transform, Vector3[]> built = Outline(stand.Rig);
        if (stripped)
        {
            stand.Strip();
        }

        RunSeconds(3);
        Assert.All(Outline(stand.Rig), part => Assert.True(
            Moved(built[part.Key], part.Value) < 0.02f, $"{part.Key} drifted {Moved(built[part.Key], part.Value)} m."));

        // Rear steering is raised to 1 where a rig has it, or its rear wheels would have no angle
        // to show; other values go to their defaults.
        stand.Tune(limit => (limit.ValueName == "Rear steering" ? 1 : limit.fDef, limit.iDef));
        stand.Steering = 1;
        RunSeconds(1.5f);
        foreach ((int index, Transform carrier) in stand.Rig.WheelHolders.Index())
        {
            // The sign turns the axles of left and right carriers the same way, to the right, so
            // one expected angle serves both sides.
            Vector3 axle = carrier.Right * -Linkage.Outward(index);
            bool steersBack = stand.Rig.GetControlValues().Any(value => value.ValueName == "Rear steering");
            // Full right steering turns front wheels 30 degrees. Rear wheels turn 30 the other way
            // if the rig has the value, else stay straight. Dropping Y from the axle keeps camber
            // out of the angle.
            float expected = stand.Rig.side == Side.Front ? 30 : steersBack ? -30 : 0;
            Assert.Equal(expected, Vector3.SignedAngle(Vector3.Right, axle.WithY(0), Vector3.Up), 2.5f);

            Vector3 before = carrier.Up;
            stand.Roll = 5;
            RunFrames(6);
            // The angle is signed about the axle, so a wheel that rolls backwards gives a negative
            // number and fails, as does one that stands still.
            Assert.InRange(Vector3.SignedAngle(before, carrier.Up, axle), 10, 40);
        }
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void EveryValueThatAPlayerSetsMovesSomething(string name)
    {
        var stand = new RigStand(name) { Steering = 1 };

        // A damper may stop no more than the body that it carries; the stand's stands for the rig's load.
        RigidBody frame = stand.Require<RigidBody>();
        (frame.Mass, frame.FreezeRotation) = (stand.Layout.Load, true);
        foreach (SuspensionValue value in stand.Rig.GetControlValues())
        {
            if (SuspensionControlLimits.getLimit(name, value.ValueName) is not { ModifiableByPlayer: true } limit)
            {
                continue;
            }

            // The ground goes back to zero first, because Hanging leaves it at -1 and Dampers at
            // 0.02, and either would spoil the next reading.
            void Set(float number, int choice)
            {
                stand.Flex(0, 0);
                stand.Rig.SetControlValues([new SuspensionValue(value.ValueName, value.valueType, number, choice)]);
                RunSeconds(1);
            }

            string moves = value.ValueName switch
            {
                // The stand holds the frame, so the springs and dampers show in the wheels' forces.
                "Stiffness" => Differs(() => stand.Rig.wheelColliders.Sum(wheel => wheel!.wheelCollider!.springForce), 0.5f),
                "Damping" => Differs(Dampers, relative: 0.5f),
                "Travel" => Differs(Hanging, relative: 0),
                _ => Differs(() => Outline(stand.Rig), relative: 0),
            };
            Assert.True(moves == "", $"\"{value.ValueName}\" moves nothing: {moves}");

            // Returns an empty string if the readings differ, otherwise both of them for the
            // message. Floats must differ by more than the relative share of the greatest: at 0.5,
            // 100 against 40 passes and 100 against 60 does not. Outlines ignore that share and
            // need one part that moved over 3 cm or is missing at the least setting.
            string Differs<T>(Func<T> reading, float relative)
            {
                Set(limit.fMax, limit.iMax);
                T greatest = reading();
                Set(limit.fMin, limit.iMin);
                T least = reading();
                // Back to the defaults, so that the next value is measured on a stock rig.
                Set(limit.fDef, limit.iDef);
                return (greatest, least) switch
                {
                    (float most, float fewest) when MathF.Abs(most - fewest) > relative * MathF.Abs(most) => "",
                    (Dictionary<Transform, Vector3[]> most, Dictionary<Transform, Vector3[]> fewest) when most.Any(part =>
                        !fewest.TryGetValue(part.Key, out Vector3[]? other) || Moved(part.Value, other) > 0.03f) => "",
                    _ => $"{greatest} against {least}",
                };
            }
        }

        // Newtons of all the dampers while the ground rises under the wheels.
        float Dampers()
        {
            // Set has just left the ground at zero, so each of the five frames lifts it by 4 mm,
            // to 2 cm in the end. A damper works only while it moves, hence the sum is taken
            // during the rise.
            float force = 0;
            for (int frame = 1; frame <= 5; frame++)
            {
                stand.Flex(0.004f * frame, 0.004f * frame);
                RunFrames(1);
                force += stand.Rig.wheelColliders.Sum(wheel => MathF.Abs(wheel!.wheelCollider!.dampForce));
            }

            return force;
        }

        // The visible wheels with the ground taken away from under them.
        Dictionary<Transform, Vector3[]> Hanging()
        {
            stand.Flex(-1, -1);
            RunSeconds(1);
            return Outline(stand.Rig);
        }
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void AxisWidthMovesBothSidesAlikeAndTheyMirror(string name)
    {
        // A design whose width the player cannot set passes without a check.
        if (SuspensionControlLimits.getLimit(name, "Axis width") is not { ModifiableByPlayer: true } limit)
        {
            return;
        }

        var stand = new RigStand(name);
        SuspensionValue width = stand.Rig.GetControlValues().Single(value => value.ValueName == "Axis width");

        // The carriers and the physics wheels of each pair, left and right, in the stand's space, where x = 0 is the middle.
        List<(Vector3 Left, Vector3 Right)> Pairs(float setting)
        {
            // The value is written straight into the rig's own object, so OnValidate has to run
            // before the new width takes hold.
            width.FloatValue = setting;
            stand.Rig.OnValidate();
            RunSeconds(1);
            Vector3[] carriers = [.. stand.Rig.WheelHolders.Select(carrier => carrier.Position)];
            Vector3[] wheels = [.. stand.Rig.wheelColliders.Select(wheel => wheel!.GetVisualWheelPosition())];
            // Even indices are left and odd ones right, so four carriers make two pairs. The
            // physics wheels follow the carriers in the same list.
            return [.. carriers.Chunk(2).Concat(wheels.Chunk(2)).Select(pair => (pair[0], pair[1]))];
        }

        List<(Vector3 Left, Vector3 Right)> least = Pairs(limit.fMin), most = Pairs(limit.fMax);
        foreach (((Vector3 left, Vector3 right) narrow, (Vector3 left, Vector3 right) wide) in least.Zip(most))
        {
            foreach ((Vector3 left, Vector3 right) in (ReadOnlySpan<(Vector3, Vector3)>)[narrow, wide])
            {
                Assert.True(Vector3.Distance(left, right with { X = -right.X }) < 0.005f, $"{left} does not mirror {right}.");
            }

            // Left lies at negative x. Going from -0.70 to -0.80 gives 0.10 outwards, and the
            // right side from 0.70 to 0.80 gives the same.
            float outLeft = narrow.left.X - wide.left.X, outRight = wide.right.X - narrow.right.X;
            Assert.True(outLeft > 0.01f && MathF.Abs(outLeft - outRight) < 0.005f,
                $"The left side moves out {outLeft} m, the right {outRight} m.");
        }
    }

    /// <summary>Metres that a carrier may stand off its physics wheel. A tilted beam draws its far end in a little.</summary>
    private const float ArmReach = 0.02f;

    /// <summary>Metres that a carrier may stand above or below its ground: a beam holds its ends rigidly, arms swing.</summary>
    private static float Reach(Suspension rig) =>
        rig is DragATVRearSuspension or YamahaATVRearSuspension || rig.GetType().Namespace == typeof(MonsterSuspension).Namespace
            ? 0.01f
            : ArmReach;

    /// <summary>
    /// A part is shown only if it and all its ancestors are active, so the walk goes up to the
    /// root.
    /// </summary>
    private static bool IsShown(SceneObject part) =>
        part.Active && (part.Transform.Parent is not { } parent || IsShown(parent.Object));

    /// <summary>Two opposite corners of each visible part's box, in the world.</summary>
    private static Dictionary<Transform, Vector3[]> Outline(Suspension rig) => rig.GetAllInChildren<MeshRenderer>().ToDictionary(
        part => part.Transform,
        part => new[] { part.Transform.PointToWorld(part.Mesh!.Bounds.Min), part.Transform.PointToWorld(part.Mesh.Bounds.Max) });

    /// <summary>
    /// The larger of the two corners' distances, so a part that turns about one corner still counts
    /// as moved.
    /// </summary>
    private static float Moved(Vector3[] from, Vector3[] to) => from.Zip(to, Vector3.Distance).Max();

    private static void AssertWheelsAt(RigStand stand, float[] ground, float tolerance)
    {
        // Tracked and ski rigs are measured at the part that meets the ground instead of at a
        // wheel carrier.
        Transform[] hubs = stand.Rig switch
        {
            RipsawSuspension tracked => [.. tracked.wheels.Select(wheel => wheel.wheel)],
            SnowBikeFrontSuspension ski => [ski.ski],
            SnowBikeRearSuspension track => [track.trackBottom],
            _ => stand.Rig.WheelHolders,
        };
        Assert.NotEmpty(hubs);
        foreach ((int index, Transform hub) in hubs.Index())
        {
            // With a track of zero there is no right side, so such a rig takes its height from
            // ground[0].
            bool isRight = stand.Layout.Track > 0 && hub.Position.X > 0;
            // With a radius of 0.4 and ground at 0.09 the hub belongs at 0.49; the ski stands 2 cm
            // higher.
            float height =
                ground[isRight ? 1 : 0] + stand.Layout.WheelRadius + (stand.Rig is SnowBikeFrontSuspension ? 0.02f : 0);
            Assert.Equal(height, hub.Position.Y, tolerance);
            // Hubs beyond the last physics wheel are checked for height only, and so are those of
            // a stripped stand.
            if (!stand.IsStripped && stand.Layout.Track > 0 && index < stand.Rig.wheelColliders.Length)
            {
                Vector3 apart = hub.Position - stand.Rig.wheelColliders[index]!.GetVisualWheelPosition();
                Assert.True(apart.Length() < ArmReach, $"{hub} is {apart} from its physics wheel.");
            }
        }
    }

    private static void AssertJoined(Suspension rig, float mayStretch)
    {
        Assert.All(rig.Object.Tree(), part => Assert.True(part.Transform.Position.Finite && part.Transform.Rotation.Finite));
        foreach (LinkSpan span in rig.Require<LinkSpans>().Spans.Where(span => span.Part.Object.ActiveInScene))
        {
            AssertNear(span.From.Position, span.Part.Position);
            // RestLength is measured in the part's own space, so its scale takes part: a rest
            // length of 0.5 at scale 1.1 reaches 0.55 m, which must land on the far joint.
            AssertNear(span.To.Position, span.Stretched!.PointToWorld(Vector3.Forward * span.RestLength), 0.005f);
            float stretch = span.Stretched.LocalScale.Z;
            // A shock changes length by nature and is exempt. For other links an allowance of 0.2
            // means a scale between 0.8 and 1.2, while 4 lets a link grow to almost five times its
            // length.
            Assert.True(span.Part.Name == "Shock" || MathF.Abs(stretch - 1) < mayStretch,
                $"{span.From} stretches its link by {stretch}.");
        }
    }
}
